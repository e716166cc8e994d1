using Anvilory.Engine.Physics;

namespace Anvilory.Bench;

/// <summary>The scene of the physics benchmarks: a floor and columns of boxes and balls (every third a ball).</summary>
internal static class PhysicsPile
{
    public const float StepSeconds = 0.02f;

    public static GameObject Floor()
    {
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        return floor;
    }

    /// <summary>Bodies in columns on a grid of the given spacing (metres), the lowest level at y = baseY, levels gap metres apart.</summary>
    public static List<GameObject> Columns(int count, int columns, float spacing, float baseY, float gap)
    {
        var made = new List<GameObject>(count);
        int side = (int)MathF.Ceiling(MathF.Sqrt(columns));
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("body" + i);
            int column = i % columns;
            int level = i / columns;
            go.Transform.Position = new Vector3(
                (column % side - side / 2) * spacing + level % 2 * 0.1f,
                baseY + level * gap,
                (column / side - side / 2) * spacing);
            if (i % 3 == 0)
            {
                go.AddComponent<SphereCollider>();
            }
            else
            {
                go.AddComponent<BoxCollider>();
            }

            go.AddComponent<Rigidbody>();
            made.Add(go);
        }

        return made;
    }

    /// <summary>A grid of cells 1.5 m apart: every third cell a column of four boxes, the others one ball each.</summary>
    public static List<GameObject> Resting(int count)
    {
        var made = new List<GameObject>(count);
        for (int cell = 0; made.Count < count; cell++)
        {
            var at = new Vector3(cell % 10 * 1.5f - 7f, 0f, cell / 10 * 1.5f - 7f);
            int levels = cell % 3 == 0 ? Math.Min(4, count - made.Count) : 1;
            for (int level = 0; level < levels; level++)
            {
                var go = new GameObject("body" + made.Count);
                go.Transform.Position = at + new Vector3(0f, 0.5f + level * 1.02f, 0f);
                if (cell % 3 == 0)
                {
                    go.AddComponent<BoxCollider>();
                }
                else
                {
                    go.AddComponent<SphereCollider>();
                }

                go.AddComponent<Rigidbody>();
                made.Add(go);
            }
        }

        return made;
    }

    public static void Clear(HeadlessHost host, IEnumerable<GameObject> objects)
    {
        PhysicsWorld.Reset();
        PhysicsWorld.AutoSimulation = false;
        foreach (GameObject go in objects)
        {
            EngineObject.Destroy(go);
        }

        host.Step();
    }
}
