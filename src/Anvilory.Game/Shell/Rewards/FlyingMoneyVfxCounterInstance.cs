namespace Anvilory.Game.Shell.Rewards;

/// <summary>On the money counter that money flights fly to; the enabled one is <see cref="Instance"/>.</summary>
public sealed class FlyingMoneyVfxCounterInstance : Behaviour
{
    public static FlyingMoneyVfxCounterInstance? Instance { get; set; }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Forgets the counter; the engine reset calls it.</summary>
    internal static void ResetInstance() => Instance = null;
}
