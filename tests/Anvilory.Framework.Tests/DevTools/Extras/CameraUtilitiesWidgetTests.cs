/*
 * Exercises the camera utilities view: finding cameras, resizing and moving the chosen one, and
 * applying presets. A test sets up its cameras, and a preset source if it needs one, before
 * AddView creates the view. Pressing the enumerate button then fills the camera list and reveals
 * the controls that apply. Visibility is compared through Shown, whose array order the boolean
 * lists in the tests must follow.
 */
using Anvilory.Engine.Rendering;
using Anvilory.Framework.DevTools.Cameras;
using Anvilory.Framework.DevTools.UaMenu.Extras.Cameras;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.Tests.DevTools.Extras;

public sealed class CameraUtilitiesWidgetTests
{
    [Fact]
    public void CameraControlsStayHiddenUntilACameraIsFoundAndWithoutCamerasTheListHides()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        // The camera's object is inactive, so the search must not find it.
        new GameObject("Hidden").AddComponent<Camera>().GameObject.SetActive(false);
        CameraUtilitiesView view = AddView();

        Assert.Equal(new[] { true, true, false, false, false, false, false, false }, Shown(view));

        view.enumerateCamerasButton!.OnClick.Invoke();

        Assert.Empty(view.Cameras);
        // An empty search hides the camera list but keeps the button, so that the search can be
        // repeated.
        Assert.Equal(new[] { false, true, false, false, false, false, false, false }, Shown(view));
    }

    [Fact]
    public void ChoosingACameraShowsItsSizeAndTheSlidersMoveItFromWhereItWasChosen()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Camera main = MakeCamera("Main", new Vector3(0f, 1f, -10f), orthographic: false, size: 60f);
        Camera top = MakeCamera("Top", new Vector3(0f, 20f, 0f), orthographic: true, size: 7f);
        // A pitch of 90 degrees points the camera straight down, so moving it forward lowers its
        // Y.
        top.Transform.Rotation = Quat.Euler(90f, 0f, 0f);
        CameraUtilitiesView view = AddView();

        view.enumerateCamerasButton!.OnClick.Invoke();

        Assert.Equal(new[] { "Main", "Top" }, view.cameraDropdown!.Options.Select(o => o.Text));
        Assert.Equal(0, view.SelectedCamera);
        // Size and distance controls appear once a camera is selected. The two preset controls
        // stay hidden, as no preset source is registered in this test.
        Assert.Equal(new[] { true, true, false, false, true, true, true, true }, Shown(view));
        Assert.Equal(60f, view.cameraSizeSlider!.Value);
        Assert.Equal("60.0", view.cameraSizeLabel!.Value);
        Assert.Equal("0", view.cameraDistanceLabel!.Value);

        view.cameraDropdown.Value = 1;
        // The slider takes over the chosen camera's own size: orthographic size 7 here, where the
        // perspective camera gave its field of view of 60.
        Assert.Equal(7f, view.cameraSizeSlider.Value);
        view.cameraSizeSlider.Value = 9.4f;
        Assert.Equal(9.4f, top.OrthographicSize);
        Assert.Equal(60f, main.FieldOfView);
        Assert.Equal("9.4", view.cameraSizeLabel.Value);

        view.cameraDistanceSlider!.Value = 2f;
        // Distance is measured along the view direction from where the camera stood when chosen:
        // 20 - 2 = 18.
        AssertClose(new Vector3(0f, 18f, 0f), top.Transform.Position);
        view.cameraDistanceSlider.Value = 0f;
        // Returning the slider to 0 restores the exact starting position, so the offset is applied
        // to the remembered position and does not add up over moves.
        Assert.Equal(new Vector3(0f, 20f, 0f), top.Transform.Position);

        view.cameraDropdown.Value = 0;
        view.cameraSizeSlider.Value = 45f;
        // For a perspective camera the same slider writes the field of view and leaves the
        // projection mode alone.
        Assert.Equal(45f, main.FieldOfView);
        Assert.False(main.Orthographic);
    }

    [Fact]
    public void PresetsAreListedByAliasOrPositionAndApplyPlacesTheCamera()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var source = new PresetSource(
            new CameraPresetValues(new Vector3(1f, 2f, 3f), new Vector3(10f, 20f, 0f), false, 40f, "Front"),
            new CameraPresetValues(Vector3.Zero, Vector3.Zero, false, 50f, string.Empty),
            new CameraPresetValues(new Vector3(0f, 30f, 0f), new Vector3(90f, 0f, 0f), true, 12f, "Top"));
        Services.CreateServiceSingleton<ICameraPresetSource, PresetSource>(source);
        Camera camera = MakeCamera("Main", new Vector3(0f, 1f, -10f), orthographic: false, size: 60f);
        CameraUtilitiesView view = AddView();
        // A preset without an alias is named by its position counted from one, so the entry at
        // index 1 becomes "Preset #2".
        Assert.Equal(new[] { "Front", "Preset #2", "Top" }, view.presetsDropdown!.Options.Select(o => o.Text));

        view.enumerateCamerasButton!.OnClick.Invoke();
        Assert.True(view.presetsDropdown.GameObject.ActiveSelf);
        Assert.True(view.applyPresetButton!.GameObject.ActiveSelf);

        view.applyPresetButton.OnClick.Invoke();
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.Position);
        Assert.Equal(40f, camera.FieldOfView);

        view.presetsDropdown.Value = 2;
        view.applyPresetButton.OnClick.Invoke();
        Assert.True(camera.Orthographic);
        Assert.Equal(12f, camera.OrthographicSize);
        Assert.Equal(new Vector3(0f, 30f, 0f), camera.Transform.Position);
        // The forward vector is computed from a rotation, so it is compared with a tolerance
        // instead of exactly.
        AssertClose(new Vector3(0f, -1f, 0f), camera.Transform.Forward);
    }

    [Fact]
    public void ASavedPresetRefreshesTheListAndDestroyingTheViewLetsGoOfEverything()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var source = new PresetSource();
        Services.CreateServiceSingleton<ICameraPresetSource, PresetSource>(source);
        Camera camera = MakeCamera("Main", Vector3.Zero, orthographic: false, size: 60f);
        var notifier = camera.GameObject.AddComponent<PresetNotifier>();
        CameraUtilitiesView view = AddView();
        DevContent.Instance.SetActive(true);
        view.enumerateCamerasButton!.OnClick.Invoke();
        // Enumerating again must not subscribe to the same notifier twice; the count below stays
        // at 1.
        view.enumerateCamerasButton.OnClick.Invoke();
        Assert.False(view.presetsDropdown!.GameObject.ActiveSelf);
        Assert.Equal(1, notifier.Subscribers);

        source.Presets.Add(new CameraPresetValues(Vector3.One, Vector3.Zero, false, 30f, "Saved"));
        // Adding to the source alone tells the view nothing; the event makes it read the presets
        // again and show the list.
        notifier.Raise();
        Assert.True(view.presetsDropdown.GameObject.ActiveSelf);
        Assert.Equal(new[] { "Saved" }, view.presetsDropdown.Options.Select(o => o.Text));

        // Immediate destruction runs the view's cleanup before the next line, so the counts can be
        // read without a host step. The C# references to its controls remain readable.
        EngineObject.DestroyImmediate(view.GameObject);
        Assert.Equal(0, notifier.Subscribers);
        Assert.Equal(0, view.enumerateCamerasButton.OnClick.ListenerCount);
        Assert.Equal(0, view.cameraSizeSlider!.OnValueChanged.ListenerCount);
    }

    private static CameraUtilitiesView AddView()
    {
        // Ties the test model type to the widget's template, which must be done before a view is
        // added for such a model.
        WidgetsConfigStorage.Instance.RegisterWidget<TestCameraModel>(WidgetsConfigStorage.LoadTemplate("CameraUtilsWidget")!);
        var model = new TestCameraModel();
        return UaMenuFixture.Add<CameraUtilitiesView>(model);
    }

    private static Camera MakeCamera(string name, Vector3 position, bool orthographic, float size)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Orthographic = orthographic;
        // The size goes to the property that matches the projection. The other one gets a fixed
        // value, 5 or 60, so a test can tell which of them the view changed.
        camera.OrthographicSize = orthographic ? size : 5f;
        camera.FieldOfView = orthographic ? 60f : size;
        return camera;
    }

    private static bool[] Shown(CameraUtilitiesView view) => new Component?[]
    {
        view.cameraDropdown, view.enumerateCamerasButton, view.presetsDropdown, view.applyPresetButton,
        view.cameraSizeSlider, view.cameraDistanceSlider, view.cameraSizeLabel, view.cameraDistanceLabel,
    }.Select(c => c!.GameObject.ActiveSelf).ToArray();

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class TestCameraModel : CameraUtilitiesModel
    {
    }

    private sealed class PresetSource(params CameraPresetValues[] presets) : ICameraPresetSource
    {
        public List<CameraPresetValues> Presets { get; } = presets.ToList();

        /// <summary>
        /// Returns the live list, so a preset added after registration is visible at the next read.
        /// </summary>
        public IReadOnlyList<CameraPresetValues> CameraPresets => Presets;
    }

    private sealed class PresetNotifier : Behaviour, ICameraPresetNotifier
    {
        private Action? presetSaved;

        /// <summary>
        /// Explicit accessors keep the delegate in a field of this class, where Subscribers can
        /// count its handlers.
        /// </summary>
        public event Action? PresetSaved
        {
            add => presetSaved += value;
            remove => presetSaved -= value;
        }

        /// <summary>
        /// The delegate is null when nobody is subscribed, which counts as 0.
        /// </summary>
        public int Subscribers => presetSaved?.GetInvocationList().Length ?? 0;

        public void Raise() => presetSaved?.Invoke();
    }
}
