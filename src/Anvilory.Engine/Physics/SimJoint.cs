namespace Anvilory.Engine.Physics;

/// <summary>A weld: the owner body keeps the pose it had relative to the connected body (or to the world) when the weld was made.</summary>
internal sealed class SimJoint
{
    public object? Owner;
    public SimBody Body = null!;
    public SimBody? Connected;
    public Vector3 RelativePosition;
    public Quaternion RelativeRotation = Quaternion.Identity;
    public float BreakForce = float.PositiveInfinity;
    public bool Broken;

    /// <summary>True while the joint is in this step's list.</summary>
    public bool InStep;

    /// <summary>Records the owner's pose in the connected body's frame (or in the world).</summary>
    public void Capture()
    {
        if (Connected == null)
        {
            RelativePosition = Body.Position;
            RelativeRotation = Body.Rotation;
            return;
        }

        Quaternion inv = Quaternion.Inverse(Connected.Rotation);
        RelativePosition = Vector3.Transform(Body.Position - Connected.Position, inv);
        RelativeRotation = Quaternion.Normalize(inv * Body.Rotation);
    }
}
