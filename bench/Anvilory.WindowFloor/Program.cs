using System.Globalization;
using Raylib_cs;

namespace Anvilory.WindowFloor;

/// <summary>
/// The floor of a window frame on this machine: a window with the desktop program's flags that clears and draws one
/// text, unpaced, for a number of frames. Usage: Anvilory.WindowFloor [--frames N] [--size WxH] [--msaa on|off].
/// Prints "first frame" once the first frame is presented, so a start can be timed against it.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        int frames = 300;
        int width = 540;
        int height = 960;
        bool msaa = false;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--frames":
                    frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--size":
                    string[] size = args[i + 1].Split('x');
                    width = int.Parse(size[0], CultureInfo.InvariantCulture);
                    height = int.Parse(size[1], CultureInfo.InvariantCulture);
                    break;
                case "--msaa":
                    msaa = args[i + 1] == "on";
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option '{args[i]}'.");
                    return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(width, height, "Window floor");
        Raylib.SetTargetFPS(0);
        for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(77, 182, 255, 255));
            Raylib.DrawText("Window floor", 20, 20, 40, new Color(29, 42, 74, 255));
            Raylib.EndDrawing();
            if (frame == 1)
            {
                Console.WriteLine("first frame");
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
