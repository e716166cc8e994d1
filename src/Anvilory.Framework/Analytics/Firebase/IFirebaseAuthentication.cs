namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Sign-in to the SDK's back end.</summary>
public interface IFirebaseAuthentication : IFirebaseModule
{
    bool IsLoggedIn { get; }

    void SignIn(string token, Action<bool>? callback);
}
