using System.Runtime.InteropServices;

namespace Anvilory.Desktop.Rendering;

/// <summary>A vertex of geometry built on the CPU each frame (billboards, line strips): world position, texcoord, colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct StreamVertex(Vector3 Position, Vector2 Uv, Color32 Colour);
