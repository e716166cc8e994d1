/*
 * Checks phrase toasts from the choice of a pool by emotion to their display, timing and removal.
 * A ToastPool picks a phrase and shows it as a Toast under a given root, RandomToastRoots chooses
 * among several roots, and ToastPoolCache keeps the pools a provider function returns. Toasts live
 * on simulated time, so the tests that show them start a headless host and advance it by hand.
 */
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Toasts;

namespace Anvilory.Game.Tests.Shell.Toasts;

public sealed class ToastsTests
{
    [Theory]
    [InlineData(EmotionalHeadAnimationType.Idle, false, true)]
    [InlineData(EmotionalHeadAnimationType.None, false, false)]
    [InlineData(EmotionalHeadAnimationType.Anger, true, true)]
    public void OnlyEmotionsWithPhrasesMakePools(EmotionalHeadAnimationType emotion, bool game, bool result)
    {
        // A factory returns null, not an empty pool, when the emotion has no phrases. The two
        // factories differ: Idle has phrases for the result but none for the game.
        Assert.Equal(game, ToastPoolFactory.CreateGame(emotion) != null);
        Assert.Equal(result, ToastPoolFactory.CreateResult(emotion) != null);
    }

    [Fact]
    public void IdleOnTheResultShowsOneOfItsThreePhrases()
    {
        using var host = HeadlessHost.Start();
        ToastPool pool = ToastPoolFactory.CreateResult(EmotionalHeadAnimationType.Idle)!;
        Transform root = NewRoot("Root");

        pool.Show(root);

        Assert.Equal(Paths.Toasts.Game, pool.TemplatePath);
        Assert.Contains(ShownPhrases(root).Single(), new[] { "Good!", "Normally!", "Okay!" });
        // The factory builds a new pool per call; reuse is the job of ToastPoolCache.
        Assert.NotSame(ToastPoolFactory.CreateResult(EmotionalHeadAnimationType.Idle), ToastPoolFactory.CreateResult(EmotionalHeadAnimationType.Idle));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APhraseIsNeverShownTwiceInARowUnlessItIsTheOnlyOne(int count)
    {
        using var host = HeadlessHost.Start();
        // The fixed seed makes the random draws repeatable, so the check that every phrase turns
        // up cannot fail by chance from run to run.
        EngineRandom.InitState(7);
        string[] phrases = new[] { "a", "b", "c" }[..count];
        var pool = new ToastPool(phrases, Paths.Toasts.Game);
        Transform root = NewRoot("Root");
        var seen = new HashSet<string>();
        string? last = null;

        for (int i = 0; i < 60; i++)
        {
            pool.Show(root);
            // The short step gives the replaced toast a frame to go, and stays far below a toast's
            // lifetime, so the new one is still there to read.
            host.Step(0.01f);
            string shown = ShownPhrases(root).Single();
            Assert.True(count == 1 || shown != last, $"{shown} shown twice in a row");
            seen.Add(shown);
            last = shown;
        }

        // Both sides are sorted because the order of appearance is random; what counts is that 60
        // rounds reached every phrase.
        Assert.Equal(phrases.Order(), seen.Order());
    }

    [Fact]
    public void AToastPopsInHoldsAndIsGoneAfterOneAndAHalfSeconds()
    {
        using var host = HeadlessHost.Start();
        var pool = new ToastPool(["Wow!"], Paths.Toasts.Game);
        Transform root = NewRoot("Root");

        pool.Show(root);
        Toast toast = root.GetComponentInChildren<Toast>()!;
        Assert.Equal(Vector3.Zero, toast.Transform.LocalScale);
        // The first stop at 0.6 s falls after the pop-in and before the end. The second brings the
        // total to 1.6 s, just past the lifetime of 1.5 s.
        host.RunSeconds(0.6f);
        Assert.Equal(Vector3.One, toast.Transform.LocalScale);
        host.RunSeconds(1f);

        Assert.False(pool.IsShowing(root));
        // The variable still holds a reference, so this relies on the engine's own equality, which
        // treats a destroyed object as null. Assert.Null would look at the reference and fail.
        Assert.True(toast == null);
    }

    [Fact]
    public void ReshowingOnARootReplacesTheToastAndTheOldOneCannotEndTheNewOne()
    {
        using var host = HeadlessHost.Start();
        var pool = new ToastPool(["a", "b"], Paths.Toasts.Game);
        Transform root = NewRoot("Root");
        pool.Show(root);
        host.RunSeconds(1f);

        pool.Show(root);
        host.Step(0.01f);
        Assert.Single(root.GetComponentsInChildren<Toast>());
        // The old toast would have ended at 1.5 s. The new one started at 1 s and lasts until 2.5
        // s, so this stop at 1.81 s lies between the two ends and shows whether the old timer
        // still acts.
        host.RunSeconds(0.8f);

        Assert.True(pool.IsShowing(root));
        Assert.Single(root.GetComponentsInChildren<Toast>());
    }

    [Fact]
    public void RootsAreFilledFreeFirstThenShared()
    {
        using var host = HeadlessHost.Start();
        Transform first = NewRoot("First");
        Transform second = NewRoot("Second");
        var roots = new RandomToastRoots([first, second]);
        var joy = new ToastPool(["a", "b"], Paths.Toasts.Game);
        var fail = new ToastPool(["c", "d"], Paths.Toasts.Game);

        roots.Show(joy);
        roots.Show(joy);
        Assert.True(joy.IsShowing(first) && joy.IsShowing(second));

        // All roots busy: the same pool replaces its own toast, another pool's toast stays beside it.
        roots.Show(joy);
        roots.Show(fail);
        // The step lets the replaced toast leave before the count. Two joy toasts and one fail
        // toast make 3; which root holds the fail toast is left open.
        host.Step(0.01f);
        int toasts = first.GetComponentsInChildren<Toast>().Length + second.GetComponentsInChildren<Toast>().Length;
        Assert.Equal(3, toasts);
        Assert.True(fail.IsShowing(first) || fail.IsShowing(second));
    }

    [Fact]
    public void TheCacheAsksARefusingProviderAgainAndDisposesItsToasts()
    {
        using var host = HeadlessHost.Start();
        int asked = 0;
        var cache = new ToastPoolCache<EmotionalHeadAnimationType>(emotion =>
        {
            asked++;
            return ToastPoolFactory.CreateGame(emotion);
        });
        Transform root = NewRoot("Root");

        Assert.False(cache.TryGetPool(EmotionalHeadAnimationType.Idle, out _));
        Assert.False(cache.TryGetPool(EmotionalHeadAnimationType.Idle, out _));
        Assert.True(cache.TryGetPool(EmotionalHeadAnimationType.Joy, out ToastPool? joy));
        Assert.True(cache.TryGetPool(EmotionalHeadAnimationType.Joy, out ToastPool? again));
        Assert.Same(joy, again);
        // A refusal is not remembered, so Idle asks twice, while Joy asks once and is then served
        // from the cache: 2 + 1 = 3.
        Assert.Equal(3, asked);

        joy!.Show(root);
        // The second call checks that disposing an already emptied cache is harmless. Afterwards
        // the cache asks the provider again and gets a new pool.
        cache.DisposePools();
        cache.DisposePools();
        host.Step(0.01f);

        Assert.Empty(root.GetComponentsInChildren<Toast>());
        Assert.False(joy.IsShowing(root));
        Assert.True(cache.TryGetPool(EmotionalHeadAnimationType.Joy, out ToastPool? fresh));
        Assert.NotSame(joy, fresh);
    }

    [Fact]
    public void AnEmptyPoolShowsNothing()
    {
        using var host = HeadlessHost.Start();
        var pool = new ToastPool([], Paths.Toasts.Game);
        Transform root = NewRoot("Root");

        pool.Show(root);

        Assert.False(pool.IsShowing(root));
        Assert.Equal(0, root.ChildCount);
    }

    private static Transform NewRoot(string name) => new GameObject(name, typeof(RectTransform)).Transform;

    /// <summary>
    /// Skips toasts that are flagged destroyed but can still be found under the root, so a replaced
    /// phrase is not counted as shown.
    /// </summary>
    private static IEnumerable<string> ShownPhrases(Transform root) =>
        root.GetComponentsInChildren<Toast>().Where(t => !t.GameObject.IsDestroyed).Select(t => t.Phrase);
}
