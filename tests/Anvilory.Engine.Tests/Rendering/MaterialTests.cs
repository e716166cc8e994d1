/*
 * Checks how a material stores properties, keywords and a render queue on top of the shader it
 * refers to. Reads fall back to the shader's default until a value is set, and the version counter
 * moves only when the stored state changes. No headless host is started, so shader lookup and
 * materials are used here without a running engine.
 */
namespace Anvilory.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void PropertiesByNameAndIdAreTheSameSlot()
    {
        var material = new Material(Shader.Find(Shader.LitName)!);
        // The id is taken before a value is stored through this material and must stay the same on
        // later lookups, so that callers can keep it.
        int id = Shader.PropertyToID("_EmissionColor");
        material.SetColor("_EmissionColor", Color.Red);
        Assert.Equal(Color.Red, material.GetColor(id));
        Assert.Equal(id, Shader.PropertyToID("_EmissionColor"));
        Assert.Equal("_EmissionColor", Shader.PropertyName(id));

        material.SetFloat(Shader.PropertyToID("_ColorBrightness"), 0.4f);
        Assert.Equal(0.4f, material.GetFloat("_ColorBrightness"));
    }

    [Fact]
    public void UnsetValuesFallBackToShaderDefaults()
    {
        var material = new Material(Shader.Find(Shader.LitName)!);
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(1f, material.GetFloat("_ColorBrightness"));
        // A name the shader does not declare reads as zero instead of throwing.
        Assert.Equal(0f, material.GetFloat("_Unknown"));
        Assert.Equal(Vector2.One, material.MainTextureScale);
    }

    [Fact]
    public void HasPropertyKnowsDeclaredAndSetNames()
    {
        var material = new Material(Shader.Find(Shader.UnlitName)!);
        Assert.True(material.HasProperty("_Color"));
        Assert.False(material.HasProperty("_EmissionColor"));
        // Storing a value is enough to make an undeclared name count as present, even when the
        // colour is black.
        material.SetColor("_EmissionColor", Color.Black);
        Assert.True(material.HasProperty("_EmissionColor"));
        Assert.True(new Material(Shader.Find(Shader.GradientBackgroundName)!).HasProperty("_GradientColors"));
    }

    [Fact]
    public void KeywordsAreKeptOnceInOrderAndBumpTheVersion()
    {
        var material = new Material(Shader.Find(Shader.GradientBackgroundName)!);
        int version = material.Version;
        material.EnableKeyword("VERTICAL_GRADIENT");
        material.EnableKeyword("RADIAL_FIT_GRADIENT");
        material.EnableKeyword("VERTICAL_GRADIENT");
        Assert.Equal(["VERTICAL_GRADIENT", "RADIAL_FIT_GRADIENT"], material.ShaderKeywords);
        Assert.True(material.Version > version);

        version = material.Version;
        material.DisableKeyword("NOT_ENABLED");
        material.SetFloat("_InvertDirection", 0f);
        material.SetFloat("_InvertDirection", 0f);
        // Only one of the three calls counts: disabling an absent keyword changes nothing, the
        // first SetFloat stores a value, and the second repeats it.
        Assert.Equal(version + 1, material.Version);

        // Keywords are removed during the walk, so ShaderKeywords must return something that
        // DisableKeyword does not alter.
        foreach (string k in material.ShaderKeywords)
        {
            material.DisableKeyword(k);
        }

        Assert.Empty(material.ShaderKeywords);
        Assert.False(material.IsKeywordEnabled("VERTICAL_GRADIENT"));
    }

    [Fact]
    public void ACopyIsIndependentAndArraysAreStoredByValue()
    {
        var original = new Material(Shader.Find(Shader.LitMaskedName)!);
        Color[] colors = [Color.Red, Color.White];
        original.SetColorArray("_GradientColors", colors);
        original.EnableKeyword("F_BASE_MASK");
        original.RenderQueue = 3100;
        original.SetTextureScale("_BaseMaskSource", new Vector2(1, 2));
        // Changed after the call, so the red found below shows that SetColorArray copied the
        // elements.
        colors[0] = Color.Black;

        var copy = new Material(original);
        // These edits come after the copy and must not show in it.
        original.SetColor("_Color", Color.Black);
        original.DisableKeyword("F_BASE_MASK");

        Assert.Equal(Color.Red, copy.GetColorArray("_GradientColors")![0]);
        Assert.Equal(Color.White, copy.Color);
        Assert.True(copy.IsKeywordEnabled("F_BASE_MASK"));
        Assert.Equal(3100, copy.RenderQueue);
        Assert.True(copy.IsTransparent);
        Assert.Equal(new Vector2(1, 2), copy.GetTextureScale("_BaseMaskSource"));
    }

    [Fact]
    public void RenderQueueFollowsTheShaderUntilSet()
    {
        var material = new Material(Shader.Find(Shader.LitName)!);
        Assert.Equal(RenderQueue.Geometry, material.RenderQueue);
        material.Shader = Shader.Find("Sprite")!;
        // The queue was never assigned, so swapping the shader moves it from Geometry to
        // Transparent.
        Assert.Equal(RenderQueue.Transparent, material.RenderQueue);
        material.RenderQueue = 1500;
        // -1 clears the override of 1500 and hands the choice back to the shader.
        material.RenderQueue = -1;
        Assert.Equal(RenderQueue.Transparent, material.RenderQueue);
    }

    [Fact]
    public void UnknownShaderNamesAreNotFound()
    {
        Assert.Null(Shader.Find("Custom/Nothing"));
        Assert.Equal(ShaderKind.ParticlesAdditive, Shader.Find("ParticlesAdditive")!.Kind);
    }
}
