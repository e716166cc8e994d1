using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Ads.Inactivity;

/// <summary>
/// Counts the scaled seconds since the player last held the screen (a touch or the left mouse button) and ticks at
/// each whole second of it, at most once a frame. A scene singleton kept across scene loads. Main thread.
/// </summary>
public sealed class InactivityTimer : SingletonBehaviour<InactivityTimer>
{
    /// <summary>Seconds of inactivity between ticks.</summary>
    public const float InvokeDelay = 1f;

    private float inactivityTime;
    private float lastInvokeTime;

    /// <summary>Raised at each whole second of inactivity counted from the last reset.</summary>
    public event Action? OnUpdateInactivityTimer;

    public float InactivityTime => inactivityTime;

    /// <summary>Gates the count: while it returns false the time neither grows nor resets. Null: always count.</summary>
    public Func<bool>? UpdateTimerCondition { get; set; }

    public void ResetInactivityTimer()
    {
        inactivityTime = 0f;
        lastInvokeTime = 0f;
    }

    protected override void Update()
    {
        if (Input.TouchCount > 0 || Input.GetMouseButton(0))
        {
            ResetInactivityTimer();
            return;
        }

        if (UpdateTimerCondition != null && !UpdateTimerCondition())
        {
            return;
        }

        inactivityTime += Time.DeltaTime;
        if (inactivityTime - lastInvokeTime >= InvokeDelay)
        {
            lastInvokeTime = inactivityTime;
            OnUpdateInactivityTimer?.Invoke();
        }
    }
}
