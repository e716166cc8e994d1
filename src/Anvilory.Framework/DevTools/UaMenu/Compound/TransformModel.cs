/*
 * Keeps three vectors in step between a scene transform and a bound TransformView. The vector
 * setters share Set, which stores the value, writes it to the transform, then passes it to the
 * view's sub-model and raises the change callbacks. Edits made in the view come back through the
 * same setters.
 */
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>
/// Edits the local position, rotation (Euler degrees) and scale of a scene transform; the transform follows every
/// change, bound or not. Saved as "Label", "LocalPosition", "LocalRotation", "LocalScale".
/// </summary>
public sealed class TransformModel : WidgetModel
{
    public Action? onChange;

    private string? label;
    private Transform? transform;
    private Vector3 localPosition;
    private Vector3 localRotation;
    private Vector3 localScale;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<TransformView>()?.SetCaption(value);
        }
    }

    /// <summary>The edited transform; writing it takes over its local position, rotation (0..360 degrees) and scale.</summary>
    public Transform? Transform
    {
        get => transform;
        set
        {
            // Assigned before the vectors are copied, so that the setters below write to the new
            // transform and not to the one it replaces. Null only detaches: the stored vectors
            // stay as they are.
            transform = value;
            if (value == null)
            {
                return;
            }

            LocalPosition = value.LocalPosition;
            LocalRotation = value.LocalEulerAngles;
            LocalScale = value.LocalScale;
        }
    }

    [JsonProperty(Order = 2)]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Set(ref localPosition, value, t => t.LocalPosition = value, v => v.positionModel);
    }

    [JsonProperty(Order = 3)]
    public Vector3 LocalRotation
    {
        get => localRotation;
        // The angles are kept as written, not read back: 370 stays 370 here while the transform
        // turns as for 10.
        set => Set(ref localRotation, value, t => t.LocalRotation = Quat.Euler(value), v => v.rotationModel);
    }

    [JsonProperty(Order = 4)]
    public Vector3 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value, t => t.LocalScale = value, v => v.scaleModel);
    }

    private void Set(ref Vector3 stored, Vector3 value, Action<Transform> apply, Func<TransformView, Vector3Model?> subModel)
    {
        if (CompoundEquality.Same(stored, value))
        {
            return;
        }

        // Stored before the sub-model is written, because the sub-model's handler compares with
        // this value and stops the echo when it finds them equal.
        stored = value;
        if (transform != null)
        {
            apply(transform);
        }

        if (BoundView<TransformView>() is not { } view)
        {
            return;
        }

        if (subModel(view) is { } sub)
        {
            sub.Value = value;
        }

        // Reached only with a bound view; without one the transform still follows, but neither
        // callback runs.
        onChange?.Invoke();
        RaiseWidgetValueChanged();
    }
}
