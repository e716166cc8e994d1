namespace Anvilory.Engine.Mathematics;

/// <summary>The whole state of a <see cref="RandomSource"/>; restoring it replays the same sequence.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);
