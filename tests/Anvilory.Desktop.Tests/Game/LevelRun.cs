using System.Globalization;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>The program run in the window on a level script to its "End" mark, with a screenshot at each named mark.</summary>
internal static class LevelRun
{
    /// <summary>Runs the script; the screenshots stay in <paramref name="artefactsDir"/> as name-mark.png. Returns the log.</summary>
    public static string Run(string display, string dataDir, string artefactsDir, string name, LevelScript script, TimeSpan timeout, out Func<string, Texture2D> shot, params string[] marks)
    {
        string scriptFile = Path.Combine(dataDir, "script.txt");
        File.WriteAllText(scriptFile, script.ToString());
        var args = new List<string> { "--fixed-step", "--frames", (script["End"] + 1).ToString(CultureInfo.InvariantCulture), "--size", $"{LevelWindow.Width}x{LevelWindow.Height}", "--data-dir", dataDir, "--input-script", scriptFile };
        var files = new Dictionary<string, string>();
        foreach (string mark in marks)
        {
            files[mark] = Path.Combine(artefactsDir, $"{name}-{mark}.png");
            args.AddRange(["--screenshot-at", script[mark].ToString(CultureInfo.InvariantCulture), files[mark]]);
        }

        DesktopProgram.Result result = DesktopProgram.Run(display, null, timeout, [.. args]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        shot = mark => Texture2D.FromFile(files[mark])!;
        return File.ReadAllText(Path.Combine(dataDir, "log.txt"));
    }
}
