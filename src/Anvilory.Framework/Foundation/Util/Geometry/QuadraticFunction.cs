namespace Anvilory.Framework.Foundation.Util.Geometry;

/// <summary>Roots of a monic quartic by Ferrari's method; the component holds nothing, the solver is static.</summary>
public sealed class QuadraticFunction : Behaviour
{
    /// <summary>
    /// The four roots of x⁴ + b·x³ + c·x² + d·x + e = 0 (<paramref name="a"/> is not used); a root that would need the
    /// square root of a negative number is NaN, so the list always has four entries.
    /// </summary>
    public static List<float> Solutions(float a, float b, float c, float d, float e)
    {
        _ = a;
        double bd = b;
        double cd = c;
        double dd = d;
        double ed = e;
        double bigA = (bd * bd * bd / 8.0) - (bd * cd / 2.0) + dd;
        var roots = new List<float>(4);

        if (bigA != 0.0)
        {
            double y = CubicFunction.Solve(1.0, -cd, (bd * dd) - (4.0 * ed), -((dd * dd) + (((bd * bd) - (4.0 * cd)) * ed)))[0];
            double g = -bd / 2.0;
            double h = (bd * bd / 4.0) - cd;
            double k = (bd * bd / 2.0) - cd;
            double s = Math.Sqrt(h + y);
            double plus = Math.Sqrt(k - y - (2.0 * bigA / s));
            double minus = Math.Sqrt(k - y + (2.0 * bigA / s));
            roots.Add((float)((g + s + plus) / 2.0));
            roots.Add((float)((g + s - plus) / 2.0));
            roots.Add((float)((g - s + minus) / 2.0));
            roots.Add((float)((g - s - minus) / 2.0));
            return roots;
        }

        // No linear term once x is shifted by b/4: a biquadratic in u = x + b/4 (u = x when b = 0).
        double shift = bd / 4.0;
        double p = cd - (3.0 * bd * bd / 8.0);
        double r0 = ed - (bd * dd / 4.0) + (bd * bd * cd / 16.0) - (3.0 * bd * bd * bd * bd / 256.0);
        double root = Math.Sqrt((p * p) - (4.0 * r0));
        double outer = Math.Sqrt((root - p) / 2.0);
        double inner = Math.Sqrt((-p - root) / 2.0);
        roots.Add((float)(outer - shift));
        roots.Add((float)(-outer - shift));
        roots.Add((float)(inner - shift));
        roots.Add((float)(-inner - shift));
        return roots;
    }
}
