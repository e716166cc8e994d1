namespace Anvilory.Framework.Foundation.Util.Geometry;

/// <summary>Closed-form real roots of a cubic; the component holds nothing, the solver is static.</summary>
public sealed class CubicFunction : Behaviour
{
    // Relative gap within which the two Cardano terms count as equal, so a double root is reported despite rounding.
    private const double DoubleRootTolerance = 1e-6;

    /// <summary>
    /// Real roots of a·x³ + b·x² + c·x + d = 0 (a ≠ 0, unchecked): three distinct roots in the trigonometric order,
    /// else the single real root, followed by the double root when there is one.
    /// </summary>
    public static List<float> Solutions(float a, float b, float c, float d) =>
        Solve(a, b, c, d).Select(r => (float)r).ToList();

    internal static List<double> Solve(double a, double b, double c, double d)
    {
        double bn = b / a;
        double cn = c / a;
        double dn = d / a;
        double q = ((bn * bn) - (3.0 * cn)) / 9.0;
        double r = ((2.0 * bn * bn * bn) - (9.0 * bn * cn) + (27.0 * dn)) / 54.0;
        double shift = bn / 3.0;
        double q3 = q * q * q;
        var roots = new List<double>(3);

        if (q3 > r * r)
        {
            double theta = Math.Acos(r / Math.Sqrt(q3)) / 3.0;
            double m = -2.0 * Math.Sqrt(q);
            roots.Add((m * Math.Cos(theta)) - shift);
            roots.Add((m * Math.Cos(theta + (2.0 * Math.PI / 3.0))) - shift);
            roots.Add((m * Math.Cos(theta - (2.0 * Math.PI / 3.0))) - shift);
            return roots;
        }

        double sign = r >= 0.0 ? 1.0 : -1.0;
        double s = -sign * Math.Cbrt(Math.Abs(r) + Math.Sqrt(Math.Max(0.0, (r * r) - q3)));
        double t = s == 0.0 ? 0.0 : q / s;
        roots.Add(s + t - shift);

        // Equal terms mean a double root at -s - shift, whichever sign s has.
        if (s != 0.0 && Math.Abs(s - t) <= DoubleRootTolerance * Math.Abs(s))
        {
            roots.Add(-s - shift);
        }

        return roots;
    }
}
