namespace Anvilory.Engine.Rendering;

/// <summary>
/// Base of everything the backend draws for a scene object. <see cref="Material"/> and <see cref="Materials"/> hand out
/// this renderer's own copies, made on first access; <see cref="SharedMaterial"/> and <see cref="SharedMaterials"/> are
/// the assets themselves. One material per sub-mesh. Main thread only.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly List<Renderer> enabledRenderers = [];

    [SerializeField]
    private Material?[] sharedMaterials = [];

    [SerializeField]
    private int sortingOrder;

    [SerializeField]
    private string sortingLayerName = "Default";

    [SerializeField]
    private bool castShadows = true;

    [SerializeField]
    private bool receiveShadows = true;

    // Which slots already hold this renderer's own copy; a clone starts without copies.
    [NonSerialized]
    private bool[] instanced = [];

    /// <summary>Renderers that are active and enabled, in the order they became so.</summary>
    public static IReadOnlyList<Renderer> EnabledRenderers => enabledRenderers;

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = value ?? "Default";
    }

    public bool CastShadows
    {
        get => castShadows;
        set => castShadows = value;
    }

    public bool ReceiveShadows
    {
        get => receiveShadows;
        set => receiveShadows = value;
    }

    /// <summary>The first slot's asset (null when there are no slots). Setting makes it the only slot.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SharedMaterials = [value];
    }

    /// <summary>A copy of the slots; setting replaces them all.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])sharedMaterials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterials = (Material?[])value.Clone();
            instanced = new bool[sharedMaterials.Length];
        }
    }

    /// <summary>
    /// The first slot as this renderer's own copy: the first read replaces the shared asset by a copy that changes only
    /// this renderer. Setting puts the given material there as this renderer's own.
    /// </summary>
    public Material? Material
    {
        get => sharedMaterials.Length > 0 ? Instance(0) : null;
        set
        {
            if (sharedMaterials.Length == 0)
            {
                SharedMaterials = [value];
            }
            else
            {
                sharedMaterials[0] = value;
            }

            EnsureFlags();
            instanced[0] = true;
        }
    }

    /// <summary>Every slot as this renderer's own copy (see <see cref="Material"/>).</summary>
    public Material?[] Materials
    {
        get
        {
            for (int i = 0; i < sharedMaterials.Length; i++)
            {
                Instance(i);
            }

            return (Material?[])sharedMaterials.Clone();
        }
        set
        {
            SharedMaterials = value;
            Array.Fill(instanced, true);
        }
    }

    /// <summary>The slots without copying, for the backend.</summary>
    public ReadOnlySpan<Material?> MaterialSlots => sharedMaterials;

    /// <summary>Bounds in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>Axis-aligned world bounds of <see cref="LocalBounds"/> through the object's transform.</summary>
    public Bounds Bounds => TransformBounds(LocalBounds, Transform.LocalToWorldMatrix);

    /// <summary>Whether an enabled camera whose culling mask includes this object's layer has it inside its view.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            Bounds world = Bounds;
            foreach (Camera camera in Camera.AllCameras)
            {
                if ((camera.CullingMask & (1 << GameObject.Layer)) != 0 && camera.CanSee(world))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public static Bounds TransformBounds(Bounds local, in Matrix4x4 m)
    {
        Vector3 centre = Vector3.Transform(local.Center, m);
        Vector3 e = local.Extents;
        Vector3 extents = new(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(centre, extents * 2f);
    }

    protected override void OnEnable() => enabledRenderers.Add(this);

    protected override void OnDisable() => enabledRenderers.Remove(this);

    private Material? Instance(int slot)
    {
        EnsureFlags();
        Material? shared = sharedMaterials[slot];
        if (!instanced[slot] && shared.IsAlive())
        {
            sharedMaterials[slot] = new Material(shared!) { Name = shared!.Name + " (Instance)" };
            instanced[slot] = true;
        }

        return sharedMaterials[slot];
    }

    private void EnsureFlags()
    {
        if (instanced.Length != sharedMaterials.Length)
        {
            Array.Resize(ref instanced, sharedMaterials.Length);
        }
    }
}
