namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Per-user data kept by the SDK's back end.</summary>
public interface IFirebaseDatabase : IFirebaseModule
{
    void SetUserData(string data, Action<bool>? callback);

    void GetUserData(Action<string>? callback);
}
