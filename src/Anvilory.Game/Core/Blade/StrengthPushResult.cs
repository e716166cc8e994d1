namespace Anvilory.Game.Core.Blade;

/// <summary>Where a pushed deformer must stand after a strength push (world space).</summary>
public readonly struct StrengthPushResult
{
    public readonly bool isSuccess;
    public readonly Vector3 stopPosition;

    public StrengthPushResult(bool isSuccess, Vector3 stopPosition)
    {
        this.isSuccess = isSuccess;
        this.stopPosition = stopPosition;
    }
}
