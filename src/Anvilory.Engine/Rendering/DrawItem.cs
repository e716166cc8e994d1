namespace Anvilory.Engine.Rendering;

/// <summary>
/// One sub-mesh to draw with one material. <see cref="FlipWinding"/> is set when the object's matrix mirrors space
/// (negative scale), so the backend culls the other face. A null material means the slot is empty or destroyed: draw
/// the backend's fallback. Sprites carry their sprite and tint; their mesh is a unit quad scaled by the matrix.
/// </summary>
public readonly record struct DrawItem(
    Renderer Renderer,
    Mesh Mesh,
    int SubMesh,
    Material? Material,
    Matrix4x4 LocalToWorld,
    bool FlipWinding,
    float ViewDepth,
    int Queue,
    Sprite? Sprite = null,
    Color Tint = default);
