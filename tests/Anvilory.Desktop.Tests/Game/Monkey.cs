using Anvilory.Desktop.Platform;
using Anvilory.Desktop.Samples;
using Anvilory.Game.Core.State;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// Plays the game scene with random taps, drags and keys (F1, the UA menu, and F4, the four-finger touch, among
/// them) drawn from a seeded engine random stream of its own. A share of the taps lands near the screens' buttons and a
/// share of the drags sweeps where the blade stands, so that levels end now and then. After every frame it checks that no exception
/// was logged and that no state has lasted more than a minute of game time under its input; it samples the managed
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

    private readonly HeadlessGame game;
    private readonly RandomSource random;
    private readonly List<string> problems = [];
    private readonly Dictionary<GameStateType, int> visits = [];
    private readonly List<(int Frame, long Bytes)> heap = [];
    private readonly Queue<string> recent = new();
    private GameStateType state;
    private double stateSince;

    public Monkey(int seed)
    {
        Application.IsDebugBuild = true;
        game = new HeadlessGame(seed);
        UaMenuKey.Install(fillWithGameGroups: true);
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

    private void Act(int sampleEvery)
    {
        float roll = random.Value;
        int at = Frames;
        GameStateType before = state;
        string what;
        if (roll < 0.35f)
        {
            Vector2 point = random.Value < 0.5f ? Point() : Buttons[random.Range(0, Buttons.Length)] + (random.InsideUnitCircle * ButtonJitter);
            what = $"tap {point.X:0},{point.Y:0}";
            InputFeed.PointerDown(0, point);
            Frame(random.Range(1, 8), sampleEvery);
            InputFeed.PointerUp(0, point);
            Frame(1, sampleEvery);
        }
        else if (roll < 0.75f)
        {
            (Vector2 from, Vector2 to) = random.Value < 0.5f ? (Point(), Point()) : Sweep();
            int steps = random.Range(3, 120);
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

        recent.Enqueue($"{at}: {what} in {before}");
        if (recent.Count > 80)
        {
            recent.Dequeue();
        }
    }

    private void Press(KeyCode key, int sampleEvery)
    {
        InputFeed.KeyDown(key);
        Frame(random.Range(1, 5), sampleEvery);
        InputFeed.KeyUp(key);
        Frame(1, sampleEvery);
    }

    // Up or down an edge of the blade, or across the row of objects at the cut.
    private (Vector2 From, Vector2 To) Sweep()
    {
        if (random.Value < 0.25f)
        {
            return random.Value < 0.5f ? (LevelWindow.SwipeLeft, LevelWindow.SwipeRight) : (LevelWindow.SwipeRight, LevelWindow.SwipeLeft);
        }

        float x = random.Range(LevelWindow.SharpenLeftX - 20f, LevelWindow.SharpenRightX + 20f);
        var top = new Vector2(x, LevelWindow.SharpenTopY);
        var bottom = new Vector2(x + random.Range(-10f, 10f), LevelWindow.SharpenBottomY);
        return random.Value < 0.5f ? (top, bottom) : (bottom, top);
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
            stateSince = time;
            visits[now] = visits.GetValueOrDefault(now) + 1;
        }

        double lasted = time - stateSince;
        if (lasted > LongestStateSeconds)
        {
            LongestStateSeconds = lasted;
            LongestState = state;
        }

        if (lasted > StuckSeconds)
        {
            Report($"frame {Frames}: stuck in {state} for {lasted:0} s of game time");
        }
    }

    private void OnLog(LogEntry entry)
    {
        // A state set again (a restart is InGame again) is a new stay in it.
        if (entry.Message.StartsWith(StatePrefix, StringComparison.Ordinal) && MainThread.IsMainThread)
        {
            stateSince = Time.UnscaledTimeAsDouble;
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
