namespace Anvilory.Framework.DevTools.DevMenu.Cameras;

/// <summary>
/// The stored camera presets, loaded by the class name; an empty storage in memory when the asset is absent. Presets
/// saved at run time stay in memory only. Main thread.
/// </summary>
public sealed class StaticCameraPresetsStorage : ScriptableAsset
{
    public const string FileName = nameof(StaticCameraPresetsStorage);

    private static StaticCameraPresetsStorage? instance;

    public List<CameraPreset> cameraPresets = new();

    public static StaticCameraPresetsStorage Instance
    {
        get
        {
            if (instance == null)
            {
                instance = Resources.Load<StaticCameraPresetsStorage>(FileName) ?? CreateInstance<StaticCameraPresetsStorage>();
            }

            return instance;
        }
    }

    public IReadOnlyList<CameraPreset> CameraPresets => cameraPresets;

    internal static void ResetInstanceForTests() => instance = null;
}
