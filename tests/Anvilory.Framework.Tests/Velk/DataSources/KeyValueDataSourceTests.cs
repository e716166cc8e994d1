/*
 * Exercises KeyValueDataSource over in-memory and PlayerPrefs storage, with serializers that offer
 * a text form, only a stream form, or neither. The stateful tests build a source, call Load to
 * obtain a ForgeModel, change its fields, then Save or Close and compare the raw stored text or a
 * reloaded model. Counters on ForgeModel show how often loading and saving call its hooks. Tests
 * that load start a HeadlessHost first, and those that check messages open a LogCapture before
 * acting.
 */
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.Velk.DataSources;
using Anvilory.Framework.Velk.Serialization;
using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Tests.Velk.DataSources;

public sealed class KeyValueDataSourceTests
{
    private const string Key = "forge_model";

    [Fact]
    public void ConstructorNamesTheFirstMissingArgumentAndDefaultsTheIdentifier()
    {
        var storage = new InMemoryKeyValueStorage();
        var serializer = new JsonDataSerializer();

        // A key of spaces counts as missing. Arguments are checked in the order key, storage,
        // serializer, so the next call, with all three unusable, still reports key.
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => new KeyValueDataSource<ForgeModel>("  ", storage, serializer)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => new KeyValueDataSource<ForgeModel>("", null!, null!)).ParamName);
        Assert.Equal("storage", Assert.Throws<ArgumentNullException>(() => new KeyValueDataSource<ForgeModel>(Key, null!, null!)).ParamName);
        Assert.Equal("serializer", Assert.Throws<ArgumentNullException>(() => new KeyValueDataSource<ForgeModel>(Key, storage, null!)).ParamName);
        // Without an explicit identifier the source takes the model's type name; the longer
        // overload expects the identifier before the key.
        Assert.Equal(nameof(ForgeModel), new KeyValueDataSource<ForgeModel>(Key, storage, serializer).Identifier);
        Assert.Equal("named", new KeyValueDataSource<ForgeModel>("named", Key, storage, serializer).Identifier);
    }

    [Fact]
    public void LoadingAnAbsentKeyMakesALinkedFreshModelSilently()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var source = new KeyValueDataSource<ForgeModel>(Key, new InMemoryKeyValueStorage(), new JsonDataSerializer());

        Assert.False(source.IsExists);
        source.Load();

        ForgeModel model = Assert.IsType<ForgeModel>(source.DataModel);
        // Nothing was stored, so the name comes from the field initializer in ForgeModel. The
        // fresh model still gets its OnAfterLoad call, exactly once.
        Assert.Equal("anvil", model.name);
        Assert.Equal(1, model.afterLoadCalls);
        Assert.Same(source, model.DataSource);
        // An absent key is an ordinary first start, so it must not produce log entries, unlike
        // damaged text.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void DamagedTextIsLoggedAndGivesDefaultsThatTheNextSaveReplaces()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var storage = new InMemoryKeyValueStorage { [Key] = "{not json" };
        var source = new KeyValueDataSource<ForgeModel>(Key, storage, new JsonDataSerializer());

        source.Load();

        Assert.Equal("anvil", source.DataModel!.name);
        // The failure is logged as two entries: a summary that names the key, then the exception
        // text. Load itself does not throw.
        string[] errors = [.. log.Messages(LogLevel.Error)];
        Assert.Equal(2, errors.Length);
        Assert.Equal("Failed to deserialize object from data by key '" + Key + "'. See below for details.", errors[0]);
        Assert.Contains("JsonReaderException", errors[1]);

        // Saving overwrites the damaged text with the defaults. The two counters are missing from
        // the JSON because ForgeModel marks them with JsonIgnore.
        Assert.True(source.Save());
        Assert.Equal("""{"heat":0,"name":"anvil"}""", storage[Key]);
    }

    [Fact]
    public void LoadKeepsOneModelUntilCloseAndCloseCanSave()
    {
        using var host = HeadlessHost.Start();
        var storage = new InMemoryKeyValueStorage();
        var source = new KeyValueDataSource<ForgeModel>(Key, storage, new JsonDataSerializer());

        source.Load();
        ForgeModel first = source.DataModel!;
        first.heat = 900;
        // A second Load while a model is held must keep that instance, or the unsaved heat of 900
        // would be lost.
        source.Load();
        Assert.Same(first, source.DataModel);

        // Passing false closes without writing, so the next Load finds no stored text and builds a
        // new model with heat 0. The closed model keeps its link to the source.
        source.Close(false);
        Assert.False(source.IsLoaded);
        Assert.Same(source, first.DataSource);
        source.Load();
        Assert.NotSame(first, source.DataModel);
        Assert.Equal(0, source.DataModel!.heat);

        source.DataModel.heat = 1200;
        // Closing through the model reaches its source and saves on the way: 1200 survives the
        // close and comes back from storage.
        source.DataModel.Close();
        Assert.False(source.IsLoaded);
        source.Load();
        Assert.Equal(1200, source.DataModel!.heat);
    }

    [Fact]
    public void SaveCallsTheHookOnceWritesTheTextAndFlushesThePreferenceStore()
    {
        using var host = HeadlessHost.Start();
        var source = new KeyValueDataSource<ForgeModel>(Key, new PlayerPrefsStorage(), new JsonDataSerializer());

        // Before Load there is no model to write, so Save returns false and creates no key.
        Assert.False(source.Save());
        Assert.False(PlayerPrefs.HasKey(Key));

        source.Load();
        source.DataModel!.heat = 42;
        Assert.True(source.Save());

        Assert.Equal(1, source.DataModel.beforeSaveCalls);
        Assert.Equal("""{"heat":42,"name":"anvil"}""", PlayerPrefs.GetString(Key));
        // These two checks show that Save pushes the value out to the preferences file instead of
        // leaving it pending in memory.
        Assert.False(PlayerPrefs.HasUnsavedChanges);
        Assert.True(File.Exists(PlayerPrefs.FilePath));
        Assert.True(source.IsExists);

        // Delete removes only the stored entry; the model in memory stays loaded.
        source.Delete();
        Assert.False(source.IsExists);
        Assert.True(source.IsLoaded);
    }

    [Fact]
    public void PeekReadsADetachedCopyWithoutLoading()
    {
        using var host = HeadlessHost.Start();
        var storage = new InMemoryKeyValueStorage();
        var source = new KeyValueDataSource<ForgeModel>(Key, storage, new JsonDataSerializer());
        // With nothing stored, Peek returns null, whereas Load would create a default model.
        Assert.Null(source.Peek());

        storage[Key] = """{"heat":7,"name":"stored"}""";
        ForgeModel peeked = source.Peek()!;

        Assert.False(source.IsLoaded);
        Assert.Equal(7, peeked.heat);
        // The peeked copy gets its OnAfterLoad call but no DataSource, so it is not tied to this
        // source.
        Assert.Equal(1, peeked.afterLoadCalls);
        Assert.Null(peeked.DataSource);
    }

    [Fact]
    public void AStreamOnlySerializerStoresBase64AndAFormlessOneIsRefused()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var storage = new InMemoryKeyValueStorage();
        var source = new KeyValueDataSource<ForgeModel>(Key, storage, new StreamOnlySerializer());
        source.Load();
        source.DataModel!.name = "bson";
        Assert.True(source.Save());

        // Storage holds strings, so the serializer's bytes are kept as Base64. A BSON document
        // starts with its own total length as a 32-bit integer, which lets the decoded array be
        // checked against its first four bytes.
        byte[] bytes = Convert.FromBase64String(storage[Key]);
        Assert.Equal(bytes.Length, BitConverter.ToInt32(bytes, 0));
        source.Close(false);
        source.Load();
        Assert.Equal("bson", source.DataModel!.name);

        // The storage already holds a value under this key, so Peek has something to read. Peek,
        // Load and Save each log one error, in that order, and none of them throws.
        var formless = new KeyValueDataSource<ForgeModel>(Key, storage, new NoFormSerializer());
        Assert.Null(formless.Peek());
        formless.Load();
        Assert.False(formless.Save());
        Assert.Equal(
            [
                "Unsupported serializer type: " + typeof(NoFormSerializer).FullName,
                "Unsupported serializer type: " + typeof(NoFormSerializer).FullName,
                "Unsupported serializer type: '" + typeof(NoFormSerializer).FullName,
            ],
            log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ConvertToDataModelRejectsAnotherTypeWithItsMessage()
    {
        Assert.Null(DataSourceUtilities.ConvertToDataModel<ForgeModel>(null));
        var model = new ForgeModel();
        // Converting to a base type returns the same instance, not a copy.
        Assert.Same(model, DataSourceUtilities.ConvertToDataModel<DataModel>(model));

        var error = Assert.Throws<InvalidCastException>(() => DataSourceUtilities.ConvertToDataModel<ForgeModel>("text"));
        Assert.Equal("The type if data 'System.String' doesn't match expected type of data model '" + typeof(ForgeModel) + "'", error.Message);
    }

    [Fact]
    public void AModelWithoutASourceCannotSave()
    {
        var model = new ForgeModel();
        // With no source attached, Save reports false and Close must return without throwing.
        Assert.False(model.Save());
        model.Close();
    }
}
