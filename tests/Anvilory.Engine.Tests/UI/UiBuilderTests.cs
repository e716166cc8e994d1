/*
 * Checks two UiBuilder helpers on small hierarchies: Stretch, which fits a node to a share of its
 * parent, and AddImage, which picks the image type from the sprite. A headless host runs for the
 * length of each case.
 */
namespace Anvilory.Engine.Tests.UI;

public sealed class UiBuilderTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void StretchFillsTheAnchoredShareWhateverTheNodeWasPlacedAtAndItsPivot()
    {
        Canvas canvas = UiFixture.Canvas();
        RectTransform parent = UiFixture.Box(canvas.Transform, "parent", Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(540f, 960f), new Vector2(400f, 200f));
        RectTransform node = UiBuilder.Node(parent, "node", new Vector2(70f, -30f), new Vector2(50f, 80f));
        // The node already has an offset, a size and now a corner pivot, any of which would shift
        // or resize the result if Stretch left them in effect.
        node.Pivot = new Vector2(0f, 1f);

        UiBuilder.Stretch(node, new Vector2(0.25f, 0f), new Vector2(0.75f, 1f));

        Assert.Same(parent, node.Parent);
        // Anchors from 0.25 to 0.75 cover half the parent's width and its full height. Comparing
        // two screen rects keeps the canvas scale out of the check.
        Assert.Equal(UiFixture.ScreenRect(parent).Width / 2f, UiFixture.ScreenRect(node).Width, 3);
        Assert.Equal(UiFixture.ScreenRect(parent).Height, UiFixture.ScreenRect(node).Height, 3);
        Assert.Equal(UiFixture.ScreenRect(parent).Center, UiFixture.ScreenRect(node).Center);
    }

    [Theory]
    [InlineData("UI/panel", ImageType.Sliced)]
    [InlineData("UI/circle", ImageType.Simple)]
    [InlineData(null, ImageType.Simple)]
    public void ImagesAreSlicedOnlyWhenTheirSpriteHasABorder(string? sprite, ImageType expected)
    {
        Image image = UiBuilder.AddImage(UiBuilder.Node(null, "image").GameObject, sprite, Color.White, raycastTarget: false);

        Assert.Equal(expected, image.Type);
        // Confirms that a named sprite was really found; otherwise the Simple rows could pass with
        // no sprite at all.
        Assert.Equal(sprite != null, image.Sprite != null);
        Assert.False(image.RaycastTarget);
    }
}
