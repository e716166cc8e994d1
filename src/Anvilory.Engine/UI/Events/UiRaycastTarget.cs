namespace Anvilory.Engine.UI.Events;

/// <summary>A graphic that pointers can hit, as placed in the last UI pass (drawing order).</summary>
internal readonly record struct UiRaycastTarget(Graphic Graphic, Vector2 Origin, Vector2 AxisX, Vector2 AxisY, Rect? Clip, int Order);
