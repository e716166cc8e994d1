namespace Anvilory.Engine.Slicing;

/// <summary>
/// Slicing requests for the object it sits on. A request whose non-zero slice id equals the last accepted one is
/// ignored, and so is a request while an earlier one is running. The slice itself happens in the next frame's
/// main-thread phase, and the callback follows there, on the main thread. Subclasses may choose the mesh to cut per
/// renderer.
/// </summary>
public class ObjectSlicer : Behaviour
{
    [SerializeField]
    private Material? capMaterial;

    [NonSerialized]
    private int lastSliceId;

    [NonSerialized]
    private bool running;

    /// <summary>The material of new cut faces.</summary>
    public Material? CapMaterial
    {
        get => capMaterial;
        set => capMaterial = value;
    }

    public bool IsSlicing => running;

    /// <summary>The id of the last accepted request (0 before any).</summary>
    public int LastSliceId => lastSliceId;

    /// <summary>
    /// Asks for a slice by a world plane; returns false when the request is ignored (no callback then). The callback
    /// gets the result, not sliced when the object is gone by then or the plane misses it.
    /// </summary>
    public bool Slice(Plane worldPlane, int sliceId, Action<SliceResult>? callback)
    {
        if (running || (sliceId != 0 && sliceId == lastSliceId))
        {
            return false;
        }

        running = true;
        lastSliceId = sliceId;
        GameObject target = GameObject;
        MainThread.Post(() =>
        {
            SliceResult result = SliceResult.NotSliced;
            try
            {
                if (target.IsAlive() && this.IsAlive())
                {
                    result = MeshSlicer.Slice(target, worldPlane, capMaterial, GetMesh);
                }

                // The copy was made by this request too: the same id must not slice it again.
                if (result.PositivePiece is { } copy && copy != target && copy.GetComponent<ObjectSlicer>() is { } copySlicer)
                {
                    copySlicer.lastSliceId = sliceId;
                }
            }
            finally
            {
                running = false;
            }

            callback?.Invoke(result);
        });
        return true;
    }

    /// <summary>The mesh to cut for a renderer below this object: its filter's shared mesh.</summary>
    protected virtual Mesh? GetMesh(MeshRenderer renderer) => renderer.GetComponent<MeshFilter>()?.SharedMesh;
}
