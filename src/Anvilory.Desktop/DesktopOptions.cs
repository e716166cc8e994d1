/*
 * Turns the argument list and two environment variables into one immutable record for the start-up
 * code. Parse walks the arguments once and replaces the record with a changed copy per option, so
 * the last use of a repeated option wins, while --screenshot-at entries gather in a list that
 * joins the record at the end. The environment and the check between options come after the loop,
 * because both depend on the whole command line. Program prints an ArgumentException's message
 * with the usage text and returns the usage exit code. ToEngineOptions passes on the settings that
 * the engine's start takes.
 */
using System.Globalization;
using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop;

/// <summary>The program's command line.</summary>
internal sealed record DesktopOptions
{
    /// <summary>Game time of one frame under <c>--fixed-step</c>, in seconds.</summary>
    public const float FixedStepSeconds = 1f / 60f;

    /// <summary>
    /// DataFolder.FromCommandLine reads the same variable to choose the crash folder before Parse
    /// runs, so both must keep using this name.
    /// </summary>
    public const string DataDirVariable = "ANVILORY_DATA_DIR";
    /// <summary>
    /// Only the exact value "1" switches debug on; "true" or "0" has no effect.
    /// </summary>
    public const string DebugVariable = "ANVILORY_DEBUG";

    /// <summary>
    /// Written by hand, so a new option or a changed default must be entered here as well as in
    /// Parse's switch and the property defaults.
    /// </summary>
    public const string Usage = """
        Usage: Anvilory.Desktop [options]
          --scene NAME        start a named scene instead of the game
          --frames N          run N frames, then quit with exit code 0
          --screenshot PATH   write a PNG of the last frame before quitting
          --screenshot-at FRAME PATH  write a PNG of frame FRAME (repeatable)
          --fixed-step        every frame advances 1/60 s of game time, frames unpaced
          --draw-only-screenshots  draw only the frames a screenshot is taken of (for unattended runs)
          --data-dir DIR      folder for saves, logs and crash files
          --seed N            seed of the engine's random numbers
          --size WxH          window size in pixels (default 540x960)
          --debug             debug build behaviour (developer overlay and logs)
          --msaa auto|on|off  4x multisampling; auto (default) is on for a hardware GL renderer, off for a software one
          --input-script PATH feed scripted touches and keys ("FRAME down|move|up X Y", "FRAME key NAME",
                              "FRAMEA-FRAMEB drag X1 Y1 X2 Y2")
          --help              this text
        Keys: F4 (held) presses four touches at once.
        """;

    /// <summary>
    /// Null without --scene; Parse takes any name, without checking that such a scene exists.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Null when no frame limit was given; a value from Parse is at least 1.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Parse stores a full path, so a later change of working directory does not move the file.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Null when no seed was given, which is distinct from a given seed of 0.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Every frame advances exactly <see cref="FixedStepSeconds"/> of game time and frames are not paced.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Screenshots to write at given frames (1-based), in the order given.</summary>
    public IReadOnlyList<(int Frame, string Path)> ScreenshotsAt { get; init; } = Array.Empty<(int, string)>();

    /// <summary>
    /// A full path after Parse, which neither opens the file nor checks that it exists.
    /// </summary>
    public string? InputScriptPath { get; init; }

    /// <summary>Only frames with a screenshot due are drawn; every frame still runs and polls the window's events.</summary>
    public bool DrawOnlyScreenshots { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Help { get; init; }

    /// <summary>Folder for saves, the log and crash files; null for the platform's default.</summary>
    public string? DataFolder { get; init; }

    public bool Debug { get; init; }

    /// <summary>
    /// Without --msaa this stays the enum's zero member, so that member must be Auto for the
    /// default in the usage text to hold.
    /// </summary>
    public MultisamplingMode Multisampling { get; init; }

    /// <summary>What the engine's start receives.</summary>
    public EngineOptions ToEngineOptions(AppIdentity identity) =>
        new() { DataFolder = DataFolder, Debug = Debug, Seed = Seed, Identity = identity, ClockStart = FixedStep ? EngineClock.DefaultStart : null };

    /// <summary>
    /// Parses the command line, then the environment (<see cref="DataDirVariable"/>, <see cref="DebugVariable"/>) for
    /// what the command line left open; bad input throws <see cref="ArgumentException"/> with a message for the user.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        // A caller can pass its own lookup to keep the result independent of the process
        // environment.
        environment ??= Environment.GetEnvironmentVariable;
        var options = new DesktopOptions();
        var screenshotsAt = new List<(int, string)>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument and moves the loop's own i onto it, so the loop's i++ lands
            // on the next option: in "--frames 30 --debug", i goes 0, 1, then 2. Only a leading
            // "--" is refused, so "--seed -5" still works.
            string Value()
            {
                // "--data-dir --frames 30" forgot the folder: an option name is never taken as a value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{arg} needs a value.");
                }

                return args[++i];
            }

            switch (arg)
            {
                case "--scene":
                    options = options with { Scene = Value() };
                    break;
                case "--frames":
                    options = options with { Frames = PositiveInt(arg, Value()) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Path.GetFullPath(Value()) };
                    break;
                case "--screenshot-at":
                    // The two Value calls must stay in this order, as the frame comes before the
                    // path: "--screenshot-at 30 a.png" takes 30 first, then a.png.
                    int shotFrame = PositiveInt(arg, Value());
                    screenshotsAt.Add((shotFrame, Path.GetFullPath(Value())));
                    break;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    break;
                case "--draw-only-screenshots":
                    options = options with { DrawOnlyScreenshots = true };
                    break;
                case "--seed":
                    // Negative seeds are accepted; a number outside the int range fails to parse
                    // and is reported like any other bad text.
                    string seed = Value();
                    options = options with
                    {
                        Seed = int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)
                            ? s
                            : throw new ArgumentException($"--seed needs a whole number, got '{seed}'."),
                    };
                    break;
                case "--size":
                    (int w, int h) = ParseSize(Value());
                    options = options with { Width = w, Height = h };
                    break;
                case "--data-dir":
                    options = options with { DataFolder = Path.GetFullPath(Value()) };
                    break;
                case "--input-script":
                    options = options with { InputScriptPath = Path.GetFullPath(Value()) };
                    break;
                case "--msaa":
                    string msaa = Value();
                    options = options with
                    {
                        Multisampling = msaa switch
                        {
                            "auto" => MultisamplingMode.Auto,
                            "on" => MultisamplingMode.On,
                            "off" => MultisamplingMode.Off,
                            _ => throw new ArgumentException($"--msaa needs auto, on or off, got '{msaa}'."),
                        },
                    };
                    break;
                case "--debug":
                    options = options with { Debug = true };
                    break;
                // Parsing goes on after this, so a bad option later on the line still throws
                // instead of showing the help.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{arg}'.");
            }
        }

        // The command line wins over the environment; an unset or empty variable leaves the folder
        // null.
        if (options.DataFolder == null && environment(DataDirVariable) is { Length: > 0 } dataDir)
        {
            options = options with { DataFolder = Path.GetFullPath(dataDir) };
        }

        // When nothing matches, Find returns the default tuple, whose path is null, so the test on
        // Item2 tells a hit from a miss. With --frames 30, a shot at frame 30 passes and one at 31
        // is refused. Without --frames there is no last frame to check against.
        if (options.Frames is int frames && screenshotsAt.Find(s => s.Item1 > frames) is { Item2: not null } late)
        {
            throw new ArgumentException($"--screenshot-at {late.Item1} is past the run's last frame (--frames {frames}).");
        }

        // The variable can only add debug, never cancel --debug.
        return options with { Debug = options.Debug || environment(DebugVariable) == "1", ScreenshotsAt = screenshotsAt };
    }

    /// <summary>
    /// Refuses zero as well as negatives, since frames are counted from 1; the option's name is
    /// passed in only for the message.
    /// </summary>
    private static int PositiveInt(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0)
        {
            throw new ArgumentException($"{option} needs a positive whole number, got '{text}'.");
        }

        return n;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        // Lowercasing first lets "800X600" through. Exactly two parts are needed, so "800" and
        // "800x600x2" both fail, and each side may be 64 to 8192 inclusive.
        string[] parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w >= 64 && h >= 64 && w <= 8192 && h <= 8192)
        {
            return (w, h);
        }

        throw new ArgumentException($"--size needs WIDTHxHEIGHT between 64 and 8192, got '{text}'.");
    }
}
