namespace Anvilory.Engine.Rendering;

/// <summary>
/// What a camera sees in its own space: vertical field of view in degrees (perspective) or half the view height in
/// world units (orthographic), clip distances, and width / height.
/// </summary>
public readonly record struct CameraLens(bool Orthographic, float FieldOfView, float OrthographicSize, float Near, float Far, float Aspect);
