using System.Text;
using Anvilory.Engine.Serialization;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Framework.Velk.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.DevTools.UaMenu.Menu;

/// <summary>Saving widget values to "ua_data.json" in the persistent data folder and restoring them.</summary>
public sealed partial class DevContent
{
    public const string UaDataFilename = "ua_data.json";
    public const string UaDataVersionKey = "appVersion";

    /// <summary>Suffix of the copy a malformed file is moved to, so it is kept but never read again.</summary>
    public const string MalformedSuffix = ".malformed";

    private const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private static bool isSerializationEnabled;
    private static JsonSerializer? serializer;

    private JObject? serializedData;

    /// <summary>The persistence switch (off at start). Switching it on reads the file into <see cref="Instance"/>.</summary>
    public static bool IsSerializationEnabled
    {
        get => isSerializationEnabled;
        set
        {
            isSerializationEnabled = value;
            if (value)
            {
                Instance.LoadUaData();
            }
        }
    }

    public static string UaDataPath => Path.Combine(Application.PersistentDataPath, UaDataFilename);

    /// <summary>Models are written with colours as "a", "r", "g", "b" and vectors as "x", "y", "z".</summary>
    internal static JsonSerializer Serializer => serializer ??= JsonSerializer.Create(JsonSettings.Create(JsonSettingsKind.FractionColours, new VectorConverter()));

    /// <summary>Writes the settings file now, whatever the persistence switch says.</summary>
    public void SaveData() => SaveUaData();

    /// <summary>Reads the settings file and applies it to every saved widget, whatever the persistence switch says.</summary>
    public void LoadData()
    {
        LoadUaData();
        foreach (WidgetModel model in widgets.ToArray())
        {
            if (model.ShouldBeSerialized)
            {
                PopulateWidget(model);
            }
        }
    }

    /// <summary>
    /// Reads the file into the saved document without touching any model. A missing or empty file, or one of another
    /// version, gives an empty document; a malformed one is logged and moved aside.
    /// </summary>
    internal void LoadUaData()
    {
        serializedData = new JObject();
        string path = UaDataPath;
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return;
            }

            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"UA data could not be read: {e.Message}");
            return;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        try
        {
            serializedData = JObject.Parse(text);
        }
        catch (JsonException)
        {
            Log.Error("UA data is malformed");
            SetAside(path);
            return;
        }

        if (serializedData.TryGetValue(UaDataVersionKey, out JToken? version) && VersionText(version) != Application.Version)
        {
            serializedData = new JObject();
        }
    }

    /// <summary>
    /// Writes every saved model under its id after "appVersion". The document is built first, so a failure (two models
    /// with one id, a value that cannot be written) leaves the previous file untouched and reaches the caller.
    /// </summary>
    internal void SaveUaData()
    {
        var document = new JObject { [UaDataVersionKey] = Application.Version };
        foreach (WidgetModel model in widgets)
        {
            if (model.ShouldBeSerialized)
            {
                document.Add(model.id ?? string.Empty, JObject.FromObject(model, Serializer));
            }
        }

        WriteReplacing(UaDataPath, document.ToString(Formatting.Indented));
    }

    /// <summary>Applies the saved object of the model's id; a failure is logged as a warning and leaves what was set.</summary>
    internal void PopulateWidget(WidgetModel model)
    {
        if (serializedData == null || model.id == null || !serializedData.TryGetValue(model.id, out JToken? saved))
        {
            return;
        }

        // An out-of-range number would reach the float setters as an infinity; the saved entry is refused whole.
        if (UaFormat.HoldsNonFiniteNumber(saved))
        {
            Log.Warning($"UA data of \"{model.id}\" holds a number out of range and is not applied");
            return;
        }

        try
        {
            if (model is IUaDataPopulated custom)
            {
                custom.PopulateData(saved);
            }
            else
            {
                using JsonReader reader = saved.CreateReader();
                Serializer.Populate(reader, model);
            }

            model.OnDataPopulated();
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
    }

    private static string VersionText(JToken token) => token.Type == JTokenType.String ? (string)token! : token.ToString(Formatting.None);

    private static void WriteReplacing(string path, string text)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            File.WriteAllText(temporary, text, utf8NoBom);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    private static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + MalformedSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"UA data could not be set aside: {e.Message}");
        }
    }
}
