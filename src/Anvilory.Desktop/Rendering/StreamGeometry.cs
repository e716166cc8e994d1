using System.Runtime.InteropServices;
using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// One growing vertex buffer for triangles rebuilt every frame (particles, lines, trails). Callers fill
/// <see cref="Vertices"/>, then <see cref="Draw"/> uploads and draws them with the bound program. Main (GL) thread only.
/// </summary>
internal sealed unsafe class StreamGeometry : IDisposable
{
    private uint vao;
    private uint vbo;
    private int capacity;

    public List<StreamVertex> Vertices { get; } = [];

    public void Draw()
    {
        int count = Vertices.Count;
        if (count == 0)
        {
            return;
        }

        if (count > capacity)
        {
            Recreate(Math.Max(count, capacity * 2));
        }

        Rlgl.EnableVertexArray(vao);
        Span<StreamVertex> data = CollectionsMarshal.AsSpan(Vertices);
        fixed (StreamVertex* p = data)
        {
            Rlgl.UpdateVertexBuffer(vbo, p, count * sizeof(StreamVertex), 0);
        }

        Rlgl.DrawVertexArray(0, count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (vao != 0)
        {
            Rlgl.UnloadVertexBuffer(vbo);
            Rlgl.UnloadVertexArray(vao);
            vao = 0;
        }
    }

    private void Recreate(int size)
    {
        Dispose();
        capacity = size;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, size * sizeof(StreamVertex), true);
        int stride = sizeof(StreamVertex);
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, stride, 12);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, stride, 20);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.DisableVertexArray();
    }
}
