/*
 * Checks the data side of the sound system: how an item chooses among its variants, how pitch and
 * variant kind are derived, how category volumes chain and how a fade runs. An item must be
 * initialised before weighted picking, since that turns raw weights into cumulative shares. Each
 * pick is remembered in lastChosen and steers the next one, so the order of calls matters. Tests
 * that check random results start a host with a fixed seed to make them repeatable.
 */
using Anvilory.Framework.Sound.Legacy;

namespace Anvilory.Framework.Tests.Sound.Legacy;

public sealed class SoundModelTests
{
    private static SoundItem Weighted(SoundPickSubItemMode mode, params float[] weights)
    {
        var item = new SoundItem
        {
            Name = "item",
            SubItemPickMode = mode,
            subItems = weights.Select(w => new SoundSubItem { Probability = w }).ToArray(),
        };
        item.Initialize(new SoundsCategory { Name = "category" });
        return item;
    }

    /// <summary>
    /// Turns each choice into the index of its first variant. ToArray runs the picks in order, each
    /// one depending on the pick before it.
    /// </summary>
    private static int[] Picks(SoundItem item, int count) =>
        Enumerable.Range(0, count).Select(_ => Array.IndexOf(item.subItems!, item.ChooseSubItems(item.SubItemPickMode)![0])).ToArray();

    [Fact]
    public void InitialisingLinksVariantsAndNormalisesTheirWeightsCumulatively()
    {
        SoundItem item = Weighted(SoundPickSubItemMode.Random, 1f, 1f, 2f);

        // The weights sum to 4, so the running shares are 1/4, 2/4 and 4/4. The last is 1, so a
        // draw between 0 and 1 falls into one variant's range.
        Assert.Equal([0.25f, 0.5f, 1f], item.subItems!.Select(s => s.SummedProbability));
        Assert.All(item.subItems!, s => Assert.Same(item, s.Item));
        Assert.Equal("category", item.Category!.Name);
    }

    [Fact]
    public void RandomNotSameTwiceAlternatesBetweenTwoVariants()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { Seed = 7 });
        // With two variants, barring the last one leaves a single choice, so the 1 to 3 weights no
        // longer matter and the picks alternate.
        SoundItem item = Weighted(SoundPickSubItemMode.RandomNotSameTwice, 1f, 3f);

        int[] picks = Picks(item, 40);

        for (int i = 1; i < picks.Length; i++)
        {
            Assert.NotEqual(picks[i - 1], picks[i]);
        }
    }

    [Fact]
    public void RandomNotSameTwiceNeverRepeatsAndKeepsTheOthersWeights()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { Seed = 11 });
        SoundItem item = Weighted(SoundPickSubItemMode.RandomNotSameTwice, 1f, 1f, 2f);

        int[] picks = Picks(item, 4000);

        for (int i = 1; i < picks.Length; i++)
        {
            Assert.NotEqual(picks[i - 1], picks[i]);
        }

        // After variant 0, variant 2 (weight 2) should come about twice as often as variant 1 (weight 1).
        int[] afterFirst = Enumerable.Range(1, picks.Length - 1).Where(i => picks[i - 1] == 0).Select(i => picks[i]).ToArray();
        double share = afterFirst.Count(p => p == 2) / (double)afterFirst.Length;
        // With variant 0 barred, weights 1 and 2 remain, so variant 2 should get 2/3, about 0.667.
        // The range allows for chance in the sample.
        Assert.InRange(share, 0.6, 0.73);
    }

    [Fact]
    public void TheOnlyVariantWithAShareIsPickedAgainEvenWithoutRepeats()
    {
        using var host = HeadlessHost.Start();
        // Only variant 1 has a share. The rule against repeats gives way here, since the others
        // must not be picked with weight 0.
        SoundItem item = Weighted(SoundPickSubItemMode.RandomNotSameTwice, 0f, 2f, 0f);

        Assert.All(Picks(item, 20), p => Assert.Equal(1, p));
    }

    [Fact]
    public void WeightsSummingToZeroPickEveryVariantWithoutRepeating()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { Seed = 3 });
        // A sum of 0 cannot be normalised by division. All three variants must still be reachable,
        // and the rule against repeats still holds.
        SoundItem item = Weighted(SoundPickSubItemMode.RandomNotSameTwice, 0f, 0f, 0f);

        int[] picks = Picks(item, 300);

        Assert.Equal([0, 1, 2], picks.Distinct().Order());
        for (int i = 1; i < picks.Length; i++)
        {
            Assert.NotEqual(picks[i - 1], picks[i]);
        }
    }

    /// <summary>
    /// Sequences start at 0 and wrap after the last variant. Simultaneously steps the same way when
    /// only the first entry of each choice is read. An item with one variant plays it even when
    /// Disabled.
    /// </summary>
    [Theory]
    [InlineData(SoundPickSubItemMode.Sequence, 3, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(SoundPickSubItemMode.Simultaneously, 3, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(SoundPickSubItemMode.Disabled, 1, new[] { 0, 0 })]
    [InlineData(SoundPickSubItemMode.Random, 1, new[] { 0, 0 })]
    public void SequencesStepAfterTheLastPickAndASingleVariantAlwaysPlays(SoundPickSubItemMode mode, int variants, int[] expected)
    {
        using var host = HeadlessHost.Start();
        SoundItem item = Weighted(mode, Enumerable.Repeat(1f, variants).ToArray());

        Assert.Equal(expected, Picks(item, expected.Length));
        Assert.Equal(expected[^1], item.lastChosen);
    }

    [Fact]
    public void NothingIsPickedFromTwoDisabledVariantsOrAnEmptyItem()
    {
        SoundItem disabled = Weighted(SoundPickSubItemMode.Disabled, 1f, 1f);

        Assert.Null(disabled.ChooseSubItems(SoundPickSubItemMode.Disabled));
        // A choice that picks nothing leaves lastChosen at its starting value of -1.
        Assert.Equal(-1, disabled.lastChosen);
        // Missing variants and an empty array are both accepted and give null.
        Assert.Null(new SoundItem().ChooseSubItems(SoundPickSubItemMode.Random));
        Assert.Null(new SoundItem { subItems = [] }.ChooseSubItems(SoundPickSubItemMode.Random));
    }

    [Theory]
    [InlineData(12f, 2f)]
    [InlineData(-12f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(7f, 1.4983071f)]
    public void PitchFollowsSemitones(float semitones, float expected)
    {
        // The factor is 2^(semitones/12): 12 gives 2, -12 gives 0.5, and 7 gives about 1.49831.
        Assert.Equal(expected, new SoundSubItem { PitchShift = semitones }.GetPitch(), 5);
    }

    [Fact]
    public void RandomPitchSpreadsWithinItsSemitonesBothWays()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { Seed = 5 });
        // A shift of 12 with a spread of 12 either way gives 0 to 24 semitones, so factors from 1
        // to 4. The small margin absorbs rounding, and the checks below 1.5 and above 3 show that
        // both directions are used.
        var subItem = new SoundSubItem { PitchShift = 12f, RandomPitch = 12f };

        float[] pitches = Enumerable.Range(0, 200).Select(_ => subItem.GetPitch()).ToArray();

        Assert.All(pitches, p => Assert.InRange(p, 1f - 1e-5f, 4f + 1e-5f));
        Assert.Contains(pitches, p => p < 1.5f);
        Assert.Contains(pitches, p => p > 3f);
    }

    [Fact]
    public void VariantKindFollowsWhatItHolds()
    {
        using var host = HeadlessHost.Start();

        Assert.Equal(SoundClipType.Clip, LegacySoundFixture.Variant().SubItemType);
        Assert.Equal(SoundClipType.StreamingClip, LegacySoundFixture.StreamedVariant("Sounds/a.ogg").SubItemType);
        Assert.Equal("a", LegacySoundFixture.StreamedVariant("Sounds/a.ogg").Name);
        // A link alone is not enough: this path lies outside StreamingAssets, and the variant
        // counts as Unknown.
        Assert.Equal(SoundClipType.Unknown, new SoundSubItem { clipref = new("Assets/Sounds/a.ogg") }.SubItemType);
        Assert.Equal(SoundClipType.Unknown, new SoundSubItem().SubItemType);

        var replaced = LegacySoundFixture.StreamedVariant("Sounds/a.ogg");
        AudioClip clip = LegacySoundFixture.Clip();
        replaced.Clip = clip;
        Assert.Same(clip, replaced.Clip);
        Assert.Equal(SoundClipType.Clip, replaced.SubItemType);
        // Setting a clip dropped the stream link. Clearing the clip therefore leaves nothing to
        // play, and the kind does not fall back to StreamingClip.
        replaced.Clip = null;
        Assert.Equal(SoundClipType.Unknown, replaced.SubItemType);
    }

    [Fact]
    public void CategoryVolumesChainOnlyThroughResolvedParents()
    {
        using var sound = new LegacySoundFixture();
        SoundsCategory master = sound.AddCategory("Master");
        master.volume = 0.5f;
        SoundsCategory music = sound.AddCategory("Music");
        music.volume = 0.8f;
        music.parentCategoryName = "Master";
        sound.Manager.ValidateSounds();

        // The order of these assertions matters. The total is still 0.8 because the parent is
        // known by name only. Reading ParentCategory resolves it, and the total becomes 0.8 × 0.5
        // = 0.4.
        Assert.Equal(0.8f, music.VolumeTotal);
        Assert.Same(master, music.ParentCategory);
        Assert.Equal(0.4f, music.VolumeTotal, 6);

        // This category was not added to the manager, so its parent name is not resolved.
        var orphan = new SoundsCategory { Name = "Orphan", parentCategoryName = "Master" };
        Assert.Null(orphan.ParentCategory);

        // A loop in the chain counts each category once and ends.
        master.ParentCategory = music;
        Assert.Equal(0.4f, music.VolumeTotal, 6);
    }

    [Fact]
    public void AFadeStartedDuringAnotherContinuesFromTheCurrentValue()
    {
        var fader = new SoundFader();
        fader.FadeIn(2f);
        fader.Elapsed = 1f;
        // One second into a two second fade-in gives 0.5.
        Assert.Equal(0.5f, fader.Fade);
        Assert.True(fader.IsFading);

        fader.FadeOut(1f);
        Assert.Equal(0.5f, fader.Fade);
        fader.Elapsed = 0.5f;
        // The new fade starts from 0.5 and counts its own time, so halfway through its single
        // second the value is 0.5 × 0.5 = 0.25. Past its end it stays at 0.
        Assert.Equal(0.25f, fader.Fade);
        fader.Elapsed = 3f;
        Assert.Equal(0f, fader.Fade);

        // A fade of zero length jumps straight to its end value and does not count as fading.
        // Reset goes back to full volume even after a fade-out.
        fader.FadeIn(0f);
        Assert.Equal(1f, fader.Fade);
        Assert.False(fader.IsFading);
        fader.FadeOut(0f);
        Assert.Equal(0f, fader.Fade);
        fader.Reset();
        Assert.Equal(1f, fader.Fade);
    }
}
