/*
 * Keeps a bone's editable local pose, seeded from its setup data, and combines it with the
 * parent's matrix; pose changes reach World only when UpdateWorld runs.
 */
namespace Anvilory.Engine.Skeletal;

/// <summary>A bone's current local pose and, after <see cref="Skeleton.UpdateWorldTransform"/>, its transform in skeleton space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Skeleton-space transform (row-vector convention: point × matrix).</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => World.Translation;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>
    /// The parent must be updated first, because its World is read as it stands.
    /// </summary>
    internal void UpdateWorld()
    {
        // Scale, then rotation, then translation, so the bone's own scale and rotation leave its X
        // and Y untouched.
        Matrix3x2 local = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);
        // With an unscaled root parent at (10, 0) turned 90 degrees, a child at (5, 0) lands at
        // (10, 5).
        World = Parent is null ? local : local * Parent.World;
    }
}
