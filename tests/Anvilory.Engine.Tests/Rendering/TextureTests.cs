/*
 * Checks texture versions and readability, sprite geometry, the pool of temporary render textures
 * and the queue of render commands. Each test gets its own headless host from the field, which
 * Dispose shuts down. The pool and the command queue are reached through static members, so those
 * tests first clear the pool or step the host to begin from a known state.
 */
namespace Anvilory.Engine.Tests.Rendering;

public sealed class TextureTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void VersionGrowsOnApplyAndSamplingChangesOnly()
    {
        var texture = new Texture2D(4, 2);
        int version = texture.Version;
        texture.SetPixel(1, 1, new Color32(255, 0, 0, 255));
        Assert.Equal(version, texture.Version);
        texture.Apply();
        texture.FilterMode = FilterMode.Point;
        texture.FilterMode = FilterMode.Point;
        texture.WrapMode = TextureWrapMode.Repeat;
        // Apply, the first switch to Point and the switch to Repeat add one each. SetPixel adds
        // nothing by itself, and neither does setting Point again.
        Assert.Equal(version + 3, texture.Version);
    }

    [Fact]
    public void ATextureMadeUnreadableRefusesReadsButKeepsItsPixelsForUpload()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, new Color32(1, 2, 3, 4));
        // After this call the pixels can no longer be read through GetPixel or GetPixels32, but
        // UploadPixels must still hold them for the renderer.
        texture.Apply(false, makeNoLongerReadable: true);
        Assert.False(texture.IsReadable);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => texture.GetPixels32());
        Assert.Equal(new Color32(1, 2, 3, 4), texture.UploadPixels[0]);
    }

    [Fact]
    public void SpritePivotSetsItsBoundsAndUvRect()
    {
        var texture = new Texture2D(200, 100);
        // At 100 pixels per unit the sprite is 1 x 1, and a pivot at the bottom middle puts its
        // centre at (0, 0.5). The rect starts at x = 100 of 200, so U runs from 0.5 to 1.
        Sprite sprite = Sprite.Create(texture, new Rect(100, 0, 100, 100), new Vector2(0.5f, 0f), 100f);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), sprite.Bounds.Center);
        Assert.Equal(new Vector2(0.5f, 0f), sprite.UvRect.Min);
        Assert.Equal(new Vector2(1f, 1f), sprite.UvRect.Max);
        // 150 + 100 = 250 runs past the texture's width of 200.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(150, 0, 100, 100), Vector2.Zero));
    }

    [Fact]
    public void TemporaryRenderTexturesArePooledBySize()
    {
        RenderTexture.ClearPool();
        RenderTexture a = RenderTexture.GetTemporary(1000, 1000);
        RenderTexture.ReleaseTemporary(a);
        // A second release of the same texture must not pool it twice, or two later callers could
        // be given the same target.
        RenderTexture.ReleaseTemporary(a);
        Assert.Equal(1, RenderTexture.PooledCount);

        Assert.NotSame(a, RenderTexture.GetTemporary(500, 500));
        Assert.Same(a, RenderTexture.GetTemporary(1000, 1000));
        Assert.Equal(0, RenderTexture.PooledCount);
    }

    [Fact]
    public void BlitsAndCommandBuffersAreQueuedForTheFrameTheyWereMadeIn()
    {
        var mask = new RenderTexture(1000, 1000);
        var brush = new Material(Shader.Find(Shader.MaskBrushName)!);
        RenderTexture copy = RenderTexture.GetTemporary(1000, 1000);
        host.Step();

        Graphics.Blit(mask, copy);
        Graphics.Blit(copy, mask, brush, 0);
        var bake = new CommandBuffer { Name = "Bake Render Texture" };
        bake.SetRenderTarget(mask);
        bake.ClearRenderTarget(true, true, Color.Clear);
        Graphics.ExecuteCommandBuffer(bake);
        // Clearing the buffer after it was executed must not take back its two commands, which are
        // still expected in the queue below.
        bake.Clear();

        var taken = new List<RenderCommand>();
        Graphics.TakePending(taken);
        Assert.Equal([RenderCommandKind.Blit, RenderCommandKind.Blit, RenderCommandKind.SetRenderTarget, RenderCommandKind.ClearRenderTarget], taken.Select(c => c.Kind));
        Assert.Same(brush, taken[1].Material);
        Assert.Equal(0, taken[1].Pass);
        // The mask is written by the second blit and by the buffer that targets and clears it. The
        // first blit only reads it.
        Assert.Equal(2, mask.ContentVersion);

        Graphics.Blit(mask, copy);
        // Stepping drops the blit queued before it, so only the one made afterwards is pending.
        host.Step();
        Graphics.Blit(mask, copy);
        Assert.Single(Graphics.Pending);
    }
}
