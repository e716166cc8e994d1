/*
 * Gives each vector of a transform model a Vector3Model and an editor of its own. Init creates the
 * three sub-models, each with a handler that writes an edit into the transform model, which pushes
 * its own changes back into the sub-models. Both directions compare before writing, so a change
 * does not circle between them.
 */
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>Shows a <see cref="TransformModel"/> as three vector editors of its own (not added to the menu, never saved).</summary>
public sealed class TransformView : WidgetView
{
    [SerializeField]
    internal Vector3View? positionView;

    [SerializeField]
    internal Vector3View? rotationView;

    [SerializeField]
    internal Vector3View? scaleView;

    [SerializeField]
    internal GameObject? editorObject;

    [SerializeField]
    internal float initialHeight = 80f;

    [SerializeField]
    internal float expandedHeight = 480f;

    [SerializeField]
    internal Button? expandButton;

    internal Vector3Model? positionModel;
    internal Vector3Model? rotationModel;
    internal Vector3Model? scaleModel;

    public override void Init(WidgetModel model)
    {
        if (model is not TransformModel transform)
        {
            return;
        }

        SetCaption(transform.Label);
        positionModel = Bind(positionView, Labels.LocalPosition, transform.LocalPosition, Vector3.Zero, v =>
        {
            // Equal when the transform model itself wrote the sub-model, since it has stored v by
            // then; only an edit that began in the editor goes on.
            if (!CompoundEquality.Same(v, transform.LocalPosition))
            {
                transform.LocalPosition = v;
            }
        });
        rotationModel = Bind(rotationView, Labels.LocalRotation, transform.LocalRotation, Vector3.Zero, v =>
        {
            if (!CompoundEquality.Same(v, transform.LocalRotation))
            {
                transform.LocalRotation = v;
            }
        });
        // Reset gives a scale of 1 on each axis, where position and rotation go back to zero.
        scaleModel = Bind(scaleView, Labels.LocalScale, transform.LocalScale, Vector3.One, v =>
        {
            if (!CompoundEquality.Same(v, transform.LocalScale))
            {
                transform.LocalScale = v;
            }
        });
        // Each click inverts the object's current state; with no editorObject it asks for the
        // expanded state every time. Init should run once per view, since a second listener would
        // undo the first one's toggle.
        expandButton?.OnClick.AddListener(() => SetEditorState(editorObject == null || !editorObject.ActiveSelf));
    }

    /// <summary>Shows or folds the three editors.</summary>
    public void SetEditorState(bool state)
    {
        editorObject?.SetActive(state);
        if (GetComponent<LayoutElement>() is { } layout)
        {
            layout.MinHeight = state ? expandedHeight : initialHeight;
        }
    }

    public void SetPosition(Vector3 value) => SetSub(positionModel, value);

    public void SetRotation(Vector3 value) => SetSub(rotationModel, value);

    public void SetScale(Vector3 value) => SetSub(scaleModel, value);

    /// <summary>
    /// Does nothing before Init has made the sub-models; afterwards the write reaches the transform
    /// model through the sub-model's handler.
    /// </summary>
    private static void SetSub(Vector3Model? sub, Vector3 value)
    {
        if (sub != null)
        {
            sub.Value = value;
        }
    }

    private static Vector3Model Bind(Vector3View? view, string caption, Vector3 value, Vector3 defaultValue, Action<Vector3> onChange)
    {
        // The handler is assigned after Value, so setting the starting value cannot run it.
        var sub = new Vector3Model { Label = caption, Value = value, DefaultValue = defaultValue, onChange = onChange };
        if (view != null)
        {
            sub.widgetInstance = view;
            view.Init(sub);
        }

        return sub;
    }
}
