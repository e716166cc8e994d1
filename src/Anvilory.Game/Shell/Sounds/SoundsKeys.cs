/*
 * Supplies the texts by which SoundsManager looks up a sound's configuration. Most are fixed
 * constants; GetEmotional builds the voice keys from a gender prefix and a reaction postfix. A key
 * without a configuration makes PlaySound return null, so a mismatch shows up as silence and not
 * as an exception.
 */
using Anvilory.Game.Core.Clients;


namespace Anvilory.Game.Shell.Sounds;

/// <summary>The keys of the game's own sounds; a customer's emotional key is "Male" or "Female" and the reaction's postfix.</summary>
public static class SoundsKeys
{
    /// <summary>
    /// With nameof the text equals the constant's name, so renaming a constant also changes the
    /// key, and configurations stored under the old text are no longer found.
    /// </summary>
    public const string Click = nameof(Click);
    /// <summary>
    /// Background music key used by SoundsServiceImpl; muting and the overall limit go by the
    /// configuration's group, not by this key.
    /// </summary>
    public const string Music = nameof(Music);
    public const string AddGrip = nameof(AddGrip);
    public const string PopupCompleted = nameof(PopupCompleted);
    public const string ShiningLoop = nameof(ShiningLoop);
    public const string SwordWhoosh = nameof(SwordWhoosh);
    public const string GrindLoop = nameof(GrindLoop);
    public const string BreakBamboo01 = nameof(BreakBamboo01);
    public const string BreakBamboo02 = nameof(BreakBamboo02);
    public const string BreakBamboo03 = nameof(BreakBamboo03);
    public const string BreakPillow01 = nameof(BreakPillow01);
    public const string BreakPillow02 = nameof(BreakPillow02);
    public const string BreakPillow03 = nameof(BreakPillow03);
    public const string BreakTatami01 = nameof(BreakTatami01);
    public const string BreakTatami02 = nameof(BreakTatami02);
    public const string BreakTatami03 = nameof(BreakTatami03);
    public const string BreakTree01 = nameof(BreakTree01);
    public const string BreakTree02 = nameof(BreakTree02);
    public const string BreakTree03 = nameof(BreakTree03);
    public const string BreakWood01 = nameof(BreakWood01);
    public const string BreakWood02 = nameof(BreakWood02);
    public const string BreakWood03 = nameof(BreakWood03);
    public const string BreakWoodBarrel01 = nameof(BreakWoodBarrel01);
    public const string BreakWoodBarrel02 = nameof(BreakWoodBarrel02);
    public const string BreakWoodBarrel03 = nameof(BreakWoodBarrel03);
    public const string Lose = nameof(Lose);
    public const string ChestBigOpen = nameof(ChestBigOpen);
    public const string ChestSmallOpen = nameof(ChestSmallOpen);
    public const string ChestNewLoot = nameof(ChestNewLoot);
    public const string MoneyCollectFlying = nameof(MoneyCollectFlying);
    public const string StarsCollect = nameof(StarsCollect);
    public const string Star01 = nameof(Star01);
    public const string Star02 = nameof(Star02);
    public const string Star03 = nameof(Star03);
    public const string BuyItem = nameof(BuyItem);

    /// <summary>
    /// Male and Female serve GetEmotional as prefixes, so changing either changes all voice keys of
    /// that gender.
    /// </summary>
    public const string Male = nameof(Male);
    public const string Female = nameof(Female);

    /// <summary>The customer's voice key for a reaction, or null when the reaction has no sound.</summary>
    public static string? GetEmotional(bool isMale, EmotionalHeadAnimationType animation)
    {
        // The postfix is spelled out because it can differ from the enumerator's name: Anger gives
        // "Angry".
        string? postfix = animation switch
        {
            EmotionalHeadAnimationType.Anger => "Angry",
            EmotionalHeadAnimationType.Chagrin => "Chagrin",
            EmotionalHeadAnimationType.Fail => "Fail",
            EmotionalHeadAnimationType.Joy => "Joy",
            _ => null,
        };
        // The null test must come first, since joining a null postfix would yield the bare prefix
        // "Male" instead of no key. For example, false with Joy gives "FemaleJoy".
        return postfix == null ? null : (isMale ? Male : Female) + postfix;
    }
}
