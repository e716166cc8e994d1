/*
 * Keeps a colour picker and an alpha slider feeding one ColorModel. Edits run from the controls to
 * OnPickerChanged, which writes the model; the model then calls ShowColor to update the picker,
 * and the equality test in OnPickerChanged stops any echo. Init has to run first, because it
 * stores the model and connects the controls.
 */
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>
/// Shows a <see cref="ColorModel"/> in a colour picker with a separate alpha slider, in an editor that folds away.
/// </summary>
public sealed class ColorView : WidgetView
{
    [SerializeField]
    internal ColorPicker? colorPicker;

    [SerializeField]
    internal Slider? alphaSlider;

    [SerializeField]
    internal GameObject? colorEditorObject;

    [SerializeField]
    internal float initialHeight = 80f;

    [SerializeField]
    internal float expandedHeight = 400f;

    [SerializeField]
    internal Button? expandButton;

    [SerializeField]
    internal Button? revertButton;

    private ColorModel? model;

    public override void Init(WidgetModel model)
    {
        if (model is not ColorModel colorModel)
        {
            return;
        }

        this.model = colorModel;
        SetCaption(colorModel.Label);
        // The controls are filled before their listeners are attached, so loading the model's
        // value is not handled as an edit.
        if (colorPicker != null)
        {
            colorPicker.CurrentColor = colorModel.Value;
        }

        alphaSlider?.SetValueWithoutNotify(colorModel.Value.A);
        alphaSlider?.OnValueChanged.AddListener(OnAlphaMoved);
        colorPicker?.OnValueChanged.AddListener(OnPickerChanged);
        expandButton?.OnClick.AddListener(() => SetEditorState(!IsExpanded));
        revertButton?.OnClick.AddListener(RevertColor);
        SetEditorState(!colorModel.IsCollapsed);
    }

    public bool IsExpanded => colorEditorObject != null && colorEditorObject.ActiveSelf;

    /// <summary>Shows or folds the editor; the model's collapsed flag is left alone.</summary>
    public void SetEditorState(bool state)
    {
        colorEditorObject?.SetActive(state);
        if (GetComponent<LayoutElement>() is { } layout)
        {
            layout.MinHeight = state ? expandedHeight : initialHeight;
        }
    }

    /// <summary>
    /// Goes through the model's value, so the picker and the model's onChange follow just as they
    /// do for an edit.
    /// </summary>
    public void RevertColor()
    {
        if (model != null)
        {
            model.Value = model.DefaultColor;
        }
    }

    internal void ShowColor(Color color)
    {
        if (colorPicker != null)
        {
            colorPicker.CurrentColor = color;
        }
    }

    /// <summary>
    /// The slider does not write the model itself: it puts the alpha into the picker and leaves the
    /// picker's event to carry the whole colour to OnPickerChanged. An alpha the picker already has
    /// is dropped.
    /// </summary>
    private void OnAlphaMoved(float alpha)
    {
        if (colorPicker == null || alpha == colorPicker.Alpha)
        {
            return;
        }

        colorPicker.Alpha = alpha;
        colorPicker.SendChangedEvent();
    }

    private void OnPickerChanged(Color color)
    {
        if (model != null && !CompoundEquality.Same(color, model.Value))
        {
            model.Value = color;
        }
    }
}
