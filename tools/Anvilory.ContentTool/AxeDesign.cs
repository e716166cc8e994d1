/*
 * Describes an axe outline as one horizontal span per height, in a unit square where v runs upward
 * from the foot of the shaft. Profile starts from the bare shaft and only widens it with the head,
 * back, spike and disk, each through Min or Max, so overlapping parts merge. HeadShape gives the 0
 * to 1 swelling used for both the front and the back edge. Parts whose size is 0 are skipped or
 * add nothing, and the record is immutable, so variants are made with "with" expressions.
 */
namespace Anvilory.ContentTool;

/// <summary>Broad head on a shaft: head reach and profile, beard, double bit, back and top spikes.</summary>
internal sealed record AxeDesign
{
    public double ShaftX { get; init; } = 0.32;
    public double ShaftHalfWidth { get; init; } = 0.055;
    /// <summary>
    /// HeadBottom must stay below HeadTop, because Profile divides by their difference to place a
    /// height within the head.
    /// </summary>
    public double HeadBottom { get; init; } = 0.58;
    public double HeadTop { get; init; } = 0.92;
    public double Reach { get; init; } = 0.55;
    // Below 1 squares the head off (cleaver), above 1 rounds it (crescent).
    public double Roundness { get; init; } = 0.6;
    /// <summary>
    /// Also applies to the back edge, since Profile passes the same value for both sides.
    /// </summary>
    public double Beard { get; init; }
    public double Waist { get; init; }
    /// <summary>
    /// Back blade, measured from the shaft's left side; 0 leaves the back bare.
    /// </summary>
    public double BackReach { get; init; }
    public double BackRoundness { get; init; } = 0.6;
    public double BackSpike { get; init; }
    public double TopSpike { get; init; }
    public double Ridges { get; init; }
    public double RidgeCount { get; init; } = 3;
    /// <summary>
    /// Horizontal radius measured from the shaft's centre line, unlike Reach, which starts at the
    /// shaft's right side.
    /// </summary>
    public double Disk { get; init; }

    /// <summary>
    /// Returns false where the axe has no material, but left and right are assigned even then and
    /// must be ignored. With the default values at mid-head, v = 0.75, s is 0.5, HeadShape gives 1
    /// and right becomes 0.32 + 0.055 + 0.55 = 0.925, while left stays at 0.265.
    /// </summary>
    public bool Profile(double v, out double left, out double right)
    {
        double shaftTop = TopSpike > 0 ? HeadTop + TopSpike : HeadTop;
        left = ShaftX - ShaftHalfWidth;
        right = ShaftX + ShaftHalfWidth;
        if (v > shaftTop)
        {
            return false;
        }

        if (v < 0.035)
        {
            // Knob at the foot of the shaft.
            left -= 0.025;
            right += 0.025;
        }

        // Reached only when TopSpike is above 0, since otherwise shaftTop equals HeadTop and the
        // check above has returned, so the division cannot be by zero. The spike starts 1.4 times
        // as wide as the shaft and narrows linearly; it ends once its half width falls to 0.003,
        // just short of a zero-width tip.
        if (v > HeadTop)
        {
            double s = (v - HeadTop) / TopSpike;
            double half = ShaftHalfWidth * 1.4 * (1 - s);
            left = ShaftX - half;
            right = ShaftX + half;
            return half > 0.003;
        }

        if (v >= HeadBottom)
        {
            double s = (v - HeadBottom) / (HeadTop - HeadBottom);
            right = Math.Max(right, ShaftX + ShaftHalfWidth + Reach * HeadShape(s, Roundness, Beard));
            if (BackReach > 0)
            {
                left = Math.Min(left, ShaftX - ShaftHalfWidth - BackReach * HeadShape(s, BackRoundness, Beard));
            }

            if (BackSpike > 0)
            {
                // A triangular spike centred on the head: full length at s = 0.5, shrinking to
                // nothing at s = 0.2 and s = 0.8.
                double d = Math.Abs(s - 0.5) / 0.3;
                if (d < 1)
                {
                    left = Math.Min(left, ShaftX - ShaftHalfWidth - BackSpike * (1 - d));
                }
            }
        }

        if (Disk > 0)
        {
            double cy = (HeadBottom + HeadTop) / 2;
            double ry = (HeadTop - HeadBottom) / 2;
            // Half an ellipse as tall as the head. Only the right edge moves, so the disk shows on
            // the blade side.
            double d = (v - cy) / ry;
            if (Math.Abs(d) < 1)
            {
                right = Math.Max(right, ShaftX + Disk * Math.Sqrt(1 - d * d));
            }
        }

        // Keeps a margin of 0.015 at both sides of the unit square, so a long Reach is cut flat
        // rather than leaving it.
        right = Math.Min(right, 0.985);
        left = Math.Max(left, 0.015);
        return true;
    }

    /// <summary>
    /// Takes s from 0 at the head's bottom to 1 at its top and returns the share of the reach at
    /// that height.
    /// </summary>
    private double HeadShape(double s, double roundness, double beard)
    {
        // The blade leaves the shaft through a neck and swells into a convex edge; the beard drops it lower.
        double arc = Math.Sin(Math.PI * Math.Clamp(s, 0, 1));
        // The Max keeps a rounding error below zero out of Pow, which gives NaN for a negative
        // base with a fractional exponent.
        double body = Math.Pow(Math.Max(arc, 0), roundness);
        // Weights the lower half. With beard 1 the factor is 1.5625 at s = 0.25 but 1.0625 at s =
        // 0.75; the final division by 1 + beard keeps the result within the reach.
        body *= 1 + beard * Math.Pow(1 - s, 2);
        if (Waist > 0)
        {
            // A bell-shaped bite at mid-height that has nearly faded out at the ends of the head.
            body -= Waist * Math.Exp(-Math.Pow((s - 0.5) / 0.14, 2));
        }

        if (Ridges > 0)
        {
            // Cuts RidgeCount scallops into the edge. Multiplying by arc fades them towards both
            // ends, where the body is already thin.
            body -= Ridges * Math.Abs(Math.Sin(Math.PI * RidgeCount * s)) * arc;
        }

        return Math.Clamp(body / (1 + beard), 0, 1);
    }
}
