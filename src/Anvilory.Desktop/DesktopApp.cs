using Anvilory.Desktop.Audio;
using Anvilory.Desktop.Platform;
using Anvilory.Desktop.Ui;
using Anvilory.Framework.Foundation.Util.DebugGui;
using Anvilory.Platform.Android;
using Anvilory.Desktop.Rendering;
using Anvilory.Desktop.Samples;
using Raylib_cs;

namespace Anvilory.Desktop;

/// <summary>The program: window, engine start-up, the frame loop and shutdown. Main thread only.</summary>
internal static class DesktopApp
{
    /// <summary>Scene the game starts in when it is registered; the placeholder otherwise.</summary>
    public const string GameSceneName = "Game";

    private const int DefaultFrameRate = 60;

    public static int Run(DesktopOptions options)
    {
        try
        {
            Application.Configure(options.EngineArgs);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        Log.SetLogFile(Path.Combine(Application.PersistentDataPath, "log.txt"));
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
            {
                CrashReport.Write(ex);
            }
        };

        try
        {
            return RunWindow(options);
        }
        catch (Exception e)
        {
            CrashReport.Write(e);
            return 1;
        }
        finally
        {
            Log.SetLogFile(null);
        }
    }

    private static int RunWindow(DesktopOptions options)
    {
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
                return 2;
            }
        }

        RegisterScenes();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (Application.VSyncCount > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Application.ProductName);
        try
        {
            Screen.SetResolution(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            EngineRuntime.Start(runLoadTimeHooks: true);

            // Chosen after the load-time hooks, which register the game's own scenes.
            string scene = options.Scene ?? (SceneManager.HasScene(GameSceneName) ? GameSceneName : PlaceholderScene.Name);
            if (!SceneManager.HasScene(scene))
            {
                Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", SceneManager.SceneNames.Order())}");
                return 2;
            }

            if (options.Seed is int seed)
            {
                EngineRandom.InitState(seed);
            }

            using var audio = new RaylibAudioBackend();
            audio.Install();
            using var uiDrawer = new UiDrawer();
            var input = new RaylibInput();
            using var renderer = new DesktopRenderer();
            renderer.AddOverlay(uiDrawer.Draw);
            var debugPainter = new RaylibDebugGuiPainter();
            CustomGUI.Painter = debugPainter;
            renderer.AddOverlay(debugPainter.Draw);
            QoActivityPlugin.Presenter = new UiPopupPresenter();
            EngineLoop.BeforeInput += () =>
            {
                PumpWindow(input);
                script?.Feed(Time.FrameCount + 1);
            };
            using IDisposable renderHook = EngineLoop.Subscribe(FramePhase.Render, renderer.Render);

            SceneManager.LoadScene(scene);
            RunLoop(options, renderer);

            Application.Quit(Application.QuitRequested ? Application.ExitCode : 0);
            PlayerPrefs.Save();
            return Application.ExitCode;
        }
        finally
        {
            Raylib.CloseWindow();
        }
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

            if (Application.TargetFrameRate != appliedFrameRate)
            {
                appliedFrameRate = Application.TargetFrameRate;
                Raylib.SetTargetFPS(appliedFrameRate > 0 ? appliedFrameRate : DefaultFrameRate);
            }

            frame++;
            bool last = options.Frames is int n && frame >= n;
            if (last && options.ScreenshotPath != null)
            {
                renderer.PendingScreenshot = options.ScreenshotPath;
            }

            EngineLoop.RunFrame(Raylib.GetFrameTime());
            if (last)
            {
                Application.Quit(0);
            }
        }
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

    private static void RegisterScenes()
    {
        PlaceholderScene.Register();
        UiDemoScene.Register();
        BladeDemoScene.Register();
        EngineDemoScene.Register();
        UaDemoScene.Register();
        GradientDemoScene.Register();
    }
}
