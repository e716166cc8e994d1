namespace Anvilory.Game.Core.Animations;

/// <summary>The chest skeleton's animations.</summary>
public enum ChestAnimationType
{
    None = 0,
    Idle = 1,
    IdleOpen = 2,
    Open = 3,
}
