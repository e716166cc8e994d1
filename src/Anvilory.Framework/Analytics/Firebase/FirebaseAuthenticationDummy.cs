/*
 * Takes the place of a sign-in feature: SignIn ignores the token and reports false to its callback
 * before it returns.
 */
namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Sign-in that never succeeds.</summary>
public sealed class FirebaseAuthenticationDummy : IFirebaseAuthentication
{
    public int InitializationPriority => 0;

    public bool IsLoggedIn => false;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;

    public void SignIn(string token, Action<bool>? callback) => callback?.Invoke(false);
}
