using System.Runtime.InteropServices;
using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// One growing vertex buffer for triangles built on the CPU (particles, lines, trails rebuilt every frame; trimmed quads
/// kept). Callers fill <see cref="Vertices"/>, then <see cref="Draw"/> uploads and draws them with the bound program.
/// Main (GL) thread only.
/// </summary>
internal sealed unsafe class StreamGeometry : IDisposable
{
    private uint vao;
    private uint vbo;
    private int capacity;
    private int uploaded;

    public List<StreamVertex> Vertices { get; } = [];

    public void Draw()
    {
        Upload();
        DrawUploaded();
    }

    /// <summary>Sends <see cref="Vertices"/> to the device, to be drawn by <see cref="DrawUploaded"/> until the next upload.</summary>
    public void Upload()
    {
        uploaded = Vertices.Count;
        if (uploaded == 0)
        {
            return;
        }

        if (uploaded > capacity)
        {
            Recreate(Math.Max(uploaded, capacity * 2));
        }

        Rlgl.EnableVertexArray(vao);
        Span<StreamVertex> data = CollectionsMarshal.AsSpan(Vertices);
        fixed (StreamVertex* p = data)
        {
            Rlgl.UpdateVertexBuffer(vbo, p, uploaded * sizeof(StreamVertex), 0);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws what the last <see cref="Upload"/> sent, with the bound program.</summary>
    public void DrawUploaded()
    {
        if (uploaded == 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(0, uploaded);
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
