using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Core.Data;

/// <summary>The tuning convention: a UA override wins unchanged; otherwise the asset value times the A/B factor (1 without a record).</summary>
internal static class Tuning
{
    public delegate bool TryGet<T>(IUaService ua, out T value);

    public static float Get(float assetValue, TryGet<float>? uaOverride, Func<AbTestData, float>? factor = null)
    {
        ITuningSource source = DataHub.Instance.Tuning;
        if (uaOverride != null && source.UaService is { } ua && uaOverride(ua, out float value))
        {
            return value;
        }

        return factor != null && source.AbTestData is { } record ? assetValue * factor(record) : assetValue;
    }

    public static T Get<T>(T assetValue, TryGet<T> uaOverride)
    {
        return DataHub.Instance.Tuning.UaService is { } ua && uaOverride(ua, out T value) ? value : assetValue;
    }
}
