namespace Anvilory.Framework.UiKit.Items;

/// <summary>
/// Base of show and hide animations played by code instead of an animator: a concrete transition plays in
/// <see cref="PlayShowTransition"/> / <see cref="PlayHideTransition"/> and calls <see cref="OnShown"/> / <see cref="OnHidden"/> when done.
/// </summary>
public abstract class UiItemTransition : Behaviour
{
    public event Action? OnUiItemShown;

    public event Action? OnUiItemHidden;

    public virtual void PlayShowTransition()
    {
    }

    public virtual void PlayHideTransition()
    {
    }

    protected virtual void OnShown() => OnUiItemShown?.Invoke();

    protected virtual void OnHidden() => OnUiItemHidden?.Invoke();
}
