namespace Anvilory.Engine.Rendering;

/// <summary>
/// Gathers what each enabled camera draws: renderers on the camera's culling-mask layers whose bounds are in view,
/// split by render queue into opaque (front to back) and transparent (sorting layer, sorting order, then back to
/// front). It only reads the scene. Main thread only.
/// </summary>
public static class RenderScene
{
    private static readonly Mesh unitQuad = PrimitiveMeshes.Quad();

    /// <summary>Sorting layers from back to front; a name not listed sorts as the first.</summary>
    public static List<string> SortingLayers { get; } = ["Default"];

    /// <summary>Fills <paramref name="frame"/> for the current state of the scene.</summary>
    public static void Build(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frame.Cameras.Clear();
        frame.Lights.Clear();
        foreach (Light light in Light.EnabledLights)
        {
            if (light.IsActiveAndEnabled)
            {
                frame.Lights.Add(light);
            }
        }

        Camera[] cameras = Camera.AllCameras;
        // A stable sort keeps cameras of equal depth in the order they were enabled.
        foreach (Camera camera in cameras.OrderBy(c => c.Depth))
        {
            if (camera.IsActiveAndEnabled)
            {
                BuildCamera(camera, frame.Next());
            }
        }
    }

    /// <summary>Fills one camera's view.</summary>
    public static void BuildCamera(Camera camera, CameraView view)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(view);
        view.Reset();
        view.Camera = camera;
        view.View = camera.WorldToCameraMatrix;
        view.Projection = camera.ProjectionMatrix;
        view.PixelRect = camera.PixelRect;
        view.Target = camera.TargetTexture;
        view.ClearFlags = camera.ClearFlags;
        view.BackgroundColor = camera.BackgroundColor;
        view.CommandBuffers.AddRange(camera.CommandBuffers.OrderBy(e => e.Event));

        Matrix4x4 viewProjection = view.View * view.Projection;
        foreach (Renderer renderer in Renderer.EnabledRenderers)
        {
            if (!renderer.IsActiveAndEnabled || (camera.CullingMask & (1 << renderer.GameObject.Layer)) == 0)
            {
                continue;
            }

            switch (renderer)
            {
                case ParticleSystemRenderer particles:
                    view.Particles.Add(particles);
                    break;
                case LineRenderer or TrailRenderer:
                    view.Lines.Add(renderer);
                    break;
                case TextMesh text:
                    view.Texts.Add(text);
                    break;
                case MeshRenderer meshRenderer:
                    AddMesh(view, viewProjection, meshRenderer);
                    break;
                case SpriteRenderer sprite:
                    AddSprite(view, viewProjection, sprite);
                    break;
            }
        }

        view.Opaque.Sort(CompareOpaque);
        view.Transparent.Sort(CompareTransparent);
    }

    private static void AddMesh(CameraView view, in Matrix4x4 viewProjection, MeshRenderer renderer)
    {
        Mesh? mesh = renderer.Mesh;
        if (mesh is null || mesh.VertexCount == 0)
        {
            return;
        }

        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        Bounds bounds = Renderer.TransformBounds(mesh.Bounds, world);
        if (!CameraMath.Intersects(viewProjection, bounds))
        {
            return;
        }

        bool flip = MeshMath.FlipsWinding(world);
        float depth = Vector3.Transform(bounds.Center, view.View).Z;
        float entry = EntryDepth(mesh.Bounds, world * view.View, depth);
        ReadOnlySpan<Material?> slots = renderer.MaterialSlots;
        int count = Math.Min(mesh.SubMeshCount, slots.Length);
        for (int i = 0; i < count; i++)
        {
            Material? material = slots[i].IsAlive() ? slots[i] : null;
            int queue = material?.RenderQueue ?? RenderQueue.Geometry;
            var item = new DrawItem(renderer, mesh, i, material, world, flip, depth, queue, EntryDepth: entry);
            (queue >= RenderQueue.TransparentThreshold ? view.Transparent : view.Opaque).Add(item);
        }
    }

    private static void AddSprite(CameraView view, in Matrix4x4 viewProjection, SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite)
        {
            return;
        }

        Bounds local = sprite.Bounds;
        Vector3 flip = new(renderer.FlipX ? -1f : 1f, renderer.FlipY ? -1f : 1f, 1f);
        Matrix4x4 quadToLocal = Matrix4x4.CreateScale(new Vector3(local.Size.X, local.Size.Y, 1f) * flip)
            * Matrix4x4.CreateTranslation(local.Center * flip);
        Matrix4x4 world = quadToLocal * renderer.Transform.LocalToWorldMatrix;
        Bounds bounds = Renderer.TransformBounds(new Bounds(Vector3.Zero, new Vector3(1f, 1f, 0f)), world);
        if (!CameraMath.Intersects(viewProjection, bounds))
        {
            return;
        }

        Material material = renderer.DrawMaterial;
        float depth = Vector3.Transform(bounds.Center, view.View).Z;
        var item = new DrawItem(renderer, unitQuad, 0, material, world, MeshMath.FlipsWinding(world), depth, material.RenderQueue, sprite, renderer.Color, depth);
        (material.RenderQueue >= RenderQueue.TransparentThreshold ? view.Transparent : view.Opaque).Add(item);
    }

    // Front to back by the box's centre; of boxes around one centre (the parts of one wheel, say), the one the line of
    // sight enters first, since it is the one that hides the others.
    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c != 0)
        {
            return c;
        }

        c = a.ViewDepth.CompareTo(b.ViewDepth);
        return c != 0 ? c : a.EntryDepth.CompareTo(b.EntryDepth);
    }

    // The view depth where a line straight toward the camera from the centre of the mesh's own box leaves that box.
    private static float EntryDepth(in Bounds local, in Matrix4x4 meshToView, float centreDepth)
    {
        if (!Matrix4x4.Invert(meshToView, out Matrix4x4 viewToMesh))
        {
            return centreDepth;
        }

        // The view's step toward the camera (depth falling by one), in the mesh's space.
        var step = new Vector3(viewToMesh.M31, viewToMesh.M32, viewToMesh.M33);
        Vector3 e = local.Extents;
        float reach = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float along = MathF.Abs(step[axis]);
            if (along > 0f)
            {
                reach = MathF.Min(reach, e[axis] / along);
            }
        }

        return reach == float.MaxValue ? centreDepth : centreDepth - reach;
    }

    private static int CompareTransparent(DrawItem a, DrawItem b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c != 0)
        {
            return c;
        }

        c = LayerOrder(a.Renderer.SortingLayerName).CompareTo(LayerOrder(b.Renderer.SortingLayerName));
        if (c != 0)
        {
            return c;
        }

        c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return c != 0 ? c : b.ViewDepth.CompareTo(a.ViewDepth);
    }

    private static int LayerOrder(string name) => Math.Max(0, SortingLayers.IndexOf(name));
}
