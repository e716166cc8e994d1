namespace Anvilory.Game.Contracts;

/// <summary>The game's own sound and music switches and main music; main thread.</summary>
public interface ISoundsService
{
    bool IsMuteSfx { get; set; }

    bool IsMuteMusic { get; set; }

    void MainMusicRefresh();

    /// <summary>Subscribes to the advertising manager's ad events; called once after start-up has completed.</summary>
    void SubscribeEvents();
}
