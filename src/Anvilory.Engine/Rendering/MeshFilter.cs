namespace Anvilory.Engine.Rendering;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> draws. <see cref="Mesh"/> hands out this filter's own copy, made on
/// first access when the mesh is a shared asset; <see cref="SharedMesh"/> is the asset itself.
/// </summary>
public sealed class MeshFilter : Component
{
    [SerializeField]
    private Mesh? sharedMesh;

    [NonSerialized]
    private bool ownsMesh;

    // Box colliders added to an object with a mesh start at its bounds; kept when a test or caller set its own.
    public MeshFilter()
    {
        BoxCollider.DefaultBoundsProvider ??= LocalMeshBounds;
    }

    /// <summary>The local bounds of the object's own mesh, or null when it has none.</summary>
    public static Bounds? LocalMeshBounds(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        MeshFilter? filter = gameObject.GetComponent<MeshFilter>();
        return filter.IsAlive() && filter!.sharedMesh.IsAlive() ? filter.sharedMesh!.Bounds : null;
    }

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            ownsMesh = false;
        }
    }

    /// <summary>This filter's own mesh (a copy of the shared one on first read). Setting makes the given mesh its own.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (!ownsMesh && sharedMesh.IsAlive())
            {
                sharedMesh = new Mesh(sharedMesh!) { Name = sharedMesh!.Name + " Instance" };
                ownsMesh = true;
            }

            return sharedMesh;
        }
        set
        {
            sharedMesh = value;
            ownsMesh = value is not null;
        }
    }
}
