namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>
/// One entry of a developer-menu content: what the panel builds a view for. Holds no state of its own beyond what it
/// was described with; changes go to the handlers it was given. Main thread.
/// </summary>
public abstract class Widget
{
    private GameObject? instantiatedWidget;

    protected Widget(string? instanceName = null) => InstanceName = instanceName;

    public string Label { get; set; } = string.Empty;

    /// <summary>The name <see cref="BaseDevContent.GetWidget{T}"/> finds the entry by; only dropdowns get one.</summary>
    public string? InstanceName { get; }

    /// <summary>The built view's object, null until built; setting it applies the outline settings at once.</summary>
    public GameObject? InstantiatedWidget
    {
        get => instantiatedWidget;
        set
        {
            instantiatedWidget = value;
            UpdateOutlineColor();
        }
    }

    /// <summary>Gives every outlined text of the view (inactive ones too) the colour and distance of <see cref="DevMenuSettings"/>.</summary>
    public void UpdateOutlineColor()
    {
        if (instantiatedWidget == null)
        {
            return;
        }

        DevMenuSettings settings = DevMenuSettings.Instance;
        foreach (Text text in instantiatedWidget.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (text.GetComponent<Outline>() is { } outline)
            {
                outline.EffectColor = settings.outlineColor;
                outline.EffectDistance = settings.outlineDistance;
            }
        }
    }
}
