/*
 * Sends keys to an X display and watches its screen from outside the program under test, through
 * Xlib and the XTest extension. A test first calls WaitForFirstFrame, which waits for a window and
 * then for a pixel to change, and only then Press, so that the program is already reading its
 * input. Each of the public methods opens its own connection and closes it in a finally block, so
 * calls share no state.
 */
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
            // Screen -1 stands for the screen the pointer is already on.
            _ = XTestFakeMotionEvent(connection, -1, x, y, 0);
            // Xlib buffers requests, so without a flush the motion could stay in this process
            // instead of reaching the server.
            _ = XFlush(connection);
            foreach (ulong keysym in keysyms)
            {
                // XTest takes key codes, which depend on the server's keyboard map, so the symbol
                // is translated on this connection.
                byte code = XKeysymToKeycode(connection, keysym);
                _ = XTestFakeKeyEvent(connection, code, 1, 0);
                _ = XFlush(connection);
                // Keeps the press and the release apart in time, as a real key would; with the
                // pause after the release, a key takes about 300 ms and two keys about 600 ms.
                Thread.Sleep(150);
                _ = XTestFakeKeyEvent(connection, code, 0, 0);
                _ = XFlush(connection);
                Thread.Sleep(150);
            }
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>Waits until a window is mapped on the display (the program under test has opened its window).</summary>
    public static void WaitForWindow(string display, TimeSpan timeout)
    {
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open display {display}");
        }

        try
        {
            IntPtr root = XDefaultRootWindow(connection);
            var deadline = DateTime.UtcNow + timeout;
            // Ends on a mapped window or at the deadline, and returns the same way in both cases.
            while (DateTime.UtcNow < deadline && !AnyMappedChild(connection, root))
            {
                Thread.Sleep(100);
            }
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// Waits until a window is mapped and then the screen's pixel at (x, y) changes: the program has drawn a frame there,
    /// so its frame loop reads the keys. False when the time ran out.
    /// </summary>
    public static bool WaitForFirstFrame(string display, int x, int y, TimeSpan timeout)
    {
        // The timeout applies to each stage in turn, so with 20 seconds the whole wait can last
        // about 40.
        WaitForWindow(display, timeout);
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open display {display}");
        }

        try
        {
            IntPtr root = XDefaultRootWindow(connection);
            // The colour found once the window is mapped is the baseline; a different one at this
            // point later counts as a drawn frame.
            ulong mapped = PixelAt(connection, root, x, y);
            var deadline = DateTime.UtcNow + timeout;
            while (DateTime.UtcNow < deadline)
            {
                if (PixelAt(connection, root, x, y) != mapped)
                {
                    return true;
                }

                Thread.Sleep(20);
            }

            return false;
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// Fetches a 1 x 1 image and reads its only pixel. The point must lie on the screen, since
    /// XGetImage otherwise raises an X error, which by default ends the process. No image gives 0,
    /// the same as a pixel whose value is 0.
    /// </summary>
    private static ulong PixelAt(IntPtr connection, IntPtr window, int x, int y)
    {
        IntPtr image = XGetImage(connection, window, x, y, 1, 1, AllPlanes, ZPixmap);
        if (image == IntPtr.Zero)
        {
            return 0;
        }

        try
        {
            return XGetPixel(image, 0, 0);
        }
        finally
        {
            // The image is memory of this process, and the polling caller would otherwise leak one
            // every 20 ms.
            _ = XDestroyImage(image);
        }
    }

    /// <summary>
    /// Looks only at direct children of the root window. Xlib allocates the list of children, so it
    /// is freed on the early return too.
    /// </summary>
    private static bool AnyMappedChild(IntPtr connection, IntPtr root)
    {
        if (XQueryTree(connection, root, out _, out _, out IntPtr children, out uint count) == 0)
        {
            return false;
        }

        try
        {
            // Stands in for the XWindowAttributes structure, which takes 136 bytes on 64-bit
            // Linux; a smaller buffer than that would be overrun by the native call.
            var attributes = new byte[256];
            for (int i = 0; i < count; i++)
            {
                // Window ids are as wide as a pointer here, so the child at index 2 is read at
                // byte 16.
                IntPtr child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XGetWindowAttributes(connection, child, attributes) != 0 && BitConverter.ToInt32(attributes, MapStateOffset) == IsViewable)
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                _ = XFree(children);
            }
        }
    }

    /// <summary>
    /// All bits set, so no part of the pixel's value is masked out.
    /// </summary>
    private const ulong AllPlanes = ulong.MaxValue;
    /// <summary>
    /// Asks for whole pixel values rather than separate bit planes.
    /// </summary>
    private const int ZPixmap = 2;

    // Byte offset of map_state in XWindowAttributes on 64-bit Linux.
    private const int MapStateOffset = 92;
    /// <summary>
    /// The other states are 0 for unmapped and 1 for mapped under an unmapped ancestor.
    /// </summary>
    private const int IsViewable = 2;

    /// <summary>
    /// Window ids are passed as IntPtr and C's unsigned long as ulong, which fits 64-bit Linux,
    /// where both take eight bytes.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowAttributes(IntPtr display, IntPtr window, byte[] attributes);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(IntPtr image);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    /// <summary>
    /// The delay is in milliseconds; 0 asks the server to act at once.
    /// </summary>
    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
