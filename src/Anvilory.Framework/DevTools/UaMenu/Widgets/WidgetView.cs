namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>The scene side of a widget: made from its kind's template, shows a model and edits it through UI controls.</summary>
public abstract class WidgetView : Behaviour
{
    [SerializeField]
    internal Text? label;

    /// <summary>Shows the model and hooks up the controls; a model of another kind is ignored.</summary>
    public abstract void Init(WidgetModel model);

    /// <summary>Sets the caption's outline effect, when it has one.</summary>
    public virtual void SetOutline(Color color, Vector2 distance)
    {
        if (label != null && label.GetComponent<Outline>() is { } outline)
        {
            outline.EffectColor = color;
            outline.EffectDistance = distance;
        }
    }

    internal void SetCaption(string? text)
    {
        if (label != null)
        {
            label.Value = text ?? string.Empty;
        }
    }
}
