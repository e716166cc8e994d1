namespace Anvilory.Game.Core.Blade;

/// <summary>
/// Steel chips that burst from where a blade broke, tumble, fall and shrink away, then remove the effect's object.
/// Lit shards read on every background, where additive sparks alone wash out on the light ones. Main thread.
/// </summary>
public sealed class BreakShards : Behaviour
{
    private const float Gravity = 9.81f;

    [SerializeField] private int count = 26;
    [SerializeField] private float minSpeed = 2f;
    [SerializeField] private float maxSpeed = 5f;
    [SerializeField] private float size = 0.16f;
    [SerializeField] private float lifetime = 1.6f;
    [SerializeField] private Material[] materials = [];

    private readonly List<Shard> shards = [];
    private float age;

    /// <summary>Materials the shards take in turn.</summary>
    public Material[] Materials
    {
        get => materials;
        set => materials = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int Count
    {
        get => count;
        set => count = value;
    }

    /// <summary>Seconds until the effect removes itself.</summary>
    public float Lifetime => lifetime;

    protected override void Start()
    {
        Mesh cube = PrimitiveMeshes.Shared(PrimitiveType.Cube);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Shard");
            go.Transform.SetParent(Transform, false);
            go.AddComponent<MeshFilter>().SharedMesh = cube;
            MeshRenderer renderer = go.AddComponent<MeshRenderer>();
            renderer.CastShadows = false;
            if (materials.Length > 0)
            {
                renderer.Material = materials[i % materials.Length];
            }

            // Mostly sideways and up, a little toward the camera, so the chips fly out of the break and fall.
            Vector2 disc = EngineRandom.InsideUnitCircle;
            var direction = Vector3.Normalize(new Vector3(disc.X, 0.4f + MathF.Abs(disc.Y), -0.3f * EngineRandom.Value));
            float scale = size * EngineRandom.Range(0.5f, 1.2f);
            go.Transform.LocalScale = new Vector3(scale, scale * 0.6f, scale * 0.25f);
            go.Transform.LocalRotation = EngineRandom.Rotation;
            shards.Add(new Shard(go.Transform, direction * EngineRandom.Range(minSpeed, maxSpeed), EngineRandom.OnUnitSphere * EngineRandom.Range(360f, 900f), go.Transform.LocalScale));
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        if (age >= lifetime)
        {
            Destroy(GameObject);
            return;
        }

        // The chips keep their size for the first half of their life, then shrink to nothing.
        float shrink = Mathf.Clamp01(2f * (1f - age / lifetime));
        for (int i = 0; i < shards.Count; i++)
        {
            Shard s = shards[i];
            s.Velocity += new Vector3(0f, -Gravity * dt, 0f);
            s.Transform.LocalPosition += s.Velocity * dt;
            s.Transform.LocalRotation = Quat.Euler(s.Spin * dt) * s.Transform.LocalRotation;
            s.Transform.LocalScale = s.Scale * shrink;
            shards[i] = s;
        }
    }

    private record struct Shard(Transform Transform, Vector3 Velocity, Vector3 Spin, Vector3 Scale);
}
