/*
 * Checks when routines start, resume and end under a headless host stepped frame by frame. Runner
 * is an empty behaviour that gives routines an owner; Steps logs the frame number at each resume,
 * and Wait turns the end of one yield instruction into a callback. StartRoutine runs up to the
 * first yield at once, and later steps need host frames, so the assertions depend on how many
 * frames were run before them.
 */
using System.Collections;

namespace Anvilory.Engine.Tests.Loop;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    private sealed class Runner : Behaviour
    {
    }

    /// <summary>
    /// Logs before it yields, so the log holds the frame of each resume; the resume after the last
    /// wait only ends the loop and adds nothing.
    /// </summary>
    private static IEnumerator Steps(List<int> log, Func<int, object?> wait, int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add(Time.FrameCount);
            yield return wait(i);
        }
    }

    [Fact]
    public void FirstStepRunsAtOnceThenOnePerFrame()
    {
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<int>();
        runner.StartRoutine(Steps(log, _ => null));
        Assert.Equal(new[] { 0 }, log);
        // Frames 1 and 2 log; the third resume finds the loop finished.
        host.RunFrames(3);
        Assert.Equal(new[] { 0, 1, 2 }, log);
    }

    [Fact]
    public void ScaledWaitFreezesAtTimeScaleZeroWhileRealtimeWaitCompletes()
    {
        var runner = new GameObject("r").AddComponent<Runner>();
        bool scaledDone = false;
        bool realDone = false;
        runner.StartRoutine(Wait(new WaitForSeconds(0.1f), () => scaledDone = true));
        runner.StartRoutine(Wait(new WaitForSecondsRealtime(0.1f), () => realDone = true));
        Time.TimeScale = 0f;
        // Thirty frames are about 0.5 s of unscaled time, well past the 0.1 s wait, while scaled
        // time gains nothing.
        host.RunFrames(30);
        Assert.False(scaledDone);
        Assert.True(realDone);
        Time.TimeScale = 1f;
        // Ten frames give about 0.17 s of scaled time, enough for the 0.1 s wait to end.
        host.RunFrames(10);
        Assert.True(scaledDone);
    }

    [Fact]
    public void ZeroWaitStillTakesOneFrame()
    {
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<int>();
        runner.StartRoutine(Steps(log, _ => new WaitForSeconds(0f), 2));
        host.Step();
        // The second entry is frame 1, not 0: a wait of zero seconds still yields until the next
        // frame.
        Assert.Equal(new[] { 0, 1 }, log);
    }

    [Fact]
    public void WaitUntilNestedRoutinesAndHandles()
    {
        var runner = new GameObject("r").AddComponent<Runner>();
        bool flag = false;
        var order = new List<string>();

        IEnumerator Inner()
        {
            order.Add("inner");
            yield return new WaitUntil(() => flag);
            order.Add("inner done");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine, and Outer resumes only when it
            // has ended.
            yield return Inner();
            order.Add("outer done");
        }

        Routine outer = runner.StartRoutine(Outer());
        bool awaited = false;
        // A routine handle can itself be yielded, which lets a second routine wait for the first
        // to finish.
        runner.StartRoutine(Wait(outer, () => awaited = true));
        host.RunFrames(5);
        Assert.Equal(new[] { "inner" }, order);
        flag = true;
        host.RunFrames(2);
        Assert.Equal(new[] { "inner", "inner done", "outer done" }, order);
        Assert.True(outer.IsFinished);
        Assert.True(awaited);
    }

    [Fact]
    public void RoutinesStopWithDeactivationDestroyAndOnThrow()
    {
        var go = new GameObject("r");
        var runner = go.AddComponent<Runner>();
        var log = new List<int>();
        Routine r = runner.StartRoutine(Steps(log, _ => null, 100));
        // Deactivation ends the routine for good rather than pausing it, so only the entry logged
        // by StartRoutine remains.
        go.SetActive(false);
        host.RunFrames(3);
        Assert.True(r.IsFinished);
        Assert.Single(log);

        go.SetActive(true);
        int thrown = 0;
        IEnumerator Throws()
        {
            thrown++;
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var errors = new List<string>();
        void Capture(LogEntry e) => errors.Add(e.Message);
        Log.MessageLogged += Capture;
        // The first step counts and yields; the throw comes on a later frame, is logged instead of
        // escaping RunFrames, and finishes the routine.
        Routine t = runner.StartRoutine(Throws());
        host.RunFrames(3);
        // The event is static, so the handler would outlive this test if left attached.
        Log.MessageLogged -= Capture;
        Assert.True(t.IsFinished);
        Assert.Equal(1, thrown);
        Assert.Contains(errors, m => m.Contains("boom", StringComparison.Ordinal));

        Routine u = runner.StartRoutine(Steps(log, _ => null, 100));
        // Only the component is destroyed, not its game object, and that is enough to end its
        // routine.
        EngineObject.Destroy(runner);
        host.Step();
        Assert.True(u.IsFinished);
    }

    private static IEnumerator Wait(object instruction, Action done)
    {
        yield return instruction;
        done();
    }
}
