using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Level;

/// <summary>Turns a scene light with the grinder, so the wheel's lit side follows it round the blade. Main thread.</summary>
public sealed class LightParenting : Behaviour
{
    private ILevelService? levelService;
    private Quaternion startLightRotation = Quaternion.Identity;

    protected override void Start()
    {
        levelService = ServicesHub.Instance.LevelService;
        startLightRotation = Transform.Rotation;
    }

    protected override void LateUpdate()
    {
        LevelController? level = levelService?.ActiveLevel;
        GrinderMotion? grinder = level != null ? level.GrinderMotion : null;
        Transform.Rotation = grinder != null ? startLightRotation * grinder.Transform.Rotation : startLightRotation;
    }
}
