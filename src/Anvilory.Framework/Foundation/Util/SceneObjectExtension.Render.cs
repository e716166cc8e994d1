using Anvilory.Engine.Rendering;

namespace Anvilory.Framework.Foundation.Util;

public static partial class SceneObjectExtension
{
    private static readonly List<MeshFilter> mfList = [];
    private static readonly CommandBuffer renderBuffer = new() { Name = "SceneObjectExtension.Render" };

    /// <summary>When set, <see cref="Render(GameObject, Vector3, Quaternion, Vector3)"/> draws every material with this shader.</summary>
    public static Shader? replaceShader;

    /// <summary>Draws with each material's own shader again; the engine reset calls it.</summary>
    internal static void ResetReplaceShader() => replaceShader = null;

    public static void Render(this GameObject go, Vector3 position, Quaternion rotation) => go.Render(position, rotation, Vector3.One);

    /// <summary>
    /// Draws every mesh of the hierarchy once, this frame, into the current target: each object's offset from
    /// <paramref name="go"/> is added unturned, its rotation after <paramref name="rotation"/>, its world scale times <paramref name="scale"/>.
    /// </summary>
    public static void Render(this GameObject go, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(go);
        mfList.Clear();
        go.FindComponentsInChildren(mfList);
        renderBuffer.Clear();
        Vector3 origin = go.Transform.Position;
        foreach (MeshFilter filter in mfList)
        {
            Mesh? mesh = filter.SharedMesh;
            Renderer? renderer = filter.GetComponent<Renderer>();
            if (mesh == null || renderer == null)
            {
                continue;
            }

            Transform t = filter.Transform;
            Matrix4x4 matrix = Matrix4x4.CreateScale(scale * t.LossyScale)
                * Matrix4x4.CreateFromQuaternion(rotation * t.Rotation)
                * Matrix4x4.CreateTranslation(position + (t.Position - origin));
            ReadOnlySpan<Material?> materials = renderer.MaterialSlots;
            for (int i = 0; i < materials.Length && i < mesh.SubMeshCount; i++)
            {
                Material? material = materials[i];
                if (material == null)
                {
                    continue;
                }

                // Draws run later in the frame, so the replacement is a copy rather than a swap on the shared material.
                Material drawn = replaceShader == null ? material : new Material(material) { Shader = replaceShader };
                renderBuffer.DrawMesh(mesh, matrix, drawn, i, 0);
            }
        }

        if (renderBuffer.Commands.Count > 0)
        {
            Graphics.ExecuteCommandBuffer(renderBuffer);
        }
    }

    /// <summary>On each renderer and canvas of the hierarchy (active or not): the sorting layer and, when given, the sorting order.</summary>
    public static void SetSortingLayerRecursively(this GameObject? go, string newLayer, int? newOrder)
    {
        if (go == null)
        {
            return;
        }

        Renderer? renderer = go.GetComponent<Renderer>();
        if (renderer != null)
        {
            renderer.SortingLayerName = newLayer;
            if (newOrder.HasValue)
            {
                renderer.SortingOrder = newOrder.Value;
            }
        }

        Canvas? canvas = go.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.SortingLayerName = newLayer;
            if (newOrder.HasValue)
            {
                canvas.SortingOrder = newOrder.Value;
            }
        }

        foreach (Transform child in go.Transform.Children)
        {
            child.GameObject.SetSortingLayerRecursively(newLayer, newOrder);
        }
    }
}
