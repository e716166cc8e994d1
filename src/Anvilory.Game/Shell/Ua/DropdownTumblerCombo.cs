using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>An override chosen from a fixed list, shown through a translation; the first value is chosen at start.</summary>
public sealed class DropdownTumblerCombo<T> : TumblerCombo<T>
{
    private readonly T[] values;
    private readonly string[] options;
    private int index;

    /// <exception cref="ArgumentException">The list is empty.</exception>
    public DropdownTumblerCombo(string label, IReadOnlyList<T> values, Func<T, string> translation, Action onChange)
        : base(label, onChange)
    {
        if (values.Count == 0)
        {
            throw new ArgumentException("A dropdown needs at least one value.", nameof(values));
        }

        this.values = values.ToArray();
        options = this.values.Select(translation).ToArray();
    }

    public IReadOnlyList<string> Options => options;

    public override T GetCustomValue() => values[index];

    /// <summary>The dropdown opens on its first option, whatever index is stored.</summary>
    public override WidgetModel CreateValueWidgetModel() =>
        new DropdownModel { Label = Label, Options = options, onIndexChange = SetIndex };

    /// <summary>An index outside the options is ignored.</summary>
    public void SetIndex(int newIndex)
    {
        if (newIndex < 0 || newIndex >= values.Length)
        {
            return;
        }

        index = newIndex;
        NotifyChanged();
    }
}
