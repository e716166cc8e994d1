/*
 * Registers and builds a scene that exercises the renderer with lit and masked materials, a
 * mirrored mesh, a point light, particles and a line. Build makes the camera and lights, then
 * calls four helpers that each create their own objects; none needs another's result, and the
 * parts meet only because their world positions agree. After the build, motion comes from the
 * attached components: SpinningCube turns the wheel, BladeChatter shakes the sword, DemoBlade
 * bends the mesh and the particle system moves the sparks.
 */
namespace Anvilory.Desktop.Samples;

/// <summary>
/// What the renderer draws, in one scene: a gradient background pass, a turning lit wheel, a bending two-part blade
/// with its mirrored back half, a handle, sparks streaming off the contact point, a point light glowing there, and a line.
/// Run with <c>--scene engine-demo</c>.
/// </summary>
internal static class EngineDemoScene
{
    public const string Name = "engine-demo";

    /// <summary>
    /// Taken as a vertical angle, 40 degrees from 10 units away shows about 3.64 units above and
    /// below the centre at z = 0, so the pommel at y = -2.95 sits near the lower edge.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);
    public const float FieldOfView = 40f;
    public static readonly Vector3 WheelCentre = new(1.05f, 2.05f, 0.4f);
    public const float WheelRadius = 0.95f;
    public static readonly Vector3 BladeRoot = new(-0.35f, -1.5f, 0f);
    public static readonly Vector3 PommelCentre = new(-0.35f, -2.95f, 0f);
    public const float PommelDiameter = 0.62f;
    /// <summary>
    /// Has to follow the wheel by hand: it lies 0.93 left of and 0.5 below WheelCentre, about 1.06
    /// from the axis and so just outside the 0.95 radius.
    /// </summary>
    public static readonly Vector3 SparkOrigin = new(0.12f, 1.55f, -0.2f);

    // Background: deep teal at the top to sky at the bottom.
    public static readonly Color BackgroundTop = new(0.04f, 0.3f, 0.4f);
    public static readonly Color BackgroundBottom = new(0.55f, 0.83f, 0.98f);

    /// <summary>
    /// Points down and away from the camera, so the light falls on the sides the viewer sees.
    /// </summary>
    private static readonly Vector3 SunDirection = new(0.45f, -0.6f, 0.65f);
    private static readonly Color Steel = new(0.6f, 0.68f, 0.78f);
    private static readonly Color SteelEdge = new(0.8f, 0.86f, 0.95f);
    private static readonly Color Stone = new(0.66f, 0.62f, 0.58f);
    private static readonly Color Hub = new(0.28f, 0.31f, 0.4f);
    private static readonly Color Bolt = new(0.95f, 0.78f, 0.3f);
    private static readonly Color Grip = new(0.78f, 0.24f, 0.2f);
    private static readonly Color Gold = new(1f, 0.74f, 0.22f);
    private static readonly Color SparkHot = new(1f, 0.72f, 0.2f);
    /// <summary>
    /// Also colours the contact glow, so a change here alters both the light and one end of the
    /// sparks' colour range.
    /// </summary>
    private static readonly Color SparkCool = new(1f, 0.38f, 0.04f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraPosition;
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        SampleBackdrop.Attach(camera, BackgroundTop, BackgroundBottom);

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Quat.LookRotation(SunDirection);
        Light sunLight = sun.AddComponent<Light>();
        sunLight.Intensity = 0.9f;
        sunLight.Color = new Color(1f, 0.97f, 0.92f);

        var glow = new GameObject("Contact glow");
        // Pulled 0.6 toward the camera from the sparks, so that it lights the near faces of wheel
        // and blade.
        glow.Transform.Position = SparkOrigin + new Vector3(0f, 0f, -0.6f);
        Light glowLight = glow.AddComponent<Light>();
        glowLight.Type = LightType.Point;
        glowLight.Color = SparkCool;
        glowLight.Intensity = 1.4f;
        glowLight.Range = 2.2f;

        BuildWheel();
        BuildBlade();
        BuildSparks();
        BuildBench();
    }

    private static void BuildWheel()
    {
        // A cylinder's axis is its y; turned to face the camera it spins about the view axis.
        GameObject wheel = Primitive(PrimitiveType.Cylinder, "Wheel", Lit(Stone, rim: 0.5f));
        wheel.Transform.Position = WheelCentre;
        wheel.Transform.Rotation = Quat.Euler(90f, 0f, 0f);
        // The mesh's diameter is scaled, hence twice the radius. The 0.16 thickness also shrinks
        // the children's local y: a bolt at -1.2 ends up only 0.19 in front of the wheel's centre.
        wheel.Transform.LocalScale = new Vector3(WheelRadius * 2f, 0.16f, WheelRadius * 2f);
        // SpinningCube turns about world axes, so z stays the view axis although the wheel itself
        // is tipped by 90 degrees. One turn takes 360 / 160 = 2.25 seconds, and the hub and bolts
        // follow as children.
        wheel.AddComponent<SpinningCube>().degreesPerSecond = new Vector3(0f, 0f, -160f);

        GameObject hub = Primitive(PrimitiveType.Cylinder, "Hub", Lit(Hub, rim: 0.3f));
        hub.Transform.SetParent(wheel.Transform, false);
        // After the 90 degree tip, negative local y faces the camera, which puts the hub on the
        // visible side.
        hub.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        hub.Transform.LocalScale = new Vector3(0.55f, 0.8f, 0.55f);

        Material boltMaterial = Lit(Bolt, rim: 0.3f);
        for (int i = 0; i < 4; i++)
        {
            GameObject bolt = Primitive(PrimitiveType.Sphere, "Bolt", boltMaterial);
            bolt.Transform.SetParent(wheel.Transform, false);
            float a = i * MathF.PI * 0.5f;
            // Quarter turns around the axis, in the wheel's local x and z. Scaled by 1.9, the 0.17
            // becomes about 0.32 units, within the hub's radius.
            bolt.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.17f, -1.2f, MathF.Sin(a) * 0.17f);
            bolt.Transform.LocalScale = new Vector3(0.07f, 0.4f, 0.07f);
        }
    }

    private static void BuildBlade()
    {
        var sword = new GameObject("Sword");
        sword.Transform.Position = BladeRoot;
        // The -4 degree roll leans the blade toward the wheel, shifting its centre line right by
        // roughly 0.2 at three units up.
        sword.Transform.Rotation = Quat.Euler(0f, -28f, -4f);
        // Sits on the parent so that both blade halves, the guard and the grip shake as one.
        sword.AddComponent<BladeChatter>();

        var half = new GameObject("Blade");
        half.Transform.SetParent(sword.Transform, false);
        DemoBlade blade = half.AddComponent<DemoBlade>();
        Material face = new(Shader.Find(Shader.LitMaskedName)!) { Name = "Blade face", Color = Steel };
        face.SetColor("_RimColor", new Color(0.85f, 0.95f, 1f, 0.45f));
        Material edge = Lit(SteelEdge, rim: 0.6f);
        edge.SetColor("_EmissionColor", new Color(0.16f, 0.07f, 0.02f));
        // Reading Mesh builds it on first use. The back half takes the same instance, so one
        // DemoBlade bends both and the mirror needs no copy of its own.
        half.AddComponent<MeshFilter>().SharedMesh = blade.Mesh;
        // The order must match DemoBlade's sub-meshes: 0 is the flat face, 1 the bevels.
        half.AddComponent<MeshRenderer>().SharedMaterials = [face, edge];

        // The back half: the same mesh through a mirror, so its faces wind the other way.
        var back = new GameObject("Blade mirrored");
        back.Transform.SetParent(sword.Transform, false);
        back.Transform.LocalScale = new Vector3(1f, 1f, -1f);
        back.AddComponent<MeshFilter>().SharedMesh = blade.Mesh;
        back.AddComponent<MeshRenderer>().SharedMaterials = [face, edge];

        GameObject guard = Primitive(PrimitiveType.Cube, "Guard", Lit(Gold, rim: 0.4f));
        guard.Transform.SetParent(sword.Transform, false);
        guard.Transform.LocalScale = new Vector3(1.25f, 0.16f, 0.3f);

        GameObject grip = Primitive(PrimitiveType.Cylinder, "Grip", Lit(Grip, rim: 0.4f));
        grip.Transform.SetParent(sword.Transform, false);
        grip.Transform.LocalPosition = new Vector3(0f, -0.72f, 0f);
        grip.Transform.LocalScale = new Vector3(0.26f, 0.62f, 0.26f);

        GameObject pommel = Primitive(PrimitiveType.Sphere, "Pommel", Lit(Gold, rim: 0.35f));
        // Placed in world space without a parent, so neither the sword's tilt nor its shaking
        // reaches it; moving BladeRoot leaves it behind.
        pommel.Transform.Position = PommelCentre;
        pommel.Transform.LocalScale = new Vector3(PommelDiameter, PommelDiameter, PommelDiameter);
    }

    private static void BuildSparks()
    {
        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = SparkOrigin;
        // Off the wheel's contact point, down and to the right, the way the wheel turns.
        sparks.Transform.Rotation = Quat.LookRotation(new Vector3(0.8f, -0.45f, -0.4f));
        ParticleSystem system = sparks.AddComponent<ParticleSystem>();
        system.Main.StartLifetime = new MinMaxValue(0.35f, 0.8f);
        system.Main.StartSpeed = new MinMaxValue(2.5f, 5.5f);
        system.Main.StartSize = new MinMaxValue(0.06f, 0.16f);
        system.Main.StartColor = new MinMaxColor(SparkCool, SparkHot);
        system.Main.GravityModifier = 0.8f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // With lifetimes of at most 0.8 seconds, about 160 * 0.8 = 128 sparks can be alive at
        // once.
        system.Emission.RateOverTime = 160f;
        system.Shape.ShapeType = ParticleSystemShapeType.Cone;
        system.Shape.Angle = 22f;
        system.Shape.Radius = 0.05f;
        sparks.AddComponent<ParticleSystemRenderer>();
    }

    private static void BuildBench()
    {
        var bench = new GameObject("Bench line");
        LineRenderer line = bench.AddComponent<LineRenderer>();
        // Stands at z = 0.5, behind the sword's root, with its middle point 0.05 lower than the
        // ends.
        line.SetPositions([new Vector3(-2.4f, -3.45f, 0.5f), new Vector3(0f, -3.5f, 0.5f), new Vector3(2.4f, -3.45f, 0.5f)]);
        line.StartWidth = 0.07f;
        line.EndWidth = 0.07f;
        line.StartColor = new Color(0.11f, 0.16f, 0.29f, 0.9f);
        line.EndColor = new Color(0.3f, 0.71f, 1f, 0.9f);
    }

    private static GameObject Primitive(PrimitiveType type, string name, Material material)
    {
        GameObject go = PrimitiveMeshes.CreateObject(type);
        go.Name = name;
        // Assigns the given instance itself, which lets the four bolts share one material.
        go.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        return go;
    }

    private static Material Lit(Color colour, float rim)
    {
        var material = new Material(Shader.Find(Shader.LitName)!) { Name = "Demo lit", Color = colour };
        // The rim strength travels in the alpha of a white rim colour. Each call makes a new
        // material, so BuildBlade can give the edge an emission colour without touching other
        // parts.
        material.SetColor("_RimColor", new Color(1f, 1f, 1f, rim));
        return material;
    }
}
