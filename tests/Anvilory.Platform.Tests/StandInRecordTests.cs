/*
 * Runs one scenario against five call records of the SDK and sound classes, each chosen by name
 * and reduced to a pair of delegates: one makes a call carrying a given name, the other reads the
 * recorded names back. Overfilling a record must leave exactly the latest CallRecord limit of
 * names, oldest first.
 */
using Anvilory.Platform.AnalyticsSdk;
using Anvilory.Platform.Attribution;
using Anvilory.Platform.Sound;

namespace Anvilory.Platform.Tests;

/// <summary>A long session's calls into the stand-ins: each keeps only its latest calls, in order.</summary>
public sealed class StandInRecordTests : IDisposable
{
    /// <summary>
    /// How many calls go past the limit, and so how many of the oldest names must be gone.
    /// </summary>
    private const int Extra = 10;

    private readonly PlatformTestHost test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("analytics events")]
    [InlineData("analytics user properties")]
    [InlineData("crash log lines")]
    [InlineData("attribution events")]
    [InlineData("native sound calls")]
    public void A_record_keeps_the_latest_calls_once_full(string record)
    {
        (Action<string> call, Func<IReadOnlyList<string>> read) = record switch
        {
            "analytics events" => ((Action<string>)(n => AnalyticsSdkApp.LogEvent(n)), (Func<IReadOnlyList<string>>)(() => [.. AnalyticsSdkApp.Events.Select(e => e.Name)])),
            "analytics user properties" => (n => AnalyticsSdkApp.SetUserProperty(n, "v"), () => [.. AnalyticsSdkApp.UserProperties.Select(p => p.Name)]),
            "crash log lines" => (CrashReportsSdk.Log, () => CrashReportsSdk.LogLines),
            "attribution events" => (n => AttributionSdk.TrackEvent(n, []), () => [.. AttributionSdk.Events.Select(e => e.Token)]),
            "native sound calls" => (n => QoSoundsNativePlugin.StopSound(n), () => [.. QoSoundsNativePlugin.Calls.Select(c => c.Uid!)]),
            _ => throw new ArgumentOutOfRangeException(nameof(record), record, null),
        };

        // Since the total exceeds the limit, entries from before the loop are pushed out too.
        // Names run from c0 to c(limit + 9); c0 to c9 drop out, leaving c10 first.
        int total = CallRecord<string>.Limit + Extra;
        for (int i = 0; i < total; i++)
        {
            call("c" + i);
        }

        IReadOnlyList<string> kept = read();
        Assert.Equal(CallRecord<string>.Limit, kept.Count);
        Assert.Equal("c" + Extra, kept[0]);
        Assert.Equal("c" + (total - 1), kept[^1]);
    }
}
