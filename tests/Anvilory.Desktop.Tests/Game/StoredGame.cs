using System.Text.Json;
using Anvilory.Game.Shell.Currency;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>What a run left in its data folder, read back as the game reads it, and the rewards of the shipped data.</summary>
internal static class StoredGame
{
    /// <summary>The stored values of <c>prefs.json</c> by key.</summary>
    public static Dictionary<string, JsonElement> Prefs(string dataDir)
    {
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        return prefs.RootElement.GetProperty("values").EnumerateArray()
            .ToDictionary(e => e.GetProperty("key").GetString()!, e => e.GetProperty("value").Clone());
    }

    /// <summary>The stored money, through the cipher it is kept under.</summary>
    public static int Money(string dataDir) =>
        new Skip32IntCipher(Convert.FromHexString(CurrencySettings.DefaultMoneyCipherKey)).Decrypt(Prefs(dataDir)["money_amount"].GetInt32());

    /// <summary>A fresh player is on level 0: the first opening group's base reward plus every strike reward.</summary>
    public static int FirstGroupMaxReward()
    {
        using JsonDocument data = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Data", "Sliceable", "Data_Sliceable.json")));
        JsonElement first = data.RootElement.GetProperty("linearProgress")[0];
        return first.GetProperty("baseReward").GetInt32() + first.GetProperty("strikeReward").EnumerateArray().Sum(e => e.GetInt32());
    }
}
