/*
 * Checks when a UI sound player makes its sound, which clip it picks and whether it asks for a
 * haptic. The constructor clears the static settings and haptic log, then registers a test sound
 * manager and a statistics manager with Services, which is how the player reaches them. Tests
 * build a player through Player, fire it with Click or by toggling its object, and read the result
 * from the manager's active sounds and HapticFeedback.Requests. Dispose clears the static state
 * again so that it does not leak into the next test.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.Tests.Sound;
using Anvilory.Framework.UiKit.Sound;
using Anvilory.Platform.Haptics;

namespace Anvilory.Framework.Tests.UiKit.Sound;

public sealed class UiSoundPlayerTests : IDisposable
{
    private readonly SoundTestHost sound = new();

    public UiSoundPlayerTests()
    {
        UiSoundSettings.ResetInstance();
        HapticFeedback.Clear();
        Services.CreateServiceSingleton<ISoundManager, SoundManager>(sound.Manager);
        Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(new StatisticsManager());
    }

    public void Dispose()
    {
        sound.Dispose();
        UiSoundSettings.ResetInstance();
        HapticFeedback.Clear();
    }

    private static UiSoundPlayer Player(Action<UiSoundPlayer> setup)
    {
        // The object stays inactive until setup has run, so the first enable already sees the
        // chosen trigger, key and clip.
        var gameObject = new GameObject("button");
        gameObject.SetActive(false);
        UiSoundPlayer player = gameObject.AddComponent<UiSoundPlayer>();
        setup(player);
        gameObject.SetActive(true);
        return player;
    }

    /// <summary>
    /// The cast reaches the handler through its interface, and null stands for the event data,
    /// which the click path must therefore not need.
    /// </summary>
    private static void Click(UiSoundPlayer player) => ((IPointerClickHandler)player).OnPointerClick(null!);

    [Fact]
    public void AClickRegistersTheClipUnderItsKeyOnceAndPlaysItWithTheHaptic()
    {
        AudioClip first = SoundTestHost.Clip(5f, "first");
        UiSoundPlayer player = Player(p => (p.sound, p.clip, p.vibrationType) = ("Tap", first, HapticKind.LightImpact));

        Click(player);
        // The key "Tap" is already registered with the first clip, so swapping the player's clip
        // must change nothing: both active sounds still carry "first".
        player.clip = SoundTestHost.Clip(5f, "second");
        Click(player);

        Assert.Equal(2, sound.Manager.ActiveSounds.Count);
        Assert.All(sound.Manager.ActiveSounds, h => Assert.Same(first, h.Source.Clip));
        Assert.Equal([HapticKind.LightImpact, HapticKind.LightImpact], HapticFeedback.Requests);
    }

    [Fact]
    public void ACustomKeyIsPlayedWithoutRegisteringAndVibrationOffSkipsTheHaptic()
    {
        CustomPlayerPrefs.SetBool(StatisticsManager.VibrationStateKey, false);
        sound.Manager.AddSound("Fanfare", SoundTestHost.Clip(5f, "fanfare"), null, false);
        // Both keys are set, and the custom one wins: "Fanfare" plays, while "Tap" is not even
        // registered from the player's own clip.
        UiSoundPlayer player = Player(p => (p.sound, p.customSoundKey, p.clip) = ("Tap", "Fanfare", SoundTestHost.Clip()));

        Click(player);

        Assert.False(sound.Manager.ContainsSound("Tap"));
        Assert.Equal("fanfare", Assert.Single(sound.Manager.ActiveSounds).Source.Clip!.Name);
        Assert.Empty(HapticFeedback.Requests);
    }

    [Fact]
    public void ButtonModePlaysTheShippedDefaultAndIgnoresItsOwnSound()
    {
        // In Button mode the player's own key, clip and haptic are all passed over for the shared
        // settings, so "click" plays with the default vibration.
        UiSoundPlayer player = Player(p => (p.uiType, p.sound, p.clip, p.vibrationType) = (UiSoundPlayer.UiType.Button, "Tap", SoundTestHost.Clip(), HapticKind.HeavyImpact));

        Click(player);

        Assert.Equal("click", Assert.Single(sound.Manager.ActiveSounds).Source.Clip!.Name);
        Assert.False(sound.Manager.ContainsSound("Tap"));
        Assert.Equal([UiSoundSettings.Instance.buttonDefaultVibrationType], HapticFeedback.Requests);
    }

    [Theory]
    [InlineData(UiSoundTriggerType.OnEnabled, 2)]
    [InlineData(UiSoundTriggerType.OnStarted, 1)]
    [InlineData(UiSoundTriggerType.OnDisabled, 2)]
    [InlineData(UiSoundTriggerType.OnClick, 0)]
    public void EachTriggerPlaysAtItsMomentOnly(UiSoundTriggerType trigger, int expected)
    {
        sound.Manager.AddSound("Tap", SoundTestHost.Clip(5f), null, false);
        UiSoundPlayer player = Player(p => (p.trigger, p.sound) = (trigger, "Tap"));

        // Player enables the object once, this step lets it start, and the toggles below add a
        // disable, an enable and a disable. That gives two enables, one start, two disables and no
        // click, matching the expected counts.
        sound.Host.Step();
        player.GameObject.SetActive(false);
        player.GameObject.SetActive(true);
        player.GameObject.SetActive(false);

        Assert.Equal(expected, sound.Manager.ActiveSounds.Count);
    }

    [Fact]
    public void DefaultButtonSoundIsSilentWithoutASoundService()
    {
        // Drops the registered services while sound.Manager itself lives on, so its empty list
        // shows that nothing reached it.
        Services.Reset();

        UiSoundSettings.Instance.PlayButtonDefaultSound();

        Assert.Empty(sound.Manager.ActiveSounds);
        Assert.Empty(HapticFeedback.Requests);
        Assert.Equal(["Win", "Shining"], UiSoundSettings.GetSoundTypes().Skip(8).Take(2));
        Assert.Empty(UiSoundTypes.GetSoundsList("Nope"));
    }
}
