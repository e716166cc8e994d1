using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Sounds;

/// <summary>The game's sound switches. For now nothing plays: the game's sound player does not exist yet.</summary>
public sealed class SoundsServiceImpl(IPrefsService prefs) : ISoundsService
{
    public bool IsMuteSfx
    {
        get => prefs.GetBool(PrefsKeys.IsMuteSfx, false);
        set => prefs.SetBool(PrefsKeys.IsMuteSfx, value);
    }

    public bool IsMuteMusic
    {
        get => prefs.GetBool(PrefsKeys.IsMuteMusic, false);
        set => prefs.SetBool(PrefsKeys.IsMuteMusic, value);
    }

    // TODO: start or stop the main music and follow the ad show and hide events once the sound player exists.
    public void MainMusicRefresh()
    {
    }

    public void SubscribeEvents()
    {
    }
}
