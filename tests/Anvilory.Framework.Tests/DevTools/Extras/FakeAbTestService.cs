using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Online.AbTests;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.DevTools.Extras;

/// <summary>An A/B service that keeps its flag and manifest in the preference store, as the real one does, and records its calls.</summary>
internal sealed class FakeAbTestService : IAbTestService
{
    public const string FlagKey = "test_url_toggle_state";
    public const string ManifestKey = "ab_service_data_storage";

    public bool IsReady { get; set; } = true;

    public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

    public bool ShouldUseTestUrl
    {
        get => PlayerPrefs.GetInt(FlagKey, 0) == 1;
        set => PlayerPrefs.SetInt(FlagKey, value ? 1 : 0);
    }

    public IAbTestManifestModel? RemoteManifestModel { get; set; }

    public string CurrentGroupName => "hardcoded";

    /// <summary>What <see cref="LoadServiceData"/> returns; null gives an envelope without a manifest.</summary>
    public AbTestManifest? Stored { get; set; }

    public Exception? LoadFailure { get; set; }

    public List<(string Group, JObject? Data, string ETag)> SetManifestCalls { get; } = [];

    public int ResetCalls { get; private set; }

    public string GetDefaultGroupName() => AbTestManifest.DefaultGroupName;

    public T? GetTestData<T>()
        where T : class => null;

    public IAbTestServiceData LoadServiceData()
    {
        if (LoadFailure != null)
        {
            throw LoadFailure;
        }

        return new AbTestServiceData { ManifestVersion = AbTestManifest.FormatVersion, ManifestData = Stored?.ToJObject() };
    }

    public void SetManifest(IAbTestManifestModel model, string groupName, JObject groupData, string eTag)
    {
        SetManifestCalls.Add((groupName, groupData, eTag));
        PlayerPrefs.SetString(ManifestKey, groupName);
    }

    public void ResetAbTestData()
    {
        ResetCalls++;
        PlayerPrefs.DeleteAll();
    }

    /// <summary>A remote reply whose test lists the given groups, each with a "speed" value.</summary>
    public static AbTestManifestModel Reply(params string[] groups)
    {
        var data = new JObject();
        foreach (string group in groups)
        {
            data[group] = new JObject { ["distributionPercent"] = 50, ["speed"] = group.Length };
        }

        return new AbTestManifestModel { Test = new AbTestDataModel { Percent = 100, Data = data } };
    }
}
