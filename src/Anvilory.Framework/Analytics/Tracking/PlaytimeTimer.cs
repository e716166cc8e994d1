using Anvilory.Framework.Foundation.State;

namespace Anvilory.Framework.Analytics.Tracking;

/// <summary>
/// Adds play time in steps of 30 s of unscaled time to a total kept across runs (the excess of a long frame is
/// dropped) and raises <see cref="OnPlaytimeShouldBeSent"/> with the total minutes at every fifth minute. Main thread.
/// </summary>
public sealed class PlaytimeTimer : Behaviour
{
    public const string PlaytimeSecondsKey = "analytics.playtime_seconds";
    public const int PlaytimeToSaveSeconds = 30;
    public const int EventSendIntervalSeconds = 300;

    private float timer;

    public event Action<int>? OnPlaytimeShouldBeSent;

    protected override void Update()
    {
        timer += Time.UnscaledDeltaTime;
        if (timer < PlaytimeToSaveSeconds)
        {
            return;
        }

        timer = 0f;
        int total = CustomPlayerPrefs.GetInt(PlaytimeSecondsKey, 0) + PlaytimeToSaveSeconds;
        CustomPlayerPrefs.SetInt(PlaytimeSecondsKey, total);
        if (total % EventSendIntervalSeconds == 0)
        {
            OnPlaytimeShouldBeSent?.Invoke(total / 60);
        }
    }
}
