/*
 * Builds a popup and a screen with the template builder and checks how they animate. The popup
 * goes the full way: a registered resource, a template in the popup manager, then a show and a
 * hide through that manager. The screen is shown directly. Each test reads the layout or alpha
 * part-way or at the start and again after the fade time.
 */
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Widgets;

namespace Anvilory.Framework.Tests.UiKit.Look;

public sealed class UiTemplateBuilderTests
{
    [Fact]
    public void ABuiltPopupFadesAndPopsInAndOutInUnscaledTimeThroughTheManager()
    {
        using var host = HeadlessHost.Start();
        const string path = "Tests/UiKit/Look/Message";
        Resources.RegisterTemplate(path, () =>
        {
            UiPopup built = UiTemplateBuilder.Popup<UiPopup>(UiPopupType.Message, new Vector2(880f, 620f), out RectTransform panel);
            UiTemplateBuilder.AddText(panel, "Title", "Готово", UiLook.HeadlineSize, new Vector2(0f, 200f), new Vector2(800f, 100f), bold: true);
            UiTemplateBuilder.AddButton(panel, "Ok", "OK", new Vector2(0f, -200f), new Vector2(420f, 140f), UiLook.Primary);
            // The template is handed over inactive; the manager activates the copy it shows.
            built.GameObject.SetActive(false);
            return built.GameObject;
        });
        UiManager root = EngineObject.Instantiate(UiManagerTemplate.Build()).GetComponent<UiManager>()!;
        root.PopupManager!.AddTemplate(UiPopupType.Message, Resources.Load<GameObject>(path)!.GetComponent<UiPopup>()!);
        // With scaled time stopped, progress in the fade can come only from unscaled time.
        Time.TimeScale = 0f;
        var steps = new List<string>();

        root.PopupManager.Show<UiPopup>(UiPopupType.Message, showCallback: () => steps.Add("show"), shownCallback: () => steps.Add("shown"));
        UiPopup popup = root.PopupManager.ActiveItem!;
        var group = popup.GetComponent<CanvasGroup>()!;
        Transform panelTransform = popup.Transform.Find("Panel")!;
        Assert.Equal(["show"], steps);
        host.Step(0.1f);
        // A wide range is enough: it shows that the fade has begun and not ended, without tying
        // the test to a curve.
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        // Together with the 0.1 seconds above, this runs past the end of the fade.
        host.RunSeconds(UiLook.FadeSeconds);

        Assert.Equal(["show", "shown"], steps);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, panelTransform.LocalScale);
        Assert.NotNull(popup.Transform.Find("Panel/Ok")!.GetComponent<ButtonScaleBehaviour>());

        root.PopupManager.HideCurrent(null, () => steps.Add("hidden"));
        Assert.True(popup.GameObject.ActiveSelf);
        host.RunSeconds(UiLook.FadeSeconds + 0.1f);
        Assert.Equal(["show", "shown", "hidden"], steps);
        Assert.False(popup.GameObject.ActiveSelf);
        // The pop-out must leave the panel at full scale, or a reused popup would start from a
        // shrunken one.
        Assert.Equal(Vector3.One, panelTransform.LocalScale);
    }

    [Fact]
    public void ABuiltScreenSlidesBackToItsPlaceInsideTheSafeArea()
    {
        using var host = HeadlessHost.Start();
        UiScreen screen = UiTemplateBuilder.Screen<UiScreen>(UiScreenType.Main, out RectTransform content);
        Vector3 rest = content.LocalPosition;

        screen.Show();
        // The slide starts 80 units below the resting place, in the same call as Show and before a
        // frame runs.
        Assert.Equal(rest.Y - 80f, content.LocalPosition.Y, 3);
        host.RunSeconds(UiLook.FadeSeconds + 0.1f);

        Assert.Equal(rest, content.LocalPosition);
        Assert.Equal(new Vector2(UiLook.SafeMargin), content.OffsetMin);
    }
}
