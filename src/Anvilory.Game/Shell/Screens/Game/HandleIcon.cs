using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>Marks an icon with the handle it stands for; it has no behaviour of its own.</summary>
public sealed class HandleIcon : Behaviour
{
    [SerializeField]
    private HandleType handleType;

    private IPlayerDataService? playerDataService;

    public HandleType HandleType
    {
        get => handleType;
        set => handleType = value;
    }

    public IPlayerDataService? PlayerDataService => playerDataService;

    protected override void Awake() => playerDataService = ServicesHub.Instance.PlayerDataService;
}
