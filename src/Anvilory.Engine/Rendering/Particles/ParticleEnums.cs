namespace Anvilory.Engine.Rendering.Particles;

/// <summary>Where live particles are kept: moving with the emitter (local) or left in the world where they were born.</summary>
public enum ParticleSystemSimulationSpace
{
    Local = 0,
    World = 1,
}

/// <summary>The volume particles are born in, in the emitter's space (+z is a cone's axis).</summary>
public enum ParticleSystemShapeType
{
    Sphere = 0,
    Hemisphere = 1,
    Cone = 4,
    Box = 5,
}

/// <summary>What Stop does with particles already alive.</summary>
public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear = 0,
    StopEmitting = 1,
}

/// <summary>Shapes of a <see cref="ParticleSystemForceField"/>.</summary>
public enum ParticleSystemForceFieldShape
{
    Sphere = 0,
    Box = 1,
}
