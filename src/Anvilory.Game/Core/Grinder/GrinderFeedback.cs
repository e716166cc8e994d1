namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// Base of the components beside the grinder's motion that turn its bites into sight, sound and touch: they hear the
/// grinder's successful deforms while enabled. Main thread.
/// </summary>
public abstract class GrinderFeedback : Behaviour
{
    protected override void OnEnable() => GrinderMotion.OnSuccessfulDeform += HandleSuccessfulDeform;

    protected override void OnDisable() => GrinderMotion.OnSuccessfulDeform -= HandleSuccessfulDeform;

    /// <summary>A grinding step of this object's grinder changed the blade's Front layer between the two rows.</summary>
    protected abstract void OnGrinderDeformed(int bottomVertexY, int topVertexY);

    private void HandleSuccessfulDeform(GrinderMotion grinder, int bottomVertexY, int topVertexY)
    {
        // During a swap two grinders exist; each one's feedback follows only its own wheel.
        if (grinder != null && grinder == GetComponentInParent<GrinderMotion>(true))
        {
            OnGrinderDeformed(bottomVertexY, topVertexY);
        }
    }
}
