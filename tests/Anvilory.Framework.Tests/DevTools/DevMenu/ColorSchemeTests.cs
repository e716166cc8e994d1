/*
 * Checks how colour presets reach line renderers, materials and UI images, how they are reverted,
 * and how the editor widget works on them. A scheme picks its colour access from its type, then
 * recolours either its direct target or the objects whose marker carries its target id. The editor
 * reads schemes from the shared ColorSchemeStorage.Instance, so they must be stored before the
 * view's Init is called. The gradient texture helper is tested alone, without a host.
 */
using Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

namespace Anvilory.Framework.Tests.DevTools.DevMenu;

public sealed class ColorSchemeTests
{
    /// <summary>
    /// Differs from all the colours the tests apply, so a value left untouched can be told apart.
    /// </summary>
    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1f);

    [Fact]
    public void LineRendererColoursSetTheStartThenTheEndAndNothingWhenEmpty()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        LineRenderer line = new GameObject("Line").AddComponent<LineRenderer>();
        line.StartColor = Gray;
        line.EndColor = Gray;
        var access = new LineRendererColorAccess();

        // The length of the array decides what is written: none changes nothing, one sets the
        // start only, two set both ends.
        access.SetColor(line, Array.Empty<Color>());
        Assert.Equal((Gray, Gray), (line.StartColor, line.EndColor));
        access.SetColor(line, new[] { Color.Red });
        Assert.Equal((Color.Red, Gray), (line.StartColor, line.EndColor));
        access.SetColor(line, new[] { Color.Blue, Color.Green });
        Assert.Equal(new[] { Color.Blue, Color.Green }, access.GetColor(line));
        // The gradient is built from the two ends, so at 1 it gives the end colour. A component of
        // another kind yields null, not an exception.
        Assert.Equal(Color.Green, access.GetGradient(line)!.Evaluate(1f));
        Assert.Null(access.GetColor(new GameObject("Other").AddComponent<TextMesh>()));
    }

    [Fact]
    public void MaterialAdapterSetsOnlyThePropertiesThatHaveAColour()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        var material = new Material(Shader.Find("Lit")!);
        // Only the third property gets a known value. The two colours passed below cover _A and
        // _B, so _C must keep this one.
        material.SetColor("_C", Gray);
        var adapter = ScriptableAsset.CreateInstance<MaterialSchemeAdapter>();
        adapter.shaderProperties = new[] { "_A", "_B", "_C" };

        adapter.SetColor(material, new[] { Color.Red, Color.Blue });

        Assert.Equal(new[] { Color.Red, Color.Blue, Gray }, adapter.GetColor(material));
        // Index 3 is one past the last of three names and gives an empty string, not an exception.
        Assert.Equal((3, "_B", string.Empty), (adapter.ColorsCount, adapter.GetColorFieldNameByIndex(1), adapter.GetColorFieldNameByIndex(3)));
        // No schemeType is set here: the Material target alone makes the scheme report the
        // material type and use the adapter as its colour access.
        var scheme = new LegacyColorScheme { target = material, schemeAdapter = adapter };
        Assert.Equal(SchemeType.Material, scheme.SchemeType);
        Assert.True(scheme.IsNeedDrawSchemeAdapter);
        Assert.Same(adapter, scheme.ColorAccess);
    }

    [Fact]
    public void GradientTextureColumnsSampleAtIOverWidth()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            new[] { new GradientColorKey(Color.Black, 0f), new GradientColorKey(Color.White, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });

        Texture2D texture = ShaderUtils.GenerateTextureFromGradient(gradient, 4, 2);

        Assert.Equal((4, 2, TextureWrapMode.Clamp, FilterMode.Bilinear), (texture.Width, texture.Height, texture.WrapMode, texture.FilterMode));
        Assert.True(texture.IsReadable);
        // Columns are sampled at x / width, not x / (width - 1): for a width of 4 that is 0, 0.25,
        // 0.5 and 0.75, so the gradient's last key at 1 is never reached. Both rows hold the same
        // colours.
        for (int x = 0; x < 4; x++)
        {
            Color32 expected = gradient.Evaluate(x / 4f);
            Assert.Equal(expected, texture.GetPixel(x, 0));
            Assert.Equal(expected, texture.GetPixel(x, 1));
        }
    }

    [Fact]
    public void ApplyRecoloursMarkedObjectsAndRevertRestoresTheDirectTarget()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        Image direct = new GameObject("Direct", typeof(RectTransform)).AddComponent<Image>();
        direct.Color = Gray;
        var scheme = new LegacyColorScheme { schemeType = SchemeType.UiImage, target = direct };
        scheme.Apply(new LegacyColorSchemePreset(1) { Colors = new[] { Color.Red } });
        Assert.Equal(Color.Red, direct.Color);
        // A second Apply must not replace the remembered colour: reverting goes back to the gray
        // from before the first one, not to red.
        scheme.Apply(new LegacyColorSchemePreset(1) { Colors = new[] { Color.Blue } });
        scheme.RevertChanges();
        Assert.Equal(Gray, direct.Color);

        Image marked = new GameObject("Marked", typeof(RectTransform)).AddComponent<Image>();
        Image other = new GameObject("Other", typeof(RectTransform)).AddComponent<Image>();
        Mark(marked, 7);
        Mark(other, 8);
        // Without a direct target the scheme finds its objects by marker id, so 7 is recoloured
        // and 8 keeps its white.
        var byMarker = new LegacyColorScheme { schemeType = SchemeType.UiImage, targetId = 7 };
        // For a UI image an empty preset means transparent black, whereas the line renderer access
        // leaves its target as it was.
        byMarker.Apply(new LegacyColorSchemePreset(1) { Colors = Array.Empty<Color>() });
        Assert.Equal(new Color(0f, 0f, 0f, 0f), marked.Color);
        Assert.Equal(Color.White, other.Color);
        // Reverting covers the direct target only, so an object reached through a marker keeps the
        // applied colour.
        byMarker.RevertChanges();
        Assert.Equal(new Color(0f, 0f, 0f, 0f), marked.Color);
    }

    [Fact]
    public void EditorWithOnePresetHidesThePresetListAppliesItAndStoresEdits()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        // Empty storage reports -1, which is below the id of 0 or more that a scheme might have.
        Assert.Equal(-1, ColorSchemeStorage.Instance.GetMaxSchemeId());
        LineRenderer line = new GameObject("Line").AddComponent<LineRenderer>();
        var preset = new LegacyColorSchemePreset(2) { PresetAlias = "Огонь", Colors = new[] { Color.Red, Color.Blue }, Gradient = null };
        var scheme = new LegacyColorScheme("Линия", 5) { schemeType = SchemeType.LineRenderer, target = line };
        scheme.Presets.Add(preset);
        ColorSchemeStorage.Instance.Schemes.Add(scheme);
        Assert.Equal(5, ColorSchemeStorage.Instance.GetMaxSchemeId());
        var reported = new List<(Color, int)>();
        UIColorSchemesWidget view = DevMenuFixture.View<UIColorSchemesWidget>();
        view.Init((c, id) => reported.Add((c, id)));
        host.Step();

        Assert.Same(preset, view.CurrentPreset);
        // A single preset leaves nothing to choose, so the list is hidden and the preset is
        // selected and applied at once.
        Assert.False(view.presetsList!.GameObject.ActiveSelf);
        Assert.Equal(new[] { "StartColor", "EndColor" }, view.propertiesList!.Options.Select(o => o.Text));
        Assert.Equal((Color.Red, Color.Blue), (line.StartColor, line.EndColor));
        // Shown although the preset's own Gradient is null.
        Assert.True(view.gradientImage!.GameObject.ActiveSelf);

        // Index 1 is EndColor, so the picker now edits Colors[1]. The reports are cleared after
        // the selection so that only the picker's change is counted.
        view.propertiesList.Value = 1;
        reported.Clear();
        view.colorWidget!.colorPicker!.CurrentColor = Color.Green;
        Assert.Equal(new[] { (Color.Green, 5) }, reported);
        Assert.Equal(Color.Green, preset.Colors[1]);
        Assert.Equal(Color.Green, line.EndColor);

        // Reverting returns the line to the white it had before the preset was applied, but the
        // edit stays in the preset: the two are kept apart.
        view.revertButton!.OnClick.Invoke();
        Assert.Equal((Color.White, Color.White), (line.StartColor, line.EndColor));
        Assert.Equal(Color.Green, preset.Colors[1]);
    }

    [Fact]
    public void EditorHidesItselfWithoutSchemes()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        UIColorSchemesWidget view = DevMenuFixture.View<UIColorSchemesWidget>();
        // With no scheme stored, Init switches the view off; a null callback is accepted.
        view.Init(null);
        Assert.False(view.GameObject.ActiveSelf);
    }

    private static void Mark(Component target, int id)
    {
        // The marker names the exact component to recolour, since its object may hold several.
        var marker = target.GameObject.AddComponent<ColorSchemeTargetMarker>();
        marker.Target = target;
        marker.Id = id;
    }
}
