using Anvilory.Framework.Online.Gpgs.Social;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>The local user on stores without Play Games: nobody, never signed in; every request calls back false.</summary>
public sealed class LocalUserGpgsDummy : IGpgsLocalUser
{
    public string userName => string.Empty;

    public string id => string.Empty;

    public bool isFriend => false;

    public UserState state => UserState.Offline;

    public Texture2D? image => null;

    public IUserProfile[] friends => [];

    public bool authenticated => false;

    public bool underage => false;

    public void Authenticate(Action<bool> callback) => callback?.Invoke(false);

    public void Authenticate(Action<bool, string> callback) => callback?.Invoke(false, string.Empty);

    public void LoadFriends(Action<bool> callback) => callback?.Invoke(false);
}
