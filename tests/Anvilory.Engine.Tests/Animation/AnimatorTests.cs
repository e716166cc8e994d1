/*
 * Exercises Animator and AnimatorController on a headless host: state changes, poses and events
 * from clips, copying, warnings and loading from JSON. Most tests take the controller from
 * PopupController, put it on a two-object tree with Build, set parameters, and then move time on
 * with either Animator.Update and an explicit step or host.RunFrames. RecordingBehaviour.Log is
 * static, so a test that compares it clears it before building anything.
 */
using Anvilory.Engine.Animation;

namespace Anvilory.Engine.Tests.Animation;

public class AnimatorTests
{
    // Idle --show--> Shown (1 s clip moving x to 2, event at 0.5) --exit time--> Idle; any state --IsHidden--> Hidden.
    private static AnimatorController PopupController()
    {
        // An empty path addresses the Animator's own object, "Panel" the child of that name. Both
        // curves are linear over 1 s, so at 0.25 s x is 0.5 and the panel's Glow is 0.75.
        var showClip = new AnimationClip("PopupShow")
            .AddCurve(string.Empty, "Transform", "LocalPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 2f))
            .AddCurve("Panel", nameof(AnimProbe), "Glow", AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .AddEvent(new AnimationEvent(0.5f, "Say") { StringParameter = "half" });
        var controller = new AnimatorController("Popup")
            .AddParameter("show", AnimatorParameterType.Trigger)
            .AddParameter("IsHidden", AnimatorParameterType.Bool)
            .AddParameter("Stars", AnimatorParameterType.Int);
        // The tests expect Idle, the first state added, to be the starting state. Its transition
        // names Shown before that state exists. Only Idle and Shown carry a RecordingBehaviour, so
        // Hidden and Best add nothing to the log.
        controller.AddState("Idle").AddBehaviour<RecordingBehaviour>().AddTransition("Shown").When("show", AnimatorConditionMode.If);
        AnimatorState shown = controller.AddState("Shown", showClip).AddBehaviour<RecordingBehaviour>();
        shown.AddTransition("Idle").AfterExitTime(1f);
        controller.AddState("Hidden");
        // Less than 3 leads out of Best and equal to 3 leads in from any state. The two conditions
        // exclude each other, so one value of Stars cannot send the state back and forth.
        controller.AddState("Best").AddTransition("Idle").When("Stars", AnimatorConditionMode.Less, 3f);
        controller.AddAnyStateTransition("Hidden").When("IsHidden", AnimatorConditionMode.If);
        controller.AddAnyStateTransition("Best").When("Stars", AnimatorConditionMode.Equals, 3f);
        // Validation comes last because transitions refer to states by name and some targets are
        // added after the transition that names them.
        controller.Validate();
        return controller;
    }

    /// <summary>
    /// Puts the same probe type on the root and on the child, so a test can tell which of the two
    /// objects a curve or an event reached.
    /// </summary>
    private static (GameObject Root, Animator Animator, AnimProbe Probe, AnimProbe Panel) Build(AnimatorController controller)
    {
        var root = new GameObject("popup");
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform);
        AnimProbe probe = root.AddComponent<AnimProbe>();
        AnimProbe panelProbe = panel.AddComponent<AnimProbe>();
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (root, animator, probe, panelProbe);
    }

    [Fact]
    public void A_trigger_is_taken_at_once_by_a_zero_update_and_used_up()
    {
        using var host = HeadlessHost.Start();
        // Cleared before Build because the log is shared by the whole process and the expected
        // list starts with the entry into Idle.
        RecordingBehaviour.Log.Clear();
        var (_, animator, _, _) = Build(PopupController());
        animator.SetTrigger("show");
        // A step of zero still evaluates transitions but adds no time, which is why NormalizedTime
        // is exactly 0 in the new state.
        animator.Update(0f);

        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(("Shown", 0f, 1f), (info.Name, info.NormalizedTime, info.Length));
        Assert.True(info.IsName("Shown"));
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Shown" }, RecordingBehaviour.Log);

        // The trigger was consumed: back in Idle it does not fire again.
        animator.Update(1.01f);
        // The step before passes the 1 s exit time and returns to Idle. A trigger still set would
        // be taken by this zero step and add another "enter Shown" to the log.
        animator.Update(0f);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Shown", "exit Shown", "enter Idle" }, RecordingBehaviour.Log);
    }

    [Fact]
    public void Curves_pose_the_tree_and_events_call_named_methods_in_the_loop()
    {
        using var host = HeadlessHost.Start();
        var (root, animator, probe, panel) = Build(PopupController());
        animator.Update(0f);
        // Sets the parameter by the hash of its name, which must reach the same trigger as the
        // string does.
        animator.SetTrigger(Animator.StringToHash("show"));
        // 15 frames of 1/60 s make 0.25 s: x is 2 * 0.25 = 0.5, Glow is 1 - 0.25 = 0.75, and the
        // event at 0.5 s is still ahead.
        host.RunFrames(15);

        Assert.Equal(0.5f, root.Transform.LocalPosition.X, 1);
        Assert.Equal(0.75f, panel.Glow, 1);
        Assert.Empty(probe.Calls);
        host.RunFrames(20);

        // After 35 frames, about 0.58 s, the event has fired once. It finds Say although the
        // method is private, and calls it on the Animator's object only, not on the panel's probe.
        Assert.Equal(new[] { "say:half" }, probe.Calls);
        Assert.Empty(panel.Calls);
        // 65 frames in all are about 1.08 s, past the exit time of Shown.
        host.RunFrames(30);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(2f, root.Transform.LocalPosition.X, 1); // the last pose stays after leaving the state
    }

    /// <summary>
    /// One int column serves both parameter kinds: 1 stands for true, and the last assertion turns
    /// the bool back into 1 or 0. Stars at 2 stays in Idle because the Less condition belongs to
    /// Best alone.
    /// </summary>
    [Theory]
    [InlineData("IsHidden", 1, "Hidden")]
    [InlineData("Stars", 3, "Best")]
    [InlineData("Stars", 2, "Idle")]
    public void Conditions_on_bools_and_ints_choose_the_state(string parameter, int value, string expected)
    {
        using var host = HeadlessHost.Start();
        var (_, animator, _, _) = Build(PopupController());
        if (parameter == "IsHidden")
        {
            animator.SetBool(parameter, value != 0);
        }
        else
        {
            animator.SetInteger(parameter, value);
        }

        animator.Update(0f);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(value, parameter == "IsHidden" ? (animator.GetBool(parameter) ? 1 : 0) : animator.GetInteger(parameter));
    }

    [Fact]
    public void Speed_disable_and_kept_state()
    {
        using var host = HeadlessHost.Start();
        var (_, animator, _, _) = Build(PopupController());
        // Starts a quarter of the way into the state. With Speed at 0 the ten frames that follow
        // must leave that time unchanged.
        animator.Play("Shown", 0, 0.25f);
        animator.Speed = 0f;
        host.RunFrames(10);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo().NormalizedTime, 4);

        animator.Speed = 1f;
        animator.Enabled = false;
        host.RunFrames(10);
        animator.Enabled = true;
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().Name); // reset to the default state on disable

        animator.KeepStateOnDisable = true;
        // "PopupShow" is the clip's name, not the state's. The assertion below expects Shown, so
        // Play also finds a state by the clip it plays.
        animator.Play("PopupShow");
        animator.SetBool("IsHidden", false);
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.Equal("Shown", animator.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void Copies_of_an_animator_get_their_own_state_behaviours_and_state()
    {
        using var host = HeadlessHost.Start();
        var (root, animator, _, _) = Build(PopupController());
        // The copy shares the controller, which is only the definition, but gets its own behaviour
        // instances and current state. Triggering the copy therefore leaves the first animator in
        // Idle.
        GameObject copy = EngineObject.Instantiate(root);
        Animator other = copy.GetComponent<Animator>()!;
        other.SetTrigger("show");
        other.Update(0f);

        Assert.Same(animator.Controller, other.Controller);
        Assert.NotSame(animator.GetBehaviour<RecordingBehaviour>(), other.GetBehaviour<RecordingBehaviour>());
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal("Shown", other.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void Unknown_names_warn_once_and_change_nothing()
    {
        using var host = HeadlessHost.Start();
        var warnings = new List<string>();
        void Capture(LogEntry e)
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Message);
            }
        }

        // The event is static, so the handler is removed in the finally block; left in place it
        // would go on collecting messages from later tests.
        Log.MessageLogged += Capture;
        try
        {
            var (_, animator, _, _) = Build(PopupController());
            animator.SetTrigger("nope");
            animator.SetTrigger("nope");
            animator.Play("Nowhere");

            // The repeated "nope" counts once and "Nowhere" once, which makes two.
            Assert.Equal(2, warnings.Count);
            Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().Name);
            Assert.Equal(0f, animator.GetFloat("nope"));
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
    }

    [Fact]
    public void A_controller_reads_from_json_with_functions_of_normalized_time_added_in_code()
    {
        using var host = HeadlessHost.Start();
        // Covers the short forms of the format: a key as a [time, value] pair or as an object, and
        // a condition on a trigger with no mode. The behaviour is given by its full type name.
        string json = """
            {
              "name": "Door",
              "parameters": [ { "name": "Open", "type": "Trigger" }, { "name": "Speed", "type": "Float", "default": 1.5 } ],
              "clips": [ { "name": "Opening", "length": 0.5, "loop": true,
                           "curves": [ { "component": "AnimProbe", "property": "Glow", "keys": [[0, 0], { "time": 0.5, "value": 1 }] } ],
                           "events": [ { "time": 0.25, "function": "Stomp" } ] } ],
              "states": [
                { "name": "Closed", "transitions": [ { "to": "Open", "conditions": [ { "parameter": "Open" } ] } ] },
                { "name": "Open", "clip": "Opening",
                  "behaviours": [ "Anvilory.Engine.Tests.Animation.RecordingBehaviour" ] }
              ]
            }
            """;
        AnimatorController controller = AnimatorController.FromJson(json);
        float sampled = -1f;
        // The sampler receives the normalized time within the current pass. After 0.8 s of a 0.5 s
        // clip that is 0.6, while the time in seconds would be 0.3.
        controller.Clips["Opening"].Sampler = (_, t) => sampled = t;
        var (_, animator, probe, _) = Build(controller);

        Assert.Equal(1.5f, animator.GetFloat("Speed"));
        animator.SetTrigger("Open");
        host.RunFrames(48); // 0.8 s: the looping clip is 0.6 into its second pass

        // The event at 0.25 s fires once in each pass, at 0.25 s and 0.75 s.
        Assert.Equal(new[] { "stomp", "stomp" }, probe.Calls);
        Assert.Equal(0.6f, probe.Glow, 1);
        Assert.Equal(0.6f, sampled, 1);
        // Unlike the sampler's argument, this time keeps counting passes: 0.8 / 0.5 = 1.6.
        Assert.Equal(1.6f, animator.GetCurrentAnimatorStateInfo().NormalizedTime, 1);
    }

    /// <summary>
    /// The cases are a transition to an absent state, an absent clip, an unknown parameter type and
    /// malformed text. All must surface as the same exception type, so a caller needs one handler.
    /// </summary>
    [Theory]
    [InlineData("{ \"states\": [ { \"name\": \"A\", \"transitions\": [ { \"to\": \"B\" } ] } ] }")]
    [InlineData("{ \"states\": [ { \"name\": \"A\", \"clip\": \"Missing\" } ] }")]
    [InlineData("{ \"parameters\": [ { \"name\": \"x\", \"type\": \"Colour\" } ] }")]
    [InlineData("{ not json")]
    public void Bad_controller_json_is_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => AnimatorController.FromJson(json));
}
