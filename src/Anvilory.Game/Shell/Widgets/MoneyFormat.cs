using System.Globalization;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>How money amounts are written on the game's labels.</summary>
public static class MoneyFormat
{
    public static string GetString(int amount) => string.Format(CultureInfo.InvariantCulture, "{0}", amount);

    public static string GetAdditionString(int amount) => "+" + GetString(amount);
}
