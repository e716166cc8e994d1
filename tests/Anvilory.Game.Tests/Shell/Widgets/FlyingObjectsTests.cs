/*
 * Tests the flying texts and stars: how FlyingObjects builds them from templates, and how its two
 * flights move them. Positions, scale and alpha are read at chosen moments after running the host
 * for part of a flight and then past its end.
 */
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Tests.Shell.Widgets;

public sealed class FlyingObjectsTests
{
    [Fact]
    public void TextsAreMadeUnderTheGuiRootFromTheirTemplates()
    {
        using var host = HeadlessHost.Start();
        var guiRoot = new GameObject("Gui", typeof(RectTransform)).Transform;
        // The new objects are parented to the link's GuiRoot, so it has to be set before they are
        // created.
        FakeGameLink.Register().GuiRoot = guiRoot;

        GameObject positive = FlyingObjects.CreatePositiveText("+12");
        GameObject star = FlyingObjects.CreateStar();

        Assert.Same(guiRoot, positive.Transform.Parent);
        Assert.Same(guiRoot, star.Transform.Parent);
        Assert.Equal("+12", positive.GetComponent<Text>()!.Value);
        Assert.True(positive.ActiveInHierarchy);
    }

    [Fact]
    public void AParabolicFlightRisesFallsAndShrinksAndFadesOnlyWithACanvasGroup()
    {
        using var host = HeadlessHost.Start();
        GameObject text = FlyingObjects.CreateNegativeText("-5");
        // This object has a label but no CanvasGroup, unlike the one made from the template, so
        // the same flight can be compared with and without fading.
        var plain = new GameObject("Plain", typeof(RectTransform));
        Text plainLabel = plain.AddComponent<Text>();
        var start = new Vector3(10f, 20f, 0f);

        FlyingObjects.FlyParabolic(text, start);
        FlyingObjects.FlyParabolic(plain, start);
        host.RunSeconds(0.5f);
        // Half a second is the middle of the flight, where the height peaks at ParabolaHeight
        // above the start. The tolerance of 0.5 allows for frames that do not land exactly on the
        // peak.
        Assert.Equal(start.Y + FlyingObjects.ParabolaHeight, plain.Transform.Position.Y, 0.5f);
        // Brings the total to 1.1 seconds, past the end, where the height is back at the start and
        // the scale is at its final value.
        host.RunSeconds(0.6f);

        foreach (GameObject flown in new[] { text, plain })
        {
            Assert.Equal(start.Y, flown.Transform.Position.Y, 0.01f);
            Assert.Equal(new Vector3(FlyingObjects.ParabolaEndScale), flown.Transform.LocalScale);
        }

        Assert.Equal(0f, text.GetComponent<CanvasGroup>()!.Alpha, 0.001f);
        // The label's own alpha stays 1: fading goes through the CanvasGroup and never falls back
        // to the text colour.
        Assert.Equal(1f, plainLabel.Color.A);
    }

    [Fact]
    public void AStraightFlightStartsAtTheSourceAndEndsAtTheTarget()
    {
        using var host = HeadlessHost.Start();
        GameObject star = FlyingObjects.CreateStar();
        var source = new Vector3(1f, 2f, 3f);
        var target = new Vector3(-4f, 8f, 3f);

        FlyingObjects.FlyStraight(star, source, target);
        // No frame has run yet, so the call itself must place the star at the source.
        Assert.Equal(source, star.Transform.Position);
        host.RunSeconds(0.5f);
        // Catches a flight that jumps straight to its target.
        Assert.NotEqual(target, star.Transform.Position);
        host.RunSeconds(0.6f);

        Assert.Equal(target, star.Transform.Position);
    }

    [Fact]
    public void AMissingTemplateIsACleanError()
    {
        using var host = HeadlessHost.Start();

        // The path names no template, and the failure must come from CreateText itself as an
        // InvalidOperationException.
        Assert.Throws<InvalidOperationException>(() => FlyingObjects.CreateText("x", "Prefabs/Gui/FlyingObjects/none"));
    }
}
