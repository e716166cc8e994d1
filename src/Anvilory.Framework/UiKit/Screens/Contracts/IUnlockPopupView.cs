namespace Anvilory.Framework.UiKit.Screens.Contracts;

/// <summary>What the result-unlock screen needs of the "Unlock" popup: its picture and a step run when it closes.</summary>
public interface IUnlockPopupView
{
    void Initialize(Sprite? contentSprite, Action? onScreenHide);
}
