/*
 * Checks colour conversions to hex text and packed integers, channel shifts, and the hue,
 * saturation and brightness sums. Float colours use channels from 0 to 1 and Color32 uses bytes,
 * and both forms are tested where their results could differ.
 */
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public sealed class ColorExtensionTests
{
    /// <summary>
    /// 0.5 * 255 is 127.5, a tie that goes to the even 128, hex 80. Channels outside 0 to 1 are
    /// clamped before conversion.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "80")]
    [InlineData(0.502f, "80")]
    [InlineData(-0.2f, "00")]
    [InlineData(1.7f, "FF")]
    public void FloatHexRoundsTiesToEvenAndClamps(float channel, string hex)
    {
        Assert.Equal("#" + hex + "0000FF", new Color(channel, 0f, 0f, 1f).ToHex());
    }

    [Fact]
    public void PackedFormIsAlphaRedGreenBlue()
    {
        var white = new Color32(255, 255, 255, 255);
        // All 32 bits are set, which reads as -1 in a signed int.
        Assert.Equal(-1, white.ToInt());
        Assert.Equal(uint.MaxValue, white.ToUInt());
        Assert.Equal(white, uint.MaxValue.ToColor32());

        var orange = new Color32(255, 128, 0, 255);
        Assert.Equal("#FF8000FF", orange.ToHex());
        // The packed number starts with alpha, while the hex text above ends with it.
        Assert.Equal(0xFFFF8000u, orange.ToUInt());
        Assert.Equal(new Color32(0x11, 0x22, 0x33, 0x44), 0x44112233u.ToColor32());
    }

    [Fact]
    public void ShiftClampsAndKeepsAlpha()
    {
        Assert.Equal(new Color32(255, 100, 255, 7), new Color32(200, 0, 180, 7).Shift(100));
        // The clamp comes after the addition: -0.5 + 0.2 is still negative and becomes 0. Alpha is
        // not shifted.
        Assert.Equal(new Color(1f, 0f, 0.6f, 0.3f), new Color(0.8f, -0.5f, 0.4f, 0.3f).Shift(0.2f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.25f), new Color(0.1f, 0.2f, 0.3f, 1f).SetA(0.25f));
    }

    /// <summary>
    /// Each primary or mixed colour lies 60 degrees from the next. Grey has no hue, and 0 is
    /// returned for it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 60f)]
    [InlineData(0f, 1f, 0f, 120f)]
    [InlineData(0f, 1f, 1f, 180f)]
    [InlineData(0f, 0f, 1f, 240f)]
    [InlineData(1f, 0f, 1f, 300f)]
    [InlineData(0.4f, 0.4f, 0.4f, 0f)]
    public void HueOfPrimariesAndGrey(float r, float g, float b, float hue)
    {
        Assert.Equal(hue, new Color(r, g, b).GetHue(), 1e-3f);
    }

    [Fact]
    public void SaturationAndBrightness()
    {
        Assert.Equal(0f, new Color(0.3f, 0.3f, 0.3f).GetSaturation());
        Assert.Equal(0f, Color.Black.GetBrightness());
        Assert.Equal(1f, Color.White.GetBrightness());
        Assert.Equal(1f, Color.Red.GetSaturation(), 1e-5f);
        // Darker and lighter than half use the two formulas.
        Assert.Equal(1f / 3f, new Color(0.5f, 0.25f, 0.25f).GetSaturation(), 1e-5f);
        // Max plus min is 1.6 here, above 1, so the spread 0.2 is divided by 2 - 1.6, giving 0.5.
        // The darker colour above divides 0.25 by the plain sum 0.75.
        Assert.Equal(0.5f, new Color(0.9f, 0.7f, 0.7f).GetSaturation(), 1e-5f);
        Assert.Equal(0f, new Color32(90, 90, 90, 255).GetHue());
    }
}
