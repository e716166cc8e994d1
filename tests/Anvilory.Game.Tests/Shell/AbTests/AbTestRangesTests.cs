/*
 * Feeds JSON values into an AbTestData record and checks which are taken and which are refused in
 * favour of the default. Populate does the deserialising and collects the warnings logged
 * meanwhile, so each test can check the record and the log together. One test runs a table of
 * refused values, one key at a time; the other mixes accepted values with a single bad one.
 */
using System.Reflection;
using Anvilory.Game.Shell.AbTests;
using Newtonsoft.Json;

namespace Anvilory.Game.Tests.Shell.AbTests;

/// <summary>A tuning value of a reply outside its range is ignored with one warning and the default stands; one inside it is taken.</summary>
public sealed class AbTestRangesTests
{
    /// <summary>
    /// Without Replace, Json.NET would reuse existing collections and nested objects and add to
    /// them.
    /// </summary>
    private static readonly JsonSerializerSettings PopulateSettings = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    /// <summary>
    /// Each value is raw JSON text that is pasted after its key, which is why NaN carries its own
    /// quotes. In starsProgress one element above 1 is enough to refuse the whole array.
    /// </summary>
    public static TheoryData<string, string> OutOfRange => new()
    {
        { nameof(AbTestData.coefficientMiniGameCutSpawnObjects), "1e9" },
        { nameof(AbTestData.starsProgress), "[0.2, 0.5, 1.5]" },
        { nameof(AbTestData.outsideStrengthMultiplier), "-2" },
        { nameof(AbTestData.borderStrengthMultiplier), "0" },
        { nameof(AbTestData.insideStrengthMultiplier), "-0.5" },
        { nameof(AbTestData.sideBorderPushYSpeedMultiplier), "1e30" },
        { nameof(AbTestData.swordFlightTimeScale), "\"NaN\"" },
        { nameof(AbTestData.sharpenerPowerMultiplier), "-1" },
        { nameof(AbTestData.coefficientMiniGameCutRewardMoney), "-4" },
        { nameof(AbTestData.coefficientMiniGameCutTime), "0" },
        { nameof(AbTestData.gravitationMiniGameCut), "9.8" },
        { nameof(AbTestData.gameScreenType), "7" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AValueOutsideItsRangeIsIgnoredWithOneWarning(string key, string json)
    {
        var record = new AbTestData();
        FieldInfo field = typeof(AbTestData).GetField(key)!;
        // The default is taken from a fresh record, so changing a default does not break the test.
        object? expected = field.GetValue(new AbTestData());

        List<string> warnings = Populate(record, "{ \"" + key + "\": " + json + " }");

        Assert.Equal(expected, field.GetValue(record));
        Assert.Contains("`" + key + "`", Assert.Single(warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void ValuesInsideTheirRangesAndTheChestMultipliersAreTakenOrRefusedTheSameWay()
    {
        var record = new AbTestData();

        // The accepted values sit near the refused ones: a last star of exactly 1 is allowed while
        // 1.5 is not, and gravitation passes with a minus sign only.
        List<string> warnings = Populate(
            record,
            """
            { "coefficientMiniGameCutSpawnObjects": 2, "starsProgress": [0.2, 0.5, 1], "insideStrengthMultiplier": 0.5,
              "gravitationMiniGameCut": -9.8, "lootboxSimpleRewardSettings": { "RewardValue": -3 }, "lootboxBigRewardSettings": { "RewardValue": 2 } }
            """);

        Assert.Equal(2f, record.coefficientMiniGameCutSpawnObjects);
        Assert.True(record.TryGetStarsProgress(out IReadOnlyList<float> stars));
        Assert.Equal([0.2f, 0.5f, 1f], stars);
        Assert.Equal(0.5f, record.insideStrengthMultiplier);
        Assert.Equal(-9.8f, record.gravitationMiniGameCut);
        // The refused -3 leaves the nested default of 1, while the other chest in the same JSON
        // still gets its 2.
        Assert.Equal(1f, record.lootboxSimpleRewardSettings.RewardValue);
        Assert.Equal(2f, record.lootboxBigRewardSettings.RewardValue);
        Assert.Contains("RewardValue", Assert.Single(warnings), StringComparison.Ordinal);
    }

    private static List<string> Populate(AbTestData record, string json)
    {
        var warnings = new List<string>();
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Message);
            }
        }

        // The log event is static, so the handler is removed even if the JSON throws; otherwise it
        // would keep collecting messages from other tests.
        Log.MessageLogged += OnLog;
        try
        {
            JsonConvert.PopulateObject(json, record, PopulateSettings);
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }

        return warnings;
    }
}
