/*
 * Compares raylib's mouse and keyboard state with the previous frame's and passes the changes to
 * InputFeed. Poll is the entry point and must run once per frame: right and middle buttons and
 * keys rely on raylib's per-frame pressed and released flags, so a second call in the same frame
 * would send them twice. The left button and F4 are instead compared with fields kept between
 * calls. Positions are converted to a bottom-left origin before they are fed.
 */
using Raylib_cs;
using EngineKey = Anvilory.Engine.Input.KeyCode;

namespace Anvilory.Desktop.Platform;

/// <summary>
/// Feeds the engine's input model from raylib once per frame. The left mouse button is touch 0;
/// holding F4 presses four touches at once around the window centre (the developer-menu gesture).
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// The four touches use ids 10 to 13, clear of touch 0, which belongs to the left button.
    /// </summary>
    internal const int FourTouchFirstId = 10;
    /// <summary>
    /// Distance in pixels of each touch from the window centre, so opposite touches are 120 apart.
    /// </summary>
    internal const float FourTouchSpread = 60f;

    private static readonly (KeyboardKey Raylib, EngineKey Engine)[] Keys = BuildKeyTable();

    private bool leftHeld;
    private bool fourTouchHeld;
    /// <summary>
    /// NaN equals no position, so a first poll without a press reports where the mouse is even if
    /// it has not moved.
    /// </summary>
    private Vector2 lastMouse = new(float.NaN, float.NaN);

    public void Poll()
    {
        int height = Raylib.GetScreenHeight();
        Vector2 raw = Raylib.GetMousePosition();
        // In a window 960 high, raylib's y of 100 from the top becomes 860 from the bottom.
        var mouse = new Vector2(raw.X, height - raw.Y);

        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A press or release carries the current position itself, so a movement in the same frame
        // gets no event of its own.
        if (left && !leftHeld)
        {
            InputFeed.PointerDown(0, mouse);
        }
        else if (!left && leftHeld)
        {
            InputFeed.PointerUp(0, mouse);
        }
        else if (mouse != lastMouse)
        {
            if (left)
            {
                InputFeed.PointerMove(0, mouse);
            }
            else
            {
                InputFeed.MouseMove(mouse);
            }
        }

        // Stored only after the comparisons above, which need the previous frame's values.
        leftHeld = left;
        lastMouse = mouse;

        FeedButton(MouseButton.Right, 1);
        FeedButton(MouseButton.Middle, 2);

        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            InputFeed.Scroll(wheel);
        }

        foreach ((KeyboardKey rk, EngineKey ek) in Keys)
        {
            // True only in the frame the key goes down, so a held key sends one KeyDown.
            if (Raylib.IsKeyPressed(rk))
            {
                InputFeed.KeyDown(ek);
            }
            else if (Raylib.IsKeyReleased(rk))
            {
                InputFeed.KeyUp(ek);
            }
        }

        FeedFourTouches(Raylib.GetScreenWidth(), height);
    }

    private static void FeedButton(MouseButton button, int index)
    {
        if (Raylib.IsMouseButtonPressed(button))
        {
            InputFeed.MouseButton(index, true);
        }
        else if (Raylib.IsMouseButtonReleased(button))
        {
            InputFeed.MouseButton(index, false);
        }
    }

    private void FeedFourTouches(int width, int height)
    {
        bool held = Raylib.IsKeyDown(KeyboardKey.F4);
        // Acts only when F4 changes state, so holding it does not press the touches again.
        if (held == fourTouchHeld)
        {
            return;
        }

        fourTouchHeld = held;
        var centre = new Vector2(width / 2f, height / 2f);
        var points = new (int, Vector2)[4];
        for (int i = 0; i < 4; i++)
        {
            float angle = MathF.PI / 2f * i;
            // Places the touches right, above, left and below the centre: about (330, 480), (270,
            // 540), (210, 480) and (270, 420) in a 540x960 window. A release computes them afresh
            // from the current size, with the same ids.
            points[i] = (FourTouchFirstId + i, centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FourTouchSpread);
        }

        if (held)
        {
            InputFeed.PointersDown(points);
        }
        else
        {
            InputFeed.PointersUp(points);
        }
    }

    private static (KeyboardKey, EngineKey)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, EngineKey)>
        {
            (KeyboardKey.Backspace, EngineKey.Backspace),
            (KeyboardKey.Tab, EngineKey.Tab),
            (KeyboardKey.Enter, EngineKey.Return),
            (KeyboardKey.Escape, EngineKey.Escape),
            (KeyboardKey.Space, EngineKey.Space),
            (KeyboardKey.Grave, EngineKey.BackQuote),
            (KeyboardKey.Delete, EngineKey.Delete),
            (KeyboardKey.Up, EngineKey.UpArrow),
            (KeyboardKey.Down, EngineKey.DownArrow),
            (KeyboardKey.Left, EngineKey.LeftArrow),
            (KeyboardKey.Right, EngineKey.RightArrow),
            (KeyboardKey.LeftShift, EngineKey.LeftShift),
            (KeyboardKey.RightShift, EngineKey.RightShift),
            (KeyboardKey.LeftControl, EngineKey.LeftControl),
            (KeyboardKey.RightControl, EngineKey.RightControl),
            (KeyboardKey.LeftAlt, EngineKey.LeftAlt),
            (KeyboardKey.RightAlt, EngineKey.RightAlt),
            (KeyboardKey.KeyboardMenu, EngineKey.Menu),
        };
        // This loop and the two below need both enums to number these keys consecutively and in
        // the same order.
        for (int i = 0; i < 26; i++)
        {
            table.Add((KeyboardKey.A + i, EngineKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            table.Add((KeyboardKey.Zero + i, EngineKey.Alpha0 + i));
        }

        // F4 is included, so it also sends ordinary key events besides the four touches.
        for (int i = 0; i < 12; i++)
        {
            table.Add((KeyboardKey.F1 + i, EngineKey.F1 + i));
        }

        return table.ToArray();
    }
}
