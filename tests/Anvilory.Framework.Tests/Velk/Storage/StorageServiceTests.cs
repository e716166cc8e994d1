/*
 * Checks the storage service and what hangs on it: scope folders, the data source hub and factory,
 * and DataModelSingleton. Tests that need a running application call RunDefaultHost, which builds
 * the default host, pumps frames until it is up and returns the static AppHost.Instance; the hub
 * and factory tests build their objects directly. A singleton finds or registers its source in
 * that host's hub under its model name, so the host must run before Instance is read. The
 * constructor and Dispose reset the Java runtime around each test.
 */
using Anvilory.Framework.Tests.Velk.DataSources;
using Anvilory.Framework.Velk.DataSources;
using Anvilory.Framework.Velk.Hosting;
using Anvilory.Framework.Velk.Serialization;
using Anvilory.Framework.Velk.Storage;
using Anvilory.Platform.Jni;
using Anvilory.Platform.Velk;

namespace Anvilory.Framework.Tests.Velk.Storage;

public sealed class StorageServiceTests : IDisposable
{
    private readonly HeadlessHost engine;

    public StorageServiceTests()
    {
        JavaRuntime.Reset();
        engine = HeadlessHost.Start();
    }

    public void Dispose()
    {
        engine.Dispose();
        JavaRuntime.Reset();
    }

    [Fact]
    public void ScopeRootsComeFromThePlatformAndUnknownScopesFail()
    {
        var android = new StorageServiceAndroid();
        Assert.Equal(Path.Combine(VelkStorageServiceStandIn.InternalStoragePath, "Roaming"), android.GetScopeLocation(StorageScope.Roaming));
        Assert.Equal(Path.Combine(VelkStorageServiceStandIn.InternalStoragePath, "Local"), android.GetScopeLocation(StorageScope.Local));
        Assert.Equal(Application.TemporaryCachePath, android.GetScopeLocation(StorageScope.Cache));
        // Roaming and Local both lie under the internal path, yet it is requested from Java only
        // once.
        Assert.Single(JavaRuntime.CallsOf(StorageServiceAndroid.StorageServiceClassName, "getInternalStoragePath"));

        var generic = new StorageServiceGeneric();
        Assert.Equal(Path.Combine(Application.PersistentDataPath, "Local"), generic.GetScopeLocation(StorageScope.Local));
        Assert.Equal(Application.TemporaryCachePath, generic.GetScopeLocation(StorageScope.Cache));

        Assert.Equal(
            "Unable to determine a root path for storage scope '$Undefined'",
            Assert.Throws<NotImplementedException>(() => android.GetScopeLocation(StorageScope.Undefined)).Message);
        Assert.Throws<NotImplementedException>(() => StorageServiceBase.GetScopeDefaultLocation("root", (StorageScope)8));
    }

    [Fact]
    public void TheDefaultHostRunsTheServiceFirstInItsLayerAndSavesEverySourceOnPause()
    {
        CommonAppHost host = RunDefaultHost();
        IStorageService service = host.StorageService;

        // The service is itself registered as a lifecycle handler, which lets a pause reach it.
        Assert.True(host.AppLifecycleDispatcher.TryGetDescriptor((IAppLifecycleHandler)service, out IAppLifecycleHandlerDescriptor? descriptor));
        Assert.Equal((AppHostLayer.PostInternal, -1000), (descriptor.Layer, descriptor.Order));

        IDataSource<ForgeModel> source = service.DataSourceFactory.CreateDefaultDataSource<ForgeModel>();
        service.DataSources.Add(source);
        // This test has stored nothing yet, and Load still yields a model to change.
        source.Load();
        source.DataModel!.heat = 77;

        // The test never calls Save, so the file checked below comes from the pause.
        Application.SetPaused(true);

        string live = Path.Combine(VelkStorageServiceStandIn.InternalStoragePath, "Roaming", "ForgeModel.dat");
        Assert.Equal(live, ((FileSystemDataSource<ForgeModel>)source).GetAbsolutePath(DataSourceFileKind.Actual));
        Assert.True(File.Exists(live));
    }

    [Fact]
    public void ADataModelSingletonLoadsOnceAndAgainAfterClose()
    {
        RunDefaultHost();
        BladeSettings first = BladeSettings.Instance;
        // Differs from the default of 120, so finding 400 after the reload shows that Close saved
        // it.
        first.grit = 400;
        Assert.Same(first, BladeSettings.Instance);
        Assert.Equal(1, first.loads);

        first.Close();

        IStorageService service = AppHost.Instance!.StorageService;
        // Close also takes the source out of the hub; the next read of Instance creates a new
        // model and registers its source.
        Assert.Null(service.DataSources.GetDataSource<BladeSettings>());
        BladeSettings second = BladeSettings.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(400, second.grit);
        Assert.Same(second.DataSource, service.DataSources.GetDataSource<BladeSettings>());
    }

    [Fact]
    public void ASingletonRefusesASourceOfAnotherModelUnderItsName()
    {
        RunDefaultHost();
        IDataSourceHub hub = AppHost.Instance!.StorageService.DataSources;
        // The identifier is the name the singleton looks up, but the model type is another, so the
        // lookup finds this source and the cast fails.
        hub.Add(new KeyValueDataSource<ForgeModel>(nameof(BladeSettings), "k", new InMemoryKeyValueStorage(), new JsonDataSerializer()));

        var error = Assert.Throws<InvalidCastException>(() => BladeSettings.Instance);
        Assert.Equal(
            "Unable to reinterpret a data source of type " + typeof(KeyValueDataSource<ForgeModel>) + " as data source of type " + typeof(BladeSettings),
            error.Message);
    }

    [Fact]
    public void TheHubKeepsOneSourcePerIdentifierAndSavesTheRestWhenOneFails()
    {
        var hub = new DataSourceHub();
        var storage = new InMemoryKeyValueStorage();
        var good = new KeyValueDataSource<ForgeModel>("good", "good", storage, new JsonDataSerializer());
        var bad = new ThrowingSource();
        // The failing source goes in first, so the good one is reached only if the hub carries on
        // after an exception.
        hub.Add(bad);
        hub.Add(good);
        Assert.Throws<ArgumentException>(() => hub.Add(new KeyValueDataSource<ForgeModel>("good", "other", storage, new JsonDataSerializer())));
        // Same identifier as a held source but another object: Add rejects it as a duplicate,
        // while Contains compares more than the identifier and returns false.
        bool holdsImpostor = hub.Contains(new KeyValueDataSource<ForgeModel>("good", "other", storage, new JsonDataSerializer()));
        Assert.False(holdsImpostor);
        good.Load();

        var error = Assert.Throws<AggregateException>(hub.SaveAll);

        // Matches only the start, because AggregateException appends the inner messages to its
        // own.
        Assert.StartsWith("One or more exceptions occurred in method 'SaveAll'.", error.Message);
        Assert.IsType<IOException>(Assert.Single(error.InnerExceptions));
        Assert.True(storage.ContainsKey("good"));

        Assert.StartsWith("One or more exceptions occurred in method 'DeleteAll'.", Assert.Throws<AggregateException>(hub.DeleteAll).Message);
        Assert.False(storage.ContainsKey("good"));
        // Deleting removes the stored data but leaves the sources registered and the good one's
        // model loaded.
        Assert.True(good.IsLoaded);
        Assert.Equal(2, hub.Count);
        Assert.Throws<KeyNotFoundException>(() => hub["missing"]);
    }

    [Fact]
    public void TheFactoryMakesTheDefaultSources()
    {
        var factory = new DataSourceFactory();

        // IsType demands the exact class, so a subclass would fail.
        var file = Assert.IsType<FileSystemDataSource<ForgeModel>>(factory.CreateDefaultDataSource<ForgeModel>());
        Assert.Equal(("ForgeModel", "ForgeModel.dat", StorageScope.Roaming, DataSourceBackupMode.KeepPreviousCopy), (file.Identifier, file.Path, file.Scope, file.BackupMode));
        Assert.IsType<BsonDataSerializer>(file.Serializer);
        Assert.IsType<CommonFileSystemStorage>(file.Storage);

        var keyed = Assert.IsType<KeyValueDataSource<ForgeModel>>(factory.CreateDefaultKeyValueDataSource<ForgeModel>("forge_key"));
        Assert.Equal(("ForgeModel", "forge_key"), (keyed.Identifier, keyed.Key));
        Assert.IsType<PlayerPrefsStorage>(keyed.Storage);
        Assert.IsType<JsonDataSerializer>(keyed.Serializer);

        Assert.Equal("named", factory.CreateDefaultFileSystemDataSource<ForgeModel>("named", "x.dat", StorageScope.Local).Identifier);
    }

    /// <summary>
    /// IsCompletedSuccessfully stays false for a faulted run, so a failed start makes the assertion
    /// fail once the limit is reached.
    /// </summary>
    private CommonAppHost RunDefaultHost()
    {
        Task run = AppHost.CreateDefault().BuildAndRunAsync();
        Assert.True(engine.RunUntil(() => run.IsCompletedSuccessfully, 5));
        return (CommonAppHost)AppHost.Instance!;
    }

    public sealed class BladeSettings : DataModelSingleton<BladeSettings>
    {
        public int grit = 120;

        /// <summary>
        /// Kept out of the saved data, so it counts the loads of this one object; otherwise a
        /// reloaded model would start from the stored count.
        /// </summary>
        [Newtonsoft.Json.JsonIgnore]
        public int loads;

        public override void OnAfterLoad() => loads++;
    }

    /// <summary>
    /// Reports itself as neither loaded nor existing, yet the hub still calls Save and Delete on
    /// it, so SaveAll and DeleteAll do not filter by these properties.
    /// </summary>
    private sealed class ThrowingSource : IDataSource
    {
        public string Identifier => "throwing";

        public DataModel? DataModel => null;

        public Type DataModelType => typeof(ForgeModel);

        public bool IsLoaded => false;

        public bool IsExists => false;

        public void Load()
        {
        }

        public bool Save() => throw new IOException("disk full");

        public void Delete() => throw new IOException("read-only");

        public void Close(bool save)
        {
        }
    }
}
