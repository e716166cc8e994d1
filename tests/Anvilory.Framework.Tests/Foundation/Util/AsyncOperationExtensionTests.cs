/*
 * Checks routines that are started without a behaviour of one's own and run on a shared one. Body
 * and Throwing record their progress in a list, and the tests step the host frame by frame to see
 * when each part runs, when the completion callback fires, and how stopping or an exception ends a
 * routine.
 */
using System.Collections;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public sealed class AsyncOperationExtensionTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void FirstStepRunsAtOnceThenOnePerFrameIgnoringWaits()
    {
        bool finished = false;
        // If the 100 second wait were honoured, nothing after "0" would appear. Instead the start
        // runs up to the first yield, and three frames give "1", "2" and "end".
        Routine? routine = AsyncOperationExtension.StartRoutine(Body(3, new WaitForSeconds(100f)), () => finished = true);

        Assert.NotNull(routine);
        Assert.Equal(["0"], steps);
        host.Step();
        Assert.Equal(["0", "1"], steps);
        host.Step();
        host.Step();
        Assert.Equal(["0", "1", "2", "end"], steps);
        Assert.True(finished);
        Assert.Same(SharedBehaviour.InstanceIfExist, routine.Owner);
    }

    [Fact]
    public void AnEmptyIteratorOrADoneLoadFinishesInsideTheStart()
    {
        int calls = 0;
        AsyncOperationExtension.StartRoutine(Enumerable.Empty<object>().GetEnumerator(), () => calls++);
        Assert.Equal(1, calls);

        // The load is still pending when the routine starts, so the count stays at 1 until the
        // host is stepped, even though the asset does not exist.
        ResourceRequest request = Resources.LoadAsync<TextAsset>("missing");
        AsyncOperationExtension.StartRoutine(request, () => calls++);
        Assert.Equal(1, calls);
        host.Step();
        host.Step();
        Assert.True(request.IsDone);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void AThrowingStepEndsTheRoutineWithoutItsCallback()
    {
        using var capture = new LogCapture();
        bool finished = false;
        AsyncOperationExtension.StartRoutine(Throwing(), () => finished = true);
        // The exception does not escape into the frame loop. It ends the routine and shows up as a
        // logged error.
        host.RunFrames(3);

        Assert.Equal(["before"], steps);
        Assert.False(finished);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void StopEndsARoutineAndIgnoresUnknownHandles()
    {
        bool finished = false;
        Routine? routine = AsyncOperationExtension.StartRoutine(Body(5, null), () => finished = true);
        AsyncOperationExtension.StopRoutine(routine);
        // Stopping a routine again, or passing null, does nothing and does not throw.
        AsyncOperationExtension.StopRoutine(routine);
        AsyncOperationExtension.StopRoutine(null);
        host.RunFrames(6);

        Assert.Equal(["0"], steps);
        Assert.False(finished);

        // A routine started elsewhere on the host is not stopped here.
        Routine other = SharedBehaviour.Instance!.StartRoutine(Body(3, null));
        AsyncOperationExtension.StopRoutine(other);
        host.RunFrames(3);
        Assert.True(other.IsFinished);
        Assert.Contains("end", steps);
    }

    /// <summary>
    /// Yields once per count, so after the start it takes count more frames to reach "end".
    /// </summary>
    private IEnumerator Body(int count, object? wait)
    {
        for (int i = 0; i < count; i++)
        {
            steps.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return wait;
        }

        steps.Add("end");
    }

    private IEnumerator Throwing()
    {
        steps.Add("before");
        yield return null;
        throw new InvalidOperationException("step failed");
    }
}
