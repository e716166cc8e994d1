using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>The SDK's installation id; the callback runs on the caller's context (the main thread when called there).</summary>
public sealed class FirebaseInstallationsImplementation : IFirebaseInstallations
{
    public int InitializationPriority => 0;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;

    public void FetchInstanceId(Action<string>? callback) => _ = FetchAsync(callback, QoFirebaseSettings.Instance.firebaseIdFetchRetryDelay);

    private static async Task FetchAsync(Action<string>? callback, int retryDelay)
    {
        Task<string> request = InstallationsSdk.GetIdAsync();
        try
        {
            while (!request.IsCompleted)
            {
                await Task.Delay(Math.Max(1, retryDelay));
            }
        }
        catch (Exception)
        {
            if (request.IsCompleted)
            {
                request.Dispose();
            }
        }

        // A request that failed gives no id, like one that never finished.
        if (request.IsCompletedSuccessfully)
        {
            string id = request.Result;
            CustomDebug.Log("Firebase Id fetched: " + id);
            callback?.Invoke(id);
            return;
        }

        CustomDebug.LogError("Failed Firebase Id fetch");
        callback?.Invoke(string.Empty);
    }
}
