/*
 * Checks the order of the phases within a frame and how many fixed steps a frame runs. The order
 * test lets phase hooks, a posted action and PhaseRecorder write names into one shared list, then
 * compares the list after a single step. The step test counts Physics calls for given frame
 * lengths.
 */
using System.Collections;

namespace Anvilory.Engine.Tests.Loop;

public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// Static so that the nested PhaseRecorder can write to it; the constructor therefore empties
    /// it before each test.
    /// </summary>
    private static readonly List<string> seen = new();
    private readonly HeadlessHost host = HeadlessHost.Start();

    public FrameOrderTests() => seen.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_frame_runs_its_phases_in_order()
    {
        // Each phase hook records its enum name. FixedUpdate, Update, LateUpdate and Routine in
        // the expected list come from PhaseRecorder instead.
        var hooks = Enum.GetValues<FramePhase>().Select(p => EngineLoop.Subscribe(p, () => seen.Add(p.ToString()))).ToList();
        EngineLoop.BeforeInput += () => seen.Add("BeforeInput");
        new GameObject("recorder").AddComponent<PhaseRecorder>();
        // A first step lets PhaseRecorder run Start and its routine reach the first yield; what it
        // recorded is thrown away.
        host.Step();
        seen.Clear();
        MainThread.Post(() => seen.Add("MainThreadPost"));

        // One fixed delta long, so FixedUpdate and Physics appear exactly once.
        host.Step(Time.FixedDeltaTime);

        Assert.Equal(
            new[]
            {
                "BeforeInput", "PlatformEvents", "FixedUpdate", "Physics", "EarlyUpdate", "Update", "Routine",
                "MainThreadPost", "Tweens", "Animators", "LateUpdate", "PostLateUpdate", "UiLayout", "ImmediateGui",
                "Render", "EndOfFrame",
            },
            seen);
        hooks.ForEach(h => h.Dispose());
    }

    [Theory]
    // Frame lengths in fixed steps of 0.02 s, and the fixed steps each frame runs.
    [InlineData(new[] { 0.02f, 0.02f }, new[] { 1, 1 })]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 0.05f, 0.01f }, new[] { 2, 1 })]
    [InlineData(new[] { 0f }, new[] { 0 })]
    // A hitch runs at most the cap and drops the rest, so the next frame is back to normal.
    [InlineData(new[] { 0.3f, 0.02f }, new[] { EngineLoop.MaxFixedStepsPerFrame, 1 })]
    public void Fixed_steps_follow_the_frame_length_up_to_the_cap(float[] frames, int[] steps)
    {
        // Unused time carries over: 0.05 s runs two steps and leaves 0.01 s, which with the next
        // 0.01 s makes one more.
        Time.FixedDeltaTime = 0.02f;
        // Physics runs once per fixed step, so this counter, cleared before each frame, gives the
        // steps of that frame.
        int count = 0;
        using IDisposable hook = EngineLoop.Subscribe(FramePhase.Physics, () => count++);

        var actual = new List<int>();
        foreach (float frame in frames)
        {
            count = 0;
            host.Step(frame);
            actual.Add(count);
        }

        Assert.Equal(steps, actual);
    }

    private sealed class PhaseRecorder : Behaviour
    {
        protected override void Start() => StartRoutine(Loop());

        protected override void FixedUpdate() => seen.Add("FixedUpdate");

        protected override void Update() => seen.Add("Update");

        protected override void LateUpdate() => seen.Add("LateUpdate");

        private static IEnumerator Loop()
        {
            while (true)
            {
                // Yields before recording, so "Routine" first shows up when the routine is resumed
                // and not when it is started.
                yield return null;
                seen.Add("Routine");
            }
        }
    }
}
