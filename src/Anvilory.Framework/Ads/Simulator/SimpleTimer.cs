namespace Anvilory.Framework.Ads.Simulator;

/// <summary>A countdown advanced by the caller; its callback runs once when it reaches 0.</summary>
public sealed class SimpleTimer
{
    private Action? completeCallback;

    public float RemainingTime { get; private set; }

    /// <summary>A duration of about 0 with a callback runs the callback at once.</summary>
    public void ResetTimer(float duration, Action? callback)
    {
        RemainingTime = duration;
        completeCallback = callback;
        if (Mathf.Approximately(duration, 0f) && callback != null)
        {
            callback();
        }
    }

    public void Advance(float deltaTime)
    {
        if (RemainingTime <= 0f)
        {
            return;
        }

        // Landing exactly on 0 completes too; otherwise the timer would stop there without its callback.
        RemainingTime -= deltaTime;
        if (RemainingTime <= 0f)
        {
            RemainingTime = 0f;
            completeCallback?.Invoke();
        }
    }
}
