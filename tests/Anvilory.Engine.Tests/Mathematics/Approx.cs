/*
 * Assertions that compare vectors, colours and rotations within a tolerance, for results that
 * carry float rounding. A NaN in the compared values fails, because every comparison with it is
 * false.
 */
namespace Anvilory.Engine.Tests.Mathematics;

internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-5f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }

    /// <summary>Same rotation (q and -q are the same rotation).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-5f)
    {
        // Normalizing makes the dot product the cosine of half the angle between the rotations,
        // and the absolute value joins q and -q. The default tolerance of 1e-5 lets through about
        // 0.5 degrees.
        float dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        Assert.True(1f - dot <= tolerance, $"Expected {expected}, got {actual}.");
    }

    /// <summary>
    /// Compares channel by channel, so one channel can't use up the slack of another.
    /// </summary>
    public static void Equal(Color expected, Color actual, float tolerance = 1e-4f)
    {
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"Expected {expected}, got {actual}.");
    }
}
