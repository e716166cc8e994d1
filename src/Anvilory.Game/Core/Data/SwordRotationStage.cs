namespace Anvilory.Game.Core.Data;

/// <summary>One turn of the sword's entry spin: Euler angles in degrees and the ease number.</summary>
public sealed class SwordRotationStage
{
    public Vector3 rotation;
    public int ease;
}
