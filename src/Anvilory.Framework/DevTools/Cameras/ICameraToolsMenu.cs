namespace Anvilory.Framework.DevTools.Cameras;

/// <summary>What a developer menu gives its <see cref="CameraTools"/>: the presets it offers, its preset-saved notices and its number format. Main thread.</summary>
internal interface ICameraToolsMenu
{
    /// <summary>The presets to offer, in order; read each time the list is filled.</summary>
    IReadOnlyList<CameraPresetValues> Presets { get; }

    /// <summary>Calls <paramref name="onPresetSaved"/> when a preset is saved from this camera, if the camera can save them.</summary>
    void Subscribe(Camera camera, Action onPresetSaved);

    void Unsubscribe(Camera camera, Action onPresetSaved);

    /// <summary>A size or distance as the labels show it.</summary>
    string Format(float value);
}
