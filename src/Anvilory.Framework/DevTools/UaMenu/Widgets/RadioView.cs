/*
 * Keeps one toggle per option, in option order, so that a position in the toggle list is also the
 * model's Value for it. Init builds and labels the toggles through SetOptions, then selects one
 * through SetToggleOn. Later model writes come in through the same two methods. A toggle change
 * goes back through OnToggleChanged, which writes only an index that differs from the model's.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Shows a <see cref="RadioModel"/> as one toggle per option in a toggle group; toggles are reused in place.</summary>
public sealed class RadioView : WidgetView
{
    [SerializeField]
    internal Toggle? toggleTemplate;

    [SerializeField]
    internal ToggleGroup? toggleGroup;

    private readonly List<Toggle> toggles = new();
    private RadioModel? model;

    public IReadOnlyList<Toggle> Toggles => toggles;

    public override void Init(WidgetModel model)
    {
        if (model is not RadioModel radio)
        {
            return;
        }

        this.model = radio;
        SetCaption(radio.Label);
        // The toggles must exist before the selection is shown, because SetToggleOn ignores an
        // index that has no toggle.
        SetOptions(radio.Options);
        SetToggleOn(radio.Value);
    }

    public void SetOptions(string[]? options)
    {
        options ??= Array.Empty<string>();
        for (int i = 0; i < options.Length; i++)
        {
            if (toggles.Count < i + 1)
            {
                toggles.Add(MakeToggle());
            }

            // Passing true searches inactive children as well, so a caption that is currently
            // hidden is still updated.
            if (toggles[i].GetComponentInChildren<Text>(true) is { } caption)
            {
                caption.Value = options[i];
            }
        }

        while (toggles.Count > options.Length)
        {
            Toggle last = toggles[^1];
            toggles.RemoveAt(toggles.Count - 1);
            // Leaves the group first, because Destroy only takes effect at the end of the frame
            // and the group would count the toggle until then.
            last.Group = null;
            Destroy(last.GameObject);
        }
    }

    /// <summary>Switches toggle <paramref name="index"/> on (the group switches the others off); other indices change nothing.</summary>
    public void SetToggleOn(int index)
    {
        if (index < 0 || index >= toggles.Count)
        {
            return;
        }

        toggles[index].IsOn = true;

        // The group only acts while active; a radio on a hidden tab switches the others off itself.
        for (int i = 0; i < toggles.Count; i++)
        {
            if (i != index && toggles[i].IsOn)
            {
                toggles[i].IsOn = false;
            }
        }
    }

    private Toggle MakeToggle()
    {
        if (toggleTemplate == null || toggleGroup == null)
        {
            throw new InvalidOperationException("The radio widget needs a toggle template and a toggle group.");
        }

        Toggle toggle = Instantiate(toggleTemplate, toggleGroup.Transform, false);
        toggle.SetIsOnWithoutNotify(false);
        toggle.GameObject.SetActive(true);
        toggle.Group = toggleGroup;
        // Hooked last, so that setting up the copy does not reach OnToggleChanged.
        toggle.OnValueChanged.AddListener(_ => OnToggleChanged());
        return toggle;
    }

    private void OnToggleChanged()
    {
        // Runs when a toggle goes off as well as on, so it looks for one that is on. When the
        // model itself made the change, its Value already equals that index and nothing is written
        // back.
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn && model != null && model.Value != i)
            {
                model.Value = i;
            }
        }
    }
}
