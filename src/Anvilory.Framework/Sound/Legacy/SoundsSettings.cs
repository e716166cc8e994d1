namespace Anvilory.Framework.Sound.Legacy;

/// <summary>A scene component of the legacy module that does nothing; kept so scenes that carry it still load.</summary>
public sealed class SoundsSettings : Behaviour
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
