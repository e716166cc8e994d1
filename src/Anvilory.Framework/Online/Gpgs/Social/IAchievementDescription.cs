namespace Anvilory.Framework.Online.Gpgs.Social;

/// <summary>What an achievement is, as the player is shown it.</summary>
public interface IAchievementDescription
{
    string id { get; set; }

    string title { get; }

    Texture2D? image { get; }

    string achievedDescription { get; }

    string unachievedDescription { get; }

    bool hidden { get; }

    int points { get; }
}
