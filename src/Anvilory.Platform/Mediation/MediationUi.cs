namespace Anvilory.Platform.Mediation;

/// <summary>The look of the stand-in's screens, drawn with the engine's UI toolkit. Main thread.</summary>
internal static class MediationUi
{
    /// <summary>Above the game and the ad simulator, below native popups.</summary>
    public const int SortingOrder = 29500;

    public static readonly Color Navy = new(29 / 255f, 42 / 255f, 74 / 255f, 1f);
    public static readonly Color Primary = new(1f, 200 / 255f, 61 / 255f, 1f);
    public static readonly Color Secondary = new(77 / 255f, 182 / 255f, 1f, 1f);

    public static Button TextButton(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        GameObject go = UiBuilder.Node(parent.Transform, name, position, size).GameObject;
        UiBuilder.AddImage(go, "UI/button", color);
        Button button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        UiBuilder.Label(go.Transform, "Label", caption, 48, Vector2.Zero, size - new Vector2(20f, 20f), Navy, bold: true);
        return button;
    }
}
