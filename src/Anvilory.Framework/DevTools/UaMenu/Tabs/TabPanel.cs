namespace Anvilory.Framework.DevTools.UaMenu.Tabs;

/// <summary>One tab's content panel; widget views go under <see cref="Container"/>.</summary>
public sealed class TabPanel : Behaviour
{
    [SerializeField]
    internal Transform? container;

    public Transform Container => container ?? Transform;
}
