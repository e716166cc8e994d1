/*
 * Checks how camera placements are stored as presets and how the camera tools widget lists, moves
 * and restores cameras. Presets live in the shared StaticCameraPresetsStorage.Instance, which
 * tests fill directly or through StaticCameraPresets.Save. Tests of the widget create their camera
 * first, then call Init and OnEnumerateCamerasClick, because the enumeration is what picks up the
 * cameras.
 */
using Anvilory.Framework.DevTools.DevMenu.Cameras;

namespace Anvilory.Framework.Tests.DevTools.DevMenu;

public sealed class CameraToolsTests
{
    /// <summary>
    /// The stored aliases are compared once, in stored order. Against "Front", "Front 1" the
    /// candidate moves on twice and ends as "Front 2"; in the reverse order only the later "Front"
    /// matches, which gives "Front 1". An empty alias stays empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Front" }, "Front", "Front 1")]
    [InlineData(new[] { "Front", "Front 1" }, "Front", "Front 2")]
    [InlineData(new[] { "Front 1", "Front" }, "Front", "Front 1")]
    [InlineData(new[] { "Back" }, "Front", "Front")]
    [InlineData(new[] { "Front" }, "", "")]
    public void AliasesAreMadeUniqueInOnePass(string[] stored, string alias, string expected)
    {
        using HeadlessHost host = DevMenuFixture.Start();
        StaticCameraPresetsStorage.Instance.cameraPresets.AddRange(stored.Select(a => new CameraPreset { alias = a }));

        Assert.Equal(expected, StaticCameraPresets.MakeUniqueNonEmptyAlias(alias));
    }

    [Fact]
    public void SavingStoresThePlacementAndRefreshesTheToolsPresetList()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        Camera camera = MakeCamera("Main", new Vector3(1f, 2f, 3f));
        camera.FieldOfView = 50f;
        var presets = camera.GameObject.AddComponent<StaticCameraPresets>();
        UICameraUtilsWidget view = DevMenuFixture.View<UICameraUtilsWidget>();
        view.Init();
        view.OnEnumerateCamerasClick();
        // With nothing stored there is no preset to choose, so the list and its button are hidden.
        Assert.False(view.presetsDropdown!.GameObject.ActiveSelf);
        Assert.False(view.applyPresetButton!.GameObject.ActiveSelf);

        presets.aliasEditor = "Front";
        presets.Save();
        presets.Save();
        // An empty alias is stored as it is, and the list shows it by its position, here "Preset
        // #3".
        presets.aliasEditor = string.Empty;
        presets.Save();

        CameraPreset first = StaticCameraPresetsStorage.Instance.CameraPresets[0];
        // For a perspective camera cameraSize holds the field of view; for an orthographic one it
        // holds the orthographic size.
        Assert.Equal((new Vector3(1f, 2f, 3f), false, 50f), (first.position, first.isOrthographic, first.cameraSize));
        Assert.True(view.presetsDropdown.GameObject.ActiveSelf);
        Assert.Equal(new[] { "Front", "Front 1", "Preset #3" }, view.presetsDropdown.Options.Select(o => o.Text));
    }

    [Fact]
    public void DistanceIsMeasuredFromWhereTheCameraWasWhenPicked()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        Camera camera = MakeCamera("Main", new Vector3(0.3f, 1.7f, -4.1f));
        camera.Transform.Rotation = Quat.Euler(20f, 35f, 0f);
        UICameraUtilsWidget view = DevMenuFixture.View<UICameraUtilsWidget>();
        view.Init();
        view.OnEnumerateCamerasClick();
        Vector3 picked = camera.Transform.Position;
        Assert.Equal(new[] { "Main" }, view.cameraDropdown!.Options.Select(o => o.Text));
        Assert.Equal("0", view.cameraDistanceLabel!.Value);

        // The slider is an offset along the forward axis from the picked position, not a step from
        // the current one. Going back to 0 must therefore give exactly the starting point, with no
        // rounding left over from the rotated, uneven coordinates.
        view.cameraDistanceSlider!.Value = 2f;
        Assert.Equal(picked + (camera.Transform.Forward * 2f), camera.Transform.Position);
        view.cameraDistanceSlider.Value = 0f;
        Assert.Equal(picked, camera.Transform.Position);

        view.cameraSizeSlider!.Value = 42f;
        Assert.Equal(42f, camera.FieldOfView);
    }

    [Fact]
    public void ApplyingAPresetPlacesTheSelectedCamera()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        StaticCameraPresetsStorage.Instance.cameraPresets.Add(new CameraPreset
        {
            position = new Vector3(5f, 6f, 7f),
            rotation = new Vector3(10f, 90f, 0f),
            isOrthographic = true,
            cameraSize = 4f,
            alias = "Top",
        });
        Camera camera = MakeCamera("Main", Vector3.Zero);
        UICameraUtilsWidget view = DevMenuFixture.View<UICameraUtilsWidget>();
        view.Init();
        view.OnEnumerateCamerasClick();

        // The only camera and the only preset are already selected after the enumeration, so no
        // dropdown has to be touched.
        view.applyPresetButton!.OnClick.Invoke();

        Assert.True(camera.Orthographic);
        Assert.Equal(4f, camera.OrthographicSize);
        Assert.Equal(new Vector3(5f, 6f, 7f), camera.Transform.Position);
        // Compared by angle because converting Euler angles to a quaternion does not promise
        // bit-equal results.
        Assert.True(Quat.Angle(Quat.Euler(10f, 90f, 0f), camera.Transform.Rotation) < 0.01f);
    }

    private static Camera MakeCamera(string name, Vector3 position)
    {
        Camera camera = new GameObject(name).AddComponent<Camera>();
        camera.Transform.Position = position;
        return camera;
    }
}
