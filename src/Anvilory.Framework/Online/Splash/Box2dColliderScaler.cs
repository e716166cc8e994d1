using Anvilory.Engine.UI;

namespace Anvilory.Framework.Online.Splash;

/// <summary>Keeps a 2D box collider the size of its rectangle, centred on it, in the rectangle's local space, whenever the rectangle is resized.</summary>
public sealed class Box2dColliderScaler : UiBehaviour
{
    public RectTransform? rootTransform;
    public BoxCollider2D? rootCollider;

    /// <summary>Fills a missing rectangle or collider from this object's components, then fits the collider once.</summary>
    public void Reset()
    {
        if (rootTransform == null)
        {
            rootTransform = GetComponent<RectTransform>();
        }

        if (rootCollider == null)
        {
            rootCollider = GetComponent<BoxCollider2D>();
        }

        Fit();
    }

    protected override void OnRectTransformDimensionsChange() => Fit();

    private void Fit()
    {
        if (rootTransform == null || rootCollider == null)
        {
            return;
        }

        Rect rect = rootTransform.Rect;
        rootCollider.size = rect.Size;
        rootCollider.offset = rect.Center;
    }
}
