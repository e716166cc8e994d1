using Anvilory.Desktop.Platform;
using Anvilory.Game;

namespace Anvilory.Desktop.Tests;

/// <summary>The crash file of the earliest start-up: where it goes before the command line is parsed or the log is open.</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "anvilory-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, true);
        }
    }

    [Theory]
    [InlineData("--frames 5 --data-dir /tmp/a", null, "/tmp/a")]
    [InlineData("--data-dir /tmp/a --data-dir /tmp/b", "/tmp/env", "/tmp/b")]
    [InlineData("--frames 5", "/tmp/env", "/tmp/env")]
    // A value that is another option, or none at all, names nothing: the environment's or the default folder stands.
    [InlineData("--data-dir --frames 5", "/tmp/env", "/tmp/env")]
    [InlineData("--frames 5 --data-dir", null, null)]
    public void The_folder_is_read_off_the_raw_command_line_then_the_environment_then_the_default(string line, string? environment, string? expected)
    {
        string[] args = line.Split(' ');

        string folder = DataFolder.FromCommandLine(args, name => name == DesktopOptions.DataDirVariable ? environment : null, GameInstall.Identity);

        Assert.Equal(expected ?? Application.DefaultDataPathFor(GameInstall.Identity), folder);
    }

    [Fact]
    public void Before_the_log_opens_a_crash_leaves_its_file_with_the_stack_in_the_installed_folder()
    {
        CrashReport.Install(root);
        Exception crash;
        try
        {
            throw new InvalidOperationException("early fault");
        }
        catch (InvalidOperationException e)
        {
            crash = e;
        }

        string? path = CrashReport.Write(crash);

        Assert.NotNull(path);
        Assert.Equal(root, Path.GetDirectoryName(path));
        string text = File.ReadAllText(path);
        Assert.Contains("early fault", text, StringComparison.Ordinal);
        Assert.Contains(nameof(Before_the_log_opens_a_crash_leaves_its_file_with_the_stack_in_the_installed_folder), text, StringComparison.Ordinal);
    }
}
