using System.Runtime.InteropServices;

namespace Anvilory.Engine.Skeletal;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> on the same object in the world: its triangles (both faces) on the
/// object's z = 0 plane, one sub-mesh and transparent material per batch, tinted by vertex colours. Refreshed in LateUpdate
/// when the skeleton's mesh changed.
/// </summary>
public sealed class SkeletonWorldRenderer : Behaviour
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();
    private readonly Dictionary<string, Material> texturedMaterials = new(StringComparer.Ordinal);
    private Mesh? mesh;
    private MeshRenderer? meshRenderer;
    private Material? plainMaterial;
    private int shownVersion = -1;

    // The materials last handed to the renderer, one per batch, and how many were set.
    private Material?[] materials = [];
    private int shownMaterials = -1;

    protected override void Awake()
    {
        var child = new GameObject("Skeleton Mesh");
        child.Transform.SetParent(Transform, false);
        mesh = new Mesh { Name = "Skeleton" };
        mesh.MarkDynamic();
        child.AddComponent<MeshFilter>().SharedMesh = mesh;
        meshRenderer = child.AddComponent<MeshRenderer>();
        plainMaterial = new Material(Shader.Find(Shader.TransparentName)!);
    }

    protected override void LateUpdate()
    {
        SkeletonAnimation? skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton == null || !skeleton.IsValid || mesh == null || meshRenderer == null)
        {
            return;
        }

        SkeletonMesh source = skeleton.Mesh;
        if (source.Version == shownVersion)
        {
            return;
        }

        shownVersion = source.Version;
        positions.Clear();
        uvs.Clear();
        colors.Clear();
        foreach (SkeletonVertex v in source.Vertices)
        {
            positions.Add(new Vector3(v.Position, 0f));
            uvs.Add(v.Uv);
            colors.Add((Color)v.Color * skeleton.Color);
        }

        // Cleared only when the vertex count changes (the old triangles may index past a shorter list); otherwise
        // the streams are rewritten in place and unchanged triangles are kept.
        if (mesh.VertexCount != positions.Count)
        {
            mesh.Clear();
        }

        mesh.SetVertices(positions);
        mesh.SetUvs(0, CollectionsMarshal.AsSpan(uvs));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        mesh.SubMeshCount = Math.Max(1, source.Batches.Count);
        if (materials.Length != mesh.SubMeshCount)
        {
            materials = new Material?[mesh.SubMeshCount];
        }

        if (source.Batches.Count == 0)
        {
            mesh.SetTriangles(ReadOnlySpan<int>.Empty, 0);
        }

        bool materialsChanged = false;
        for (int b = 0; b < source.Batches.Count; b++)
        {
            SkeletonBatch batch = source.Batches[b];
            triangles.Clear();
            for (int i = batch.IndexStart; i + 2 < batch.IndexStart + batch.IndexCount; i += 3)
            {
                int a = source.Indices[i];
                int c = source.Indices[i + 1];
                int d = source.Indices[i + 2];

                // Both windings: the skeleton is flat and may be seen from either side.
                triangles.Add(a);
                triangles.Add(c);
                triangles.Add(d);
                triangles.Add(a);
                triangles.Add(d);
                triangles.Add(c);
            }

            mesh.SetTriangles(triangles, b);
            Material material = MaterialFor(batch.ImagePath);
            materialsChanged |= !ReferenceEquals(materials[b], material);
            materials[b] = material;
        }

        for (int b = source.Batches.Count; b < materials.Length; b++)
        {
            materialsChanged |= !ReferenceEquals(materials[b], null);
            materials[b] = null;
        }

        // Set again only when a batch's image changed: setting copies the slots.
        if (materialsChanged || shownMaterials != materials.Length)
        {
            meshRenderer.SharedMaterials = materials;
            shownMaterials = materials.Length;
        }
    }

    private Material MaterialFor(string? imagePath)
    {
        if (imagePath == null)
        {
            return plainMaterial!;
        }

        if (!texturedMaterials.TryGetValue(imagePath, out Material? material))
        {
            material = new Material(Shader.Find(Shader.TransparentName)!) { MainTexture = Resources.Load<Texture2D>(imagePath) };
            texturedMaterials[imagePath] = material;
        }

        return material;
    }
}
