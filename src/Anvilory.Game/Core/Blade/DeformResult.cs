namespace Anvilory.Game.Core.Blade;

/// <summary>Outcome of one deformation pass over one mesh layer; rows are -1 when nothing moved.</summary>
public readonly struct DeformResult : IEquatable<DeformResult>
{
    /// <summary>Some vertex moved.</summary>
    public readonly bool isSuccess;

    /// <summary>Lowest grid row in which a vertex moved.</summary>
    public readonly int deformedBottomVertexY;

    /// <summary>Highest grid row in which a vertex moved.</summary>
    public readonly int deformedTopVertexY;

    public DeformResult(bool isSuccess, int deformedBottomVertexY, int deformedTopVertexY)
    {
        this.isSuccess = isSuccess;
        this.deformedBottomVertexY = deformedBottomVertexY;
        this.deformedTopVertexY = deformedTopVertexY;
    }

    public static bool operator ==(DeformResult a, DeformResult b) => a.Equals(b);

    public static bool operator !=(DeformResult a, DeformResult b) => !a.Equals(b);

    public bool Equals(DeformResult other) =>
        isSuccess == other.isSuccess && deformedBottomVertexY == other.deformedBottomVertexY && deformedTopVertexY == other.deformedTopVertexY;

    public override bool Equals(object? obj) => obj is DeformResult other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(isSuccess, deformedBottomVertexY, deformedTopVertexY);

    public override string ToString() => $"{{{isSuccess}, {deformedBottomVertexY}, {deformedTopVertexY}}}";
}
