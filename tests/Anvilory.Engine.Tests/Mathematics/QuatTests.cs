/*
 * Checks the Quat helpers in a left-handed space where forward is +z, up is +y and right is +x.
 * The tests turn known axes and compare the results, or compare whole rotations through
 * Approx.SameRotation where several quaternions or angle triples can stand for one turn. They hold
 * no changing state, so they can run in any order.
 */
namespace Anvilory.Engine.Tests.Mathematics;

public class QuatTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Right = Vector3.UnitX;

    [Fact]
    public void PositiveYawTurnsForwardToRight()
    {
        Approx.Equal(Right, Quat.Rotate(Quat.AngleAxis(90f, Up), Forward));
        Approx.SameRotation(Quat.AngleAxis(90f, Up), Quat.Euler(0f, 90f, 0f));
    }

    [Fact]
    public void PositivePitchTurnsForwardDown()
    {
        Approx.Equal(-Vector3.UnitY, Quat.Rotate(Quat.Euler(90f, 0f, 0f), Forward));
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        // Roll first keeps forward on the z axis; pitch then tilts it down; yaw then swings it right.
        Quaternion q = Quat.Euler(30f, 90f, 45f);
        // The innermost call acts first: 45 about z, then 30 about x, then 90 about y. Forward
        // lies on the roll axis and cannot show the roll, so Right is checked as well.
        Vector3 expected = Quat.Rotate(Quat.AngleAxis(90f, Up), Quat.Rotate(Quat.AngleAxis(30f, Right), Quat.Rotate(Quat.AngleAxis(45f, Forward), Forward)));
        Approx.Equal(expected, Quat.Rotate(q, Forward));
        Approx.Equal(Quat.Rotate(Quat.AngleAxis(90f, Up), Quat.Rotate(Quat.AngleAxis(30f, Right), Quat.Rotate(Quat.AngleAxis(45f, Forward), Right))), Quat.Rotate(q, Right));
    }

    /// <summary>
    /// The x values stay below 90 or above 270, where the same triple can come back. Between them
    /// an equal rotation has another triple: (100, 0, 0) is also (80, 180, 180).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(45f, 135f, 300f)]
    [InlineData(350f, 181f, 90f)]
    [InlineData(80f, 10f, 10f)]
    [InlineData(280f, 270f, 179f)]
    [InlineData(0f, 359f, 1f)]
    public void ToEulerRoundTripsAwayFromGimbalLock(float x, float y, float z)
    {
        Vector3 euler = Quat.ToEuler(Quat.Euler(x, y, z));
        Assert.InRange(euler.X, 0f, 360f);
        Approx.SameRotation(Quat.Euler(x, y, z), Quat.Euler(euler), 1e-6f);
        Assert.Equal(0f, Mathf.DeltaAngle(x, euler.X), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(y, euler.Y), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(z, euler.Z), 2);
    }

    [Fact]
    public void ToEulerAtGimbalLockStillGivesTheSameRotation()
    {
        // At a pitch of 90, yaw and roll turn about the same line and just their difference, here
        // 30 - 20 = 10, counts. Another pair may come back, so the rotation is compared.
        Quaternion q = Quat.Euler(90f, 30f, 20f);
        Approx.SameRotation(q, Quat.Euler(Quat.ToEuler(q)), 1e-5f);
    }

    public static TheoryData<Vector3, Vector3> LookCases => new()
    {
        { Right, Up },
        { -Right, Up },
        { -Forward, Up },
        { new Vector3(1f, 1f, 1f), Up },
        { new Vector3(0f, -1f, 2f), Up },
        { Right, Forward },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookRotationPointsForwardAndKeepsUpOnTheUpSide(Vector3 forward, Vector3 up)
    {
        Quaternion q = Quat.LookRotation(forward, up);
        Approx.Equal(Vector3.Normalize(forward), Quat.Rotate(q, Forward));
        Vector3 newUp = Quat.Rotate(q, Up);
        // This needs forward and up not to be parallel, since the dot product would then be 0;
        // LookRotationEdgeCases covers the parallel case.
        Assert.True(Vector3.Dot(newUp, up) > 0f);
        Assert.Equal(0f, Vector3.Dot(newUp, Vector3.Normalize(forward)), 5);

        // Left-handed: right = cross(up, forward).
        Approx.Equal(Vector3.Normalize(Vector3.Cross(newUp, Vector3.Normalize(forward))), Quat.Rotate(q, Right));
    }

    [Fact]
    public void LookRotationEdgeCases()
    {
        Approx.SameRotation(Quat.AngleAxis(90f, Up), Quat.LookRotation(Right));
        Approx.SameRotation(Quaternion.Identity, Quat.LookRotation(Vector3.Zero));
        Approx.Equal(Up, Quat.Rotate(Quat.LookRotation(Up, Up), Forward));
    }

    [Fact]
    public void SlerpAndLerpClampTButSlerpUnclampedExtrapolates()
    {
        Quaternion a = Quaternion.Identity;
        Quaternion b = Quat.AngleAxis(90f, Up);
        Approx.SameRotation(Quat.AngleAxis(45f, Up), Quat.Slerp(a, b, 0.5f));
        Approx.SameRotation(b, Quat.Slerp(a, b, 2f));
        Approx.SameRotation(b, Quat.Lerp(a, b, 3f));
        Approx.SameRotation(Quat.AngleAxis(180f, Up), Quat.SlerpUnclamped(a, b, 2f));
        Assert.Equal(45f, Quat.Angle(a, Quat.Lerp(a, b, 0.5f)), 3);
    }

    [Fact]
    public void SlerpTakesTheShortWay()
    {
        Quaternion a = Quat.AngleAxis(-10f, Up);
        // Negating a quaternion keeps its rotation but makes its dot product with a negative.
        // Blending without flipping the sign back would end at a half turn about y, not at
        // identity.
        Quaternion b = Quaternion.Negate(Quat.AngleAxis(10f, Up));
        Approx.SameRotation(Quaternion.Identity, Quat.Slerp(a, b, 0.5f));
    }

    [Fact]
    public void RotateTowardsStepsByAtMostMaxDegreesAndLandsExactly()
    {
        Quaternion to = Quat.AngleAxis(90f, Up);
        Quaternion step = Quat.RotateTowards(Quaternion.Identity, to, 30f);
        Assert.Equal(30f, Quat.Angle(Quaternion.Identity, step), 3);
        Assert.Equal(to, Quat.RotateTowards(Quaternion.Identity, to, 200f));
    }

    /// <summary>
    /// Opposite pairs have a zero cross product, so the turn axis has to be picked some other way.
    /// The last pair differs in length alone and must give no turn.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromToCases => new()
    {
        { Forward, Right },
        { Forward, -Forward },
        { Right, -Right },
        { Up, -Up },
        { new Vector3(1f, 2f, 3f), new Vector3(-2f, 0.5f, 1f) },
        { Up, Up * 5f },
    };

    [Theory]
    [MemberData(nameof(FromToCases))]
    public void FromToRotationTurnsOneDirectionOntoTheOther(Vector3 from, Vector3 to)
    {
        Quaternion q = Quat.FromToRotation(from, to);
        Approx.Equal(Vector3.Normalize(to), Vector3.Normalize(Quat.Rotate(q, from)));
        // An extra twist about the target direction would still pass the check above, so the angle
        // shows that the turn is the shortest one.
        Assert.Equal(VectorMath.Angle(from, to), Quat.Angle(Quaternion.Identity, q), 2);
    }

    [Fact]
    public void AngleInverseAndDot()
    {
        Quaternion q = Quat.Euler(10f, 70f, -20f);
        Assert.Equal(0f, Quat.Angle(q, Quaternion.Negate(q)));
        Assert.Equal(70f, Quat.Angle(Quaternion.Identity, Quat.AngleAxis(70f, new Vector3(1f, 1f, 0f))), 3);
        Approx.SameRotation(Quaternion.Identity, Quat.Inverse(q) * q);
        Assert.Equal(1f, Quat.Dot(q, q), 5);
    }

    /// <summary>
    /// Adding 360 to -0.00001 rounds to 360 in a float, so the last case checks that such a result
    /// folds to 0 and does not stay at 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    [InlineData(-0.00001f, 0f)]
    public void Normalize360WrapsIntoRange(float degrees, float expected)
    {
        Assert.Equal(expected, Quat.Normalize360(degrees), 3);
    }
}
