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

    /// <summary>The offsets at which copies are drawn.</summary>
    protected virtual IEnumerable<Vector2> Offsets()
    {
        yield return effectDistance;
    }

    internal int Apply(UiDrawContext context, int insertAt, int originalStart, int originalCount)
    {
        int inserted = 0;
        foreach (Vector2 offset in Offsets())
        {
            inserted += context.DuplicateBehind(insertAt, originalStart + inserted, originalCount, offset, effectColor, useGraphicAlpha);
        }

        return inserted;
    }
}
