namespace Anvilory.Game.Shell.Screens;

/// <summary>Base component of the game's screens; one screen object per shown screen, destroyed when replaced. Main thread.</summary>
public abstract class ScreenBase : Behaviour
{
    [SerializeField]
    private ScreenType screenType;

    /// <summary>The type the screen was shown as; the screen service stores it.</summary>
    public ScreenType ScreenType => screenType;

    public void Initialize(ScreenType type) => screenType = type;

    /// <summary>Destroys the screen's object (at the end of the frame).</summary>
    public virtual void Close() => Destroy(GameObject);
}
