/*
 * Checks the static Application state: which URLs it opens, when its events fire, how quitting is
 * recorded and what the defaults are. xUnit builds a new instance of the class for each test case,
 * so the PlatformScope field resets that static state beforehand and Dispose resets it again
 * afterwards. The scope also captures the warnings that the URL test counts.
 */
namespace Anvilory.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData("https://example.com/page?x=1#top", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.anvilory.blades", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("/relative/path", false)]
    [InlineData("example.com", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void OpenUrl_accepts_only_absolute_web_urls(string url, bool accepted)
    {
        var handed = new List<string>();
        // Takes the place of the real opener, so accepted URLs end up in a list and no browser is
        // started.
        Application.UrlOpener = handed.Add;

        Assert.Equal(accepted, Application.OpenUrl(url));

        // An accepted URL is kept exactly as written, upper case included, both in OpenedUrls and
        // for the opener.
        Assert.Equal(accepted ? new[] { url } : Array.Empty<string>(), Application.OpenedUrls);
        Assert.Equal(accepted ? new[] { url } : Array.Empty<string>(), handed);
        // A refused URL leaves one warning and reaches neither list.
        Assert.Equal(accepted ? 0 : 1, scope.Warnings.Count);
    }

    [Fact]
    public void Focus_and_pause_events_fire_once_per_change()
    {
        var seen = new List<string>();
        Application.FocusChanged += f => seen.Add("focus " + f);
        Application.PauseChanged += p => seen.Add("pause " + p);

        // The application starts out focused, so this call changes nothing and must stay silent.
        // Of the seven calls, four change a state.
        Application.SetFocus(true);
        Application.SetFocus(false);
        Application.SetFocus(false);
        Application.SetPaused(true);
        Application.SetPaused(true);
        Application.SetPaused(false);
        Application.SetFocus(true);

        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True" }, seen);
        Assert.True(Application.IsFocused);
        Assert.False(Application.IsPaused);
    }

    [Fact]
    public void Quit_counts_once_and_keeps_the_first_exit_code()
    {
        int quitting = 0;
        Application.Quitting += () => quitting++;

        Application.Quit(3);
        // The second request must neither raise the event again nor replace exit code 3 with 0.
        Application.Quit(0);

        Assert.Equal(1, quitting);
        Assert.True(Application.QuitRequested);
        Assert.Equal(3, Application.ExitCode);
    }

    [Fact]
    public void Defaults_report_an_android_phone_from_the_play_store()
    {
        Assert.Equal(RuntimePlatform.Android, Application.Platform);
        Assert.Equal(StoreTarget.GooglePlay, Application.InstallerStore);
        Assert.True(Application.IsMobilePlatform);
        Assert.False(Application.IsEditor);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
        Assert.Equal(-1, Application.TargetFrameRate);
        // In semantic versioning a plus sign starts the build metadata, which must not show up in
        // the reported version.
        Assert.DoesNotContain('+', Application.Version);
        Assert.Equal(Path.Combine(scope.DataDir, "cache"), Application.TemporaryCachePath);
        // The scope's constructor merely makes up a folder name, so the cache folder has to be
        // created by the time its path has been read.
        Assert.True(Directory.Exists(Application.TemporaryCachePath));
    }
}
