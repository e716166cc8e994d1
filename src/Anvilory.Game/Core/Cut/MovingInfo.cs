namespace Anvilory.Game.Core.Cut;

/// <summary>One planned cut: where and how the sword starts and ends its strike (world).</summary>
public readonly struct MovingInfo(Vector3 startPoint, Quaternion startRotation, Vector3 endPoint, Quaternion endRotation)
{
    public Vector3 StartPoint { get; } = startPoint;

    public Quaternion StartRotation { get; } = startRotation;

    public Vector3 EndPoint { get; } = endPoint;

    public Quaternion EndRotation { get; } = endRotation;
}
