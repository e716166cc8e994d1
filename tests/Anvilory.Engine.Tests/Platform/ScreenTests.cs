/*
 * Checks how the safe area relates to the static Screen resolution. Until a value is set it equals
 * the full screen; a set value stays through resolution changes until it is cleared.
 */
namespace Anvilory.Engine.Tests.Platform;

public sealed class ScreenTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Safe_area_follows_the_screen_until_set()
    {
        int changes = 0;
        Screen.ResolutionChanged += () => changes++;

        Assert.Equal(new Rect(0f, 0f, 540f, 960f), Screen.SafeArea);
        // Equals the starting size, so it raises no event and the count below is 1.
        Screen.SetResolution(540, 960);
        Screen.SetResolution(1080, 1920);
        Assert.Equal(1, changes);
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), Screen.SafeArea);

        Screen.SafeArea = new Rect(0f, 60f, 1080f, 1800f);
        Screen.SetResolution(720, 1280);
        // The set area is kept unclipped, although 1800 exceeds the new height of 1280.
        Assert.Equal(new Rect(0f, 60f, 1080f, 1800f), Screen.SafeArea);

        Screen.ClearSafeArea();
        Assert.Equal(new Rect(0f, 0f, 720f, 1280f), Screen.SafeArea);
    }
}
