namespace Anvilory.Engine.Physics;

/// <summary>How AddForce and AddTorque read their vector: Force and Acceleration act over the next step (Acceleration ignores mass); Impulse and VelocityChange act at once (VelocityChange ignores mass).</summary>
public enum ForceMode
{
    Force = 0,
    Acceleration = 5,
    Impulse = 1,
    VelocityChange = 2,
}
