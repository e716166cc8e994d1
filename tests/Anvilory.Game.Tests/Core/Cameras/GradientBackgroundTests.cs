/*
 * Checks how GradientBackground turns its gradient and settings into material properties and a
 * command buffer on the camera. Setters only mark the component dirty; the next host step writes
 * the material, so the tests set values, step and then read. The direct path draws a quad with the
 * gradient material, while the baked path renders the gradient into a texture through Graphics and
 * has the camera draw that texture with the second material. Create attaches the component to the
 * shared camera and gives it both materials before its first step.
 */
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Tests.Core.Cameras;

public sealed class GradientBackgroundTests : IDisposable
{
    private static readonly Color Top = new(0.1f, 0.2f, 0.3f);
    private static readonly Color Bottom = new(0.8f, 0.6f, 0.4f);

    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly Camera camera;
    private readonly Material gradientMaterial = new(Shader.Find(Shader.GradientBackgroundName)!);
    /// <summary>
    /// Same shader as the gradient material but a separate instance, because the baked path uses
    /// both at once: one to fill the texture, the other to draw it.
    /// </summary>
    private readonly Material bakedMaterial = new(Shader.Find(Shader.GradientBackgroundName)!);

    public GradientBackgroundTests()
    {
        camera = new GameObject("Camera").AddComponent<Camera>();
        // The component switches the camera to SolidColor, so starting from Skybox makes it
        // visible that disabling restores the earlier value.
        camera.ClearFlags = CameraClearFlags.Skybox;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATwoKeyGradientRepeatsItsLastKeyInTheSpareSlots()
    {
        GradientBackground background = Create(baked: false);
        background.Gradient = Gradient((Top, 0f), (Bottom, 0.7f));
        host.Step();

        // The arrays keep a length of six. Spare colours repeat the last key and spare times are
        // 1, while the size property says that only two are real.
        Assert.Equal([Top, Bottom, Bottom, Bottom, Bottom, Bottom], gradientMaterial.GetColorArray("_GradientColors")!);
        Assert.Equal([0f, 0.7f, 1f, 1f, 1f, 1f], gradientMaterial.GetFloatArray("_GradientTimes")!);
        Assert.Equal(2f, gradientMaterial.GetFloat("_GradientColorsSize"));
        // The step that wrote the material also cleared the flag.
        Assert.False(background.IsDirty);
    }

    [Fact]
    public void MoreThanSixKeysKeepTheFirstSix()
    {
        GradientBackground background = Create(baked: false);
        // Key i has red i / 8 and time i / 7, so the sixth and last one kept is 5 / 8 at 5 / 7.
        // The two keys after it are dropped and not blended in.
        background.Gradient = Gradient([.. Enumerable.Range(0, 8).Select(i => (new Color(i / 8f, 0f, 0f), i / 7f))]);
        host.Step();

        Assert.Equal(6f, gradientMaterial.GetFloat("_GradientColorsSize"));
        Assert.Equal(5 / 7f, gradientMaterial.GetFloatArray("_GradientTimes")![5], 5);
        Assert.Equal(5 / 8f, gradientMaterial.GetColorArray("_GradientColors")![5].R, 5);
    }

    [Fact]
    public void TheShapeOriginAspectAndInversionReachTheMaterialWithOneKeyword()
    {
        GradientBackground background = Create(baked: false);
        host.Step();

        // The defaults of a fresh component.
        Assert.Equal([GradientTypeExtension.RadialAspectWidthKeyword], gradientMaterial.EnabledKeywords);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0f, 0f), gradientMaterial.GetVector("_GradientOrigin"));
        Assert.Equal(0f, gradientMaterial.GetFloat("_InvertDirection"));

        // A keyword the component did not set has to go as well: afterwards the list holds only
        // the one for the new type.
        gradientMaterial.EnableKeyword("SOMETHING_ELSE");
        background.GradientType = GradientType.Horizontal;
        background.InvertDirection = true;
        background.RadialOrigin = new Vector2(0.25f, 0.75f);
        host.Step();

        Assert.Equal([GradientTypeExtension.HorizontalKeyword], gradientMaterial.EnabledKeywords);
        Assert.Equal(new Vector4(0.25f, 0.75f, 0f, 0f), gradientMaterial.GetVector("_GradientOrigin"));
        Assert.Equal(1f, gradientMaterial.GetFloat("_InvertDirection"));
        // The host's screen is 540 x 960, so width over height is 0.5625; the resize below turns
        // it round to about 1.78.
        Assert.Equal(540f / 960f, gradientMaterial.GetFloat("_ScreenRatioWidthDividedByHeight"), 5);
        Assert.Equal(960f / 540f, gradientMaterial.GetFloat("_ScreenRatioHeightDividedByWidth"), 5);

        // A resized window repaints with its new aspect, baked or not.
        Screen.SetResolution(960, 540);
        host.Step();
        Assert.Equal(960f / 540f, gradientMaterial.GetFloat("_ScreenRatioWidthDividedByHeight"), 5);
    }

    [Theory]
    [InlineData(GradientType.Horizontal, GradientTypeExtension.HorizontalKeyword)]
    [InlineData(GradientType.Vertical, GradientTypeExtension.VerticalKeyword)]
    [InlineData(GradientType.Radial, GradientTypeExtension.RadialKeyword)]
    [InlineData(GradientType.RadialAspectFitWidth, GradientTypeExtension.RadialAspectWidthKeyword)]
    [InlineData(GradientType.RadialAspectFitHeight, GradientTypeExtension.RadialAspectHeightKeyword)]
    public void EachTypeHasItsKeyword(GradientType type, string keyword) => Assert.Equal(keyword, type.GetKeyword());

    /// <summary>
    /// The casts make values without a keyword; they have to throw, with the parameter named,
    /// rather than fall back to one of the five.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void ATypeOutsideTheFiveIsRefused(int type) =>
        Assert.Equal("gradientType", Assert.Throws<ArgumentOutOfRangeException>(() => ((GradientType)type).GetKeyword()).ParamName);

    [Fact]
    public void EnablingAttachesTheBufferAndDisablingRestoresTheCamera()
    {
        GradientBackground background = Create(baked: false);
        host.Step();
        CommandBuffer buffer = background.CommandBuffer!;

        Assert.Equal(CameraClearFlags.SolidColor, camera.ClearFlags);
        // The list must hold this buffer and nothing else, so attaching happens only once.
        Assert.Equal([buffer], camera.GetCommandBuffers(GradientBackground.BufferEvent));
        RenderCommand draw = Assert.Single(buffer.Commands);
        // Pass 0 draws the gradient directly on a quad of four vertices; the baked path uses pass
        // 1.
        Assert.Equal((RenderCommandKind.DrawMesh, 0), (draw.Kind, draw.Pass));
        Assert.Same(gradientMaterial, draw.Material);
        Assert.Equal(4, draw.Mesh!.VertexCount);

        background.Enabled = false;
        Assert.Equal(CameraClearFlags.Skybox, camera.ClearFlags);
        // Disabling takes the buffer off the camera as well; left there, it would go on painting
        // over the restored skybox.
        Assert.Equal(0, camera.CommandBufferCount);
    }

    [Fact]
    public void SetBackgroundTakesTheInfosGradientOnceAttached()
    {
        GradientBackground background = Create(baked: false);
        host.Step();
        CameraBackgroundInfo info = Resources.Load<CameraBackgroundInfo>(Paths.Lootbox.CameraBackgroundInfoPrefix + "teal")!;

        background.SetBackground(info);

        Assert.Same(info.Gradient, background.Gradient);
        // The gradient is replaced at once, but the material gets it only at the next step. Until
        // then the component is dirty and its buffer stays attached.
        Assert.True(background.IsDirty);
        Assert.Single(camera.GetCommandBuffers(GradientBackground.BufferEvent));
        host.Step();
        Assert.Equal(info.Gradient.ColorKeys[0].Color, gradientMaterial.GetColorArray("_GradientColors")![0]);
    }

    [Fact]
    public void TheBakedPathDrawsTheTextureAndBakesAgainAtANewScreenSize()
    {
        // Requests left by an earlier host on the same frame number would join this frame's.
        Graphics.TakePending([]);
        GradientBackground background = Create(baked: true);
        host.Step();

        RenderTexture first = background.BakedTexture!;
        Assert.Equal((540, 960), (first.Width, first.Height));
        Assert.Same(first, bakedMaterial.MainTexture);
        RenderCommand draw = Assert.Single(background.CommandBuffer!.Commands);
        // The camera's own buffer only draws the finished texture. The bake is a separate set of
        // requests on Graphics: set the target, clear it, then draw the gradient with pass 0.
        Assert.Equal((bakedMaterial, 1), (draw.Material, draw.Pass));
        Assert.Equal(
            [RenderCommandKind.SetRenderTarget, RenderCommandKind.ClearRenderTarget, RenderCommandKind.DrawMesh],
            Graphics.Pending.Select(c => c.Kind));
        Assert.Same(first, Graphics.Pending[0].Target);
        Assert.Equal((gradientMaterial, 0), (Graphics.Pending[2].Material, Graphics.Pending[2].Pass));
        // The version changes when the texture is drawn into, so an equal value after another step
        // means no bake took place.
        int version = first.ContentVersion;

        // Nothing changed: no new bake.
        host.Step();
        Assert.Equal(version, first.ContentVersion);

        Screen.SetResolution(720, 1280);
        host.Step();
        RenderTexture second = background.BakedTexture!;
        // A new size needs a new texture, and the baked material has to point to it, or the camera
        // would go on drawing the old one.
        Assert.NotSame(first, second);
        Assert.Equal((720, 1280), (second.Width, second.Height));
        Assert.Same(second, bakedMaterial.MainTexture);
        Assert.Same(second, Graphics.Pending[0].Target);
    }

    private GradientBackground Create(bool baked)
    {
        GradientBackground background = camera.GameObject.AddComponent<GradientBackground>();
        // Materials and path are set before any step, so the component's first update already
        // finds them.
        background.SetMaterials(gradientMaterial, bakedMaterial);
        background.UseBakedRenderTexture = baked;
        return background;
    }

    private static Gradient Gradient(params (Color Color, float Time)[] keys)
    {
        var gradient = new Gradient();
        // One alpha key of 1 at time 0 keeps the gradient opaque along its whole length.
        gradient.SetKeys([.. keys.Select(k => new GradientColorKey(k.Color, k.Time))], [new GradientAlphaKey(1f, 0f)]);
        return gradient;
    }
}
