namespace Anvilory.Engine.UI.Drawing;

/// <summary>Draws a copy of the graphic on the same object under it, shifted by <see cref="EffectDistance"/> (local canvas units) in <see cref="EffectColor"/>.</summary>
public class Shadow : UiBehaviour
{
    [SerializeField]
    private Color effectColor = new(0f, 0f, 0f, 0.5f);

    [SerializeField]
    private Vector2 effectDistance = new(1f, -1f);

    [SerializeField]
    private bool useGraphicAlpha = true;

    public Color EffectColor
    {
        get => effectColor;
        set => effectColor = value;
    }

    public Vector2 EffectDistance
    {
        get => effectDistance;
        set => effectDistance = value;
    }

    /// <summary>Multiply the effect's alpha by the graphic's drawn alpha.</summary>
    public bool UseGraphicAlpha
    {
        get => useGraphicAlpha;
        set => useGraphicAlpha = value;
    }

    /// <summary>Most offsets a shadow draws at.</summary>
    protected const int MaxOffsets = 4;

    /// <summary>Writes the offsets at which copies are drawn (at most <see cref="MaxOffsets"/>) and returns their count.</summary>
    protected virtual int Offsets(Span<Vector2> offsets)
    {
        offsets[0] = effectDistance;
        return 1;
    }

    // Offsets on the stack: the effect runs for every shadowed graphic in every frame's UI pass.
    internal int Apply(UiDrawContext context, int insertAt, int originalStart, int originalCount)
    {
        Span<Vector2> offsets = stackalloc Vector2[MaxOffsets];
        int count = Offsets(offsets);
        int inserted = 0;
        for (int i = 0; i < count; i++)
        {
            inserted += context.DuplicateBehind(insertAt, originalStart + inserted, originalCount, offsets[i], effectColor, useGraphicAlpha);
        }

        return inserted;
    }
}
