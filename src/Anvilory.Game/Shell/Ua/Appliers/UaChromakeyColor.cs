using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>
/// The chroma-key backdrop: its sprite draws, in the UA chroma-key colour, only while that override is on. Follows the
/// colours group from its first enable until it is destroyed.
/// </summary>
public sealed class UaChromakeyColor : Behaviour
{
    private SpriteRenderer? chromakeySprite;
    private IColors? colors;
    private bool subscribed;

    protected override void Awake()
    {
        chromakeySprite = GetComponent<SpriteRenderer>();
        colors = ServicesHub.Instance.UaService.Colors;
        Apply(colors);
    }

    protected override void OnEnable()
    {
        if (!subscribed && colors != null)
        {
            subscribed = true;
            colors.OnUpdated += Apply;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            subscribed = false;
            colors!.OnUpdated -= Apply;
        }
    }

    private void Apply(IColors group)
    {
        if (chromakeySprite == null)
        {
            return;
        }

        bool isSet = group.TryGetChromakeyColor(out Color color);
        chromakeySprite.Enabled = isSet;
        if (isSet)
        {
            chromakeySprite.Color = color;
        }
    }
}
