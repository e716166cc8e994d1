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
