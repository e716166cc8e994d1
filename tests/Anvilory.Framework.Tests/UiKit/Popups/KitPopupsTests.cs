/*
 * Exercises the message, unlock and no-internet popups by opening them through a KitRootFixture,
 * passing content to Initialize and invoking the buttons' OnClick directly. Copying the popup
 * stack inside a callback reveals whether the hide began before or after it. Settle separates the
 * steps so that a transition has finished before the next click. xUnit creates a new class
 * instance for each test case, so no popup or fixture carries over.
 */
using Anvilory.Framework.Sound.Sources;
using Anvilory.Framework.Tests.Sound;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Popups;

namespace Anvilory.Framework.Tests.UiKit.Popups;

public sealed class KitPopupsTests : IDisposable
{
    private readonly KitRootFixture kit = new();

    public void Dispose() => kit.Dispose();

    [Theory]
    [InlineData(null, UiPopupMessage.DefaultMessage)]
    [InlineData("", "")]
    [InlineData("Saved", "Saved")]
    public void TheMessageShowsItsTextOrTheDefault(string? message, string expected)
    {
        UiPopupMessage popup = kit.Show<UiPopupMessage>(UiPopupType.Message);

        popup.Initialize(message, null);

        Assert.Equal(expected, popup.MessageLabel!.Value);
    }

    [Fact]
    public void ContinueStartsTheHideBeforeTheMessageCallbackRuns()
    {
        UiPopupMessage popup = kit.Show<UiPopupMessage>(UiPopupType.Message);
        var stackAtCallback = new List<string?>();
        popup.Initialize("Hi", () => stackAtCallback.AddRange(kit.Stack));
        kit.Settle();

        popup.ContinueButton!.OnClick.Invoke();

        // The popup has left the stack when its callback runs, yet its object need only be
        // inactive after the hide transition settles.
        Assert.Empty(stackAtCallback);
        kit.Settle();
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnlockShowsThePictureWithSoundAndConfettiAndRunsItsCallbackBeforeHiding()
    {
        AudioClip clip = SoundTestHost.Clip(2f, "fanfare");
        UiPopupUnlock popup = kit.Show<UiPopupUnlock>(UiPopupType.Unlock);
        // Set between Show and Initialize, so the clip found playing below must have been started
        // by Initialize.
        popup.OpenScreenSoundSettings.soundClip = clip;
        Sprite sprite = Sprite.Create(new Texture2D(4, 4));
        var stackAtCallback = new List<string?>();

        popup.Initialize(sprite, () => stackAtCallback.AddRange(kit.Stack));

        Assert.Same(sprite, popup.ContentImage!.Sprite);
        IAudioSourceWrapper played = Assert.Single(kit.Sound.Manager.ActiveSounds);
        Assert.Same(clip, played.Source.Clip);
        Assert.True(popup.Confetti!.IsPlaying);

        kit.Settle();
        popup.ContinueButton!.OnClick.Invoke();
        // The reverse of the message popup: the callback still sees Unlock on the stack, which is
        // empty once Invoke returns.
        Assert.Equal([UiPopupType.Unlock], stackAtCallback);
        Assert.Empty(kit.Stack);
    }

    [Fact]
    public void TheRetryCallbackStaysForLaterShowingsUntilReplaced()
    {
        var calls = new List<string>();
        NoInternetPopupBase popup = kit.Show<NoInternetPopupBase>(UiPopupType.NoInternet);
        popup.Initialize(() => calls.Add("first"));
        kit.Settle();
        popup.RetryButton!.OnClick.Invoke();
        kit.Settle();

        // The same instance comes back, so the callback from the first Initialize is still held
        // and the next click adds "first" again.
        Assert.Same(popup, kit.Show<NoInternetPopupBase>(UiPopupType.NoInternet));
        kit.Settle();
        popup.RetryButton.OnClick.Invoke();
        kit.Settle();
        kit.Show<NoInternetPopupBase>(UiPopupType.NoInternet).Initialize(() => calls.Add("second"));
        kit.Settle();
        popup.RetryButton.OnClick.Invoke();

        Assert.Equal(["first", "first", "second"], calls);
        Assert.Equal(1, popup.RetryButton.OnClick.ListenerCount);
    }
}
