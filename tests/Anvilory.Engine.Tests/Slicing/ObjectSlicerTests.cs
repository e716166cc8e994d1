/*
 * Checks that cutting an object with a plane gives two pieces whose volumes add up to the whole,
 * and that slice requests are accepted, refused and reported under fixed rules. Tests reach the
 * cut in two ways: ObjectSlicer accepts a request at once and reports through a callback during a
 * later host.Step, while MeshSlicer.Slice returns its result directly. Part builds the scaled log
 * used as the usual subject, and LocalVolume measures objects before and after a cut.
 */
namespace Anvilory.Engine.Tests.Slicing;

public sealed class ObjectSlicerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is up before the two materials look
    /// up their shaders.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly Material face = new(Shader.Find(Shader.LitName)!) { Name = "face" };
    private readonly Material cap = new(Shader.Find(Shader.UnlitName)!) { Name = "cap" };

    public void Dispose() => host.Dispose();

    private sealed class Marker : Behaviour
    {
        public int Health;
    }

    private GameObject Part(Vector3 position)
    {
        var go = new GameObject("log");
        go.Transform.Position = position;
        // The uneven scale makes mesh and world space differ: for a log at the origin, world y = 1
        // is mesh y = 0.5, so a plane used without conversion would cut in the wrong place.
        go.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cylinder();
        go.AddComponent<MeshRenderer>().SharedMaterial = face;
        go.AddComponent<Marker>().Health = 30;
        go.AddComponent<ObjectSlicer>().CapMaterial = cap;
        return go;
    }

    /// <summary>
    /// Sums signed volumes in mesh space and ignores transform scale, so only pieces with the same
    /// scale compare, and a mirrored transform does not flip the sign. One sub-mesh alone may be an
    /// open surface; the sum is a volume only when all of them together, cap included, close the
    /// shape.
    /// </summary>
    private static float LocalVolume(GameObject piece)
    {
        float sum = 0f;
        foreach (MeshFilter filter in piece.GetComponentsInChildren<MeshFilter>())
        {
            Mesh mesh = filter.SharedMesh!;
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                sum += MeshMath.SignedVolume(mesh.VertexSpan, mesh.GetIndexSpan(s));
            }
        }

        return sum;
    }

    [Fact]
    public void ASliceSplitsTheVolumeCopiesComponentsAndCallsBackOnTheMainThread()
    {
        GameObject part = Part(new Vector3(2f, 1f, 0f));
        float whole = LocalVolume(part);
        SliceResult? result = null;
        int callbackThread = 0;
        var plane = new Plane(Vector3.Normalize(new Vector3(0.3f, 1f, 0.1f)), new Vector3(2f, 1.5f, 0f));

        Assert.True(part.GetComponent<ObjectSlicer>()!.Slice(plane, SliceIds.Next(), r =>
        {
            result = r;
            callbackThread = Environment.CurrentManagedThreadId;
        }));
        Assert.Null(result);
        host.Step();

        SliceResult r = result!.Value;
        Assert.True(r.Sliced);
        // The original object is kept as the piece behind the plane; only the side the normal
        // points to becomes a new object.
        Assert.Same(part, r.NegativePiece);
        GameObject upper = r.PositivePiece!;
        Assert.NotSame(part, upper);
        Assert.Equal(MainThread.ManagedThreadId, callbackThread);
        Assert.Equal(30, upper.GetComponent<Marker>()!.Health);
        Assert.Equal(whole, LocalVolume(part) + LocalVolume(upper), 3);
        Assert.Equal([face, cap], upper.GetComponent<MeshRenderer>()!.SharedMaterials);
        foreach (Vector3 v in upper.GetComponent<MeshFilter>()!.SharedMesh!.Vertices)
        {
            Assert.True(plane.GetDistanceToPoint(upper.Transform.TransformPoint(v)) > -1e-4f);
        }
    }

    [Fact]
    public void ARepeatedIdAndARequestWhileRunningAreIgnored()
    {
        GameObject part = Part(Vector3.Zero);
        ObjectSlicer slicer = part.GetComponent<ObjectSlicer>()!;
        var plane = new Plane(Vector3.UnitY, Vector3.Zero);
        int id = SliceIds.Next();
        int calls = 0;

        Assert.True(slicer.Slice(plane, id, _ => calls++));
        // This id is new, so the refusal comes from the slice still pending.
        Assert.False(slicer.Slice(plane, SliceIds.Next(), _ => calls++));
        host.Step();
        // Nothing is pending now, so the repeated id alone causes this refusal. The step after it
        // would let a wrongly accepted slice raise calls to 2.
        Assert.False(slicer.Slice(new Plane(Vector3.UnitX, Vector3.Zero), id, _ => calls++));
        host.Step();

        Assert.Equal(1, calls);
        Assert.Equal(id, slicer.LastSliceId);
    }

    [Fact]
    public void SliceIdZeroIsNeverTreatedAsARepeat()
    {
        GameObject part = Part(Vector3.Zero);
        ObjectSlicer slicer = part.GetComponent<ObjectSlicer>()!;
        int sliced = 0;
        Assert.True(slicer.Slice(new Plane(Vector3.UnitY, Vector3.Zero), 0, r => sliced += r.Sliced ? 1 : 0));
        host.Step();
        // The first cut left this object spanning world y from -2 to 0, so a plane at -1 still
        // hits it.
        Assert.True(slicer.Slice(new Plane(Vector3.UnitY, new Vector3(0, -1f, 0)), 0, r => sliced += r.Sliced ? 1 : 0));
        host.Step();
        Assert.Equal(2, sliced);
    }

    [Fact]
    public void TheCopyMadeByASliceIgnoresTheSameId()
    {
        GameObject part = Part(Vector3.Zero);
        int id = SliceIds.Next();
        SliceResult result = default;
        part.GetComponent<ObjectSlicer>()!.Slice(new Plane(Vector3.UnitY, Vector3.Zero), id, r => result = r);
        host.Step();
        // The new piece carries the id that created it, so it refuses that id without ever having
        // run a slice itself.
        Assert.False(result.PositivePiece!.GetComponent<ObjectSlicer>()!.Slice(new Plane(Vector3.UnitX, Vector3.Zero), id, null));
    }

    [Fact]
    public void APlaneThatMissesChangesNothing()
    {
        GameObject part = Part(Vector3.Zero);
        Mesh before = part.GetComponent<MeshFilter>()!.SharedMesh!;
        SliceResult result = MeshSlicer.Slice(part, new Plane(Vector3.UnitY, new Vector3(0, 5, 0)), cap);
        Assert.False(result.Sliced);
        Assert.Same(before, part.GetComponent<MeshFilter>()!.SharedMesh);
    }

    [Fact]
    public void ADestroyedPartReportsNotSliced()
    {
        GameObject part = Part(Vector3.Zero);
        SliceResult? result = null;
        part.GetComponent<ObjectSlicer>()!.Slice(new Plane(Vector3.UnitY, Vector3.Zero), SliceIds.Next(), r => result = r);
        // The object goes away between request and step, yet the callback must still arrive;
        // otherwise result stays null and reading its Value throws.
        EngineObject.DestroyImmediate(part);
        host.Step();
        Assert.False(result!.Value.Sliced);
    }

    [Fact]
    public void AMirroredTwoSubMeshHierarchyIsCutOnBothHalves()
    {
        // A blade-like root: one slab mesh drawn twice, the second mirrored through z.
        Mesh slab = PrimitiveMeshes.Cube();
        // The indices are read before the split, while sub-mesh 0 still holds the whole slab. The
        // first 12 form four triangles and the rest go to sub-mesh 1.
        int[] all = slab.GetTriangles(0);
        slab.SubMeshCount = 2;
        slab.SetTriangles(all.AsSpan(..12), 0);
        slab.SetTriangles(all.AsSpan(12..), 1);
        var root = new GameObject("sword");
        var front = new GameObject("Mesh");
        front.Transform.SetParent(root.Transform);
        front.Transform.LocalPosition = new Vector3(-0.5f, 0.5f, 0f);
        front.AddComponent<MeshFilter>().SharedMesh = slab;
        front.AddComponent<MeshRenderer>().SharedMaterials = [face, face];
        GameObject back = EngineObject.Instantiate(front, root.Transform);
        back.Transform.LocalPosition = new Vector3(-0.5f, 0.5f, 1f);
        // Negative z scale reverses handedness between mesh and world space; a cap wound the wrong
        // way because of it would upset the volume sum below.
        back.Transform.LocalScale = new Vector3(1f, 1f, -1f);
        float whole = LocalVolume(root);

        var plane = new Plane(Vector3.UnitY, new Vector3(0f, 0.7f, 0f));
        SliceResult result = MeshSlicer.Slice(root, plane, cap);

        Assert.True(result.Sliced);
        Assert.Equal(whole, LocalVolume(result.NegativePiece!) + LocalVolume(result.PositivePiece!), 3);
        foreach (MeshFilter filter in result.PositivePiece!.GetComponentsInChildren<MeshFilter>())
        {
            Assert.Equal(3, filter.SharedMesh!.SubMeshCount);
            foreach (Vector3 v in filter.SharedMesh.Vertices)
            {
                Assert.True(filter.Transform.TransformPoint(v).Y >= 0.7f - 1e-4f);
            }
        }
    }

    [Fact]
    public void BoxCollidersStartAtTheMeshBoundsAndShrinkToEachPiece()
    {
        GameObject part = Part(Vector3.Zero);
        BoxCollider box = part.AddComponent<BoxCollider>();
        Assert.Equal(new Vector3(1f, 2f, 1f), box.Size);

        SliceResult result = MeshSlicer.Slice(part, new Plane(Vector3.UnitY, new Vector3(0f, 1f, 0f)), cap);

        // The plane at world y = 1 is mesh y = 0.5. It splits the range -1 to 1 into -1 to 0.5
        // (size 1.5, centre -0.25) and 0.5 to 1 (size 0.5, centre 0.75).
        Assert.Equal(1.5f, box.Size.Y, 1e-4f);
        Assert.Equal(-0.25f, box.Center.Y, 1e-4f);
        BoxCollider upper = result.PositivePiece!.GetComponent<BoxCollider>()!;
        Assert.Equal(0.5f, upper.Size.Y, 1e-4f);
        Assert.Equal(0.75f, upper.Center.Y, 1e-4f);
    }

    [Fact]
    public void SliceIdsCountUpFromTheLastOne()
    {
        int a = SliceIds.Next();
        int b = SliceIds.Next();
        // Starting at 1 or above keeps 0 free for requests that skip the repeat check.
        Assert.True(a >= 1);
        Assert.Equal(a + 1, b);
    }
}
