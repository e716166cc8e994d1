using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Desktop.Samples;

/// <summary>
/// A shipped blank of the first sword shape with its outline shown, the right half ground away down to the centre line.
/// Run with <c>--scene blade-demo</c>.
/// </summary>
internal static class BladeDemoScene
{
    public const string Name = "blade-demo";

    /// <summary>How far in front of the blade the camera stands, in world units.</summary>
    public const float CameraDistance = 4.2f;

    public static readonly Color BackgroundTop = new(1f, 0.78f, 0.45f);
    public static readonly Color BackgroundBottom = new(1f, 0.9f, 0.78f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        ShapeAssetData asset = DataHub.Instance.Shapes.GetData(ShapeType.BruteSword);
        SwordMaterialsData materials = DataHub.Instance.SwordMaterials;
        SwordMaterialAssetData material = materials.GetSwordMaterial(materials.UpgradeOrder[0]);

        var root = new GameObject("Sword_root");
        var generator = root.AddComponent<MeshGenerator>();
        generator.Initialize(asset.WorldSize, material.FaceMaterial!, material.SideMaterial!);
        var shape = root.AddComponent<Shape>();
        shape.Initialize(asset);

        // Grind the right edge in to the centre line over the blade's whole length, on both layers.
        var grind = new CentreLineDeformer(asset.WorldSize.Y);
        generator.TryDeformSide(grind, MeshLayer.Front, asset.Gradient);
        generator.TryDeformSide(grind, MeshLayer.Back, asset.Gradient);
        generator.Rebuild();

        Camera camera = SampleBackdrop.CreateCamera(BackgroundTop, BackgroundBottom);
        camera.Transform.Position = new Vector3(0f, asset.WorldSize.Y / 2f, -CameraDistance);
        camera.FieldOfView = 60f;

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Quat.LookRotation(new Vector3(0.6f, -0.5f, 0.6f));
        sun.AddComponent<Light>().Intensity = 0.55f;
    }

    /// <summary>A straight tool on the right of the blade at x = 0 (the blade's centre), reaching its whole height.</summary>
    private sealed class CentreLineDeformer : IBoundedMeshDeformer
    {
        private readonly float height;

        public CentreLineDeformer(float height) => this.height = height;

        public bool TryGetClampX(float worldY, out float worldClampX)
        {
            worldClampX = 0f;
            return worldY >= 0f && worldY <= height;
        }

        public MeshSide GetSide() => MeshSide.Right;

        public Bounds GetBounds() => new(new Vector3(0f, height / 2f, 0f), new Vector3(0f, height, 0f));
    }
}
