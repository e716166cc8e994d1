namespace Anvilory.Framework.UiKit.Items;

/// <summary>The animator triggers that start an item's show and hide.</summary>
public static class TransitionConditionKeys
{
    public const string Show = "show";
    public const string Hide = "hide";
}
