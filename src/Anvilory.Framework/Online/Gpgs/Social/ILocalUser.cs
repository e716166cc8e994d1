namespace Anvilory.Framework.Online.Gpgs.Social;

/// <summary>The player on this device. Callbacks may run on the platform's own thread.</summary>
public interface ILocalUser : IUserProfile
{
    IUserProfile[] friends { get; }

    bool authenticated { get; }

    bool underage { get; }

    void Authenticate(Action<bool> callback);

    void Authenticate(Action<bool, string> callback);

    void LoadFriends(Action<bool> callback);
}
