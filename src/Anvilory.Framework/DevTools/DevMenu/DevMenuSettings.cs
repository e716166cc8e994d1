using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>The outline of the developer menu's texts; loaded by its class name, defaults when the asset is absent. Main thread.</summary>
public sealed class DevMenuSettings : ScriptableSingleton<DevMenuSettings>
{
    /// <summary>Raw channel values as authored (255, 189, 0, 1), not divided by 255.</summary>
    public Color outlineColor = new(255f, 189f, 0f, 1f);

    public Vector2 outlineDistance = new(2f, -3f);

    /// <summary>Raised by <see cref="UpdateOutlineColor"/>; contents re-apply the outline to their views.</summary>
    public static event Action? OnOutlineColorChanged;

    public void UpdateOutlineColor() => OnOutlineColorChanged?.Invoke();

    internal static void ResetStatics()
    {
        OnOutlineColorChanged = null;
        ResetInstance();
    }
}
