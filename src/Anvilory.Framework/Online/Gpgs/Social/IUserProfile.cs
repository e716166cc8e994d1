namespace Anvilory.Framework.Online.Gpgs.Social;

/// <summary>A player of the social platform.</summary>
public interface IUserProfile
{
    string userName { get; }

    string id { get; }

    bool isFriend { get; }

    UserState state { get; }

    Texture2D? image { get; }
}
