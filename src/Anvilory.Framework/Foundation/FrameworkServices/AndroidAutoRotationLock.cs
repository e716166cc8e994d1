namespace Anvilory.Framework.Foundation.FrameworkServices;

/// <summary>
/// Keeps the screen in its current orientation while the system's auto-rotate switch is off, and gives the engine back
/// the auto-rotation permissions it had at creation while it is on. Re-checks on every return to focus. Main thread.
/// </summary>
public sealed class AndroidAutoRotationLock : Behaviour
{
    [SerializeField]
    private bool autorotateToPortrait;

    [SerializeField]
    private bool autorotateToPortraitUpsideDown;

    [SerializeField]
    private bool autorotateToLandscapeLeft;

    [SerializeField]
    private bool autorotateToLandscapeRight;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        autorotateToPortrait = Screen.AutorotateToPortrait;
        autorotateToPortraitUpsideDown = Screen.AutorotateToPortraitUpsideDown;
        autorotateToLandscapeLeft = Screen.AutorotateToLandscapeLeft;
        autorotateToLandscapeRight = Screen.AutorotateToLandscapeRight;
        UpdateAutoRotation();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            UpdateAutoRotation();
        }
    }

    // A failed read of the switch leaves the permissions as they are.
    private void UpdateAutoRotation()
    {
        bool allowed = AndroidScreenOrientationUtility.AllowAutoRotation();
        Screen.AutorotateToPortrait = allowed && autorotateToPortrait;
        Screen.AutorotateToPortraitUpsideDown = allowed && autorotateToPortraitUpsideDown;
        Screen.AutorotateToLandscapeLeft = allowed && autorotateToLandscapeLeft;
        Screen.AutorotateToLandscapeRight = allowed && autorotateToLandscapeRight;
    }
}
