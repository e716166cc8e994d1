/*
 * Keeps no user data: a write ignores its text and reports false, a read yields an empty text, and
 * both callbacks run before the call returns.
 */
namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>User data that is never stored.</summary>
public sealed class FirebaseDatabaseDummy : IFirebaseDatabase
{
    public int InitializationPriority => 0;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserData(string data, Action<bool>? callback) => callback?.Invoke(false);

    public void GetUserData(Action<string>? callback) => callback?.Invoke(string.Empty);
}
