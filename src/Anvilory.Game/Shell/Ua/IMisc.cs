using Anvilory.Game.Core.Handles;


namespace Anvilory.Game.Shell.Ua;

/// <summary>Cut-stage, mini-game and handle overrides, and the cheat buttons' events.</summary>
public interface IMisc : IUpdatable<IMisc>
{
    event Action<IMisc> OnUnlockAllClick;

    event Action<IMisc> OnWinLevelClick;

    bool TryGetUaCutTimeScale(out float timeScale);

    bool TryGetUaHandleType(out HandleType handleType);

    /// <summary>True when the mini game should be played after every level.</summary>
    bool IsAllTimeShowMiniGameCut();

    bool TryGetGravitation(out float gravitation);
}
