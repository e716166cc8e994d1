using Color = Anvilory.Engine.Mathematics.Color;
using Material = Anvilory.Engine.Rendering.Material;
using Mesh = Anvilory.Engine.Rendering.Mesh;

namespace Anvilory.Desktop.Rendering;

/// <summary>How long each drawn object (a renderer's sub-mesh) has looked the same: place, mesh, material and textures.</summary>
internal sealed class StillTracker
{
    /// <summary>Frames an object must stay unchanged before it counts as still.</summary>
    public const int StillFrames = 30;

    private readonly Dictionary<(Renderer Renderer, int SubMesh), Track> tracks = new();
    private readonly List<(Renderer, int)> stale = [];
    private int frame;

    /// <summary>
    /// Sorts a frame's opaque items (in their order) into those unchanged for <see cref="StillFrames"/> frames and the
    /// others; call once a frame. Items drawing a render texture are never still.
    /// </summary>
    public void Split(IReadOnlyList<DrawItem> opaque, List<DrawItem> still, List<DrawItem> moving)
    {
        frame++;
        still.Clear();
        moving.Clear();
        foreach (DrawItem item in opaque)
        {
            var id = (item.Renderer, item.SubMesh);
            var now = new Track(item.LocalToWorld, item.Mesh, item.Mesh.Version, item.Material, item.Material?.Version ?? 0,
                TextureVersions(item.Material), item.Sprite, item.Tint, frame, frame);
            if (tracks.TryGetValue(id, out Track before) && before.SameLook(now))
            {
                now = now with { Since = before.Since };
            }

            tracks[id] = now;
            (now.Textures >= 0 && frame - now.Since >= StillFrames ? still : moving).Add(item);
        }

        stale.Clear();
        foreach (KeyValuePair<(Renderer, int), Track> pair in tracks)
        {
            if (pair.Value.Seen != frame)
            {
                stale.Add(pair.Key);
            }
        }

        foreach ((Renderer, int) id in stale)
        {
            tracks.Remove(id);
        }
    }

    // Sum of the versions of the material's textures; -1 when one is a render texture (drawn into at any time).
    private static int TextureVersions(Material? material)
    {
        if (material is null)
        {
            return 0;
        }

        int sum = 0;
        foreach (Texture? t in material.Textures.Values)
        {
            if (t is RenderTexture)
            {
                return -1;
            }

            sum += t?.Version ?? 0;
        }

        return sum;
    }

    private readonly record struct Track(
        Matrix4x4 World, Mesh Mesh, int MeshVersion, Material? Material, int MaterialVersion, int Textures, Sprite? Sprite, Color Tint, int Since, int Seen)
    {
        public bool SameLook(in Track other) =>
            World == other.World && ReferenceEquals(Mesh, other.Mesh) && MeshVersion == other.MeshVersion
            && ReferenceEquals(Material, other.Material) && MaterialVersion == other.MaterialVersion && Textures == other.Textures
            && ReferenceEquals(Sprite, other.Sprite) && Tint == other.Tint;
    }
}
