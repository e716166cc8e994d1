/*
 * Checks the components that paint a camera background, an image, a mesh material or a sprite in a
 * colour from the UA settings and later undo it. For the theories by kind, ComboOf picks the
 * setting and Build makes a matching object, whose colour is then read and written through the
 * Target delegates. The combos belong to the services of the running host, so a test starts the
 * host before it fetches them. Other tests cover disabling an applier, whole screens and the
 * chroma key backdrop.
 */
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Shell.Ua.Appliers;

namespace Anvilory.Game.Tests.Shell.Ua.Appliers;

public sealed class UaColorAppliersTests
{
    /// <summary>
    /// The three colours differ from one another, so a failed comparison shows whether the target
    /// holds the found colour, the override or a later write.
    /// </summary>
    private static readonly Color Found = new(0.2f, 0.4f, 0.6f, 1f);
    private static readonly Color Override = new(1f, 0f, 0f, 1f);
    private static readonly Color SetElsewhere = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// These names are read by both ComboOf and Build, whose fallback arms differ: an unlisted kind
    /// would get the handle combo from the first and a blade side from the second. Add a new kind
    /// to both.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "background", "graphic", "face", "side", "handle" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnOverrideSetBeforeCreationIsAppliedAndTurningItOffRestoresTheColourFoundNotALaterOne(string kind)
    {
        using var host = HeadlessHost.Start();
        var colors = (ColorsImpl)ServicesHub.Instance.UaService.Colors;
        ColorTumblerCombo combo = ComboOf(colors, kind);
        // The override is switched on before the object exists, so the applier has to read the
        // current setting when it attaches and cannot rely on a change event.
        combo.SetCustomColor(Override);
        combo.SetCustomValueEnabled(true);

        Target target = Build(kind);
        Assert.Equal(Override, target.Read());

        // Stands for other code painting the target while the override is on. Switching off must
        // bring back the colour captured when the applier attached, not this blue.
        target.Write(SetElsewhere);
        combo.SetCustomValueEnabled(false);
        Assert.Equal(Found, target.Read());

        combo.SetCustomValueEnabled(true);
        Assert.Equal(Override, target.Read());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhenTheApplierGoesTheTargetGetsItsColourBackAndNoLongerFollows(string kind)
    {
        using var host = HeadlessHost.Start();
        var colors = (ColorsImpl)ServicesHub.Instance.UaService.Colors;
        ColorTumblerCombo combo = ComboOf(colors, kind);
        Target target = Build(kind);
        Assert.Equal(Found, target.Read());

        combo.SetCustomValueEnabled(true);
        // No custom colour was set, so the combo supplies its default, opaque black.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), target.Read());

        EngineObject.DestroyImmediate(target.Applier);
        Assert.Equal(Found, target.Read());
        // The combo is still switched on here, so a handler left behind by the destroyed applier
        // would turn the target red.
        combo.SetCustomColor(Override);
        Assert.Equal(Found, target.Read());
    }

    [Fact]
    public void BladeAndHandleAppliersLetGoWhileDisabledAndTakeTheOverrideAgainWhenEnabled()
    {
        using var host = HeadlessHost.Start();
        var colors = (ColorsImpl)ServicesHub.Instance.UaService.Colors;
        Target target = Build("face");
        // Index 3 is the combo that ComboOf gives for "face", the kind built above.
        colors.Combos[3].SetCustomValueEnabled(true);

        target.Applier.Enabled = false;
        Assert.Equal(Found, target.Read());
        colors.Combos[3].SetCustomColor(Override);
        Assert.Equal(Found, target.Read());

        // The red was set while the applier was disabled, so enabling has to fetch the current
        // value; the change itself went unheard.
        target.Applier.Enabled = true;
        Assert.Equal(Override, target.Read());
    }

    [Theory]
    [InlineData(ScreenType.Result, "Panel", "NextButton")]
    [InlineData(ScreenType.Game, "RetryButton/Face", "FlipButton/Face")]
    public void TheGuiColourRecoloursTheBuiltScreensPanelsAndButtonsLive(ScreenType type, string first, string second)
    {
        using var host = HeadlessHost.Start();
        // The templates must be registered first, because ShowScreen builds the screen from them.
        ScreenTemplates.Register();
        var colors = (ColorsImpl)ServicesHub.Instance.UaService.Colors;
        ScreenBase screen = ServicesHub.Instance.ScreenService.ShowScreen(type, null);
        Image[] targets = [Find(screen, first), Find(screen, second)];
        // The images may have been built in different colours, so both are remembered in target
        // order for the comparison at the end.
        Color[] built = [.. targets.Select(t => t.Color)];

        colors.Combos[0].SetCustomColor(Override);
        colors.Combos[0].SetCustomValueEnabled(true);
        Assert.All(targets, t => Assert.Equal(Override, t.Color));

        colors.Combos[0].SetCustomValueEnabled(false);
        Assert.Equal(built, targets.Select(t => t.Color));
    }

    [Fact]
    public void WithoutAnOverrideTheChromaKeyBackdropIsNotDrawnAndWithOneItIsDrawnInThatColour()
    {
        using var host = HeadlessHost.Start();
        var colors = (ColorsImpl)ServicesHub.Instance.UaService.Colors;
        var go = new GameObject("Chromakey");
        var sprite = go.AddComponent<SpriteRenderer>();
        // Set before the applier is added, to show that hiding the sprite leaves its colour alone.
        // Without an override the applier works through the renderer's Enabled flag.
        sprite.Color = Found;
        go.AddComponent<UaChromakeyColor>();
        Assert.False(sprite.Enabled);
        Assert.Equal(Found, sprite.Color);

        colors.Combos[2].SetCustomColor(Override);
        colors.Combos[2].SetCustomValueEnabled(true);
        Assert.True(sprite.Enabled);
        Assert.Equal(Override, sprite.Color);

        colors.Combos[2].SetCustomValueEnabled(false);
        Assert.False(sprite.Enabled);
    }

    private static ColorTumblerCombo ComboOf(ColorsImpl colors, string kind) => kind switch
    {
        "graphic" => colors.Combos[0],
        "background" => colors.Combos[1],
        "face" => colors.Combos[3],
        "side" => colors.Combos[4],
        _ => colors.HandleColors.Combos[2], // "Цвет ручки 3" for a handle of colour index 2
    };

    // A descendant by name, then children by name: "RetryButton/Face".
    private static Image Find(ScreenBase screen, string path)
    {
        // For "FlipButton/Face" the button is searched at any depth, inactive objects included,
        // but Face among its direct children, since other buttons have a Face too. First throws
        // when a name is missing, so a renamed object fails the test.
        string[] names = path.Split('/');
        Transform t = screen.GetComponentsInChildren<Transform>(true).First(c => c.GameObject.Name == names[0]);
        foreach (string name in names.Skip(1))
        {
            t = Enumerable.Range(0, t.ChildCount).Select(t.GetChild).First(c => c.GameObject.Name == name);
        }

        return t.GetComponent<Image>()!;
    }

    /// <summary>
    /// Gives the target its Found colour before the applier attaches, because the applier captures
    /// the colour to restore at that moment. Reversing the two steps would make it restore the
    /// component's default.
    /// </summary>
    private static Target Build(string kind)
    {
        var go = new GameObject(kind);
        switch (kind)
        {
            case "background":
                var camera = go.AddComponent<Camera>();
                camera.BackgroundColor = Found;
                return new Target(go.AddComponent<UaCameraBackgroundColor>(), () => camera.BackgroundColor, c => camera.BackgroundColor = c);
            case "graphic":
                var image = go.AddComponent<Image>();
                image.Color = Found;
                return new Target(go.AddComponent<UaGraphicColor>(), () => image.Color, c => image.Color = c);
            case "handle":
                // The applier is added to an inactive object so the colour index is set before it attaches, as in a template.
                go.SetActive(false);
                var handleRenderer = go.AddComponent<MeshRenderer>();
                handleRenderer.SharedMaterial = new Material(Shader.Find(Shader.LitName)!) { Color = Found };
                var handle = go.AddComponent<UaHandleColor>();
                handle.ColorIndex = 2;
                go.SetActive(true);
                // Goes through the renderer on every call, so it sees whichever material the
                // renderer holds at that time.
                return new Target(handle, () => handleRenderer.Material!.Color, c => handleRenderer.Material!.Color = c);
            default:
                // The face uses material slot 0 and the side slot 1; the other slot gets a white
                // filler. The delegates hold the material object itself, so the tests pass only if
                // the applier colours that very object.
                int slot = kind == "face" ? 0 : 1;
                var blade = go.AddComponent<MeshRenderer>();
                var other = new Material(Shader.Find(Shader.LitName)!) { Color = Color.White };
                var material = new Material(Shader.Find(Shader.LitName)!) { Color = Found };
                blade.SharedMaterials = slot == 0 ? [material, other] : [other, material];
                UaColorApplier applier = slot == 0 ? go.AddComponent<UaMeshFaceColor>() : go.AddComponent<UaMeshSideColor>();
                return new Target(applier, () => material.Color, c => material.Color = c);
        }
    }

    /// <summary>
    /// Hides which component holds the colour. The applier is typed as Behaviour so that tests can
    /// disable or destroy it.
    /// </summary>
    private sealed record Target(Behaviour Applier, Func<Color> Read, Action<Color> Write);
}
