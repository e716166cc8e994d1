/*
 * Checks the float colour and its byte counterpart: arithmetic, HSV and gamma conversion, HTML
 * strings, packing and indexing. Float colours may go outside 0 to 1 in arithmetic, and clamping
 * happens on conversion to bytes or HTML text. Computed results go through Approx, while plain
 * equality is used where the exact value is part of the contract.
 */
namespace Anvilory.Engine.Tests.Mathematics;

public class ColorTests
{
    [Fact]
    public void ArithmeticAndLerp()
    {
        var a = new Color(0.2f, 0.4f, 0.6f, 1f);
        var b = new Color(0.6f, 0.0f, 1.0f, 0f);
        Approx.Equal(new Color(0.4f, 0.2f, 0.8f, 0.5f), Color.Lerp(a, b, 0.5f));
        // The factor is clamped to 1, and the end value must come back exactly.
        Assert.Equal(b, Color.Lerp(a, b, 7f));
        // At factor 2 red is 0.2 + 2 * 0.4 = 1.0 and alpha is 1 - 2 = -1; nothing is clamped, and
        // alpha is treated like the other channels.
        Approx.Equal(new Color(1.0f, -0.4f, 1.4f, -1f), Color.LerpUnclamped(a, b, 2f));
        Approx.Equal(new Color(0.8f, 0.4f, 1.6f, 1f), a + b);
        Approx.Equal(new Color(0.12f, 0f, 0.6f, 0f), a * b);
        Approx.Equal(new Color(0.4f, 0.8f, 1.2f, 2f), a * 2f);
        Approx.Equal(new Color(-0.4f, 0.4f, -0.4f, 1f), a - b);
    }

    [Fact]
    public void EqualityIsExact()
    {
        Assert.True(new Color(0.5f, 0.5f, 0.5f) == Color.Gray);
        Assert.True(Color.Grey == Color.Gray);
        // The alpha differs from 1 by about 1e-7, which Approx would accept but the operator must
        // not.
        Assert.False(new Color(0.5f, 0.5f, 0.5f, 0.9999999f) == Color.Gray);
        Assert.Equal(0f, Color.Clear.A);
    }

    [Fact]
    public void DerivedValues()
    {
        var c = new Color(1f, 0.5f, 0.25f);
        // The terms are the channels times the weights 0.299, 0.587 and 0.114.
        Assert.Equal(0.299f + 0.2935f + 0.0285f, c.Grayscale, 5);
        Assert.Equal(1f, c.MaxColorComponent);
        Approx.Equal(new Color(1f, 0.21404114f, 0.05087609f), c.Linear);
        Approx.Equal(c, c.Linear.Gamma);
    }

    /// <summary>
    /// Hue is a fraction of a full turn, so green is 1/3. For (0.5, 0.25, 0.25) the value is the
    /// largest channel and the saturation is (0.5 - 0.25) / 0.5 = 0.5. Greys have no hue and black
    /// no saturation, and both report 0 there.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 0.25f, 0f, 0.5f, 0.5f)]
    [InlineData(0.3f, 0.3f, 0.3f, 0f, 0f, 0.3f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void HsvRoundTrips(float r, float g, float b, float h, float s, float v)
    {
        Color.RGBToHSV(new Color(r, g, b), out float hh, out float ss, out float vv);
        Assert.Equal(h, hh, 5);
        Assert.Equal(s, ss, 5);
        Assert.Equal(v, vv, 5);
        Approx.Equal(new Color(r, g, b), Color.HSVToRGB(h, s, v));
    }

    [Fact]
    public void HsvHdrAndHueWrap()
    {
        Approx.Equal(new Color(2f, 0f, 0f), Color.HSVToRGB(0f, 1f, 2f));
        // Only with hdr off is the brightness of 2 cut to 1.
        Approx.Equal(Color.Red, Color.HSVToRGB(0f, 1f, 2f, hdr: false));
        Approx.Equal(Color.Red, Color.HSVToRGB(1f, 1f, 1f));
    }

    [Fact]
    public void ToStringHasThreeDecimals()
    {
        Assert.Equal("RGBA(1.000, 0.000, 0.500, 1.000)", new Color(1f, 0f, 0.5f).ToString());
    }

    /// <summary>
    /// Short forms double each digit, so F80 means FF, 88, 00 and 8 becomes 136. Without alpha
    /// digits alpha is 255; letter case and surrounding spaces don't matter.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#F808", 255, 136, 0, 136)]
    [InlineData("  #000000  ", 0, 0, 0, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    public void ParsesHtmlStrings(string html, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color32.TryParseHtmlString(html, out Color32 c32));
        Assert.Equal(new Color32(r, g, b, a), c32);
        Assert.True(Color.TryParseHtmlString(html, out Color c));
        Assert.Equal((Color)c32, c);
    }

    /// <summary>
    /// Covers wrong digit counts, a missing hash and non-hex characters. "#-12345" has the right
    /// length but contains a sign, which a lenient number parser could let through.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("FF0000")]
    [InlineData("#FF0000FF00")]
    [InlineData("#-12345")]
    [InlineData("notacolour")]
    public void RejectsBadHtmlStrings(string? html)
    {
        Assert.False(Color.TryParseHtmlString(html, out Color c));
        Assert.Equal(default, c);
    }

    [Fact]
    public void HtmlOutputClampsAndRounds()
    {
        // 0.5 * 255 = 127.5 rounds up to 128, which is 80 in hex.
        Assert.Equal("FF8000", Color.ToHtmlStringRGB(new Color(1f, 0.5f, 0f)));
        Assert.Equal("FF800080", Color.ToHtmlStringRGBA(new Color(2f, 0.5f, -1f, 0.5f)));
    }

    [Fact]
    public void Color32ConversionsRoundAndClamp()
    {
        // Values outside 0 to 1 clamp to 255 and 0, and 0.001 * 255 = 0.255 rounds down to 0.
        Assert.Equal(new Color32(255, 128, 0, 0), (Color32)new Color(1.5f, 0.5f, -0.2f, 0.001f));
        Assert.Equal(new Color32(1, 2, 3, 4), (Color32)(Color)new Color32(1, 2, 3, 4));
        Assert.Equal(new Color32(128, 0, 255, 255), Color32.Lerp(new Color32(0, 0, 255, 255), new Color32(255, 0, 255, 255), 0.5f));
        Assert.Equal(new Color32(255, 0, 0, 0), Color32.Lerp(new Color32(0, 0, 0, 0), new Color32(255, 0, 0, 0), 4f));
    }

    [Fact]
    public void PackingPutsRedInTheHighByte()
    {
        var c = new Color32(0x12, 0x34, 0x56, 0x78);
        Assert.Equal(0x12345678u, c.ToUInt32());
        Assert.Equal(c, Color32.FromUInt32(0x12345678u));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void AnIndexOutside0To3IsRefusedByName(int index)
    {
        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => c[index]).ParamName);
        // The setter must refuse before it writes, since the colour is compared unchanged
        // afterwards.
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => c[index] = 1f).ParamName);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), c);
    }
}
