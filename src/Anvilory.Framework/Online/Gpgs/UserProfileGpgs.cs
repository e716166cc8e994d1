using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Online.Gpgs.Social;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>A Play Games player: a name and an id; never a friend, no picture.</summary>
public class UserProfileGpgs : IUserProfile, IUserProfileGpgs
{
    public string userName { get; set; } = string.Empty;

    public string id { get; set; } = string.Empty;

    public bool isFriend => false;

    public UserState state => UserState.Online;

    public Texture2D? image => null;
}
