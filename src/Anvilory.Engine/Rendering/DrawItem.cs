namespace Anvilory.Engine.Rendering;

/// <summary>
/// One sub-mesh to draw with one material. <see cref="FlipWinding"/> is set when the object's matrix mirrors space
/// (negative scale), so the backend culls the other face. A null material means the slot is empty or destroyed: draw
/// the backend's fallback. Sprites carry their sprite and tint; their mesh is a unit quad scaled by the matrix.
/// <see cref="ViewDepth"/> is the view depth of the world box's centre; <see cref="EntryDepth"/>, where the line of sight
/// through that centre enters the mesh's box, orders draws around one centre.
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
    Color Tint = default,
    float EntryDepth = 0f);
