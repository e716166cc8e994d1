namespace Anvilory.Framework.Online.Update;

/// <summary>Compares the installed version with the store's and prompts for an update. Main thread.</summary>
public interface IInAppUpdateChecker
{
    /// <summary>The callback gets true once start-up may go on; a forced prompt never calls it.</summary>
    void CheckForUpdates(Action<bool> callback);
}
