using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Blade;

/// <summary>Darkens the blade's face while it is ground (Menu, InGame) and restores it otherwise. Main thread.</summary>
public sealed class BrightnessController : Behaviour
{
    public static readonly int ColorBrightness = Shader.PropertyToID("_ColorBrightness");

    private Material? targetMaterial;

    public void Initialize(Material targetMaterial)
    {
        this.targetMaterial = targetMaterial ?? throw new ArgumentNullException(nameof(targetMaterial));
    }

    // TODO: subscribe to the game manager's state-changed event once the state machine exists; until then its owner calls this.
    public void Apply(GameStateType state)
    {
        if (targetMaterial.IsAlive())
        {
            float brightness = state is GameStateType.Menu or GameStateType.InGame ? DataHub.Instance.Shapes.GrindMeshBrightness : 1f;
            targetMaterial!.SetFloat(ColorBrightness, brightness);
        }
    }

    protected override void OnDestroy()
    {
        if (targetMaterial.IsAlive())
        {
            targetMaterial!.SetFloat(ColorBrightness, 1f);
        }
    }
}
