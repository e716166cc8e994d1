/*
 * Stores an object's local pose and its links to parent and children, and derives world values
 * from them on demand. Setters change the local fields and mark the whole subtree dirty, while
 * world getters call Refresh, which first brings the parent chain up to date and then caches the
 * result. A transform with a parent must be in that parent's child list, and one without is listed
 * through its game object among the scene's roots, if it has a scene. SetParent keeps both sides
 * in step, converts the pose, passes on scene and template state, and only then raises its
 * notifications.
 */
namespace Anvilory.Engine.Objects;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the object's place in the hierarchy.
/// World values are derived from the parent chain; matrices are rebuilt lazily when something above changed.
/// Matrices are System.Numerics row-vector matrices (a point is transformed as p * M). Main thread only.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    /// <summary>
    /// Valid only while dirty is false; read it after Refresh.
    /// </summary>
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Kept beside the matrix because the matrix mixes scale into its axes, so the rotation cannot
    /// simply be read back from it.
    /// </summary>
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;
    /// <summary>
    /// Separate from dirty so that the inverse is computed only when someone asks for it.
    /// </summary>
    private bool inverseDirty = true;

    /// <summary>Raised on the main thread after this transform's parent changed (the rect layout listens).</summary>
    internal event Action? ParentChanged;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    internal Transform? ParentInternal => parent;

    /// <summary>
    /// This is the live list, so a caller that reparents or destroys children while looping must
    /// loop over a copy.
    /// </summary>
    internal List<Transform> ChildrenInternal => children;

    /// <summary>Incremented whenever this transform or anything above it moves; renderers compare it to skip work.</summary>
    public int PoseVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Writing an equal value leaves PoseVersion alone, so renderers do not redo work.
            if (localPosition != value)
            {
                localPosition = value;
                MarkDirty();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized before the comparison, so a scaled version of the current rotation does
            // not normally count as a change.
            value = Quaternion.Normalize(value);
            if (localRotation != value)
            {
                localRotation = value;
                MarkDirty();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                MarkDirty();
            }
        }
    }

    /// <summary>
    /// Only the quaternion is stored, so the angles read back can differ from those written while
    /// describing the same rotation.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }

        // Converts the world point to the parent's space: under an unrotated parent at (10,0,0)
        // with scale 2, world (14,0,0) is stored as local (2,0,0).
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        // Refresh computes world as parent times local, so local is the inverse of the parent's
        // rotation times world.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>World scale, approximated as the product of the local scales up the chain (exact without skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Vector3 s = localScale;
            // Multiplied per axis: a local scale of 2 under parents of 3 and 0.5 gives 3.
            for (Transform? p = parent; p != null; p = p.parent)
            {
                s *= p.localScale;
            }

            return s;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>
    /// Setting it replaces the whole rotation with the one that takes the Y axis to the value, so
    /// any earlier turn about that axis is lost.
    /// </summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Quat.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Quat.FromToRotation(Vector3.UnitX, value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Has to run before the flag is tested, because a rebuild sets inverseDirty.
            Refresh();
            if (inverseDirty)
            {
                // Inversion fails when, for example, one scale axis is zero. Identity then
                // replaces the unusable result, and InverseTransformPoint returns its input
                // unchanged.
                if (!Matrix4x4.Invert(localToWorld, out worldToLocal))
                {
                    worldToLocal = Matrix4x4.Identity;
                }

                inverseDirty = false;
            }

            return worldToLocal;
        }
    }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent != null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public Transform GetChild(int index)
    {
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends: -1 becomes 4294967295.
        if ((uint)index >= (uint)children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "Transform child out of bounds");
        }

        return children[index];
    }

    /// <summary>
    /// A root without a scene has no sibling list and reports 0.
    /// </summary>
    public int GetSiblingIndex() => parent != null ? parent.children.IndexOf(this) : RootSiblings()?.IndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            // The index counts positions after the removal: in A, B, C, moving A to 1 gives B, A,
            // C. Clamping to the count lets int.MaxValue mean last. Sibling order does not affect
            // the pose, so nothing is marked dirty.
            parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        }
        else if (RootSiblings() is { } roots)
        {
            roots.Remove(GameObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), GameObject);
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private List<GameObject>? RootSiblings() => GameObject.Scene?.RootsInternal;

    /// <summary>A child by name, or a path of names separated by '/'; null when absent.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            if (current == null)
            {
                return null;
            }

            Transform? next = null;
            foreach (Transform c in current.children)
            {
                // The first match in sibling order wins and the search does not go back: with two
                // children named Arm, Arm/Hand is null if only the second has a Hand.
                if (c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform parentCandidate)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse parenting under itself.
        for (Transform? t = this; t != null; t = t.parent)
        {
            if (t == parentCandidate)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the transform under another (null: to the root of its scene); with worldPositionStays the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again keeps the sibling index and raises nothing.
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        if (newParent != null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException("A transform cannot be parented under itself or its children.");
        }

        // World pose and active state must be read before the links change, since they depend on
        // the old parent chain.
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        Scene? oldScene = GameObject.Scene;
        if (parent != null)
        {
            parent.children.Remove(this);
        }
        else
        {
            oldScene?.RemoveRoot(GameObject);
        }

        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            // The whole subtree takes over the new parent's scene and template flag.
            SetSceneRecursive(newParent.GameObject.Scene, newParent.GameObject.IsTemplate);
        }
        else if (oldScene != null)
        {
            // Unparenting keeps the scene, so the object only has to join its root list.
            oldScene.AddRoot(GameObject);
        }

        // Writes the fields directly, so the subtree is marked dirty once below instead of once
        // per value. When the world pose is not kept, the local values stay and are read relative
        // to the new parent.
        if (worldPositionStays)
        {
            if (newParent == null)
            {
                localPosition = worldPos;
                localRotation = worldRot;
                localScale = worldScale;
            }
            else
            {
                localPosition = newParent.InverseTransformPoint(worldPos);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * worldRot);
                Vector3 ps = newParent.LossyScale;
                // World scale is divided by the parent's per axis, so 6 under a parent of 3
                // becomes 2.
                localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            }
        }

        // Needed even when the local values are unchanged, because the world pose now depends on
        // another parent. It precedes the event so that listeners read the new pose.
        MarkDirty();
        ParentChanged?.Invoke();

        bool isActive = GameObject.ActiveInHierarchy;
        // Only a change of effective state is reported, such as an active object moved under an
        // inactive parent.
        if (wasActive != isActive && GameObject.Live)
        {
            World.OnHierarchyActiveChanged(GameObject, isActive);
        }
    }

    private void SetSceneRecursive(Scene? scene, bool template)
    {
        GameObject.Scene = scene;
        GameObject.IsTemplate = template;
        foreach (Transform c in children)
        {
            c.SetSceneRecursive(scene, template);
        }
    }

    /// <summary>
    /// A null scene marks the subtree as a template, and a real scene clears that mark.
    /// </summary>
    internal void SetSceneOfSubtree(Scene? scene) => SetSceneRecursive(scene, scene == null);

    /// <summary>
    /// A divisor this close to zero has no usable inverse, so the world scale is kept as the local
    /// one.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        LocalPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    /// <summary>
    /// A Self translation is turned by the rotation but not scaled, so its length is in world units
    /// whatever the scale.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles in degrees, about local axes (Self) or world axes (World).</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quaternion delta = Quat.Euler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // Multiplying on the right turns about the object's own axes; the World branch
            // multiplies on the left to turn about world axes.
            LocalRotation = localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(float xDegrees, float yDegrees, float zDegrees, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xDegrees, yDegrees, zDegrees), relativeTo);

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
        {
            LocalRotation = localRotation * Quat.AngleAxis(degrees, axis);
        }
        else
        {
            Rotation = Quat.AngleAxis(degrees, axis) * Rotation;
        }
    }

    /// <summary>Turns about a world axis through a world point, moving the position with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Quat.AngleAxis(degrees, axis);
        // The offset from the point is rotated and added back: (2,0,0) turned 180 degrees about
        // the Y axis through (1,0,0) lands on (0,0,0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Points the forward axis at a world point, with up toward <paramref name="worldUp"/> (default world up).</summary>
    public void LookAt(Vector3 worldPosition, Vector3? worldUp = null)
    {
        Vector3 dir = worldPosition - Position;
        // Closer than about a millionth of a unit there is no usable direction, so the rotation is
        // left alone.
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = Quat.LookRotation(dir, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    /// <summary>Unparents every child, keeping their world poses.</summary>
    public void DetachChildren()
    {
        // Loops over a copy because SetParent removes each child from the list.
        foreach (Transform c in children.ToArray())
        {
            c.SetParent(null, true);
        }
    }

    /// <summary>
    /// Puts this transform in the place of another, with its pose, sibling position and children.
    /// Links are rewritten directly, so ParentChanged is not raised. Scene root lists hold game
    /// objects, not transforms, and need no change here.
    /// </summary>
    internal void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localScale = old.localScale;
        parent = old.parent;
        if (parent != null)
        {
            int i = parent.children.IndexOf(old);
            parent.children[i] = this;
        }

        foreach (Transform c in old.children)
        {
            c.parent = this;
            children.Add(c);
        }

        old.children.Clear();
        old.parent = null;
        // Runs after the children are adopted, so they are marked as well.
        MarkDirty();
    }

    /// <summary>
    /// Only cuts the link upward: children stay attached, the pose is not converted and no event is
    /// raised.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
    }

    private void MarkDirty() => MarkDirtyFromParent();

    /// <summary>
    /// Does not stop at a transform that is already dirty; otherwise a second move before the next
    /// read would not raise PoseVersion further down.
    /// </summary>
    private void MarkDirtyFromParent()
    {
        dirty = true;
        inverseDirty = true;
        PoseVersion++;
        foreach (Transform c in children)
        {
            c.MarkDirtyFromParent();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        // With row vectors the leftmost matrix applies first: scale, then rotation, then
        // translation, and after that the parent's matrix.
        Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent != null)
        {
            // The parent's getter refreshes the parent first, so a clean transform has only clean
            // ancestors.
            localToWorld = local * parent.LocalToWorldMatrix;
            // Normalizing keeps rounding errors from building up along a deep chain.
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        else
        {
            localToWorld = local;
            worldRotation = localRotation;
        }

        dirty = false;
        inverseDirty = true;
    }
}
