/*
 * Counts the orientations the engine may rotate to at start-up, creates a game object carrying the
 * lock component when there are at least two, and reports completion in both cases.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Startup;

namespace Anvilory.Framework.Foundation.FrameworkServices;

/// <summary>Installs the <see cref="AndroidAutoRotationLock"/> at start-up when the build allows more than one screen orientation. Main thread.</summary>
[InitQueueService(5)]
public sealed class AndroidAutoRotationLockService : IInitializableService
{
    public const string LockObjectName = "AndroidAutoRotationLock";

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        bool[] allowed = [Screen.AutorotateToPortrait, Screen.AutorotateToPortraitUpsideDown, Screen.AutorotateToLandscapeLeft, Screen.AutorotateToLandscapeRight];
        // Portrait alone counts 1 and creates nothing; portrait plus landscape left counts 2 and
        // installs the lock.
        if (allowed.Count(a => a) > 1)
        {
            // No reference is kept here: the component's own Awake makes the object survive scene
            // loads.
            new GameObject(LockObjectName).AddComponent<AndroidAutoRotationLock>();
        }

        onCompleteCallback?.Invoke();
    }
}
