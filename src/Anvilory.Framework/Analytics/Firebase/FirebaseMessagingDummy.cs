/*
 * Fills the messaging slot without a back end: its start completes at once, it stays uninitialized
 * and unsubscribed, and event handlers are discarded.
 */
namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Messaging that never receives anything.</summary>
public sealed class FirebaseMessagingDummy : IFirebaseMessaging
{
    public event Action<string>? OnReceiveMessage
    {
        add { }
        remove { }
    }

    public int InitializationPriority => 0;

    public bool IsInitialized => false;

    public bool IsSubscribed => false;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;
}
