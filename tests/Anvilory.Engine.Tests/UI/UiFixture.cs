namespace Anvilory.Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    public static RectTransform Box(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A full-size image centred at a canvas point, size in canvas units.</summary>
    public static T Graphic<T>(Transform parent, string name, Vector2 centre, Vector2 size)
        where T : Component
    {
        RectTransform rt = Box(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), centre, size);
        if (!typeof(Graphic).IsAssignableFrom(typeof(T)))
        {
            rt.GameObject.AddComponent<Image>();
        }

        return rt.GameObject.AddComponent<T>();
    }

    /// <summary>Screen rect (pixels from the bottom-left) of a rect transform on a root canvas, through the render maths.</summary>
    public static Rect ScreenRect(RectTransform rt)
    {
        Canvas root = rt.GetComponentInParent<Canvas>()!.RootCanvas;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        Vector2 a = root.WorldToScreenPoint(corners[0]);
        Vector2 b = root.WorldToScreenPoint(corners[2]);
        return Rect.MinMaxRect(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>A frame to put the UI on screen (pointers hit the last frame's UI pass), then a press and a release.</summary>
    public static void Tap(HeadlessHost host, Vector2 at)
    {
        host.Step();
        InputFeed.PointerDown(0, at);
        host.Step();
        InputFeed.PointerUp(0, at);
        host.Step();
    }
}
