/*
 * Tests the order in which AppLifecycleDispatcher calls its handlers, what happens when the set
 * changes during a pass, and how exceptions travel. Each test registers JournalHandler instances,
 * runs a forward or backward pass with a lambda that picks the lifecycle call, and compares the
 * shared journal with the expected sequence.
 */
using Anvilory.Framework.Velk.Hosting;

namespace Anvilory.Framework.Tests.Velk.Hosting;

public sealed class AppLifecycleDispatcherTests
{
    private readonly List<string> journal = [];
    private readonly AppLifecycleDispatcher dispatcher = new();

    [Fact]
    public void PassesFollowLayerThenOrderAndKeepTheFirstRegistrationOfAHandler()
    {
        var app = new JournalHandler(journal, "app");
        var late = new JournalHandler(journal, "late");
        // Registered out of order on purpose: order 5 must come after the default order 0 of the
        // next handler, although it was added first.
        dispatcher.Add(late, 5);
        dispatcher.Add(app);
        dispatcher.Add(new JournalHandler(journal, "internal"), AppHostLayer.Internal);
        dispatcher.Add(new JournalHandler(journal, "early"), AppHostLayer.PostInternal, -1000);
        dispatcher.Add(new JournalHandler(journal, "post"), AppHostLayer.PostInternal, 0);
        // Registering a known handler again changes nothing. Six Add calls leave a count of 5, and
        // the handler keeps Application and order 0 instead of moving to Internal and -5.
        dispatcher.Add(app, AppHostLayer.Internal, -5);

        Assert.Equal(5, dispatcher.Count);
        Assert.True(dispatcher.TryGetDescriptor(app, out IAppLifecycleHandlerDescriptor? descriptor));
        Assert.Equal((AppHostLayer.Application, 0), (descriptor.Layer, descriptor.Order));

        dispatcher.EnumerateForward(h => h.OnAppLaunch());
        // A backward pass is the exact reverse of the forward one, across both layers and orders.
        // Layer outranks order: "early" at -1000 still follows "internal".
        dispatcher.EnumerateBackward(h => h.OnAppPause());
        Assert.Equal(
            ["internal launch", "early launch", "post launch", "app launch", "late launch",
             "late pause", "app pause", "post pause", "early pause", "internal pause"],
            journal);
    }

    [Fact]
    public void ChangesDuringAPassWaitForItsEnd()
    {
        var added = new JournalHandler(journal, "added");
        var first = new JournalHandler(journal, "first");
        var second = new JournalHandler(journal, "second");
        // Changes the handler set from inside the pass. The running pass keeps its members, so
        // "second" is still called and "added" is not; both changes show once the pass has ended.
        first.OnCall = _ =>
        {
            dispatcher.Add(added);
            dispatcher.Remove(second);
        };
        dispatcher.Add(first);
        dispatcher.Add(second, 1);

        dispatcher.EnumerateForward(h => h.OnAppResume());

        Assert.Equal(["first resume", "second resume"], journal);
        Assert.True(dispatcher.Contains(added));
        Assert.False(dispatcher.Contains(second));
    }

    [Fact]
    public void AFailingHandlerEndsAPlainPassButNotASafeOneAndLeavesNothingQueued()
    {
        var boom = new InvalidOperationException("boom");
        var late = new JournalHandler(journal, "late");
        var failing = new JournalHandler(journal, "failing") { OnCall = _ => throw boom };
        dispatcher.Add(new JournalHandler(journal, "first"));
        dispatcher.Add(failing, 1);
        dispatcher.Add(late, 2);

        // A plain pass lets the exception out at once, so the handler at order 2 is not reached.
        Assert.Same(boom, Assert.Throws<InvalidOperationException>(() => dispatcher.EnumerateForward(h => h.OnAppLaunch())));
        Assert.Equal(["first launch", "failing launch"], journal);

        var extra = new JournalHandler(journal, "extra");
        // Add must take effect immediately here. If the failed pass had left the dispatcher in its
        // running state, this handler would stay queued and Contains would return false.
        dispatcher.Add(extra, 3);
        Assert.True(dispatcher.Contains(extra));

        journal.Clear();
        var failures = new List<Exception>();
        // The safe pass collects the exception and carries on, visiting orders 3, 2, 1, 0.
        dispatcher.EnumerateBackwardSafely(h => h.OnAppQuit(), failures);
        Assert.Equal(["extra quit", "late quit", "failing quit", "first quit"], journal);
        Assert.Equal([boom], failures);
    }
}
