/*
 * Checks colour schemes from their data model up to the menu widget that edits them. Fixture.Make
 * builds a scheme with two presets, a blade target over real materials and a trail target, and
 * installs the asset as the manager instance. Tests then change colours or the active preset and
 * look at the materials, renderers and announcements that follow. The widget tests add a working
 * copy of the schemes on top, together with the saved file that is merged into it. A host must be
 * running before the fixture is made.
 */
using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.DevTools;

public sealed class ColorSchemeTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Also the colour a new slot or trail end holds until something sets it, as several assertions
    /// here rely on.
    /// </summary>
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    [Fact]
    public void AnActivePresetColourIsAppliedAndAnnouncedOnlyWhenItChanges()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Fixture f = Fixture.Make();
        var announced = new List<string>();
        // The manager is told the target id, not the colour, so the list shows which target
        // changed and how often.
        ColorSchemeManager.OnColorChanged += (_, target) => announced.Add(target);

        // The slot is already white, and an alpha that is off by 0.000001 counts as the same
        // colour, so nothing is announced.
        f.Scheme.SetColor(f.Scheme.presets[0], f.Blade, 0, new Color(1f, 1f, 1f, 1f + 1e-6f));
        Assert.Empty(announced);

        f.Scheme.SetColor(f.Scheme.presets[0], f.Blade, 0, Red);
        Assert.Equal(new[] { f.Blade.id }, announced);
        Assert.Equal(Red, f.First.GetColor("_Color"));

        // Preset 1 is not active: its colour is stored, but neither announced nor written to the
        // material until the preset is selected below.
        f.Scheme.SetColor(f.Scheme.presets[1], f.Blade, 0, Blue);
        Assert.Single(announced);
        Assert.Equal(Red, f.First.GetColor("_Color"));

        f.Scheme.SetActivePreset(1);
        Assert.Equal(Blue, f.First.GetColor("_Color"));
        // There are two presets, so index 2 is out of range; the failed call must leave the active
        // index at 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Scheme.SetActivePreset(2));
        Assert.Equal(1, f.Scheme.activePreset);
    }

    [Fact]
    public void AMaterialSetHasOneSlotPerParameterOfItsLargestAdapter()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Fixture f = Fixture.Make();
        MaterialSet set = f.Blade.materialSet;
        // Slot 0 is renamed by hand while the others keep their parameter names, which shows that
        // the names are editable per slot.
        set.displayParams[0] = "Лезвие";

        // The adapters have 3, 2 and 1 parameters, and the largest decides the slot count. Every
        // preset then holds one colour per slot, keyed by the target id, a dot and the slot index.
        Assert.Equal(3, set.displayParams.Count);
        Assert.Equal(new[] { "Лезвие", "_Rim", "_Glow" }, set.DisplayNames);
        Assert.All(f.Scheme.presets, p => Assert.Equal(new[] { "0", "1", "2" }.Select(i => f.Blade.id + "." + i), p.colors.Keys.Where(k => k.StartsWith(f.Blade.id, StringComparison.Ordinal))));

        f.Scheme.SetColor(f.Scheme.presets[0], f.Blade, 2, Red);
        Assert.Equal(Red, f.First.GetColor("_Glow"));
        // The second material's adapter has no third parameter, so slot 2 passes it by.
        Assert.NotEqual(Red, f.Second.GetColor("_Glow"));

        // Removes the adapter with 3 parameters. After recalculation the largest has 2, so slot 2
        // disappears and its colour must also leave the presets.
        set.adapters.RemoveAt(0);
        set.RecalculateDisplayParams(f.Scheme, f.Blade);
        Assert.Equal(2, set.displayParams.Count);
        Assert.DoesNotContain(f.Blade.GetColorId(2)!, f.Scheme.presets[1].colors.Keys);
    }

    [Fact]
    public void RemovingTheActiveLastPresetSelectsTheFirst()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Fixture f = Fixture.Make();
        f.Scheme.activePreset = 1;

        // Index 1 is both active and last, so after removal it would point past the end; selection
        // goes back to 0.
        f.Scheme.RemovePreset(1);

        Assert.Equal(0, f.Scheme.activePreset);
    }

    [Fact]
    public void TheAssetFormOfAPresetRoundTripsItsColours()
    {
        var preset = new ColorSchemePreset();
        preset.SetColor("a.0", Red);
        preset.SetColor("a.1", Blue);
        // Copies the colours into the parallel key and value lists. The lines below make them
        // uneven: keys a.0, a.1, a.0, dangling against values red, blue, white.
        preset.OnBeforeSerialize();
        preset.colorKeys.Add("a.0");
        preset.colorKeys.Add("dangling");
        preset.colorVals.Add(White);
        // Emptied so that what is read afterwards can come only from the two lists.
        preset.colors.Clear();

        preset.OnAfterDeserialize();

        // The repeated a.0 takes the later value, white, and the key without a matching value is
        // dropped.
        Assert.Equal(new[] { "a.0", "a.1" }, preset.colors.Keys);
        Assert.Equal(White, preset.GetColor("a.0"));
    }

    [Fact]
    public void AListenerFollowsTheAnnouncedSchemeAndIgnoresOtherTargets()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Fixture f = Fixture.Make();
        var trail = new GameObject("Trail").AddComponent<TrailRenderer>();
        trail.GameObject.AddComponent<ColorSchemeListener>().Configure(f.Scheme.id, f.Trail.id);
        var stranger = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        stranger.Color = Blue;
        stranger.GameObject.AddComponent<ColorSchemeListener>().Configure(f.Scheme.id, "no-such-target");
        // The target is for a trail but this object has only a sprite, so the announcement must
        // leave its colour alone.
        var wrongKind = new GameObject("NoTrail").AddComponent<SpriteRenderer>();
        wrongKind.Color = Blue;
        wrongKind.GameObject.AddComponent<ColorSchemeListener>().Configure(f.Scheme.id, f.Trail.id);
        host.Step();
        trail.StartColor = Blue;
        // Preset 0 is already active in a new fixture. Selecting it again still applies its
        // colours, which turns the blue start colour back to white.
        f.Scheme.SetActivePreset(0);
        Assert.Equal(White, trail.StartColor);

        f.Scheme.SetColor(f.Scheme.presets[0], f.Trail.GetColorId("endColor")!, Red);

        Assert.Equal(Red, trail.EndColor);
        Assert.Equal(Blue, stranger.Color);
        Assert.Equal(Blue, wrongKind.Color);
    }

    [Fact]
    public void TheWidgetEditsWorkingCopiesAndRevertsToTheAuthoredColour()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Fixture f = Fixture.Make();
        // Written straight into the preset, so it stands as the authored colour the widget has to
        // read and later return to.
        f.Scheme.presets[0].SetColor(f.Blade.GetColorId(0)!, Blue);
        var model = new ColorSchemeModel();

        ColorSchemeView view = UaMenuFixture.Add<ColorSchemeView>(model);

        Assert.Equal(ColorSchemeModel.WidgetId, model.id);
        // With a single scheme there is nothing to choose, so the list is hidden; the test with
        // two schemes expects it visible.
        Assert.False(view.schemesList!.GameObject.ActiveSelf);
        Assert.Equal(f.Blade, view.CurrentTarget);
        Assert.Equal(Blue, view.ColorWidgetModel!.Value);
        // The widget edits a copy of the scheme, but the copy shares its target objects with the
        // asset.
        Assert.NotSame(f.Scheme, view.CurrentScheme);
        Assert.Same(f.Blade, view.CurrentScheme!.targets[0]);

        view.colorWidget!.colorPicker!.CurrentColor = Red;
        Assert.Equal(Red, f.First.GetColor("_Color"));
        // The edit reached the material through the working copy, while the asset still holds
        // blue. Reverting below depends on that.
        Assert.Equal(Blue, f.Scheme.presets[0].GetColor(f.Blade.GetColorId(0)!));

        view.colorWidget.RevertColor();
        Assert.Equal(Blue, f.First.GetColor("_Color"));
    }

    [Fact]
    public void SavedColoursMergeIntoMatchingSchemesAndPresetsOnly()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Fixture f = Fixture.Make(schemes: 2);
        string colorId = f.Blade.GetColorId(1)!;
        var saved = new JObject
        {
            ["ColorSchemes"] = new JArray
            {
                Saved("unknown-scheme", f.Scheme.presets[0].id, colorId),
                Saved(f.Scheme.id, "unknown-preset", colorId),
                Saved(f.Scheme.id, f.Scheme.presets[0].id, colorId),
                JValue.CreateNull(),
            },
        };
        // The saved data must be on disk and serialization enabled before the widget is added,
        // because the merge takes place while adding it.
        File.WriteAllText(DevContent.UaDataPath, new JObject { ["color_scheme_model"] = saved }.ToString());
        DevContent.IsSerializationEnabled = true;

        var model = DevContent.Instance.AddWidget(new ColorSchemeModel(), 0)!;

        ColorScheme copy = model.ColorSchemes![0];
        // Of the four saved entries, one matches both a scheme and a preset. The unknown ids and
        // the null are skipped, so preset 1 stays white.
        Assert.Equal(Red, copy.presets[0].GetColor(colorId));
        Assert.Equal(White, copy.presets[1].GetColor(colorId));
        // Merged colours are also applied: slot 1 of the blade is the _Rim parameter of the first
        // material.
        Assert.Equal(Red, f.First.GetColor("_Rim"));
        Assert.True(((ColorSchemeView)model.widgetInstance!).schemesList!.GameObject.ActiveSelf);

        DevContent.Instance.SaveData();
        JToken written = JObject.Parse(File.ReadAllText(DevContent.UaDataPath))["color_scheme_model"]!["ColorSchemes"]!;
        // The file is rebuilt from the two schemes in the asset, so the unknown saved scheme does
        // not return. Names and targets are not written.
        Assert.Equal(2, ((JArray)written).Count);
        Assert.Equal(new[] { "id", "presets" }, ((JObject)written[0]!).Properties().Select(p => p.Name));
        Assert.Equal(1f, (float)written[0]!["presets"]![0]!["colors"]![colorId]!["r"]!);
    }

    [Fact]
    public void WithoutSchemesTheWidgetHidesAndSavesAnEmptyList()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        // Replaces the instance with an asset that contains no schemes, before the widget is
        // created.
        ColorSchemeManager.SetInstance(ScriptableAsset.CreateInstance<ColorSchemeManager>());

        var model = DevContent.Instance.AddWidget(new ColorSchemeModel(), 0)!;
        DevContent.Instance.SaveData();

        Assert.False(model.widgetInstance!.GameObject.ActiveSelf);
        JToken written = JObject.Parse(File.ReadAllText(DevContent.UaDataPath))["color_scheme_model"]!["ColorSchemes"]!;
        Assert.Empty((JArray)written);
    }

    /// <summary>
    /// Builds one saved scheme entry with a single opaque red colour, in the same shape the model
    /// writes.
    /// </summary>
    private static JObject Saved(string schemeId, string presetId, string colorId) => new()
    {
        ["id"] = schemeId,
        ["presets"] = new JArray { new JObject { ["id"] = presetId, ["colors"] = new JObject { [colorId] = new JObject { ["a"] = 1, ["r"] = 1, ["g"] = 0, ["b"] = 0 } } } },
    };

    /// <summary>An asset with a scheme of two presets: a material set over two materials (3 and 2 parameters) and a trail target.</summary>
    private sealed record Fixture(ColorScheme Scheme, Target Blade, Target Trail, Material First, Material Second)
    {
        /// <summary>
        /// Presets are added before the targets, and adapters before the recalculation that counts
        /// slots from them. The installed instance is shared state, so tests that need other data
        /// replace it afterwards.
        /// </summary>
        public static Fixture Make(int schemes = 1)
        {
            Shader shader = Shader.Find("Lit")!;
            var first = new Material(shader);
            var second = new Material(shader);
            var blade = new Target { displayName = "Клинок" };
            blade.materialSet.adapters.Add(new MaterialAdapter { material = first, shaderParams = { "_Color", "_Rim", "_Glow" } });
            blade.materialSet.adapters.Add(new MaterialAdapter { material = second, shaderParams = { "_Color", "_Rim" } });
            // An adapter without a material, so colours are applied in these tests with an
            // unassigned entry present.
            blade.materialSet.adapters.Add(new MaterialAdapter { shaderParams = { "_Color" } });
            var trail = new Target { displayName = "След", type = TargetTypes.TrailRenderer };
            var scheme = new ColorScheme { displayName = "Основная" };
            scheme.AddPreset();
            scheme.AddPreset();
            scheme.AddTarget(blade);
            blade.materialSet.RecalculateDisplayParams(scheme, blade);
            scheme.AddTarget(trail);
            ColorSchemeManager asset = ScriptableAsset.CreateInstance<ColorSchemeManager>();
            asset.colorSchemes.Add(scheme);
            // Starts at 1 because the main scheme is already in the list.
            for (int i = 1; i < schemes; i++)
            {
                asset.colorSchemes.Add(new ColorScheme { displayName = "Другая" });
            }

            ColorSchemeManager.SetInstance(asset);
            return new Fixture(scheme, blade, trail, first, second);
        }
    }
}
