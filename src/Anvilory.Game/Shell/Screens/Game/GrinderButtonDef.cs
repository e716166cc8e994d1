using Anvilory.Game.Core.Blade;


namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>One grinder choice of the game screen: the grinder it selects, its button and the image tinted when selected.</summary>
[Serializable]
public sealed class GrinderButtonDef
{
    public GrinderType grinderType;
    public Button? button;
    public Image? image;
}
