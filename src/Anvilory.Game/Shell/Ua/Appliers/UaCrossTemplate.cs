namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>The tap cross: two crossed bars in canvas units, centred on its pivot.</summary>
public static class UaCrossTemplate
{
    private const float BarLength = 90f;
    private const float BarThickness = 10f;

    private static readonly Color CrossColor = new(1f, 0.15f, 0.15f, 0.85f);

    /// <summary>Registers the templates; safe to call again (registrations survive engine resets).</summary>
    public static void Register() => Resources.RegisterTemplate(UaTapPositionsPresenter.CrossTemplatePath, Build);

    private static GameObject Build()
    {
        var root = new GameObject("Ua_cross", typeof(RectTransform));
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(BarLength, BarLength);
        AddBar(rect, "Horizontal", new Vector2(BarLength, BarThickness));
        AddBar(rect, "Vertical", new Vector2(BarThickness, BarLength));
        return root;
    }

    private static void AddBar(RectTransform parent, string name, Vector2 size)
        => UiBuilder.AddImage(UiBuilder.Node(parent, name, Vector2.Zero, size).GameObject, (Sprite?)null, CrossColor, raycastTarget: false);
}
