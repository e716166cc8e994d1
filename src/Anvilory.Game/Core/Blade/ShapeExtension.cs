namespace Anvilory.Game.Core.Blade;

/// <summary>Operations on blade shapes.</summary>
public static class ShapeExtension
{
    private const int DesignCount = 80;

    // Indexed by value - 1; built from the names so the table cannot drift from the enum.
    private static readonly SwordType[] Families = BuildFamilies();

    /// <summary>The family named by the shape's suffix; None for 0 and any value outside 1 to 80.</summary>
    public static SwordType GetSwordType(this ShapeType shape)
    {
        int index = (int)shape - 1;
        return index >= 0 && index < Families.Length ? Families[index] : SwordType.None;
    }

    private static SwordType[] BuildFamilies()
    {
        var families = new SwordType[DesignCount];
        for (int i = 0; i < DesignCount; i++)
        {
            string name = ((ShapeType)(i + 1)).ToString();
            families[i] = name.EndsWith(nameof(SwordType.Sword), StringComparison.Ordinal) ? SwordType.Sword
                : name.EndsWith(nameof(SwordType.Axe), StringComparison.Ordinal) ? SwordType.Axe
                : name.EndsWith(nameof(SwordType.Pole), StringComparison.Ordinal) ? SwordType.Pole
                : SwordType.None;
        }

        return families;
    }
}
