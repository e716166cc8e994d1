namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Push messages from the SDK's back end.</summary>
public interface IFirebaseMessaging : IFirebaseModule
{
    event Action<string>? OnReceiveMessage;

    bool IsInitialized { get; }

    bool IsSubscribed { get; }
}
