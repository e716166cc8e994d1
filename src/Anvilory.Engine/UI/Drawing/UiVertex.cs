namespace Anvilory.Engine.UI.Drawing;

/// <summary>A UI vertex: position (local canvas units while a graphic builds it, screen pixels in the render list), texture coordinate (0..1 from the bottom-left) and colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
