namespace Anvilory.Game.Shell.Rewards;

/// <summary>On the money particle template: the system that bursts the coins.</summary>
public sealed class FlyingMoneyVfxSystemReference : Behaviour
{
    [SerializeField] private ParticleSystem? system;

    public ParticleSystem? System
    {
        get => system;
        set => system = value;
    }
}
