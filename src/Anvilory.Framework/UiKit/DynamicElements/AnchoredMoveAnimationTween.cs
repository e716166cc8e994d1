namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>
/// A local move configured as an anchored position: on a UI rectangle the entry's value is turned, once and in place,
/// into the matching local position; on any other transform it is a plain local position.
/// </summary>
public sealed class AnchoredMoveAnimationTween : LocalMoveAnimationTween
{
    public AnchoredMoveAnimationTween(TweenSettings settings)
        : base(settings)
    {
        if (animateObject != null && animateObject.Transform is RectTransform rect)
        {
            Vector3 local = rect.LocalPosition;
            Vector2 anchored = rect.AnchoredPosition;
            settings.vectorValue.X += local.X - anchored.X;
            settings.vectorValue.Y += local.Y - anchored.Y;
        }
    }
}
