using System.Globalization;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Platform.Mediation;
using Newtonsoft.Json;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>Builds the impression record of a paid mediated ad, read back by the analytics vocabulary by its keys.</summary>
public static class MaxUtils
{
    /// <summary>The application version written into impression records; set by <see cref="Initialize"/>.</summary>
    public static string? appVersion;

    /// <summary>Keeps the application's version; the consent flow calls it just before the mediation service starts.</summary>
    public static void Initialize() => appVersion = Application.Version;

    /// <summary>The impression record: twelve text-or-null members in a fixed order, no white space.</summary>
    public static string GetRevenueInfo(AdModule adModule, MediationAdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            writer.WriteStartObject();
            Write(writer, "ad_format", adModule.ToString());
            Write(writer, "country_code", MediationSdk.Configuration?.CountryCode);
            Write(writer, "id", adInfo.CreativeIdentifier);
            Write(writer, "max_ad_unit_id", adInfo.AdUnitIdentifier);
            Write(writer, "network_name", adInfo.NetworkName);
            Write(writer, "revenue", adInfo.Revenue.ToString(CultureInfo.InvariantCulture));
            Write(writer, "placement", adInfo.Placement);
            Write(writer, "network_placement", adInfo.NetworkPlacement);
            Write(writer, "app_version", appVersion);
            Write(writer, "user_segment", MediationSdk.UserSegmentName);
            Write(writer, "waterfall_info_name", adInfo.WaterfallInfo?.Name);
            Write(writer, "waterfall_info_test_name", adInfo.WaterfallInfo?.TestName);
            writer.WriteEndObject();
        }

        return text.ToString();
    }

    internal static void Reset() => appVersion = null;

    private static void Write(JsonTextWriter writer, string key, string? value)
    {
        writer.WritePropertyName(key);
        if (value is null)
        {
            writer.WriteNull();
        }
        else
        {
            writer.WriteValue(value);
        }
    }
}
