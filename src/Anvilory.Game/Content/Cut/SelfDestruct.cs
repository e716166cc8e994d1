namespace Anvilory.Game.Content.Cut;

/// <summary>Removes a one-shot effect's copy once it has played.</summary>
public sealed class SelfDestruct : Behaviour
{
    /// <summary>Scaled seconds from the copy's first frame.</summary>
    public float Seconds = 2f;

    protected override void Start() => Destroy(GameObject, Seconds);
}
