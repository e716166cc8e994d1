using Anvilory.Desktop.Platform;
using Anvilory.Desktop.Samples;
using Anvilory.Engine.UI;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Engine.UI.Controls;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// Plays the game scene with random taps, drags and keys (F1, the UA menu, and F4, the four-finger touch, among
/// them) drawn from a seeded engine random stream of its own. A share of the taps lands on the buttons on screen or near the screens' known controls, and a
/// share of the drags sweeps where the blade stands, so that levels end now and then; now and then a push is held through
/// the blank until it breaks, and the UA menu's switch that always shows the cut mini game is flipped. After every frame it checks that no exception
/// was logged and that no state has lasted more than a minute of game time under its input (time under the UA menu
/// not counted); it samples the managed
/// heap as it goes.
/// </summary>
internal sealed class Monkey : IDisposable
{
    /// <summary>The states a played game passes through (Reset is stored as InGame, None only before the start).</summary>
    public static readonly GameStateType[] PlayedStates =
    [
        .. Enum.GetValues<GameStateType>().Where(s => s is not (GameStateType.None or GameStateType.Reset)),
    ];

    public const double StuckSeconds = 60;

    /// <summary>Game seconds on one screen after which the monkey mostly taps the buttons it shows.</summary>
    public const double PatienceSeconds = 20;

    private static readonly string StatePrefix = GameManager.SetStateFormat.Replace("{0}", string.Empty, StringComparison.Ordinal);

    private static readonly KeyCode[] Keys =
    [
        KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.Backspace, KeyCode.Tab, KeyCode.UpArrow, KeyCode.DownArrow,
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.A, KeyCode.D, KeyCode.S, KeyCode.W, KeyCode.Alpha1, KeyCode.F2,
    ];

    // The screens' buttons, in the window's pixels: play, flip, retry, complete, next, no thanks, the ad's close.
    private static readonly Vector2[] Buttons =
    [
        LevelWindow.MenuTap, LevelWindow.Flip, LevelWindow.Retry, LevelWindow.Complete, LevelWindow.FailRetry,
        LevelWindow.ResultNext, LevelWindow.NoThanks, LevelWindow.CloseAd, LevelWindow.SharpenStart,
    ];

    private const float ButtonJitter = 6f;

    private const float MiniGameSwitchShare = 0.3f;

    // The share of drags while grinding that press the wheel through the blank and hold it there until the blank
    // gives way (a held push takes about 22 s to break the first blank), at most BreakHoldFrames; only early in a
    // stay, so that the buttons are looked for in time.
    private const float BreakShare = 0.03f;
    private const float BreakPush = 1f;
    private const int BreakPressFrames = 10;
    private const int BreakHoldFrames = 1800;

    private readonly HeadlessGame game;
    private readonly RandomSource random;
    private readonly List<string> problems = [];
    private readonly Dictionary<GameStateType, int> visits = [];
    private readonly Dictionary<string, int> pressed = [];
    private readonly List<(int Frame, long Bytes)> heap = [];
    private readonly Queue<string> recent = new();
    private GameStateType state;
    private int statesSet;
    private int statesSeen;
    private double stateSince;

    public Monkey(int seed)
    {
        Application.IsDebugBuild = true;
        game = new HeadlessGame(seed);
        UaMenuKey.Install(fillWithGameGroups: true);
        FillAssetCache();
        random = new RandomSource(seed);
        Log.MessageLogged += OnLog;
        state = game.Manager.GameState;
        stateSince = Time.UnscaledTimeAsDouble;
        visits[state] = 1;
    }

    public int Frames { get; private set; }

    /// <summary>What went wrong, in the order seen; the run stops at the first.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            lock (problems)
            {
                return [.. problems];
            }
        }
    }

    /// <summary>How often each state was entered.</summary>
    public IReadOnlyDictionary<GameStateType, int> Visits => visits;

    /// <summary>Managed heap after a full collection, sampled every <c>sampleEvery</c> frames.</summary>
    public IReadOnlyList<(int Frame, long Bytes)> Heap => heap;

    /// <summary>
    /// Bytes the heap grew from the first third of the samples to the last (the medians of each, the very first sample
    /// left out as the warm-up); zero with fewer than four samples.
    /// </summary>
    public long HeapGrowth
    {
        get
        {
            if (heap.Count < 4)
            {
                return 0;
            }

            long[] bytes = [.. heap.Skip(1).Select(h => h.Bytes)];
            int third = Math.Max(1, bytes.Length / 3);
            static long Median(IEnumerable<long> values)
            {
                long[] sorted = [.. values.Order()];
                return sorted[sorted.Length / 2];
            }

            return Median(bytes.TakeLast(third)) - Median(bytes.Take(third));
        }
    }

    public GameStateType[] Unvisited => [.. PlayedStates.Where(s => !visits.ContainsKey(s))];

    /// <summary>The last lines of the game's log, for a failure's message.</summary>
    public string LogTail => string.Join('\n', game.LogText.Split('\n').TakeLast(40)) + "\n--- last actions:\n" + string.Join('\n', recent);

    public double LongestStateSeconds { get; private set; }

    public GameStateType LongestState { get; private set; }

    /// <summary>
    /// Plays until every played state was entered and at least <paramref name="minFrames"/> frames ran (or only the
    /// latter when <paramref name="untilAllVisited"/> is false), at most <paramref name="maxFrames"/>, or until a problem.
    /// </summary>
    public void Play(int minFrames, int maxFrames, bool untilAllVisited = true, int sampleEvery = 5000)
    {
        while (Frames < maxFrames && Problems.Count == 0 && (Frames < minFrames || (untilAllVisited && Unvisited.Length > 0)))
        {
            Act(sampleEvery);
        }
    }

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        game.Dispose();
        Application.IsDebugBuild = false;
    }

    // The asset cache keeps every image loaded for the life of the process. It is filled first, so that the heap's
    // growth over a run is what play leaves behind rather than the first sight of each sword and shape.
    private static void FillAssetCache()
    {
        string folder = Resources.ResourcesFolder;
        foreach (string file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
        {
            string path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            Resources.Load<Texture2D>(path);
            Resources.Load<Sprite>(path);
        }
    }

    private void Act(int sampleEvery)
    {
        float roll = random.Value;
        int at = Frames;

        // The UA menu covers the game: it is closed again before long, as a developer would.
        if (UaMenuOpen && roll < 0.3f)
        {
            roll = 0.9f;
        }

        // A player who has been a while on one screen looks for its buttons; with the GUI switched off in the UA menu
        // there are none, and the developer switches it on again.
        if (!UaMenuOpen && Time.UnscaledTimeAsDouble - stateSince > PatienceSeconds && random.Value < 0.8f)
        {
            if (VisibleButton() is { } button)
            {
                Tap(button, sampleEvery);
                Remember(at, $"tap {button.X:0},{button.Y:0} (looking for a way on)", state);
                return;
            }

            if (Gui is { } gui && !gui.IsGuiEnabled())
            {
                gui.SetGuiEnabled(true);
                Frame(1, sampleEvery);
                Remember(at, "GUI switched on again", state);
                return;
            }
        }

        GameStateType before = state;
        string what;
        if (roll < 0.35f)
        {
            float aim = random.Value;
            Vector2 point = aim < 0.4f ? Point()
                : aim < 0.7f ? Buttons[random.Range(0, Buttons.Length)] + (random.InsideUnitCircle * ButtonJitter)
                : VisibleButton() ?? Point();
            what = $"tap {point.X:0},{point.Y:0}";
            Tap(point, sampleEvery);
        }
        else if (roll < 0.75f && random.Value < BreakShare && Time.UnscaledTimeAsDouble - stateSince < PatienceSeconds && BreakPushLeg() is { } push)
        {
            what = $"push {push.From.X:0},{push.From.Y:0} to {push.To.X:0},{push.To.Y:0}, held";
            InputFeed.PointerDown(0, push.From);
            for (int i = 1; i <= BreakPressFrames + BreakHoldFrames && Problems.Count == 0 && state == GameStateType.InGame; i++)
            {
                Frame(1, sampleEvery);
                InputFeed.PointerMove(0, Vector2.Lerp(push.From, push.To, Math.Min(1f, i / (float)BreakPressFrames)));
            }

            InputFeed.PointerUp(0, push.To);
            Frame(1, sampleEvery);
        }
        else if (roll < 0.75f)
        {
            (Vector2 from, Vector2 to, int steps) = random.Value < 0.5f && GrindLeg() is { } leg ? leg
                : random.Value < 0.5f ? (Point(), Point(), random.Range(3, 120))
                : Sweep();
            what = $"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} in {steps}";
            InputFeed.PointerDown(0, from);
            for (int i = 1; i <= steps && Problems.Count == 0; i++)
            {
                Frame(1, sampleEvery);
                InputFeed.PointerMove(0, Vector2.Lerp(from, to, i / (float)steps));
            }

            Frame(1, sampleEvery);
            InputFeed.PointerUp(0, to);
            Frame(1, sampleEvery);
        }
        else if (roll < 0.88f)
        {
            KeyCode key = Keys[random.Range(0, Keys.Length)];
            what = "key " + key;
            Press(key, sampleEvery);
        }
        else if (roll < 0.91f)
        {
            what = "key F1";
            Press(UaMenuKey.Key, sampleEvery);

            // Now and then the developer flips the switch that always shows the cut mini game.
            if (UaMenuOpen && random.Value < MiniGameSwitchShare && ServicesHub.Instance.UaService.Misc is MiscImpl misc)
            {
                misc.SetAllTimeShowMiniGame(!misc.IsAllTimeShowMiniGameCut());
                what += misc.IsAllTimeShowMiniGameCut() ? ", mini game always on" : ", mini game always off";
            }
        }
        else if (roll < 0.93f)
        {
            what = "F4";
            (int, Vector2)[] touches = FourTouches();
            InputFeed.PointersDown(touches);
            Frame(random.Range(2, 30), sampleEvery);
            InputFeed.PointersUp(touches);
            Frame(1, sampleEvery);
        }
        else
        {
            what = "wait";
            Frame(random.Range(1, 90), sampleEvery);
        }

        Remember(at, what, before);
    }

    private void Remember(int frame, string what, GameStateType during)
    {
        recent.Enqueue($"{frame}: {what} in {during}");
        if (recent.Count > 80)
        {
            recent.Dequeue();
        }
    }

    private void Tap(Vector2 point, int sampleEvery)
    {
        InputFeed.PointerDown(0, point);
        Frame(random.Range(1, 8), sampleEvery);
        InputFeed.PointerUp(0, point);
        Frame(1, sampleEvery);
    }

    private static bool UaMenuOpen => DevContent.Exists && DevContent.Instance.IsOpen;

    private static GuiImpl? Gui => ServicesHub.Instance.UaService.Gui as GuiImpl;

    private void Press(KeyCode key, int sampleEvery)
    {
        InputFeed.KeyDown(key);
        Frame(random.Range(1, 5), sampleEvery);
        InputFeed.KeyUp(key);
        Frame(1, sampleEvery);
    }

    // The middle of an interactable button on screen, as a player would press, or null when none shows. Buttons
    // pressed less often so far are the likelier, so that a rare one (a sword's play button in the collections, the
    // menu's collections button) is found among the common ones.
    private Vector2? VisibleButton()
    {
        List<(string Name, Vector2 At)> shown = VisibleButtons();
        if (shown.Count == 0)
        {
            return null;
        }

        float total = 0f;
        foreach ((string name, _) in shown)
        {
            total += 1f / (1 + pressed.GetValueOrDefault(name));
        }

        float pick = random.Value * total;
        (string Name, Vector2 At) chosen = shown[^1];
        foreach ((string Name, Vector2 At) button in shown)
        {
            pick -= 1f / (1 + pressed.GetValueOrDefault(button.Name));
            if (pick <= 0f)
            {
                chosen = button;
                break;
            }
        }

        pressed[chosen.Name] = pressed.GetValueOrDefault(chosen.Name) + 1;
        return chosen.At;
    }

    private static List<(string Name, Vector2 At)> VisibleButtons()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var centres = new List<(string, Vector2)>();
        foreach (Button button in EngineObject.FindObjectsOfType<Button>())
        {
            Canvas? canvas = button.GetComponentInParent<Canvas>(true);
            // A canvas switched off (the UA switch "GUI включен") is neither drawn nor hit.
            if (!button.IsActiveAndEnabled || !button.IsInteractable() || canvas == null || !canvas.RootCanvas.IsActiveAndEnabled
                || button.Transform is not RectTransform rect)
            {
                continue;
            }

            rect.GetWorldCorners(corners);
            Vector2 centre = canvas.WorldToScreenPoint((corners[0] + corners[2]) / 2f);
            if (centre.X >= 0f && centre.Y >= 0f && centre.X <= Screen.Width && centre.Y <= Screen.Height)
            {
                centres.Add((button.GameObject.Name, centre));
            }
        }

        return centres;
    }

    // Up or down an edge of the blade (the finishing tools), or across the row of objects at the cut.
    private (Vector2 From, Vector2 To, int Frames) Sweep()
    {
        int frames = random.Range(3, 120);
        if (random.Value < 0.25f)
        {
            return random.Value < 0.5f ? (LevelWindow.SwipeLeft, LevelWindow.SwipeRight, frames) : (LevelWindow.SwipeRight, LevelWindow.SwipeLeft, frames);
        }

        float x = random.Range(LevelWindow.SharpenLeftX - 20f, LevelWindow.SharpenRightX + 20f);
        var top = new Vector2(x, LevelWindow.SharpenTopY);
        var bottom = new Vector2(x + random.Range(-10f, 10f), LevelWindow.SharpenBottomY);
        return random.Value < 0.5f ? (top, bottom, frames) : (bottom, top, frames);
    }

    // While grinding: a leg along the blade with the wheel pressed into its edge by a random depth, the way the level
    // scripts grind; the wheel follows the finger's offset, not its place.
    private (Vector2 From, Vector2 To, int Frames)? GrindLeg()
    {
        if (Grinding() is not { } g)
        {
            return null;
        }

        float length = (g.Blade.Height + 0.4f) * random.Range(0.5f, 1f) * (random.Value < 0.5f ? -1f : 1f);
        return (g.From, g.From + (new Vector2(g.Inward * random.Range(0.2f, 1f), length) * g.PixelsPerUnit), random.Range(50, 140));
    }

    // While grinding: a push from the wheel's place through the blank, past its far edge.
    private (Vector2 From, Vector2 To)? BreakPushLeg() =>
        Grinding() is { } g ? (g.From, g.From + (new Vector2(g.Inward * (g.Blade.Width + BreakPush), 0f) * g.PixelsPerUnit)) : null;

    // The blank's rectangle, the window pixels per world unit at the wheel, the direction into the blank and where a
    // drag starts, while grinding; null otherwise.
    private (Rect Blade, float PixelsPerUnit, float Inward, Vector2 From)? Grinding()
    {
        LevelController? level = game.Level;
        GrinderMotion? grinder = level != null ? level.GrinderMotion : null;
        if (state != GameStateType.InGame || grinder == null || level!.MeshGenerator == null)
        {
            return null;
        }

        Vector3 g = grinder.Transform.Position;
        float pixelsPerUnit = Vector2.Distance(game.ToScreen(g + Vector3.UnitX), game.ToScreen(g));
        float inward = grinder.Side == MeshSide.Right ? -1f : 1f;
        return (level.MeshGenerator.MeshBoundingRect, pixelsPerUnit, inward, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
    }

    private Vector2 Point() => new(random.Range(0f, Screen.Width), random.Range(0f, Screen.Height));

    // The same four touches the window's F4 presses.
    private static (int, Vector2)[] FourTouches()
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var points = new (int, Vector2)[4];
        for (int i = 0; i < 4; i++)
        {
            float angle = MathF.PI / 2f * i;
            points[i] = (RaylibInput.FourTouchFirstId + i, centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RaylibInput.FourTouchSpread));
        }

        return points;
    }

    private void Frame(int count, int sampleEvery)
    {
        for (int i = 0; i < count && Problems.Count == 0; i++)
        {
            game.Host.Step();
            Frames++;
            Check();
            if (Frames % sampleEvery == 0)
            {
                heap.Add((Frames, GC.GetTotalMemory(forceFullCollection: true)));
            }
        }
    }

    private void Check()
    {
        GameStateType now = game.Manager.GameState;
        double time = Time.UnscaledTimeAsDouble;
        if (now != state)
        {
            state = now;
            visits[now] = visits.GetValueOrDefault(now) + 1;
        }

        // A state set again (a restart is InGame again) is a new stay in it too.
        int sets = Volatile.Read(ref statesSet);
        if (sets != statesSeen)
        {
            statesSeen = sets;
            stateSince = time;
        }

        // Time under the UA menu is the developer's, not the game's.
        if (UaMenuOpen)
        {
            stateSince += Time.UnscaledDeltaTime;
        }

        double lasted = time - stateSince;
        if (lasted > LongestStateSeconds)
        {
            LongestStateSeconds = lasted;
            LongestState = state;
        }

        if (lasted > StuckSeconds)
        {
            Report($"frame {Frames}: stuck in {state} for {lasted:0} s of game time; buttons on screen: {string.Join(", ", VisibleButtons().Select(b => $"{b.Name} at {b.At.X:0},{b.At.Y:0}"))}");
        }
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Message.StartsWith(StatePrefix, StringComparison.Ordinal))
        {
            Interlocked.Increment(ref statesSet);
        }

        // Errors the game reports by design (a cheat's sword without a hand point) are not faults; exceptions are.
        if (entry.Message.Contains("Exception", StringComparison.Ordinal) || entry.Message.Contains("\n   at ", StringComparison.Ordinal))
        {
            Report($"frame {Frames}, in {state}: {entry.Level} {entry.Message}");
        }
    }

    private void Report(string problem)
    {
        lock (problems)
        {
            problems.Add(problem);
        }
    }
}
