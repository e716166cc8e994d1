/*
 * Checks how tuning data is loaded from JSON and adjusted each time it is read. Every test gets
 * its own temporary content root, where Write places assets for a new DataHub to load. The hub
 * tests cover caching, retry and validation, and the rest use a FakeTuning to change the A/B
 * record and the overrides between reads. The constructor creates the folder before starting the
 * host on it, and Dispose stops the host before deleting it.
 */
using Anvilory.Engine.Assets;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;

namespace Anvilory.Game.Tests.Core.Data;

public sealed class DataHubTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps test instances from sharing or finding each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "anvilory-hub-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public DataHubTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Resources"));
        host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = root });
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(root, true);
    }

    [Fact]
    public void AnAreaAssetIsLoadedOnceAndKept()
    {
        Write(DataHub.GrinderPath, """{ "motionExtents": 0.5, "topSwordBreakRatio": 0.08, "bottomSwordBreakRatio": 0.1 }""");
        var hub = new DataHub();

        GrinderData first = hub.Grinder;
        // With the loaded resources dropped and the file changed, a second load would give 9.
        // Getting the same object with 0.5 shows that the hub holds its own reference.
        Resources.UnloadAll();
        Write(DataHub.GrinderPath, """{ "motionExtents": 9, "topSwordBreakRatio": 0.08, "bottomSwordBreakRatio": 0.1 }""");

        Assert.Same(first, hub.Grinder);
        Assert.Equal(0.5f, hub.Grinder.MotionExtents);
    }

    [Fact]
    public void AMissingAssetIsReportedAndTriedAgainOnTheNextAccess()
    {
        var hub = new DataHub();

        // Creating the hub loads nothing, so the error appears on first access and names the asset
        // path.
        var error = Assert.Throws<InvalidDataException>(() => hub.Grinder);
        Assert.Contains(DataHub.GrinderPath, error.Message);

        // The same hub is used on purpose: a failed load must not be remembered.
        Write(DataHub.GrinderPath, """{ "motionExtents": 0.7, "topSwordBreakRatio": 0.08, "bottomSwordBreakRatio": 0.1 }""");
        Assert.Equal(0.7f, hub.Grinder.MotionExtents);
    }

    /// <summary>
    /// The first two cases have the named list present but empty. The third has a pair of ratios
    /// that is refused under the name of the top one.
    /// </summary>
    [Theory]
    [InlineData(DataHub.SliceablePath, """{ "circleProgress": [], "circleMiniGame": [] }""", "circleProgress")]
    [InlineData(DataHub.LootboxesPath, """{ "lootboxDatas": {}, "bigLootboxStarsRequired": [] }""", "bigLootboxStarsRequired")]
    [InlineData(DataHub.GrinderPath, """{ "topSwordBreakRatio": 0.5, "bottomSwordBreakRatio": 0.6 }""", "topSwordBreakRatio")]
    public void InvalidAssetsFailWhenLoadedNamingAssetAndField(string path, string json, string field)
    {
        Write(path, json);
        var hub = new DataHub();

        // The cast gives the switch a common type, as the three properties return unrelated
        // classes. Reading the property is what triggers the load and its validation.
        var error = Assert.Throws<InvalidDataException>(() => path switch
        {
            DataHub.SliceablePath => (object)hub.Sliceable,
            DataHub.LootboxesPath => hub.Lootboxes,
            _ => hub.Grinder,
        });

        // Only the last segment of the path has to appear in the message.
        Assert.Contains(path[(path.LastIndexOf('/') + 1)..], error.Message);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void UaOverrideWinsUnchangedElseTheAbFactorApplies()
    {
        Write(DataHub.GrinderPath, """{ "maxYSpeedForUntilBorderPush": 2, "grinderRotationSmoothTime": 0.2, "topSwordBreakRatio": 0.08, "bottomSwordBreakRatio": 0.1 }""");
        var hub = new DataHub();
        using var tuning = new FakeTuning();

        // Before the A/B service is ready there is no record: factor 1.
        Assert.Equal(2f, hub.Grinder.MaxYSpeedForUntilBorderPush);

        // The hub and its cached asset stay the same, so the factor must be applied on each read:
        // 2 * 1.5 = 3.
        tuning.AbTestData = new AbTestData { sideBorderPushYSpeedMultiplier = 1.5f };
        Assert.Equal(3f, hub.Grinder.MaxYSpeedForUntilBorderPush);

        // An override replaces the value outright. The record's factor is still set, but the
        // result is 7 and not 7 * 1.5 = 10.5.
        tuning.Ua.Floats["ySpeed"] = 7f;
        tuning.Ua.Floats["smooth"] = 0.05f;
        Assert.Equal(7f, hub.Grinder.MaxYSpeedForUntilBorderPush);
        Assert.Equal(0.05f, hub.Grinder.GrinderRotationSmoothTime);
    }

    [Fact]
    public void StrengthsScaleByTheRecordAndThicknessFollowsItsOverride()
    {
        // The height is not stored but follows from the texture size, whose maxima are the last
        // indexes: width 1 * (599 + 1) / (199 + 1) = 3.
        var shape = AssetJson.Deserialize<ShapeAssetData>("""
            { "shapeType": "BruteSword", "handleType": "BruteSword", "width": 1, "thickness": 0.08,
              "outsideStrength": 1, "insideStrength": 1.5, "borderStrength": 2,
              "borderTextureData": { "xMax": 199, "yMax": 599, "borders": [], "bottomY": 0, "topY": 599 } }
            """)!;
        using var tuning = new FakeTuning();

        Assert.Equal(1.5f, shape.InsideStrength);
        Assert.Equal(new Vector3(1f, 3f, 0.08f), shape.WorldSize);

        // Each strength has its own factor: outside 1 * 2 = 2, border 2 * 0.5 = 1.
        tuning.AbTestData = new AbTestData { outsideStrengthMultiplier = 2f, borderStrengthMultiplier = 0.5f };
        Assert.Equal(2f, shape.OutsideStrength);
        Assert.Equal(1f, shape.BorderStrength);

        // The outside factor of 2 is still set, yet 0.3 comes back unscaled. The thickness
        // override changes only the depth of the world size.
        tuning.Ua.Floats["outside"] = 0.3f;
        tuning.Ua.Floats["thickness"] = 0.12f;
        Assert.Equal(0.3f, shape.OutsideStrength);
        Assert.Equal(new Vector3(1f, 3f, 0.12f), shape.WorldSize);
    }

    [Fact]
    public void PushStrengthIsRefusedForAnUnknownGrinderAndDurationsScale()
    {
        // Reads the JSON without going through DataHub, so only the fields under test have to be
        // given.
        var grinder = AssetJson.Deserialize<GrinderData>("""{ "squarePushStrength": 0.004 }""")!;
        var motion = AssetJson.Deserialize<SwordMotionData>("""{ "cutDuration": 0.4, "coefficientDurationCutMove": 0.5 }""")!;

        Assert.Equal(0.004f, grinder.GetPushStrength(GrinderType.Square));
        Assert.Equal("grinderType", Assert.Throws<ArgumentOutOfRangeException>(() => grinder.GetPushStrength(GrinderType.None)).ParamName);
        // The stored duration is scaled on reading: 0.4 * 0.5 = 0.2, compared to 5 decimals
        // because of float rounding.
        Assert.Equal(0.2f, motion.CutDuration, 5);
    }

    /// <summary>
    /// Takes a resource path without extension, as DataHub uses it, and creates missing subfolders.
    /// An existing file is overwritten, which the caching test relies on.
    /// </summary>
    private void Write(string path, string json)
    {
        string file = Path.Combine(root, "Resources", path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }
}
