using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Core.Blade;

/// <summary>Darkens the blade's face while it is ground (Menu, InGame) and restores it in every other state. Main thread.</summary>
public sealed class BrightnessController : Behaviour
{
    public static readonly int ColorBrightness = Shader.PropertyToID("_ColorBrightness");

    private Material? targetMaterial;
    private bool subscribed;

    /// <summary>Takes the face material and follows the game state from now on.</summary>
    public void Initialize(Material targetMaterial)
    {
        this.targetMaterial = targetMaterial ?? throw new ArgumentNullException(nameof(targetMaterial));
        if (!subscribed)
        {
            subscribed = true;
            GameManager.OnGameStateChanged += HandleGameStateChanged;
        }
    }

    /// <summary>Sets the face's brightness for a state.</summary>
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
        if (subscribed)
        {
            subscribed = false;
            GameManager.OnGameStateChanged -= HandleGameStateChanged;
        }

        if (targetMaterial.IsAlive())
        {
            targetMaterial!.SetFloat(ColorBrightness, 1f);
        }
    }

    private void HandleGameStateChanged(GameManager manager) => Apply(manager.GameState);
}
