/*
 * Computes the outline of a sword as left and right extents at height v, in fractions of the
 * picture, in the form Silhouette.Rasterize samples. Rows below GuardHeight return the guard bar
 * at once. Above it, Profile keeps a separate half width for each edge around a curved center
 * line, shapes the tip, and then applies the optional features in order. Sizes left at 0 switch
 * their feature off. The order matters, because some steps add to the halves, some take the larger
 * value, and the notch cuts last.
 */
namespace Anvilory.ContentTool;

/// <summary>Long slim blade over a guard line: edge curves, tip, curvature, waves, teeth and spikes.</summary>
internal sealed record SwordDesign
{
    public double GuardHeight { get; init; } = 0.05;
    public double GuardHalfWidth { get; init; } = 0.42;
    public double BaseHalfWidth { get; init; } = 0.2;
    public double MidHalfWidth { get; init; } = 0.18;
    public double TipStart { get; init; } = 0.82;
    public double TipPower { get; init; } = 1.0;
    // 0 symmetric point, 1 the right edge runs straight to the top (tip on the back).
    public double TipClip { get; init; }
    // Flat cut at the top instead of a point (0 none, 1 fully flat).
    public double FlatTip { get; init; }
    public double Curve { get; init; }
    public double WaveAmplitude { get; init; }
    public double WaveCount { get; init; } = 5;
    public double TeethAmplitude { get; init; }
    public double TeethCount { get; init; } = 10;
    public bool TeethBothEdges { get; init; }
    public double SpikeSize { get; init; }
    public double SpikeAt { get; init; } = 0.7;
    public double BulgeSize { get; init; }
    public double BulgeAt { get; init; } = 0.5;
    public double ProngSize { get; init; }
    public double NotchDepth { get; init; }
    public double NotchAt { get; init; } = 0.35;

    public bool Profile(double v, out double left, out double right)
    {
        left = right = 0;
        if (v < GuardHeight)
        {
            // The guard line, a flat bar with slightly rounded ends.
            double g = v / GuardHeight;
            // Full width at mid-height (g = 0.5) and 75 percent at the lower and upper rims, so
            // 0.42 shrinks to 0.315 there.
            double round = 1 - 0.25 * Math.Pow(Math.Abs(2 * g - 1), 3);
            left = 0.5 - GuardHalfWidth * round;
            right = 0.5 + GuardHalfWidth * round;
            return true;
        }

        double t = (v - GuardHeight) / (1 - GuardHeight);
        double center = 0.5 + Curve * t * t;
        // Goes linearly from base to mid width and holds from TipStart on; the 0.01 floor avoids
        // dividing by zero when TipStart is 0.
        double half = BaseHalfWidth + (MidHalfWidth - BaseHalfWidth) * Math.Min(t / Math.Max(TipStart, 0.01), 1);
        double leftHalf = half, rightHalf = half;

        if (t > TipStart)
        {
            double s = (t - TipStart) / (1 - TipStart);
            double taper = Math.Pow(1 - s, TipPower);
            // FlatTip is the share of the width left at the top: at 0.3, a taper of 0.5 becomes
            // 0.65 and a taper of 0 becomes 0.3.
            taper = FlatTip + (1 - FlatTip) * taper;
            leftHalf = half * taper;
            rightHalf = half * (TipClip + (1 - TipClip) * taper);
            if (TipClip > 0)
            {
                // A clipped point: the back edge closes in over the last rows.
                double close = Math.Pow(s, 4) * TipClip;
                rightHalf = Math.Max(rightHalf * (1 - close), -leftHalf + 0.004);
            }
        }

        if (WaveAmplitude > 0)
        {
            // Adding the same value to both halves makes the blade swell and narrow in place
            // instead of snaking. The wave fades to 40 percent at the top.
            double w = WaveAmplitude * Math.Sin(2 * Math.PI * WaveCount * t) * (1 - t * 0.6);
            leftHalf += w;
            rightHalf += w;
        }

        if (TeethAmplitude > 0 && t < TipStart)
        {
            // Sawtooth from 0 up to 1 that drops back at each tooth: 10 teeth at t = 0.25 give
            // 0.5.
            double phase = TeethCount * t - Math.Floor(TeethCount * t);
            double tooth = TeethAmplitude * phase;
            rightHalf += tooth;
            if (TeethBothEdges)
            {
                leftHalf += tooth;
            }
        }

        if (SpikeSize > 0)
        {
            double d = Math.Abs(t - SpikeAt) / 0.06;
            if (d < 1)
            {
                leftHalf += SpikeSize * (1 - d);
            }
        }

        if (BulgeSize > 0)
        {
            double d = (t - BulgeAt) / 0.08;
            if (Math.Abs(d) < 1)
            {
                double disk = BulgeSize * Math.Sqrt(1 - d * d);
                // Takes the larger width, so a disk smaller than the blade does not show.
                leftHalf = Math.Max(leftHalf, disk);
                rightHalf = Math.Max(rightHalf, disk);
            }
        }

        if (ProngSize > 0 && t > 0.72)
        {
            // Side prongs: the outer extents of three points near the top.
            double s = (t - 0.72) / 0.28;
            // Climbs over the first 15 percent, peaks at 0.85 of ProngSize near t = 0.762, then
            // shrinks to 0 at the top.
            double prong = ProngSize * (1 - s) * (s < 0.15 ? s / 0.15 : 1);
            leftHalf = Math.Max(leftHalf, prong);
            rightHalf = Math.Max(rightHalf, prong);
        }

        if (NotchDepth > 0)
        {
            double d = (t - NotchAt) / 0.05;
            if (Math.Abs(d) < 1)
            {
                // Cuts a V into the right edge only, after the widening steps so that it bites
                // into their result too.
                rightHalf -= NotchDepth * (1 - Math.Abs(d));
            }
        }

        // The floors stop the edges from crossing. With both halves at 0.004 the row is 0.008
        // wide, below the 0.01 limit, and is reported empty.
        leftHalf = Math.Max(leftHalf, 0.004);
        rightHalf = Math.Max(rightHalf, 0.004);
        left = center - leftHalf;
        right = center + rightHalf;
        return right - left > 0.01;
    }
}
