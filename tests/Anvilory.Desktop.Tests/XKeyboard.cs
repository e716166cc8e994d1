using System.Runtime.InteropServices;

namespace Anvilory.Desktop.Tests;

/// <summary>Presses keys on an X display through the XTest extension, as a user at the keyboard would.</summary>
internal static class XKeyboard
{
    public const ulong Escape = 0xff1b;
    public const ulong F1 = 0xffbe;

    /// <summary>Moves the pointer to (x, y) of the screen, so the window under it takes the keys, then presses and releases each key.</summary>
    public static void Press(string display, int x, int y, params ulong[] keysyms)
    {
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open display {display}");
        }

        try
        {
            XTestFakeMotionEvent(connection, -1, x, y, 0);
            XFlush(connection);
            foreach (ulong keysym in keysyms)
            {
                byte code = XKeysymToKeycode(connection, keysym);
                XTestFakeKeyEvent(connection, code, 1, 0);
                XFlush(connection);
                Thread.Sleep(150);
                XTestFakeKeyEvent(connection, code, 0, 0);
                XFlush(connection);
                Thread.Sleep(150);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
