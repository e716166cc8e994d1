/*
 * Checks the arithmetic of slicing on object trees built by hand, and then the shipped data
 * against the same rules. Tests that create game objects or read the hubs start a HeadlessHost
 * first, while the payout, damage and sound tests call static functions and need none. Fixture
 * builds an object with its parts, and Initialize then hands out the health. The last test goes
 * through the progress groups in DataHub and compares each group's health with the part counts of
 * the templates AllKinds returns for it.
 */
using Anvilory.Game.Content.Cut;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Tests.Core.Cut;

/// <summary>Health shares, payouts, the start damage, sound keys and the shipped groups, on small fixtures.</summary>
public sealed class SliceableRulesTests
{
    /// <summary>
    /// Shares use whole division and the remainder is lost: 100 / 3 = 33, so full health is 99, not
    /// 100. With 2 health for 3 parts each share is 0, and the ratio must then be 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 33, 99)]
    [InlineData(2, 3, 0, 0)]
    public void HealthIsSharedEvenlyAndAnObjectWithoutFullHealthHasRatioZero(int health, int parts, int share, int full)
    {
        using var host = HeadlessHost.Start();
        SliceableObject obj = Fixture(parts);

        obj.Initialize(health);

        Assert.Equal(full, obj.FullHealth);
        Assert.All(obj.ChildSliceables, p => Assert.Equal(share, p.Health));
        // Cuts one part by hand: no health left and the IsSlice marker set. Two of three shares
        // remain, 66 / 99. In the second case all parts have zero health but only one is marked,
        // so zero health alone does not make the object sliced.
        obj.ChildSliceables[0].Health = 0;
        obj.ChildSliceables[0].GameObject.AddComponent<IsSlice>();
        Assert.Equal(full == 0 ? 0f : 66f / 99f, obj.HealthRatio, 5);
        Assert.False(obj.IsSliced);
    }

    /// <summary>
    /// The common height is the tallest bar but at least 0, and every second bar sits 0.5 higher.
    /// Heights 1.2, 1.5 and 1.0 give 1.5, 2.0 and 1.5; with -1 and -0.5 the base is 0, which gives
    /// 0 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.2f, 1.5f, 1.0f }, new[] { 1.5f, 2.0f, 1.5f })]
    [InlineData(new[] { -1f, -0.5f }, new[] { 0f, 0.5f })]
    public void BarsLineUpAtTheTallestAndStagger(float[] heights, float[] expected)
    {
        using var host = HeadlessHost.Start();
        // X is set to the index so that the last check can show that only the height moves.
        Transform?[] canvases = [.. heights.Select((h, i) => { var go = new GameObject("Bar"); go.Transform.Position = new Vector3(i, h, 2f); return (Transform?)go.Transform; })];

        SliceableRoot.LineUpCanvases(canvases);

        Assert.Equal(expected, canvases.Select(c => c!.Position.Y));
        Assert.Equal([.. heights.Select((_, i) => (float)i)], canvases.Select(c => c!.Position.X));
    }

    [Fact]
    public void PartsMarkedNoHealthTakeNoShare()
    {
        using var host = HeadlessHost.Start();
        SliceableObject obj = Fixture(3);
        // The marker has to be in place before Initialize shares out the health. The 100 is then
        // split over two parts, and the marked one stays at 0.
        obj.Transform.GetChild(1).GameObject.AddComponent<NoHealth>();

        obj.Initialize(100);

        Assert.Equal(2, obj.ChildSliceables.Count);
        Assert.Equal(100, obj.FullHealth);
        Assert.Equal(0, obj.Transform.GetChild(1).GetComponent<Sliceable>()!.Health);
    }

    /// <summary>
    /// An even share is 100 / 3 = 33. The last bar alive pays what is left of the full 190: 190 - 2
    /// * 33 = 124, so rounding loses no money. A single bar is also the last one and pays all 190.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 33)]
    [InlineData(3, 2, 33)]
    [InlineData(3, 1, 124)]
    [InlineData(1, 1, 190)]
    public void BarsPayAnEvenShareAndTheLastPaysTheRest(int total, int alive, int expected)
    {
        // Base reward 100, strike rewards 50 + 30 + 10.
        Assert.Equal(expected, SliceableHealthBar.GetPayout(100, 190, total, alive));
    }

    /// <summary>
    /// Truncation comes at the very end: (1 + 0.5) / 2 * 40 * 2.5 = 75, while 9.9 becomes 9 and 3.5
    /// becomes 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 100, 1f, 100)]
    [InlineData(0f, 0f, 100, 2f, 0)]
    [InlineData(1f, 0f, 100, 1f, 50)]
    [InlineData(0f, 1f, 100, 1f, 50)]
    [InlineData(0.5f, 0.5f, 100, 1.5f, 75)]
    [InlineData(0.99f, 0.99f, 10, 1f, 9)]
    [InlineData(1f, 1f, 7, 0.5f, 3)]
    [InlineData(1f, 0.5f, 40, 2.5f, 75)]
    public void TheStartDamageIsTheMeanProgressTimesDamageAndPowerTruncated(float sharpen, float grind, int damage, float power, int expected) =>
        Assert.Equal(expected, SwordMovement.ComputeStartDamage(sharpen, grind, damage, power));

    /// <summary>
    /// The number in the key starts at 01 and wraps around: wood cut 4 gives 4 mod 3 + 1 = 2. A
    /// type without sound gives null.
    /// </summary>
    [Theory]
    [InlineData(SliceableSound.SoundType.Wood, 4, "BreakWood02")]
    [InlineData(SliceableSound.SoundType.Bamboo, 0, "BreakBamboo01")]
    [InlineData(SliceableSound.SoundType.WoodBarrel, 2, "BreakWoodBarrel03")]
    [InlineData(SliceableSound.SoundType.None, 1, null)]
    public void TheBreakSoundFollowsTheCutNumber(SliceableSound.SoundType type, int cutNumber, string? key)
    {
        Assert.Equal(key, SliceableSound.GetSoundKey(type, cutNumber));
    }

    [Fact]
    public void WinCutsCountFromThreeWhateverTheStageWasGiven()
    {
        using var host = HeadlessHost.Start();
        // Built directly, so no stage has set its counters. The win count is 3 less
        // WinCutsRemaining: 2 gives 1 and 0 gives 3, and the 4 of a new service fits a start value
        // of -1.
        ICutService fresh = new CutServiceImpl(ServicesHub.Instance.PlayerDataService, ServicesHub.Instance.LevelService);
        Assert.Equal(-1, fresh.CutsRemaining);
        Assert.Equal(4, fresh.GetWinCutsCount());

        fresh.WinCutsRemaining = 2;
        Assert.Equal(1, fresh.GetWinCutsCount());
        fresh.WinCutsRemaining = 0;
        Assert.Equal(3, fresh.GetWinCutsCount());
    }

    [Fact]
    public void EveryShippedGroupGivesEachCountedPartSomeHealth()
    {
        using var host = HeadlessHost.Start();
        SliceableData data = DataHub.Instance.Sliceable;
        foreach (SliceableData.SliceableGroupInfo info in data.LinearProgress.Concat(data.CircleProgress))
        {
            var group = new SliceableGroup(info, "check");
            foreach (SliceableType kind in AllKinds(info.type))
            {
                int parts = SliceableObject.CountedParts(SliceableTemplates.Build(kind)).Length;
                Assert.True(parts >= 1, kind + " has no counted part");
                // Health is shared by whole division, so a group with less health than parts would
                // give each part 0 and the object no full health. The message names the group and
                // kind to correct in the data.
                Assert.True(group.ObjectHealth >= parts, $"{info.type} health {group.ObjectHealth} is below {kind}'s {parts} parts");
            }
        }
    }

    /// <summary>
    /// A group type without an arm yields no kinds and so gets no check; a new type needs its own
    /// arm here.
    /// </summary>
    private static IEnumerable<SliceableType> AllKinds(SliceableGroupType type) => type switch
    {
        SliceableGroupType.Barrels => SliceableGroup.Barrels,
        SliceableGroupType.Branches => SliceableGroup.Branches,
        SliceableGroupType.Coconuts => SliceableGroup.Coconuts,
        SliceableGroupType.Watermelons => SliceableGroup.Watermelons,
        SliceableGroupType.Pillows => SliceableGroup.Pillows,
        SliceableGroupType.Rolls => SliceableGroup.Rolls,
        SliceableGroupType.SlimBamboo => SliceableGroup.SlimBamboo,
        SliceableGroupType.Woods => SliceableGroup.Woods,
        SliceableGroupType.PillowsOnBoard => SliceableGroup.PillowsOnBoardList,
        SliceableGroupType.Palms => SliceableGroup.Palms,
        SliceableGroupType.PipesCollections => SliceableGroup.Pipes,
        SliceableGroupType.MusicalInstruments => SliceableGroup.MusicalInstruments,
        _ => [],
    };

    /// <summary>
    /// The object component is added before its parts exist, and the parts have no health until the
    /// test calls Initialize.
    /// </summary>
    private static SliceableObject Fixture(int parts)
    {
        var root = new GameObject("Object");
        SliceableObject obj = root.AddComponent<SliceableObject>();
        for (int i = 0; i < parts; i++)
        {
            var part = new GameObject("Part" + i);
            part.Transform.SetParent(root.Transform, false);
            part.AddComponent<LogSliceable>();
        }

        return obj;
    }
}
