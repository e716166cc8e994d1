using System.Globalization;
using Anvilory.Engine.Serialization;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;
using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.State;

/// <summary>
/// The framework's data state: a dotted-path value tree with listeners, loaded lazily from the preference store and
/// written through under the whole path (int, float and string as themselves, bool as 1/0, date-time as the decimal
/// text of its 64-bit form, anything else as JSON). Never saves the store. Main thread.
/// </summary>
[InitQueueService(-667, typeof(IDataStateService))]
public sealed class DataStateService : IDataStateService, IInitializableService
{
    private static IDataStateService? instance;

    // The registration made by Instance, given up when the start-up queue registers its own entry.
    private static IServiceDescriptor? instanceRegistration;

    private DataState state = new();

    static DataStateService()
    {
        EngineSingletonRegistry.Track(() =>
        {
            instance = null;
            instanceRegistration = null;
        });
    }

    /// <summary>The service of the run: the cached one, else the one bound in the container, else a new one registered there.</summary>
    public static IDataStateService Instance
    {
        get
        {
            IDataStateService? cached = instance ?? Services.GetService<IDataStateService>();
            if (cached == null)
            {
                var created = new DataStateService();
                IServiceFluentDescriptor<DataStateService> registration = Services.CreateService<IDataStateService, DataStateService>(created);
                registration.AsSingleton();
                instanceRegistration = registration as IServiceDescriptor;
                cached = created;
            }

            instance = cached;
            return cached;
        }
    }

    /// <summary>The tree and its listeners; shared with the service this one adopted at start-up.</summary>
    public DataState State => state;

    /// <summary>
    /// Becomes the service of the run when none exists yet. When one was made earlier (through <see cref="Instance"/>),
    /// this object adopts its tree and listeners, so whichever of the two a caller holds, it sees the same state, and
    /// the earlier registration is withdrawn so that the queue can register this object in its place.
    /// </summary>
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        ArgumentNullException.ThrowIfNull(container);
        IDataStateService? existing = instance ?? container.GetService<IDataStateService>();
        if (existing == null)
        {
            instance = this;
        }
        else if (existing is DataStateService earlier && !ReferenceEquals(earlier, this))
        {
            state = earlier.state;
            instance ??= earlier;
            if (instanceRegistration != null)
            {
                container.RemoveService(instanceRegistration);
                instanceRegistration = null;
            }
        }

        onCompleteCallback?.Invoke();
    }

    public T Get<T>(string path, T defaultValue)
    {
        if (state.TryGet(path, out T value))
        {
            return value;
        }

        T loaded = ReadFromPrefs(path, defaultValue);
        state.Set(path, loaded);
        return loaded;
    }

    public bool TryGet<T>(string path, out T value) => state.TryGet(path, out value);

    /// <exception cref="InvalidCastException">The path holds a value of another type; neither the tree nor the store changes.</exception>
    public void Set<T>(string path, T value, bool writeToPrefs)
    {
        if (writeToPrefs)
        {
            // The type check comes first, so a refused value never reaches the store.
            _ = state.Get<T>(path);
            WriteToPrefs(path, value);
        }

        state.Set(path, value);
    }

    /// <summary>
    /// Deletes the stored key of the path and, when the tree held a value there, the stored keys of every value under
    /// it that the tree held. Stored values below the path that this run never read stay in the store.
    /// </summary>
    public void Remove(string path)
    {
        PlayerPrefs.DeleteKey(path);
        foreach (string removed in state.Remove(path))
        {
            PlayerPrefs.DeleteKey(removed);
        }
    }

    public void AddListener(string valueName, Action<object?, object?> callback) => state.AddListener(valueName, callback);

    public void RemoveListener(string valueName) => state.RemoveListener(valueName);

    private static void WriteToPrefs<T>(string path, T value)
    {
        switch (value)
        {
            case int number when typeof(T) == typeof(int):
                PlayerPrefs.SetInt(path, number);
                break;
            case float number when typeof(T) == typeof(float):
                PlayerPrefs.SetFloat(path, number);
                break;
            case bool flag when typeof(T) == typeof(bool):
                PlayerPrefs.SetInt(path, flag ? CustomPlayerPrefs.BOOL_TRUE_INT_VALUE : CustomPlayerPrefs.BOOL_FALSE_INT_VALUE);
                break;
            case DateTime time when typeof(T) == typeof(DateTime):
                PlayerPrefs.SetString(path, time.ToBinary().ToString(CultureInfo.InvariantCulture));
                break;
            default:
                PlayerPrefs.SetString(path, typeof(T) == typeof(string) ? value as string ?? string.Empty : JsonConvert.SerializeObject(value, JsonSettings.StoredValues));
                break;
        }
    }

    private static T ReadFromPrefs<T>(string path, T defaultValue)
    {
        object? loaded;
        if (typeof(T) == typeof(int))
        {
            loaded = PlayerPrefs.GetInt(path, (int)(object)defaultValue!);
        }
        else if (typeof(T) == typeof(float))
        {
            loaded = PlayerPrefs.GetFloat(path, (float)(object)defaultValue!);
        }
        else if (typeof(T) == typeof(string))
        {
            loaded = PlayerPrefs.HasKey(path) ? PlayerPrefs.GetString(path, (string?)(object?)defaultValue ?? string.Empty) : defaultValue;
        }
        else if (typeof(T) == typeof(bool))
        {
            loaded = CustomPlayerPrefs.GetBool(path, (bool)(object)defaultValue!);
        }
        else if (typeof(T) == typeof(DateTime))
        {
            loaded = CustomPlayerPrefs.GetDateTime(path, (DateTime)(object)defaultValue!);
        }
        else
        {
            string text = PlayerPrefs.GetString(path, string.Empty);
            return string.IsNullOrEmpty(text) ? defaultValue : JsonConvert.DeserializeObject<T>(text, JsonSettings.StoredValues)!;
        }

        return (T)loaded!;
    }
}
