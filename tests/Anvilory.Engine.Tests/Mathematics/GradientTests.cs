/*
 * Checks colour gradients in blend and fixed mode and their JSON form. Colour and alpha have
 * separate key lists, so each is looked up on its own and the two are combined in the result.
 */
using Newtonsoft.Json;

namespace Anvilory.Engine.Tests.Mathematics;

public class GradientTests
{
    private static Gradient RedToBlue(GradientMode mode)
    {
        var g = new Gradient { Mode = mode };
        // The colour keys are deliberately out of time order; the expected results hold only if
        // SetKeys sorts them.
        g.SetKeys(
            [new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Green, 0.5f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        return g;
    }

    [Fact]
    public void NewGradientIsOpaqueWhite()
    {
        Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
    }

    /// <summary>
    /// At 0.25 the colour is halfway between red at 0 and green at 0.5, while alpha is a quarter of
    /// the way from 1 to 0. Times outside the keys take the nearest end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 0.75f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0.25f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void BlendInterpolatesBetweenNeighbours(float t, float r, float g, float b, float a)
    {
        Approx.Equal(new Color(r, g, b, a), RedToBlue(GradientMode.Blend).Evaluate(t));
    }

    /// <summary>
    /// The key at or after the time wins: 0.5 is still green and 0.51 is already blue. The next
    /// alpha key after 0.25 is at 1, so alpha is 0 there.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0f)]
    [InlineData(0.51f, 0f, 0f, 1f, 0f)]
    [InlineData(5f, 0f, 0f, 1f, 0f)]
    public void FixedTakesTheNextKey(float t, float r, float g, float b, float a)
    {
        Approx.Equal(new Color(r, g, b, a), RedToBlue(GradientMode.Fixed).Evaluate(t));
    }

    [Fact]
    public void JsonRoundTripsWithColourObjectsAndStrings()
    {
        const string json = """
            {"colorKeys":[{"color":{"r":1,"g":0,"b":0},"time":0},{"color":"#0000FF","time":1}],
             "alphaKeys":[{"alpha":0.5,"time":0}],"mode":"Fixed"}
            """;
        Gradient g = JsonConvert.DeserializeObject<Gradient>(json)!;
        Assert.Equal(GradientMode.Fixed, g.Mode);
        // The next colour key is blue, and the single alpha key applies at all times.
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), g.Evaluate(0.7f));

        string written = JsonConvert.SerializeObject(g);
        // Colours are written as objects, even the one that was read from a string.
        Assert.Contains("\"colorKeys\":[{\"color\":{\"r\":1.0", written);
        Gradient back = JsonConvert.DeserializeObject<Gradient>(written)!;
        Assert.Equal(g.ColorKeys, back.ColorKeys);
        Assert.Equal(g.AlphaKeys, back.AlphaKeys);
        Assert.Equal(g.Mode, back.Mode);
    }
}
