namespace Anvilory.Engine.Rendering.Particles;

/// <summary>
/// A number of particles (uniform in MinCount..MaxCount) emitted at once, <see cref="Time"/> seconds into each loop of the
/// system, repeated <see cref="Cycles"/> times every <see cref="Interval"/> seconds.
/// </summary>
public record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.01f)
{
    public ParticleBurst(float time, int count)
        : this(time, count, count)
    {
    }
}
