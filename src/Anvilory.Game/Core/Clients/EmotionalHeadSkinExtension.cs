namespace Anvilory.Game.Core.Clients;

/// <summary>Operations on head skins.</summary>
public static class EmotionalHeadSkinExtension
{
    /// <summary>True for the male skins (Warrior, Archer, Sorcerer, Thunderer).</summary>
    public static bool IsMan(this EmotionalHeadSkinType skin) => skin switch
    {
        EmotionalHeadSkinType.Warrior or EmotionalHeadSkinType.Archer
            or EmotionalHeadSkinType.Sorcerer or EmotionalHeadSkinType.Thunderer => true,
        _ => false,
    };
}
