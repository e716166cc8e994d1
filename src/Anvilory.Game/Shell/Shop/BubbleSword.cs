using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Shop;

/// <summary>The speech bubble over a customer's head showing the ordered sword; pops in with an elastic overshoot. Main thread.</summary>
public sealed class BubbleSword : Behaviour
{
    public const float ShowDuration = 1f;

    [SerializeField] private SpriteRenderer? imageSword;
    [SerializeField] private Transform? bubbleRoot;
    [SerializeField] private Renderer[] bubbleRenderers = [];
    [SerializeField] private float swordHeight = 0.5f;

    private Sequence? visibleSequence;
    private float alpha = 1f;

    public Transform? BubbleRoot => bubbleRoot;

    public SpriteRenderer? ImageSword => imageSword;

    /// <summary>The bubble's opacity, 0..1.</summary>
    public float Alpha => alpha;

    /// <summary>Sets the parts of a bubble built in code; <paramref name="height"/> is the sword picture's height in world units.</summary>
    public void Configure(SpriteRenderer sword, Transform root, Renderer[] renderers, float height)
    {
        imageSword = sword;
        bubbleRoot = root;
        bubbleRenderers = renderers;
        swordHeight = height;
    }

    protected override void Start()
    {
        if (imageSword == null)
        {
            return;
        }

        ICollectionsService collections = ServicesHub.Instance.CollectionsService;
        if (!collections.SelectedCollectionPlace.TryGetSwordData(out CollectionSwordData? data) || data == null)
        {
            return;
        }

        Sprite? sprite = DataHub.Instance.Shapes.GetData(data.ShapeType).GuiBubbleSprite;
        imageSword.Sprite = sprite;
        float height = sprite != null ? sprite.Bounds.Size.Y : 0f;
        if (height > 0f)
        {
            imageSword.Transform.LocalScale = new Vector3(swordHeight / height);
        }
    }

    protected override void OnDestroy() => visibleSequence?.Kill();

    public void Visible(bool isVisible)
    {
        visibleSequence?.Kill(true);
        if (bubbleRoot == null)
        {
            return;
        }

        float target = isVisible ? 1f : 0f;
        Tweener<Vector3> scale = bubbleRoot.DOScale(target, ShowDuration);
        scale.SetEase(isVisible ? Ease.OutElastic : Ease.Linear);
        visibleSequence = Tweening.Sequence().SetTarget(this)
            .Append(scale)
            .Join(Tweening.To(() => alpha, SetAlpha, target, ShowDuration).SetEase(Ease.Linear));
    }

    private void SetAlpha(float value)
    {
        alpha = value;
        foreach (Renderer r in bubbleRenderers)
        {
            if (r == null)
            {
                continue;
            }

            if (r is SpriteRenderer sprite)
            {
                sprite.Color = sprite.Color with { A = value };
            }
            else if (r.Material != null)
            {
                r.Material.Color = r.Material.Color with { A = value };
            }
        }
    }
}
