/*
 * Keeps the camera overrides in memory and announces changes through a single event. The menu
 * widgets call the same public setters as other code, and the depth-offset combo receives Changed
 * as its callback, so both routes end in OnUpdated. Listeners are handed the whole group, not the
 * changed value, and read what they need through the getters.
 */
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA camera overrides: square view off, shake on, no depth offset, no orientation at start.</summary>
public sealed class CameraImpl : ICamera, IWidgetsCreator
{
    private const int DefaultTab = -1;

    /// <summary>
    /// The order ties dropdown indexes to orientations in both directions: Vertical is shown as
    /// index 1, and picking index 1 sets Vertical. An orientation absent from the array would give
    /// IndexOf -1.
    /// </summary>
    private static readonly CameraOrientation[] Orientations =
        [CameraOrientation.None, CameraOrientation.Vertical, CameraOrientation.Horizontal];

    private readonly SliderTumblerCombo grinderOffset;
    private bool isSquareCamera;
    private bool isShakeEnabled = true;
    private CameraOrientation customCameraOrientation = CameraOrientation.None;

    public CameraImpl()
    {
        grinderOffset = new SliderTumblerCombo("Смещение глубины камеры при точении меча", -3f, 3f, Changed);
    }

    public event Action<ICamera>? OnUpdated;

    public SliderTumblerCombo GrinderOffset => grinderOffset;

    public bool IsSquare() => isSquareCamera;

    public bool IsShakeEnabled() => isShakeEnabled;

    public bool TryGetUaGrinderOffset(out float offset) => grinderOffset.TryGetUaValue(out offset);

    public bool TryGetUaOrientation(out CameraOrientation orientation)
    {
        // None doubles as "no override": the out value is then None and the result false.
        orientation = customCameraOrientation;
        return orientation != CameraOrientation.None;
    }

    public void SetSquare(bool value)
    {
        // Stored before Changed, because listeners call IsSquare from inside the event. Setting
        // the same value again still raises it.
        isSquareCamera = value;
        Changed();
    }

    public void SetShakeEnabled(bool value)
    {
        isShakeEnabled = value;
        Changed();
    }

    public void SetOrientation(CameraOrientation orientation)
    {
        customCameraOrientation = orientation;
        Changed();
    }

    /// <summary>The two switches and the orientation dropdown go to the menu's default tab, the depth-offset combo to the given one.</summary>
    public void CreateWidgets(DevContent devContent, int tabIndex)
    {
        // Each model starts from the current field, so a menu built after a change opens with that
        // state.
        devContent.AddWidget(new TumblerModel { Label = "Квадратный вид", Value = isSquareCamera, onChange = SetSquare }, DefaultTab);
        devContent.AddWidget(new TumblerModel { Label = "Тряска", Value = isShakeEnabled, onChange = SetShakeEnabled }, DefaultTab);
        grinderOffset.CreateWidgets(devContent, tabIndex);
        var orientation = new DropdownModel
        {
            Label = "Ориентация камеры",
            Options = Orientations.Select(o => o.GetRussian()).ToArray(),
            Value = Array.IndexOf(Orientations, customCameraOrientation),
            onIndexChange = i => SetOrientation(Orientations[i]),
        };
        devContent.AddWidget(orientation, DefaultTab);
    }

    /// <summary>
    /// Handlers run synchronously within the setter; with no subscriber the call does nothing.
    /// </summary>
    private void Changed() => OnUpdated?.Invoke(this);
}
