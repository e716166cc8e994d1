namespace Anvilory.Game.Core.Cut;

/// <summary>The root of one cut-stage object: its counted parts share its health; the bar above it shows what is left.</summary>
public sealed class SliceableObject : Behaviour
{
    [SerializeField] private RectTransform? canvasRoot;

    private Sliceable[] childSliceables = [];
    private int fullHealth;

    /// <summary>The rect above the object holding its health bar.</summary>
    public RectTransform? CanvasRoot
    {
        get => canvasRoot;
        set => canvasRoot = value;
    }

    public IReadOnlyList<Sliceable> ChildSliceables => childSliceables;

    public int FullHealth => fullHealth;

    /// <summary>True when every counted part has been sliced.</summary>
    public bool IsSliced
    {
        get
        {
            foreach (Sliceable part in childSliceables)
            {
                if (part == null || part.GetComponent<IsSlice>() == null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Health left over full health, in 0..1. An object whose health was too small to give each part a share has no
    /// full health; its ratio is 0 rather than a division by zero.
    /// </summary>
    public float HealthRatio
    {
        get
        {
            if (fullHealth <= 0)
            {
                return 0f;
            }

            int sum = 0;
            foreach (Sliceable part in childSliceables)
            {
                if (part != null)
                {
                    sum += part.Health;
                }
            }

            return Math.Clamp(sum / (float)fullHealth, 0f, 1f);
        }
    }

    /// <summary>The parts without <see cref="NoHealth"/>, in child order.</summary>
    public static Sliceable[] CountedParts(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.GetComponentsInChildren<Sliceable>(includeInactive: true).Where(s => s.GetComponent<NoHealth>() == null).ToArray();
    }

    /// <summary>Splits the health evenly over the counted parts; the remainder is dropped.</summary>
    public void Initialize(int health)
    {
        childSliceables = CountedParts(GameObject);
        if (childSliceables.Length == 0)
        {
            fullHealth = 0;
            return;
        }

        int share = health / childSliceables.Length;
        foreach (Sliceable part in childSliceables)
        {
            part.Initialize(share);
        }

        fullHealth = share * childSliceables.Length;
    }
}
