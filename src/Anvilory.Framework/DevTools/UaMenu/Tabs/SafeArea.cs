namespace Anvilory.Framework.DevTools.UaMenu.Tabs;

/// <summary>Keeps its panel's anchors on the screen's safe area, re-checked every frame (pixels from the bottom-left).</summary>
public sealed class SafeArea : Behaviour
{
    public RectTransform? Panel { get; set; }

    public Rect LastSafeArea { get; private set; }

    protected override void Awake()
    {
        Panel = Transform as RectTransform;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        Rect area = Screen.SafeArea;
        if (area == LastSafeArea || Panel == null || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        LastSafeArea = area;
        float width = Screen.Width, height = Screen.Height;
        Panel.AnchorMin = new Vector2(area.X / width, area.Y / height);
        Panel.AnchorMax = new Vector2((area.X + area.Width) / width, (area.Y + area.Height) / height);
    }
}
