namespace Anvilory.Engine.Slicing;

/// <summary>
/// Slices an object and everything below it by a world plane, at once. Every mesh renderer is cut; the object itself
/// becomes the negative piece and a copy of it (made by Instantiate, so it has all the same components) the positive
/// piece, each holding its half of every mesh. New faces go into an extra last sub-mesh drawn with the cap material
/// (or the renderer's last material when none is given). Main thread only.
/// </summary>
public static class MeshSlicer
{
    /// <summary>
    /// Slices <paramref name="target"/>. When the plane misses every mesh nothing changes and the result is not sliced.
    /// <paramref name="meshOf"/> picks the mesh to cut for a renderer (default: its filter's mesh).
    /// </summary>
    public static SliceResult Slice(GameObject target, Plane worldPlane, Material? capMaterial, Func<MeshRenderer, Mesh?>? meshOf = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.IsAlive())
        {
            return SliceResult.NotSliced;
        }

        meshOf ??= DefaultMesh;
        MeshRenderer[] renderers = target.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var cuts = new MeshCutResult?[renderers.Length];
        bool any = false;
        for (int i = 0; i < renderers.Length; i++)
        {
            Mesh? mesh = meshOf(renderers[i]);
            if (mesh is null || mesh.VertexCount == 0)
            {
                continue;
            }

            MeshCutResult cut = MeshCutter.Cut(mesh, ToLocal(worldPlane, renderers[i].Transform));
            cuts[i] = cut;
            any |= cut.IsCut;
        }

        if (!any)
        {
            return SliceResult.NotSliced;
        }

        Transform source = target.Transform;
        GameObject positive = EngineObject.Instantiate(target, source.Parent);
        positive.Transform.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        positive.Transform.LocalScale = source.LocalScale;
        MeshRenderer[] copies = positive.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        for (int i = 0; i < renderers.Length && i < copies.Length; i++)
        {
            if (cuts[i] is not { } cut)
            {
                continue;
            }

            Assign(renderers[i], cut.Negative, capMaterial);
            Assign(copies[i], cut.Positive, capMaterial);
        }

        FitBoxColliders(target);
        FitBoxColliders(positive);
        return new SliceResult(true, target, positive);
    }

    /// <summary>A world plane in the space of <paramref name="transform"/> (exact under rotation, scale and mirroring).</summary>
    public static Plane ToLocal(Plane worldPlane, Transform transform)
    {
        Vector3 pointOnPlane = -worldPlane.Normal * worldPlane.Distance;
        Vector3 localPoint = transform.InverseTransformPoint(pointOnPlane);
        Vector3 localNormal = Vector3.TransformNormal(worldPlane.Normal, Matrix4x4.Transpose(transform.LocalToWorldMatrix));
        return new Plane(localNormal, localPoint);
    }

    // Each piece's boxes shrink to what is left of its meshes, so the halves do not start inside each other.
    private static void FitBoxColliders(GameObject piece)
    {
        foreach (BoxCollider box in piece.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            Transform owner = box.Transform;
            Matrix4x4 toOwner = owner.WorldToLocalMatrix;
            Vector3 min = new(float.MaxValue);
            Vector3 max = new(float.MinValue);
            foreach (MeshFilter filter in box.GetComponentsInChildren<MeshFilter>(includeInactive: true))
            {
                if (!filter.SharedMesh.IsAlive() || filter.SharedMesh!.VertexCount == 0)
                {
                    continue;
                }

                Bounds b = Renderer.TransformBounds(filter.SharedMesh.Bounds, filter.Transform.LocalToWorldMatrix * toOwner);
                min = Vector3.Min(min, b.Min);
                max = Vector3.Max(max, b.Max);
            }

            if (min.X <= max.X)
            {
                box.Center = (min + max) * 0.5f;
                box.Size = max - min;
            }
        }
    }

    private static Mesh? DefaultMesh(MeshRenderer renderer) => renderer.GetComponent<MeshFilter>()?.SharedMesh;

    // A half that is missing leaves its renderer with nothing to draw; a cut half gets the cap slot.
    private static void Assign(MeshRenderer renderer, Mesh? half, Material? capMaterial)
    {
        MeshFilter? filter = renderer.GetComponent<MeshFilter>();
        if (filter is null)
        {
            return;
        }

        filter.Mesh = half;
        if (half is null)
        {
            return;
        }

        Material?[] slots = renderer.SharedMaterials;
        int faces = half.SubMeshCount - 1;
        if (slots.Length >= half.SubMeshCount)
        {
            return;
        }

        var next = new Material?[half.SubMeshCount];
        for (int i = 0; i < faces; i++)
        {
            next[i] = slots.Length == 0 ? null : slots[Math.Min(i, slots.Length - 1)];
        }

        next[faces] = capMaterial ?? (slots.Length > 0 ? slots[^1] : null);
        renderer.SharedMaterials = next;
    }
}
