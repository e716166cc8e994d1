using Anvilory.Desktop.Audio;
using Anvilory.Desktop.Platform;
using Anvilory.Desktop.Ui;
using Anvilory.Framework.Foundation.Util.DebugGui;
using Anvilory.Platform.Android;
using Anvilory.Desktop.Rendering;
using Anvilory.Desktop.Samples;
using Anvilory.Game;
using Anvilory.Game.Content;
using Anvilory.Game.Core.State;
using Raylib_cs;

namespace Anvilory.Desktop;

/// <summary>The program: window, engine start-up, the frame loop and shutdown. Main thread only.</summary>
internal static class DesktopApp
{
    /// <summary>Scene the program starts in unless <c>--scene</c> names another.</summary>
    public const string GameSceneName = GameScene.Name;

    private const int DefaultFrameRate = 60;

    // A played run draws this many frames of its start unpaced at most: enough for the start-up steps that wait a frame,
    // few enough that a start held by a window waiting for the player soon goes back to the display's pace.
    private const int UnpacedStartFrames = 60;

    public static int Run(DesktopOptions options)
    {
        string dataFolder = options.DataFolder ?? Application.DefaultDataPathFor(GameInstall.Identity);
        try
        {
            return Run(options, dataFolder);
        }
        catch (Exception e)
        {
            // Whatever the start did not expect still ends with a crash file and its exit code.
            CrashReport.Write(e, dataFolder);
            return ExitCodes.Crashed;
        }
    }

    private static int Run(DesktopOptions options, string dataFolder)
    {
        // Everything that can refuse the run does so before anything starts.
        InputScript? script = null;
        if (options.InputScriptPath != null)
        {
            try
            {
                script = InputScript.Parse(File.ReadAllText(options.InputScriptPath));
            }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return ExitCodes.Usage;
            }

            if (options.Frames is int frames && script.LastDragFrame > frames)
            {
                Console.Error.WriteLine($"The input script drags until frame {script.LastDragFrame}, past the run's last frame (--frames {frames}).");
                return ExitCodes.Usage;
            }
        }

        if (DataFolder.Check(dataFolder) is { } problem)
        {
            Console.Error.WriteLine($"The data folder {dataFolder} cannot be used ({problem}); choose another with --data-dir.");
            return ExitCodes.DataFolderUnusable;
        }

        if (WindowOpening.MissingDisplay(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitCodes.NoWindow;
        }

        CrashReport.Install(dataFolder);
        Log.SetLogFile(Path.Combine(dataFolder, "log.txt"));

        // The window opens while the engine starts and the scene loads; only what needs GL waits for it. Played runs ask
        // for vertical sync, fixed-step runs are unpaced.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | (options.FixedStep ? 0 : ConfigFlags.VSyncHint);
        using WindowOpening.PendingWindow window = WindowOpening.Begin(options.Multisampling, flags, options.Width, options.Height, Application.ProductName);
        try
        {
            Screen.SetResolution(options.Width, options.Height);
            Startup.Run(options.ToEngineOptions(GameInstall.Identity) with { DataFolder = dataFolder }, DesktopInstall.Layers);
            string scene = options.Scene ?? GameSceneName;
            if (!SceneManager.HasScene(scene))
            {
                Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", SceneManager.SceneNames.Order())}");
                return ExitCodes.Usage;
            }

            return RunWindow(options, scene, script, window);
        }
        catch (Exception e)
        {
            CrashReport.Write(e);
            return ExitCodes.Crashed;
        }
        finally
        {
            Log.SetLogFile(null);
        }
    }

    private static int RunWindow(DesktopOptions options, string scene, InputScript? script, WindowOpening.PendingWindow window)
    {
        using var audio = new RaylibAudioBackend();
        audio.Install();
        using var uiDrawer = new UiDrawer(() => window.Finish() != null);
        var input = new RaylibInput();
        var debugPainter = new RaylibDebugGuiPainter();
        CustomGUI.Painter = debugPainter;
        QoActivityPlugin.Presenter = new UiPopupPresenter();
        EngineLoop.BeforeInput += () =>
        {
            PumpWindow(input);
            script?.Feed(Time.FrameCount + 1);
        };

        SceneManager.LoadScene(scene);
        if (Application.IsDebugBuild)
        {
            // Scripts reach the UA switches through F1: a desktop window has no four-finger touch. The cut demo
            // is the game scene too, so it gets the game's groups.
            UaMenuKey.Install(fillWithGameGroups: scene is GameSceneName or CutDemoScene.Name);
        }

        if (window.Finish() is not { } screen)
        {
            Console.Error.WriteLine("No window could be opened on the display (see the log).");
            return ExitCodes.NoWindow;
        }

        // The game uses Escape as back and cancel: only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Screen.SetResolution(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        using var renderer = new DesktopRenderer(screen) { DrawOnlyScreenshots = options.DrawOnlyScreenshots };
        renderer.AddOverlay(uiDrawer.Draw, UiDrawer.PumpTextInput);
        renderer.AddOverlay(debugPainter.Draw, debugPainter.Forget);
        using IDisposable renderHook = EngineLoop.Subscribe(FramePhase.Render, renderer.Render);

        RunLoop(options, renderer);

        Application.Quit(Application.QuitRequested ? Application.ExitCode : 0);
        return FinalExitCode(PlayerPrefs.Save(), renderer.FailedScreenshots);
    }

    private static void RunLoop(DesktopOptions options, DesktopRenderer renderer)
    {
        int frame = 0;
        int appliedFrameRate = int.MinValue;
        while (!Application.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                Application.Quit(0);
                break;
            }

            // Fixed-step runs are unpaced (0 lets raylib draw as fast as it can), except while the game starts. A played
            // run is paced, except in its first frames while the game starts: a start-up step that waits for the next
            // frame then waits for that frame's work, not for a display refresh.
            int frameRate = options.FixedStep ? (GameIsStarting() ? DefaultFrameRate : 0)
                : GameIsStarting() && frame < UnpacedStartFrames ? 0
                : Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
            if (frameRate != appliedFrameRate)
            {
                appliedFrameRate = frameRate;
                Raylib.SetTargetFPS(frameRate);
            }

            frame++;
            bool last = options.Frames is int n && frame >= n;
            if (last && options.ScreenshotPath != null)
            {
                renderer.RequestScreenshot(options.ScreenshotPath);
            }

            foreach ((int at, string path) in options.ScreenshotsAt)
            {
                if (at == frame)
                {
                    renderer.RequestScreenshot(path);
                }
            }

            EngineLoop.RunFrame(options.FixedStep ? DesktopOptions.FixedStepSeconds : Raylib.GetFrameTime());
            if (last)
            {
                Application.Quit(0);
            }
        }
    }

    // Start-up waits on other threads (the stand-ins' callbacks, network replies) that the wall clock times: until the
    // game has its first state, frames are paced like a played run's, so that start-up takes about as many frames
    // however busy the machine is, and a script's first input finds the menu.
    private static bool GameIsStarting() => GameManagerLink.Current?.GameState == GameStateType.None;

    // A run that lost progress or a screenshot must not look like a success to whoever started it.
    private static int FinalExitCode(bool saved, int failedScreenshots)
    {
        if (!saved)
        {
            Console.Error.WriteLine($"Progress was not saved: {PlayerPrefs.FilePath} could not be written (see the log).");
            return ExitCodes.ProgressNotSaved;
        }

        if (failedScreenshots > 0)
        {
            Console.Error.WriteLine($"{failedScreenshots} screenshot(s) could not be written (see the log).");
            return ExitCodes.ScreenshotFailed;
        }

        return Application.ExitCode;
    }

    // Window state becomes engine state before input is read: size, focus, minimise.
    private static void PumpWindow(RaylibInput input)
    {
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        if (w != Screen.Width || h != Screen.Height)
        {
            Screen.SetResolution(w, h);
        }

        Application.SetPaused(Raylib.IsWindowMinimized());
        Application.SetFocus(Raylib.IsWindowFocused());
        input.Poll();
    }

}
