namespace Anvilory.Game.Core.Data;

/// <summary>Identity of collection swords.</summary>
public static class CollectionSwordDataExtension
{
    /// <summary>The sword asset's name: its identifier in analytics and storage.</summary>
    public static string GetId(this CollectionSwordData sword) => sword.Name;
}
