/*
 * Checks the rectangle of pixels that PixelBox grows around the boxes added to it. Boxes go in
 * through ToClip, while the expected pixels come from CameraMath.WorldToViewport, a second route
 * from the same Eye, Turn and Lens. Both routes must describe one camera for the comparison to
 * mean anything.
 */
using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class PixelBoxTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Vector3 Eye = new(0.3f, 0.8f, -6f);
    private static readonly Quaternion Turn = Quat.Euler(8f, -15f, 3f);
    private static readonly CameraLens Lens = new(false, 50f, 3f, 0.3f, 100f, Width / (float)Height);
    private static readonly Matrix4x4 ToClip = ClipSpace.ViewProjection(CameraMath.View(Eye, Turn), Lens);

    [Fact]
    public void HoldsEveryPixelTheBoxesProjectTo()
    {
        Bounds[] boxes = [new(new Vector3(0.5f, 0f, 2f), new Vector3(0.4f, 1f, 0.3f)), new(new Vector3(-1f, 1.5f, 4f), new Vector3(0.2f))];
        var reach = new PixelBox(Width, Height);
        foreach (Bounds box in boxes)
        {
            reach.Add(box, ToClip);
        }

        Assert.False(reach.IsEmpty);
        Assert.False(reach.IsWhole);
        foreach (Bounds box in boxes)
        {
            for (int corner = 0; corner < 8; corner++)
            {
                // The three low bits of corner choose min or max on each axis: corner 5, binary
                // 101, is max X, min Y, max Z.
                var p = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                Vector3 v = CameraMath.WorldToViewport(Lens, Eye, Turn, p);
                // A corner may project off screen, where the rectangle stops at the framebuffer's
                // edge, so the expected pixel is clamped too.
                Assert.InRange(Math.Clamp(v.X * Width, 0f, Width), reach.X0, reach.X1);
                Assert.InRange(Math.Clamp(v.Y * Height, 0f, Height), reach.Y0, reach.Y1);
            }
        }

        // Not much more: a couple of pixels past the projection on each side.
        var tight = new PixelBox(Width, Height);
        tight.Add(boxes[1], ToClip);
        Vector3 centre = CameraMath.WorldToViewport(Lens, Eye, Turn, boxes[1].Center);
        // A box 0.2 wide about ten units away spans some 20 pixels, so 60 leaves room for its
        // turned sides and the margin.
        Assert.InRange(tight.X1 - tight.X0, 1, 60);
        Assert.InRange(centre.X * Width, tight.X0, tight.X1);
    }

    [Fact]
    public void ABoxReachingBehindTheEyeTakesTheWholeFramebufferAndOffScreenPartsAreClamped()
    {
        var behind = new PixelBox(Width, Height);
        // Centred on the eye, the box has corners behind it, for which the perspective divide
        // gives no usable pixel.
        behind.Add(new Bounds(Eye, new Vector3(1f)), ToClip);
        Assert.True(behind.IsWhole);

        var wide = new PixelBox(Width, Height);
        wide.Add(new Bounds(new Vector3(0f, 0f, 5f), new Vector3(200f, 0.1f, 0.1f)), ToClip);
        Assert.Equal((0, Width), (wide.X0, wide.X1));
        Assert.InRange(wide.Y0, 0, Height);
        Assert.InRange(wide.Y1, wide.Y0, Height);

        Assert.True(new PixelBox(Width, Height).IsEmpty);
    }
}
