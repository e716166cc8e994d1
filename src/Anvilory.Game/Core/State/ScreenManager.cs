namespace Anvilory.Game.Core.State;

/// <summary>Keeps the device screen awake while the primary pointer is held; a plain scene component. Main thread.</summary>
public sealed class ScreenManager : Behaviour
{
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            Screen.SleepTimeout = SleepTimeout.NeverSleep;
        }

        if (Input.GetMouseButtonUp(0))
        {
            Screen.SleepTimeout = SleepTimeout.SystemSetting;
        }
    }
}
