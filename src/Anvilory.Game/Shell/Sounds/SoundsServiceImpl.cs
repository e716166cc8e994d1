/*
 * Connects the stored mute switches, the background music and the advertising events to the
 * current SoundsManager. Each use of the player goes through Player(), which brings a new instance
 * in line with the stored switches before it is returned. Turning a switch stores it first, then
 * updates the player, and for music also refreshes the running track. Advertising events have no
 * effect until SubscribeEvents has found a manager.
 */
using Anvilory.Game.Contracts;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Sounds;

/// <summary>
/// The game's sound and music switches over the game sound player: keeps the background music, silences it when music is
/// muted and pauses every game sound while a full-screen ad shows. The stored switches reach a player the first time this
/// service uses it. Main thread.
/// </summary>
public sealed class SoundsServiceImpl : ISoundsService
{
    private readonly IPrefsService prefs;
    private AudioSourceWrapper? mainMusic;
    /// <summary>
    /// Volume the music had when it started, kept because muting overwrites the wrapper's own
    /// volume with 0.
    /// </summary>
    private float mainMusicVolume;
    private SoundsManager? attachedPlayer;
    private IAdvertisingManager? advertising;

    public SoundsServiceImpl(IPrefsService prefs)
    {
        this.prefs = prefs;
    }

    public bool IsMuteSfx
    {
        get => prefs.GetBool(PrefsKeys.IsMuteSfx, false);
        set
        {
            prefs.SetBool(PrefsKeys.IsMuteSfx, value);
            // Group None stands for the effects. Storing comes first so that a player met here for
            // the first time already reads the new value.
            Player()?.ToggleSoundAvailability(SoundGroup.None, !value);
        }
    }

    public bool IsMuteMusic
    {
        get => prefs.GetBool(PrefsKeys.IsMuteMusic, false);
        set
        {
            prefs.SetBool(PrefsKeys.IsMuteMusic, value);
            Player()?.ToggleSoundAvailability(SoundGroup.Music, !value);
            // Must follow the toggle: the group has to be enabled before the refresh can start
            // music, and disabling it does not silence a track already playing.
            MainMusicRefresh();
        }
    }

    public void MainMusicRefresh()
    {
        SoundsManager? player = Player();
        if (player == null)
        {
            return;
        }

        // Being alive is not enough: a finished wrapper is returned to the pool and may outlast
        // its sound, so it must also still be among the active ones.
        bool musicAlive = mainMusic.IsAlive() && player.ActiveSounds.Contains(mainMusic!);
        if (!IsMuteMusic)
        {
            if (musicAlive)
            {
                mainMusic!.Volume = mainMusicVolume;
            }
            else
            {
                // Null when the music has no configuration or no template exists; the next refresh
                // then tries again.
                mainMusic = player.Play(SoundsKeys.Music);
                if (mainMusic != null)
                {
                    mainMusicVolume = mainMusic.Volume;
                }
            }
        }
        else if (musicAlive)
        {
            // Zero volume keeps the track running, so unmuting continues it instead of starting it
            // over.
            mainMusic!.Volume = 0f;
        }
    }

    public void SubscribeEvents()
    {
        IAdvertisingManager? manager = FrameworkServices.AdvertisingManager;
        // Repeated calls with the same manager must not add the handlers twice; a different
        // manager is swapped in below.
        if (manager == null || ReferenceEquals(manager, advertising))
        {
            return;
        }

        if (advertising != null)
        {
            advertising.OnAdShow -= HandleAdShow;
            advertising.OnAdHide -= HandleAdHide;
        }

        advertising = manager;
        manager.OnAdShow += HandleAdShow;
        manager.OnAdHide += HandleAdHide;
    }

    private void HandleAdShow(AdModule module, AdActionResultType result)
    {
        if (module != AdModule.Banner)
        {
            Player()?.PauseActiveSounds();
        }
    }

    private void HandleAdHide(AdModule module, AdActionResultType result)
    {
        if (module != AdModule.Banner)
        {
            Player()?.UnpauseActiveSounds();
        }
    }

    // The player singleton, with the stored switches applied once to each new instance.
    private SoundsManager? Player()
    {
        SoundsManager? player = SoundsManager.Instance;
        if (player != null && !ReferenceEquals(player, attachedPlayer))
        {
            attachedPlayer = player;
            player.ToggleSoundAvailability(SoundGroup.None, !IsMuteSfx);
            player.ToggleSoundAvailability(SoundGroup.Music, !IsMuteMusic);
        }

        return player;
    }
}
