namespace Anvilory.Framework.UiKit.Sound;

/// <summary>The UI sound names by group, as the editor offers them for sound keys; nothing reads it at run time.</summary>
public static class UiSoundTypes
{
    private static readonly (string Group, string[] Names)[] table =
    [
        ("Achievement", ["Achievement01", "Achievement02", "Achievement03", "Achievement04", "Achievement05", "Achievement06"]),
        ("Buy", ["Buy01", "Buy02", "Buy03"]),
        ("ChestOpen", ["Unlocked", "ChestOpen01", "ChestOpen02"]),
        ("Click", ["Click", "Click01", "Click02", "Click03", "Click04Switch", "Click05Digital", "Click06No", "Click06Yes", "Click07", "Click08", "Click09No", "Click09Yes", "Click10", "Click11"]),
        ("Coins", ["Money", "Coins01", "Coins02"]),
        ("Counter", ["CounterLoop", "CounterOneShot"]),
        ("Gems", ["Gems01", "Gems02", "Gems03", "Gems04", "Gold"]),
        ("Lose", ["Lose01", "Lose02", "Lose03", "Lose04", "Lose05", "Lose06"]),
        ("Win", ["WinBells01", "PopupLevelCompleted", "TotalLevelCompleted", "WinBells02", "WinBells03", "WinBells04", "WinBells05", "WinSmall01", "WinSmall02", "WinSmall03"]),
        ("Shining", ["ShiningDown", "ShiningExplosion", "ShiningLoop", "ShiningUp"]),
        ("Star", ["Star01", "Star02", "Star03"]),
        ("Popup", ["Whoosh01Close", "Whoosh01Open", "Whoosh02LongClose", "Whoosh02LongOpen", "Whoosh03ShortClose", "Whoosh03ShortOpen"]),
    ];

    public static IReadOnlyList<string> GetSoundTypes() => table.Select(t => t.Group).ToArray();

    /// <summary>The names of a group in order; empty for a group not in the table.</summary>
    public static IReadOnlyList<string> GetSoundsList(string? group) =>
        table.FirstOrDefault(t => t.Group == group).Names ?? [];
}
