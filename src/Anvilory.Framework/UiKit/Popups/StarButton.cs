namespace Anvilory.Framework.UiKit.Popups;

/// <summary>One star of the rate-us prompt: its button, the animator that bounces it until the first choice, and its filled image.</summary>
[Serializable]
public sealed class StarButton
{
    public Button? button;
    public Animator? bounceAnimator;
    public Image? fillStar;
}
