/*
 * Checks that AndroidAutoRotationLockService respects the system rotation switch. When several
 * orientations are allowed and the switch is off, a persistent lock object clears the permissions,
 * and it reads the switch again whenever the application regains focus. The tests drive this
 * through static platform state (Screen, AndroidSystemSettings, Application) and dispose
 * BridgeTestHost after each test.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Foundation.FrameworkServices;

public sealed class AndroidAutoRotationLockTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void SingleAllowedOrientationNeedsNoLock()
    {
        // Confirms the starting state this test depends on: with a single allowed orientation
        // there is nothing to rotate between, so no lock object is made.
        Assert.Equal(1, AllowedOrientations());

        StartService();

        Assert.Null(GameObject.Find(AndroidAutoRotationLockService.LockObjectName));
    }

    [Fact]
    public void SwitchOffLocksTheOrientationAndSwitchingItOnRestoresItOnReturn()
    {
        Screen.AutorotateToPortrait = true;
        Screen.AutorotateToLandscapeLeft = true;
        // Zero means the user has turned auto-rotation off.
        AndroidSystemSettings.SetInt(AndroidSystemSettings.AccelerometerRotation, 0);

        StartService();
        GameObject? lockObject = GameObject.Find(AndroidAutoRotationLockService.LockObjectName);
        Assert.NotNull(lockObject);
        Assert.NotNull(lockObject.GetComponent<AndroidAutoRotationLock>());
        Assert.Same(SceneManager.PersistentScene, lockObject.Scene);
        Assert.Equal(0, AllowedOrientations());

        Application.SetFocus(false);
        AndroidSystemSettings.SetInt(AndroidSystemSettings.AccelerometerRotation, 1);
        // Changing the setting alone has no effect. The lock reacts only when focus comes back.
        Assert.Equal(0, AllowedOrientations());
        Application.SetFocus(true);

        Assert.True(Screen.AutorotateToPortrait && Screen.AutorotateToLandscapeLeft);
        // Restoring must bring back just the permissions held before locking, not enable all four.
        Assert.False(Screen.AutorotateToPortraitUpsideDown || Screen.AutorotateToLandscapeRight);

        // A second round shows that the lock object keeps working after it has restored the
        // permissions once.
        AndroidSystemSettings.SetInt(AndroidSystemSettings.AccelerometerRotation, 0);
        Application.SetFocus(false);
        Application.SetFocus(true);
        Assert.Equal(0, AllowedOrientations());
    }

    [Fact]
    public void UnreadableSwitchLeavesThePermissionsAsTheyWere()
    {
        Screen.AutorotateToPortrait = true;
        Screen.AutorotateToLandscapeRight = true;
        // With the setting absent, reading it throws a JavaException, which the next assertion
        // confirms. The service must still complete and leave both permissions in place.
        AndroidSystemSettings.Remove(AndroidSystemSettings.AccelerometerRotation);

        Assert.Throws<JavaException>(() => AndroidScreenOrientationUtility.AllowAutoRotation());
        StartService();

        Assert.Equal(2, AllowedOrientations());
    }

    private static int AllowedOrientations() =>
        new[] { Screen.AutorotateToPortrait, Screen.AutorotateToPortraitUpsideDown, Screen.AutorotateToLandscapeLeft, Screen.AutorotateToLandscapeRight }.Count(a => a);

    private static void StartService()
    {
        int completions = 0;
        new AndroidAutoRotationLockService().InitializeService(Services.Container, () => completions++, (_, _) => Assert.Fail("no error is reported"));
        // Initialization has to report completion exactly once, and before InitializeService
        // returns.
        Assert.Equal(1, completions);
    }
}
