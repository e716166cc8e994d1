/*
 * Checks the static sound manager from the outside: a play request by item name goes in, and the
 * returned sound object, its audio source and the captured log are read back. Each test builds its
 * own LegacySoundFixture first, because the manager is reached through static calls and needs a
 * live instance, then registers categories of items and variants. Time moves only when a test
 * steps the host, so the placement of Step and RunFrames decides what throttling, fades, pauses
 * and pooling have done by the time of an assertion. The fixture is disposed at the end of each
 * test.
 */
using Anvilory.Framework.Sound.Legacy;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Platform.Sound;

namespace Anvilory.Framework.Tests.Sound.Legacy;

public sealed class LegacySoundsManagerTests
{
    /// <summary>
    /// The tests compare this array position by position, oldest play first. A sound that was
    /// stopped but is still fading out is also in it, as the overlap test relies on.
    /// </summary>
    private static SoundObject[] Instances(string id) => LegacySoundsManager.GetPlayingAudioObjects(id, true);

    [Fact]
    public void PlaysPickedVariantsOnPooledObjectsUnderTheManagerWithTheirParameters()
    {
        using var sound = new LegacySoundFixture();
        // Three volumes and a pitch are set at different levels so that one source shows how they
        // combine: variant 0.5, item 0.8, category 0.5. A value dropped on the way would change
        // the product below.
        SoundSubItem variant = LegacySoundFixture.Variant(1f, v =>
        {
            v.Volume = 0.5f;
            v.PitchShift = 12f;
            v.Pan2D = -0.5f;
        });
        SoundItem item = LegacySoundFixture.Item("click", variant);
        item.Volume = 0.8f;
        item.Loop = SoundLoopMode.LoopSubitem;
        sound.AddCategory("UI", item).volume = 0.5f;
        sound.Host.Step();

        SoundObject so = LegacySoundsManager.Play("click", new Vector3(1f, 2f, 3f))!;
        sound.Host.Step();

        var single = Assert.IsType<SingleSoundObject>(so);
        // Only a position was given, so the object hangs under the manager. A play with a parent
        // object goes under that parent instead, as StopsByNameParentAndCategory shows.
        Assert.Same(sound.ManagerObject.Transform, so.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), so.Transform.Position);
        Assert.Equal("SoundObject:", so.GameObject.Name);
        Assert.Same(variant.clip, single.Source.Clip);
        Assert.True(single.Source.IsPlaying);
        Assert.True(single.Source.Loop);
        // Twelve semitones are one octave, so the source runs at 2^(12/12) = 2.
        Assert.Equal(2f, single.Source.Pitch, 5);
        Assert.Equal(-0.5f, single.Source.PanStereo);
        // Variant, item and category volumes multiply to 0.2. The manager's own volume is a
        // further factor and has to be 1 for this to hold.
        Assert.Equal(0.5f * 0.8f * 0.5f, single.Source.Volume, 5);
        Assert.True(LegacySoundsManager.IsPlaying("click"));

        // Stopped, the object goes back to the pool and the next play reuses it.
        Assert.True(LegacySoundsManager.Stop("click", 0f));
        sound.Host.Step();
        Assert.False(so.GameObject.ActiveSelf);
        // Lets the item's minimum time between plays run out. Without these frames the next play
        // could be refused and return null instead of the pooled object.
        sound.Host.RunFrames(5);
        SoundObject again = LegacySoundsManager.Play("click", Vector3.Zero)!;
        Assert.Same(so, again);
        Assert.True(LegacySoundsManager.Stop("click", 0f));
        Assert.False(again.IsPlaying);
    }

    [Fact]
    public void PlaysInFrontOfTheListenerOrWarnsWithoutOne()
    {
        using var sound = new LegacySoundFixture();
        sound.AddCategory("UI", LegacySoundFixture.Item("click", LegacySoundFixture.Variant()));
        using var log = new LogCapture();

        SoundObject so = LegacySoundsManager.Play("click")!;
        // With no position given, the sound is placed at the listener's position plus its forward
        // vector.
        Assert.Equal(sound.Listener.Transform.Position + sound.Listener.Transform.Forward, so.Transform.Position);

        // The immediate form is needed because no frame is stepped before the next play, which
        // must already find no listener.
        EngineObject.DestroyImmediate(sound.Listener.GameObject);
        Assert.Null(LegacySoundsManager.Play("click"));
        Assert.Null(LegacySoundsManager.PlayMusic("click"));
        // An explicit position needs no listener, so this null comes from the unknown name alone.
        // That is why two different warnings are expected.
        Assert.Null(LegacySoundsManager.Play("missing", Vector3.Zero));
        Assert.Contains("No AudioListener found in the scene", log.Messages(LogLevel.Warning));
        Assert.Contains("Audio item with name 'missing' does not exist", log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void PlaysOfOneItemCloserThanItsMinimumTimeAreRefused()
    {
        using var sound = new LegacySoundFixture();
        sound.AddCategory("UI", LegacySoundFixture.Item("click", LegacySoundFixture.Variant()));
        sound.Host.Step();

        // The clock still reads 0: a first play then does not throttle the next.
        Assert.Equal(0, LegacySoundsManager.SystemTime);
        Assert.NotNull(LegacySoundsManager.Play("click", Vector3.Zero));
        Assert.NotNull(LegacySoundsManager.Play("click", Vector3.Zero));

        // Moves the clock off 0, so the play that follows leaves a time that the next one is
        // measured against.
        sound.Host.RunFrames(2);
        Assert.NotNull(LegacySoundsManager.Play("click", Vector3.Zero));
        Assert.Null(LegacySoundsManager.Play("click", Vector3.Zero));
        // One frame after the accepted play is still too soon, while three more frames get past
        // the interval. The test therefore depends on the frame length staying well matched to the
        // item's default minimum time.
        sound.Host.Step();
        Assert.Null(LegacySoundsManager.Play("click", Vector3.Zero));
        sound.Host.RunFrames(3);
        Assert.NotNull(LegacySoundsManager.Play("click", Vector3.Zero));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheInstanceLimitRefusesOrStopsTheOldestPlay(bool skipWhenExceeded)
    {
        using var sound = new LegacySoundFixture();
        // Each hit lasts 5 seconds, far beyond the few frames run here, so none ends by itself and
        // frees a place under the limit.
        SoundItem item = LegacySoundFixture.Item("hit", LegacySoundFixture.Variant(5f));
        item.MaxInstanceCount = 2;
        item.SkipWhenExeeded = skipWhenExceeded;
        // Switches throttling off, so that a null third play can only come from the instance
        // limit.
        item.MinTimeBetweenPlays = 0f;
        sound.AddCategory("SFX", item);

        var plays = new List<SoundObject?>();
        for (int i = 0; i < 3; i++)
        {
            // A frame before each play makes them start on different frames, which gives the limit
            // a clear oldest one to stop.
            sound.Host.Step();
            plays.Add(LegacySoundsManager.Play("hit", Vector3.Zero));
        }

        sound.Host.Step();
        // With a limit of 2 and three plays, skipping leaves plays 0 and 1 and returns null for
        // the third. Otherwise the third is accepted, play 0 is stopped and plays 1 and 2 remain.
        if (skipWhenExceeded)
        {
            Assert.Null(plays[2]);
            Assert.Equal([plays[0]!, plays[1]!], Instances("hit"));
        }
        else
        {
            Assert.NotNull(plays[2]);
            Assert.True(plays[0]!.IsStopped);
            Assert.Equal([plays[1]!, plays[2]!], Instances("hit"));
        }
    }

    /// <summary>
    /// A negative gap starts all three variants together, so the counts at 0, 0.5 and 1 second are
    /// 3, 3, 3. A gap of 0.5 adds one variant per sample: 1, 2, 3. The variants last 5 seconds, so
    /// none drops out while counting.
    /// </summary>
    [Theory]
    [InlineData(-1f, new[] { 3, 3, 3 })]
    [InlineData(0.5f, new[] { 1, 2, 3 })]
    public void ASimultaneousItemPlaysEveryVariantSpacedByItsGap(float gap, int[] countsEveryHalfSecond)
    {
        using var sound = new LegacySoundFixture();
        SoundItem item = LegacySoundFixture.Item("chord", LegacySoundFixture.Variant(5f), LegacySoundFixture.Variant(5f), LegacySoundFixture.Variant(5f));
        item.SubItemPickMode = SoundPickSubItemMode.Simultaneously;
        item.delayBetweenSubItemsInSequence = gap;
        sound.AddCategory("SFX", item);
        sound.Host.Step();

        SoundObject first = LegacySoundsManager.Play("chord", Vector3.Zero)!;
        var counts = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Counted before time moves on, so the first sample shows what Play itself started.
            counts.Add(Instances("chord").Length);
            sound.Host.RunSeconds(0.5f);
        }

        // One call starts several objects but returns just one, the object of the first variant.
        Assert.Same(item.subItems![0], first.SubItem);
        Assert.Equal(countsEveryHalfSecond, counts);
        Assert.Equal(item.subItems, Instances("chord").Select(s => s.SubItem));
    }

    [Fact]
    public void AVariantWithoutATemplateIsLoggedAndPlaysNothing()
    {
        using var sound = new LegacySoundFixture();
        // A variant with neither clip nor link has the type Unknown, for which there is no prefab.
        // The play then ends in an error log and null, not an exception.
        sound.AddCategory("SFX", LegacySoundFixture.Item("ghost", new SoundSubItem()));
        using var log = new LogCapture();

        Assert.Null(LegacySoundsManager.Play("ghost", Vector3.Zero));

        Assert.Contains("missing prefab for sound : SFX/ghost   with type : Unknown", log.Messages(LogLevel.Error));
        Assert.Empty(LegacySoundFixture.Playing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AZeroVolumePlaysSilentlyOnlyWhenAllowed(bool playWithZeroVolume)
    {
        using var sound = new LegacySoundFixture();
        sound.Manager.PlayWithZeroVolume = playWithZeroVolume;
        // The volumes multiply, so a category at 0 silences the item although its own volumes are
        // untouched.
        sound.AddCategory("Muted", LegacySoundFixture.Item("click", LegacySoundFixture.Variant())).volume = 0f;

        SoundObject? so = LegacySoundsManager.Play("click", Vector3.Zero);
        sound.Host.Step();

        // By default a play that would be silent is refused with null. When allowed, it must
        // really run on its source, just at volume 0.
        Assert.Equal(playWithZeroVolume, so != null);
        if (so != null)
        {
            SingleSoundObject single = Assert.IsType<SingleSoundObject>(so);
            Assert.True(single.Source.IsPlaying);
            Assert.Equal(0f, single.Source.Volume);
        }
    }

    [Fact]
    public void DisablingAudioPausesEverythingForItsReasonAndRefusesPlays()
    {
        using var sound = new LegacySoundFixture();
        sound.AddCategory("SFX", LegacySoundFixture.Item("a", LegacySoundFixture.Variant(5f)), LegacySoundFixture.Item("b", LegacySoundFixture.Variant(5f)));
        SoundObject a = LegacySoundsManager.Play("a", Vector3.Zero)!;
        SoundObject b = LegacySoundsManager.Play("b", Vector3.Zero)!;
        sound.Host.Step();
        // Pauses are kept per reason. This one belongs to "menu", so lifting the pause that
        // DisableAudio causes must leave b paused while a resumes.
        b.Pause(true, "menu", 0f);

        sound.Manager.DisableAudio = true;
        // The pause and the later resume are read only after a few frames, not straight after the
        // switch.
        sound.Host.RunFrames(3);
        Assert.True(a.IsPaused);
        Assert.True(b.IsPaused);
        Assert.Null(LegacySoundsManager.Play("a", Vector3.Zero));

        sound.Manager.DisableAudio = false;
        sound.Host.RunFrames(3);
        Assert.False(a.IsPaused);
        Assert.True(b.IsPaused);

        // Pausing the application works like disabling audio: a pauses with it and resumes when it
        // is lifted.
        Application.SetPaused(true);
        sound.Host.RunFrames(3);
        Assert.True(a.IsPaused);
        Application.SetPaused(false);
        sound.Host.RunFrames(3);
        Assert.False(a.IsPaused);
    }

    [Fact]
    public void StopsByNameParentAndCategory()
    {
        using var sound = new LegacySoundFixture();
        SoundItem step = LegacySoundFixture.Item("step", LegacySoundFixture.Variant(5f));
        // The item is played twice within a few frames, which its default minimum time could
        // refuse.
        step.MinTimeBetweenPlays = 0f;
        SoundsCategory sfx = sound.AddCategory("SFX");
        SoundsCategory steps = sound.AddCategory("Steps", step);
        // The parent is given by name only. It has to be resolved for pausing "SFX" to reach a
        // sound whose item sits in "Steps".
        steps.parentCategoryName = "SFX";
        var hero = new GameObject("hero");
        SoundObject elsewhere = LegacySoundsManager.Play("step", Vector3.Zero)!;
        sound.Host.Step();
        using var log = new LogCapture();

        // Nothing of the item sits under the hero, yet the answer is true.
        Assert.True(LegacySoundsManager.Stop("step", hero.Transform, 0f));
        Assert.True(elsewhere.IsPlaying);
        // False means that the name is unknown, not that nothing was stopped. A known item without
        // a matching instance still answers true, as just seen.
        Assert.False(LegacySoundsManager.Stop("nothing", 0f));
        Assert.Contains("Audio item with name 'nothing' does not exist", log.Messages(LogLevel.Warning));

        SoundObject onHero = LegacySoundsManager.Play("step", hero)!;
        Assert.Same(hero.Transform, onHero.Transform.Parent);
        Assert.True(LegacySoundsManager.Stop("step", hero.Transform, 0f));
        Assert.False(onHero.IsPlaying);
        Assert.True(elsewhere.IsPlaying);

        LegacySoundsManager.PauseCategory("SFX", "cutscene");
        sound.Host.RunFrames(3);
        Assert.True(elsewhere.IsPaused);
        // A paused instance does not count as playing here, although its object still exists.
        Assert.False(LegacySoundsManager.IsPlaying("step"));
        Assert.Same(sfx, steps.ParentCategory);

        LegacySoundsManager.StopAllSounds(0f);
        Assert.Empty(LegacySoundFixture.Playing);
    }

    [Fact]
    public void APausedMusicIsLeftPausedWhenTheNextMusicStarts()
    {
        using var sound = new LegacySoundFixture();
        sound.AddCategory("Music", LegacySoundFixture.Item("calm", LegacySoundFixture.Variant(5f)), LegacySoundFixture.Item("battle", LegacySoundFixture.Variant(5f)));
        // With no current music, stopping and unpausing both report false and do nothing else.
        Assert.False(LegacySoundsManager.StopMusic(0f));
        Assert.False(LegacySoundsManager.UnpauseMusic(0f));

        SoundObject calm = LegacySoundsManager.PlayMusic("calm")!;
        sound.Host.Step();
        Assert.True(calm.IsMusic);
        Assert.True(LegacySoundsManager.PauseMusic(0f));
        sound.Host.RunFrames(3);
        Assert.True(LegacySoundsManager.IsMusicPaused());

        SoundObject battle = LegacySoundsManager.PlayMusic("battle")!;
        sound.Host.Step();
        // Starting battle stops a current music only if it is playing. The paused calm keeps its
        // state but is no longer the current music.
        Assert.True(calm.IsPaused);
        Assert.False(calm.IsStopped);
        Assert.Same(battle, LegacySoundsManager.GetCurrentMusic());

        // A playing music is stopped by the next one.
        SoundObject calmAgain = LegacySoundsManager.PlayMusic("calm")!;
        Assert.True(battle.IsStopped);
        Assert.True(LegacySoundsManager.StopMusic(0f));
        Assert.False(calmAgain.IsPlaying);
        Assert.Null(LegacySoundsManager.GetCurrentMusic());
    }

    [Fact]
    public void AMusicThatEndedIsNoLongerCurrentOnceItsObjectPlaysAnotherSound()
    {
        using var sound = new LegacySoundFixture();
        sound.AddCategory("Music", LegacySoundFixture.Item("jingle", LegacySoundFixture.Variant(0.1f)), LegacySoundFixture.Item("click", LegacySoundFixture.Variant(5f)));
        SoundObject jingle = LegacySoundsManager.PlayMusic("jingle")!;
        // An inactive object means that the jingle has ended and its object is back in the pool.
        // The 60 bounds the wait, so a sound that never ends fails the test instead of hanging it.
        Assert.True(sound.Host.RunUntil(() => !jingle.GameObject.ActiveSelf, 60));

        SoundObject click = LegacySoundsManager.Play("click", Vector3.Zero)!;
        // Sets up the trap: the object remembered as music now carries an ordinary click.
        // Comparing object references alone would take the click for the current music, and
        // StopMusic would silence it.
        Assert.Same(jingle, click);
        sound.Host.Step();

        Assert.Null(LegacySoundsManager.GetCurrentMusic());
        Assert.False(LegacySoundsManager.StopMusic(0f));
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void TheFirstOfTwoItemsNamedAlikeIsPlayedAndTheSecondLoggedOnEveryLookup()
    {
        using var sound = new LegacySoundFixture();
        SoundSubItem first = LegacySoundFixture.Variant();
        sound.AddCategory("First", LegacySoundFixture.Item("dup", first));
        sound.AddCategory("Second", LegacySoundFixture.Item("dup", LegacySoundFixture.Variant()));
        // Capturing starts after both categories are added, so the expected messages come from the
        // calls below and not from registration.
        using var log = new LogCapture();

        Assert.Same(first, LegacySoundsManager.Play("dup", Vector3.Zero)!.SubItem);
        Assert.True(LegacySoundsManager.IsPlaying("dup"));
        Assert.True(LegacySoundsManager.Stop("dup", 0f));

        // Three calls leave two messages, so one of them does not go through the lookup that logs
        // duplicates. Each message names the item and the category that lost.
        Assert.Equal(["dup Second", "dup Second"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnOverlappingItemHandsOverToItsNextPlayOnceAndFadesOut()
    {
        using var sound = new LegacySoundFixture();
        SoundItem wind = LegacySoundFixture.Item("wind", LegacySoundFixture.Variant(10f, v => v.FadeOut = 0.5f));
        // The overlap time counts from the start of the play, not back from its end: the next play
        // begins 2 seconds in, although the clip lasts 10.
        wind.OverlapTime = 2f;
        sound.AddCategory("Ambience", wind);
        sound.Host.Step();
        SoundObject first = LegacySoundsManager.Play("wind", Vector3.Zero)!;

        // At 1.9 seconds there is one instance. At 2.2 the second has started and the first is in
        // its 0.5 second fade-out, so it is both stopped and playing.
        sound.Host.RunSeconds(1.9f);
        Assert.Single(Instances("wind"));
        sound.Host.RunSeconds(0.3f);
        SoundObject[] both = Instances("wind");
        Assert.Equal(2, both.Length);
        Assert.True(first.IsStopped);
        Assert.True(first.IsPlaying);

        // At 2.7 seconds the fade, which began near 2.0, is over. The second play would hand over
        // only near 4.0, so exactly one instance is left.
        sound.Host.RunSeconds(0.5f);
        Assert.Equal([both[1]], Instances("wind"));
        Assert.False(both[1].IsStopped);
    }

    [Fact]
    public void VolumesReachPlayingSoundsAndUnknownCategoriesAreLogged()
    {
        using var sound = new LegacySoundFixture();
        sound.AddCategory("SFX", LegacySoundFixture.Item("hum", LegacySoundFixture.Variant(5f)));
        var hum = (SingleSoundObject)LegacySoundsManager.Play("hum", Vector3.Zero)!;
        sound.Host.Step();
        using var log = new LogCapture();

        sound.Manager.Volume = 0.5f;
        // The manager's volume is on the source at once, without a step. The category volume below
        // is read after one, giving 0.5 × 0.5 = 0.25.
        Assert.Equal(0.5f, hum.Source.Volume);
        LegacySoundsManager.SetCategoryVolume("SFX", 0.5f);
        sound.Host.Step();
        Assert.Equal(0.25f, hum.Source.Volume);
        Assert.Equal(0.5f, LegacySoundsManager.GetCategoryVolume("SFX"));

        // An unknown category reads as 0 with a warning, so a caller cannot tell it from a muted
        // one by the value.
        Assert.Equal(0f, LegacySoundsManager.GetCategoryVolume("Voice"));
        Assert.Contains("No audio category with name Voice", log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheListenerPositionReachesTheNativeSideOnlyWhenItMoves()
    {
        using var sound = new LegacySoundFixture();
        sound.Host.RunFrames(3);
        sound.Listener.Transform.Position = new Vector3(4f, 5f, 6f);
        sound.Host.RunFrames(3);

        NativeSoundCall[] moves = QoSoundsNativePlugin.Calls.Where(c => c.Method == "SetListenerPosition").ToArray();
        // Six frames give only two calls: the listener's starting position and the place it was
        // moved to. Sending it every frame would break this equality.
        Assert.Equal([new Vector3(0f, 1f, -10f), new Vector3(4f, 5f, 6f)], moves.Select(c => c.Position));
        Assert.Equal(QoSoundManager.SOURCE_AMOUNT, QoSoundsNativePlugin.SourceCount);
        Assert.Single(QoSoundsNativePlugin.Calls, c => c.Method == "Init");
    }

    [Fact]
    public void DestroyingTheManagerStopsEverySound()
    {
        using var sound = new LegacySoundFixture();
        sound.AddCategory("SFX", LegacySoundFixture.Item("hum", LegacySoundFixture.Variant(5f)));
        // This sound hangs under hero, outside the manager's hierarchy, so destroying the
        // manager's object does not take it along. It must be stopped explicitly.
        var hero = new GameObject("hero");
        SoundObject hum = LegacySoundsManager.Play("hum", hero)!;
        // Gets past the item's minimum time, so the second play is not refused.
        sound.Host.RunFrames(4);
        SoundObject underManager = LegacySoundsManager.Play("hum", Vector3.Zero)!;
        sound.Host.Step();

        EngineObject.Destroy(sound.ManagerObject);
        sound.Host.Step();

        Assert.False(hum.IsPlaying);
        Assert.False(underManager.IsPlaying);
        Assert.Null(LegacySoundsManager.InstanceIfExist);
        // After the manager is gone, a play returns null instead of throwing or creating a new
        // manager.
        Assert.Null(LegacySoundsManager.Play("hum", Vector3.Zero));
    }
}
