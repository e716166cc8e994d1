/*
 * Computes the outline of a pole weapon as left and right extents at height v, all in fractions of
 * the picture. Profile matches the delegate of that name, which Silhouette.Rasterize samples four
 * times per pixel row. It starts from a plain shaft, returns early at or below BladeBottom, and
 * above that lets the chosen blade replace both edges. Wings and Hook then only widen the result,
 * so they must come after the switch. A row can hold just one span, so gaps between prongs or
 * inside a ring come out filled.
 */
namespace Anvilory.ContentTool;

/// <summary>Long shaft with a small blade at the top: leaf, glaive, bardiche, scythe, crescent, ring and prongs.</summary>
internal enum PoleBlade
{
    Leaf,
    Glaive,
    Bardiche,
    Scythe,
    Crescent,
    Ring,
    Prongs,
    Beads,
}

/// <summary>Parameters of one pole design.</summary>
internal sealed record PoleDesign
{
    public PoleBlade Blade { get; init; } = PoleBlade.Leaf;
    public double ShaftHalfWidth { get; init; } = 0.065;
    public double BladeBottom { get; init; } = 0.7;
    public double BladeWidth { get; init; } = 0.3;
    public double PeakAt { get; init; } = 0.3;
    public double CollarWidth { get; init; } = 0.1;
    public double Wings { get; init; }
    public double Hook { get; init; }
    public double Lean { get; init; }

    public bool Profile(double v, out double left, out double right)
    {
        const double Center = 0.5;
        left = Center - ShaftHalfWidth;
        right = Center + ShaftHalfWidth;
        if (v < 0.03)
        {
            left -= 0.03;
            right += 0.03;
        }

        double collarTop = BladeBottom;
        // The collar takes the last 0.025 below the blade: with the defaults, v from 0.675 to 0.7
        // spans 0.4 to 0.6.
        if (v > collarTop - 0.025 && v <= collarTop)
        {
            left = Center - CollarWidth;
            right = Center + CollarWidth;
        }

        if (v <= collarTop)
        {
            return true;
        }

        // Runs from 0 at the collar to 1 at the top; with BladeBottom 0.7, v = 0.85 gives 0.5.
        double s = (v - collarTop) / (1 - collarTop);
        // Kept off 0 and 1 because the swell divides by both peak and 1 - peak.
        double peak = Math.Clamp(PeakAt, 0.05, 0.95);
        double swell = s < peak ? Math.Sin(0.5 * Math.PI * s / peak) : Math.Pow(Math.Cos(0.5 * Math.PI * (s - peak) / (1 - peak)), 0.9);
        double lean = Lean * s * s;
        switch (Blade)
        {
            case PoleBlade.Leaf:
                left = Center + lean - Math.Max(ShaftHalfWidth * (1 - s), BladeWidth * swell);
                right = Center + lean + Math.Max(ShaftHalfWidth * (1 - s), BladeWidth * swell);
                break;
            case PoleBlade.Glaive:
                left = Center - ShaftHalfWidth * (1 - s * s) + lean;
                right = Center + ShaftHalfWidth + BladeWidth * swell + lean;
                break;
            case PoleBlade.Bardiche:
                left = Center - ShaftHalfWidth * (s > 0.85 ? (1 - s) / 0.15 : 1);
                // The floor at 0 matters because a negative base with a fractional power gives
                // NaN.
                right = Center + ShaftHalfWidth + BladeWidth * Math.Pow(Math.Max(0, Math.Sin(Math.PI * s)), 0.45);
                break;
            case PoleBlade.Scythe:
                left = Center - ShaftHalfWidth;
                right = Center + ShaftHalfWidth;
                if (s > 0.55)
                {
                    // Restarts at 0 for the upper 45 percent; the 0.7 power below pulls the sine's
                    // crest down to about k = 0.37, or s = 0.72.
                    double k = (s - 0.55) / 0.45;
                    left = Center - ShaftHalfWidth - BladeWidth * Math.Sin(Math.PI * Math.Pow(k, 0.7)) * (k < 0.85 ? 1 : (1 - k) / 0.15 + 0.2);
                }

                if (s > 0.92)
                {
                    right = Center + ShaftHalfWidth * (1 - s) / 0.08;
                }

                break;
            case PoleBlade.Crescent:
                {
                    double horn = BladeWidth * Math.Pow(s, 0.5) * (s > 0.8 ? (1 - s) / 0.2 : 1);
                    double spear = ShaftHalfWidth * (1 - s);
                    left = Center - Math.Max(spear, horn);
                    right = Center + Math.Max(spear, horn);
                    break;
                }

            case PoleBlade.Ring:
                {
                    double d = 2 * s - 1;
                    double ring = BladeWidth * Math.Sqrt(Math.Max(0, 1 - d * d));
                    left = Center - Math.Max(ShaftHalfWidth * (1 - s), ring);
                    right = Center + Math.Max(ShaftHalfWidth * (1 - s), ring);
                    break;
                }

            case PoleBlade.Prongs:
                {
                    double prong = BladeWidth * (s < 0.2 ? s / 0.2 : 1) * (s > 0.85 ? (1 - s) / 0.15 : 1);
                    left = Center - Math.Max(ShaftHalfWidth * (1 - s), prong);
                    right = Center + Math.Max(ShaftHalfWidth * (1 - s), prong);
                    break;
                }

            case PoleBlade.Beads:
                {
                    double bead = BladeWidth * Math.Abs(Math.Sin(Math.PI * 3 * s)) * (1 - s * 0.5);
                    // Beads pinch to nothing at s = 1/3 and 2/3; this core keeps those rows
                    // filled, so Silhouette.Borders does not end the blade there.
                    double point = ShaftHalfWidth * 1.3 * (1 - s);
                    left = Center - Math.Max(point, bead);
                    right = Center + Math.Max(point, bead);
                    break;
                }
        }

        if (Wings > 0 && s < 0.22)
        {
            double w = Wings * Math.Sin(Math.PI * s / 0.22);
            left = Math.Min(left, Center - ShaftHalfWidth - w);
            right = Math.Max(right, Center + ShaftHalfWidth + w);
        }

        if (Hook > 0)
        {
            // A triangular spur on the left edge only, full size at s = 0.3 and gone at 0.18 and
            // 0.42.
            double d = Math.Abs(s - 0.3) / 0.12;
            if (d < 1)
            {
                left = Math.Min(left, Center - ShaftHalfWidth - Hook * (1 - d));
            }
        }

        left = Math.Max(left, 0.015);
        right = Math.Min(right, 0.985);
        // Slivers near the top count as empty: 0.008 of a 112-pixel picture is about 0.9 pixel.
        return right - left > 0.008;
    }
}
