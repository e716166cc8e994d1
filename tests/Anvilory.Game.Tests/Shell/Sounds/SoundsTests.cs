/*
 * Tests the sound player and the sound service on top of it: count limits, the lifetime of sounds,
 * muting, pausing during ads and the shipped sound settings. Player gives the shared SoundsManager
 * a small set of generated clips, and most tests then start sounds and compare ActiveSounds in
 * start order. Starting a sound takes effect at once, while limits, stops and finished clips are
 * handled on the next frame, so the tests step the host before they look. The service works on
 * that same shared player, so the tests that use it call Player first.
 */
using Anvilory.Engine.Audio;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Tests.Shell.Sounds;

public sealed class SoundsTests : IDisposable
{
    /// <summary>
    /// Samples per second of the generated clips; Clip multiplies it by the length.
    /// </summary>
    private const int Rate = 8000;

    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheOverallLimitStopsTheNewestSoundAtTheNextFrame()
    {
        SoundsManager player = Player(2);
        AudioSourceWrapper first = player.Play("Long")!;
        AudioSourceWrapper second = player.Play("Long")!;
        AudioSourceWrapper third = player.Play("Long")!;
        // The list may exceed the limit of 2 until the frame ends.
        Assert.Equal(3, player.ActiveSounds.Count);

        host.Step();
        // The sound dropped is the newest of those already playing, not the newcomer: with first,
        // second and third started, second goes and third stays.
        Assert.Equal([first, third], player.ActiveSounds);
        host.Step();
        // A dropped sound leaves the list on one frame and is destroyed by the end of the next.
        Assert.True(second.IsDestroyed);
        Assert.True(first.Source!.IsPlaying);
    }

    [Fact]
    public void ASoundThatCannotStartEvictsNothingAndTheLimitNeverStopsTheMusic()
    {
        SoundsManager player = Player(2);
        AudioSourceWrapper effect = player.Play("Long")!;
        AudioSourceWrapper music = player.Play(SoundsKeys.Music)!;
        // The effect already playing goes on; switching the group off only keeps new sounds from
        // starting.
        player.ToggleSoundAvailability(SoundGroup.None, false);

        Assert.Null(player.Play("Unknown"));
        // Click has a clip but its group is off, and Unknown has no configuration. Both return
        // null, and neither may cost a playing sound its place.
        Assert.Null(player.Play(SoundsKeys.Click));
        host.Step();
        Assert.Equal([effect, music], player.ActiveSounds);

        player.ToggleSoundAvailability(SoundGroup.None, true);
        AudioSourceWrapper click = player.Play(SoundsKeys.Click)!;
        host.Step();
        // Music is newer than the effect and would be next to go under the limit of 2, but it is
        // passed over and the effect is dropped.
        Assert.Equal([music, click], player.ActiveSounds);
    }

    [Fact]
    public void FinishedSoundsLeaveWhileLoopsPlayOnUntilStopped()
    {
        SoundsManager player = Player(8);
        AudioSourceWrapper shortSound = player.Play("Short")!;
        AudioSourceWrapper loop = player.Play("Loop")!;
        AudioSourceWrapper paused = player.Play("Short")!;
        // A paused source is not playing either, so the clean-up has to tell it apart from a
        // finished one.
        player.Pause(paused);

        host.RunFrames(60);
        Assert.Equal([loop, paused], player.ActiveSounds);
        Assert.True(shortSound.IsDestroyed);

        Assert.True(player.Stop(loop));
        // Stop returns true as long as the sound is still listed, even when repeated. After the
        // next frame has removed it, the same call returns false.
        Assert.True(player.Stop(loop));
        Assert.Contains(loop, player.ActiveSounds);
        host.Step();
        Assert.Equal([paused], player.ActiveSounds);
        Assert.False(player.Stop(loop));
        Assert.Null(player.Play("Unknown"));
    }

    [Fact]
    public void AKeysOwnLimitStopsTheNewestOfThatKey()
    {
        // The overall limit of 8 is never reached here, so only the limit of 2 for Loop can remove
        // anything.
        SoundsManager player = Player(8, new Dictionary<string, int> { ["Loop"] = 2 });
        AudioSourceWrapper a = player.Play("Loop")!;
        AudioSourceWrapper b = player.Play("Loop")!;
        AudioSourceWrapper other = player.Play("Long")!;
        AudioSourceWrapper c = player.Play("Loop")!;

        host.Step();
        // Of the three loops the middle one, b, goes. When d starts next, c is the newest one
        // already playing and goes in turn, while the Long sound is not counted.
        Assert.Equal([a, other, c], player.ActiveSounds);
        AudioSourceWrapper d = player.Play("Loop")!;
        host.Step();
        Assert.Equal([a, other, d], player.ActiveSounds);
    }

    [Fact]
    public void MutedEffectsStartNothingWhileMusicPlaysAndMutedMusicRunsSilently()
    {
        SoundsManager player = Player(8);
        var service = new SoundsServiceImpl(new CustomPlayerPrefsService());

        service.IsMuteSfx = true;
        Assert.Null(player.Play(SoundsKeys.Click));
        service.MainMusicRefresh();
        AudioSourceWrapper music = Assert.Single(player.ActiveSounds);
        // 0.5 is the volume that Player configures for the music, not a default.
        Assert.Equal(0.5f, music.Volume);

        service.IsMuteMusic = true;
        host.RunFrames(5);
        // Muting music that already plays only sets its volume to 0. The same wrapper keeps
        // running, so unmuting brings it back without a restart.
        Assert.Equal([music], player.ActiveSounds);
        Assert.Equal(0f, music.Volume);
        Assert.True(music.Source!.IsPlaying);

        service.IsMuteMusic = false;
        Assert.Equal([music], player.ActiveSounds);
        Assert.Equal(0.5f, music.Volume);

        player.Stop(music);
        host.Step();
        service.MainMusicRefresh();
        // The stopped wrapper is not revived; the refresh starts a new one.
        Assert.NotSame(music, Assert.Single(player.ActiveSounds));
    }

    [Fact]
    public void StoredSwitchesReachThePlayerAtStart()
    {
        var prefs = new CustomPlayerPrefsService();
        // Stored before the service is constructed, since this test is about the switches being
        // read at that point.
        prefs.SetBool(PrefsKeys.IsMuteSfx, true);
        prefs.SetBool(PrefsKeys.IsMuteMusic, true);
        SoundsManager player = Player(8);
        var service = new SoundsServiceImpl(prefs);

        service.MainMusicRefresh();
        // Music that is muted from the start is not started at all, unlike music muted while it
        // plays, which runs on silently.
        Assert.Empty(player.ActiveSounds);
        Assert.Null(player.Play(SoundsKeys.Click));
        Assert.Null(player.Play(SoundsKeys.Music));
    }

    [Fact]
    public void FullScreenAdsPauseEveryGameSoundAndBannersDoNot()
    {
        var ads = new FakeAdvertisingManager();
        // The fake must be registered before SubscribeEvents, which attaches the service's
        // handlers to it.
        FrameworkServices.CreateServiceSingleton<IAdvertisingManager, FakeAdvertisingManager>(ads);
        SoundsManager player = Player(8);
        var service = new SoundsServiceImpl(new CustomPlayerPrefsService());
        service.SubscribeEvents();
        service.SubscribeEvents();
        // The second subscription must not add a handler, or each ad would be handled twice.
        Assert.Equal(1, ads.ShowHandlerCount);
        AudioSourceWrapper a = player.Play("Loop")!;
        AudioSourceWrapper b = player.Play("Long")!;

        ads.RaiseShow(AdModule.Banner);
        Assert.True(a.Source!.IsPlaying);
        ads.RaiseShow(AdModule.Interstitial);
        Assert.True(a.Source.IsPaused && b.Source!.IsPaused);
        host.RunFrames(10);
        // Paused sounds survive the frames under the ad and keep their places in the list.
        Assert.Equal([a, b], player.ActiveSounds);

        ads.RaiseHide(AdModule.Banner);
        Assert.True(a.Source.IsPaused);
        // The pause began with an interstitial and ends with a rewarded video, so the closing ad
        // only has to be a full-screen kind, not the same one. The banner just before it changed
        // nothing.
        ads.RaiseHide(AdModule.RewardedVideo);
        Assert.True(a.Source.IsPlaying && b.Source.IsPlaying);
    }

    [Fact]
    public void TheShippedConfigurationCoversEveryKeyWithALoadedClip()
    {
        // Configure is not called here, so the player runs on the shipped settings.
        SoundsManager player = new GameObject("Sounds").AddComponent<SoundsManager>();
        // Collects the constant fields by reflection, without Male and Female. A new key therefore
        // needs a clip in the settings and a new total below.
        string[] keys = typeof(SoundsKeys).GetFields()
            .Where(f => f.IsLiteral && f.Name != nameof(SoundsKeys.Male) && f.Name != nameof(SoundsKeys.Female))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();
        var settings = Resources.Load<SoundsManagerSettings>(SoundsManagerSettings.ResourcePath)!;

        Assert.Equal(35, keys.Length);
        Assert.All(keys, k => Assert.NotNull(settings.SoundConfigs[k].Clip));
        Assert.Equal(SoundGroup.Music, settings.SoundConfigs[SoundsKeys.Music].SoundGroup);
        Assert.True(settings.SoundConfigs[SoundsKeys.Music].Loop);
        AudioSourceWrapper click = player.Play(SoundsKeys.Click)!;
        Assert.True(click.Source!.IsPlaying);
    }

    /// <summary>
    /// The key does not always repeat the enum name: Anger becomes FemaleAngry. Idle, Smile and
    /// None have no sound and give null.
    /// </summary>
    [Theory]
    [InlineData(true, EmotionalHeadAnimationType.Joy, "MaleJoy")]
    [InlineData(false, EmotionalHeadAnimationType.Anger, "FemaleAngry")]
    [InlineData(true, EmotionalHeadAnimationType.Chagrin, "MaleChagrin")]
    [InlineData(false, EmotionalHeadAnimationType.Fail, "FemaleFail")]
    [InlineData(false, EmotionalHeadAnimationType.Idle, null)]
    [InlineData(true, EmotionalHeadAnimationType.Smile, null)]
    [InlineData(true, EmotionalHeadAnimationType.None, null)]
    public void EmotionalKeysJoinTheVoiceAndTheReaction(bool isMale, EmotionalHeadAnimationType animation, string? expected) =>
        Assert.Equal(expected, SoundsKeys.GetEmotional(isMale, animation));

    /// <summary>
    /// Replaces the configuration of the shared player. Short and Loop have clips of equal length,
    /// so only the loop flag makes one of them last, and Long runs for 10 seconds to outlive the
    /// few frames a test steps.
    /// </summary>
    private static SoundsManager Player(int maxCount, Dictionary<string, int>? limits = null)
    {
        SoundsManager player = SoundsManager.Instance!;
        player.Configure(
            new Dictionary<string, SoundConfig>
            {
                ["Long"] = SoundConfig.Create(Clip(10f)),
                ["Short"] = SoundConfig.Create(Clip(0.1f)),
                ["Loop"] = SoundConfig.Create(Clip(0.1f), loop: true),
                [SoundsKeys.Click] = SoundConfig.Create(Clip(0.1f)),
                [SoundsKeys.Music] = SoundConfig.Create(Clip(1f), SoundGroup.Music, loop: true, volume: 0.5f),
            },
            maxCount,
            limits);
        return player;
    }

    /// <summary>
    /// One channel, with the length given in samples: 0.1 seconds at 8000 per second makes 800.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("clip", (int)(seconds * Rate), 1, Rate, false);
}
