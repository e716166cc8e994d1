namespace Anvilory.Game.Core.Blade;

/// <summary>Sided operations; None and unknown sides are refused with the argument name "side".</summary>
public static class MeshSideExtension
{
    public static MeshSide GetOpposite(this MeshSide side) => side switch
    {
        MeshSide.Left => MeshSide.Right,
        MeshSide.Right => MeshSide.Left,
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    /// <summary>Left drops the fraction, Right rounds up.</summary>
    public static FloatRoundType GetXRoundType(this MeshSide side) => side switch
    {
        MeshSide.Left => FloatRoundType.Floor,
        MeshSide.Right => FloatRoundType.Ceil,
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    /// <summary>The source with x bounded by xClamp: an upper bound for Right, a lower bound for Left.</summary>
    public static Vector3 GetClampByX(this MeshSide side, Vector3 source, float xClamp) =>
        side.GetClampByX(source, xClamp, out _);

    public static Vector3 GetClampByX(this MeshSide side, Vector3 source, float xClamp, out bool isChanged)
    {
        float x = side switch
        {
            MeshSide.Right => source.X < xClamp ? source.X : xClamp,
            MeshSide.Left => source.X > xClamp ? source.X : xClamp,
            _ => throw new ArgumentOutOfRangeException(nameof(side)),
        };
        isChanged = x != source.X;
        return new Vector3(x, source.Y, source.Z);
    }

    public static float GetClampByX(this MeshSide side, float source, float xClamp) =>
        side.GetClampByX(new Vector3(source, 0f, 0f), xClamp).X;
}
