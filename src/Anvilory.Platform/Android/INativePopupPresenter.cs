namespace Anvilory.Platform.Android;

/// <summary>
/// Draws native popups and toasts in the window (implemented by the desktop). Called on the thread that asked for
/// the popup; a presenter that draws must hand the work to its own frame. A pressed button is answered through
/// <see cref="NativePopup.Press"/>.
/// </summary>
public interface INativePopupPresenter
{
    void Show(NativePopup popup);

    void Hide(NativePopup popup);

    /// <summary>A short message shown over the game for a moment.</summary>
    void ShowToast(string text);
}
