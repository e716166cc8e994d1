namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>Marks a component for the colour schemes whose target id equals <see cref="Id"/>.</summary>
public sealed class ColorSchemeTargetMarker : Behaviour
{
    [SerializeField]
    internal Component? target;

    [SerializeField]
    internal int id;

    public Component? Target
    {
        get => target;
        set => target = value;
    }

    public int Id
    {
        get => id;
        set => id = value;
    }
}
