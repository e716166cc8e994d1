/*
 * Builds the animator controller that all customer models share, with poses computed in code
 * instead of stored keyframes. Build registers the parameters, adds the fixed states and their
 * any-state jumps, lets AddReactions add one state per star count and variant, and validates the
 * result last. While a clip plays, its sampler finds the ClientRig on the animated object and has
 * one of the pose methods set a whole pose for the current second. Clip events name methods of
 * ClientsAnimationEvents and ClientFace, which carry out the sword handling, the end signals and
 * the facial expressions.
 */
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Shell.Shop;

namespace Anvilory.Game.Content.Shop;

/// <summary>
/// The customers' animator: idle at the cashier, the walk in with its turn to the counter, the turn and walk out, and the
/// reactions to the sword (six best, four good and five bad variants), each with its events at fixed times.
/// Clip lengths and event times are seconds; the walks' lengths match the customer's moves.
/// </summary>
public static class ClientAnimation
{
    public const float IdleLength = 2.4f;
    /// <summary>
    /// Includes the delay before the move, during which WalkIn keeps the figure standing still.
    /// </summary>
    public const float WalkInLength = Client.ToCashierDelay + Client.ToCashierDuration;
    public const float TurnLength = 0.45f;
    /// <summary>
    /// One full swing of both legs. WalkOut's clip lasts two whole periods, so its swing is zero at
    /// both ends and the loop has no jump.
    /// </summary>
    public const float StepPeriod = 0.5f;
    /// <summary>
    /// Shared by the reactions and Lose. The pick-up, put-back and throw times must stay below it
    /// to fall inside the clip.
    /// </summary>
    public const float ReactionLength = 2.2f;

    /// <summary>When a reaction takes the sword from the table, and when a refusing one puts it back.</summary>
    public const float PickUpTime = 0.45f;
    public const float PutBackTime = 1.5f;
    /// <summary>
    /// Bad raises the throwing arm from 0.4 s before this moment until 0.3 s after it, so moving
    /// the time moves the gesture as well.
    /// </summary>
    public const float ThrowTime = 1.1f;

    /// <summary>Facing of the model (degrees about y) while walking out towards the door.</summary>
    public const float OutYaw = 162f;

    /// <summary>
    /// The state names double as clip names and as the targets of transitions, which are looked up
    /// by these strings.
    /// </summary>
    public const string IdleState = "Idle";
    public const string WalkInState = "WalkIn";
    public const string TurnRightState = "TurnRight";
    public const string TurnLeftState = "TurnLeft";
    public const string WalkOutState = "WalkOut";
    public const string LoseState = "Lose";

    /// <summary>
    /// Variant ids run from 0 to the count minus one, and a reaction is chosen only when the id
    /// parameter equals one of them. A new variant also needs a decision in AddReactions on where
    /// its sword starts.
    /// </summary>
    public static readonly int BestVariants = 6;
    public static readonly int GoodVariants = 4;
    public static readonly int BadVariants = 5;

    /// <summary>
    /// Trigger names are the names of ClientStateType members, so a state's own name can be used to
    /// fire its trigger.
    /// </summary>
    private static readonly string[] Triggers =
        [nameof(ClientStateType.InShop), nameof(ClientStateType.GoToCashier), nameof(ClientStateType.GoOutShop), nameof(ClientStateType.GoOutShopWin), nameof(ClientStateType.GoOutShopLose)];

    /// <summary>
    /// Three stars and variant 4 give "Best_4"; a count other than 3 or 2 falls to "Bad", so one
    /// star and variant 0 give "Bad_0".
    /// </summary>
    public static string ReactionState(int stars, int variant) => (stars switch { 3 => "Best", 2 => "Good", _ => "Bad" }) + "_" + variant;

    /// <summary>
    /// Transitions may name states that are added later, as WalkIn does with TurnRight, so Validate
    /// has to come after the last state and jump.
    /// </summary>
    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Client");
        foreach (string trigger in Triggers)
        {
            controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        }

        controller.AddParameter(Client.IsManParameter, AnimatorParameterType.Bool);
        controller.AddParameter(Client.StarsCountParameter, AnimatorParameterType.Int);
        controller.AddParameter(Client.BestIdParameter, AnimatorParameterType.Int);
        controller.AddParameter(Client.GoodIdParameter, AnimatorParameterType.Int);
        controller.AddParameter(Client.BadIdParameter, AnimatorParameterType.Int);

        State(controller, IdleState, Clip(IdleState, IdleLength, true, Idle).AddEvent(Emote(0f, EmotionalHeadAnimationType.Idle)));
        // Arrival runs by itself from here: the walk exits to the right turn, and the turn exits
        // to idle.
        State(controller, WalkInState, Clip(WalkInState, WalkInLength, false, WalkIn).AddEvent(Emote(0f, EmotionalHeadAnimationType.Idle)))
            .AddTransition(TurnRightState).AfterExitTime();
        State(controller, TurnRightState, Clip(TurnRightState, TurnLength, false, TurnRight)
                .AddEvent(Emote(0f, EmotionalHeadAnimationType.Smile)).AddEvent(TurnLength, nameof(ClientsAnimationEvents.TurnRightEnd)))
            .AddTransition(IdleState).AfterExitTime();
        // Every departure passes through this turn, whether it comes from a reaction, from Lose or
        // straight from a trigger.
        State(controller, TurnLeftState, Clip(TurnLeftState, TurnLength, false, TurnLeft).AddEvent(TurnLength, nameof(ClientsAnimationEvents.TurnLeftEnd)))
            .AddTransition(WalkOutState).AfterExitTime();
        State(controller, WalkOutState, Clip(WalkOutState, StepPeriod * 2f, true, WalkOut));
        // Borrows the pose of bad variant 0 but carries no sword events and no end event, only the
        // failed expression.
        State(controller, LoseState, Clip(LoseState, ReactionLength, false, (rig, t) => Bad(rig, t, 0)).AddEvent(Emote(0f, EmotionalHeadAnimationType.Fail)))
            .AddTransition(TurnLeftState).AfterExitTime();
        controller.SetDefaultState(IdleState);

        // Self-transitions allowed, so that every trigger is taken at once and none lingers to fire a later jump.
        Jump(controller, IdleState, nameof(ClientStateType.InShop));
        Jump(controller, WalkInState, nameof(ClientStateType.GoToCashier));
        Jump(controller, TurnLeftState, nameof(ClientStateType.GoOutShop));
        Jump(controller, LoseState, nameof(ClientStateType.GoOutShopLose));

        AddReactions(controller, 3, BestVariants, Client.BestIdParameter, nameof(ClientsAnimationEvents.BestEnd));
        AddReactions(controller, 2, GoodVariants, Client.GoodIdParameter, nameof(ClientsAnimationEvents.GoodEnd));
        AddReactions(controller, 1, BadVariants, Client.BadIdParameter, nameof(ClientsAnimationEvents.BadEnd));

        // A sword without a star count of one to three: the customer just leaves.
        Jump(controller, TurnLeftState, nameof(ClientStateType.GoOutShopWin)).When(Client.StarsCountParameter, AnimatorConditionMode.Less, 1);
        // Under 1 or over 3 takes two transitions, because conditions on one transition must all
        // hold. Counts 1 to 3 are left to the reactions.
        Jump(controller, TurnLeftState, nameof(ClientStateType.GoOutShopWin)).When(Client.StarsCountParameter, AnimatorConditionMode.Greater, 3);
        controller.Validate();
        return controller;
    }

    private static void AddReactions(AnimatorController controller, int stars, int variants, string idParameter, string endEvent)
    {
        for (int variant = 0; variant < variants; variant++)
        {
            // The pose lambdas run long after the loop; capturing the loop variable itself would
            // give them all its final value.
            int v = variant;
            string name = ReactionState(stars, v);
            // Among the bad variants 0, 2 and 4 look chagrined, 1 and 3 angry.
            AnimationClip clip = stars switch
            {
                3 => Clip(name, ReactionLength, false, (rig, t) => Best(rig, t, v)).AddEvent(Emote(0f, EmotionalHeadAnimationType.Joy)),
                2 => Clip(name, ReactionLength, false, (rig, t) => Good(rig, t, v)).AddEvent(Emote(0f, EmotionalHeadAnimationType.Smile)),
                _ => Clip(name, ReactionLength, false, (rig, t) => Bad(rig, t, v))
                    .AddEvent(Emote(0f, v % 2 == 0 ? EmotionalHeadAnimationType.Chagrin : EmotionalHeadAnimationType.Anger)),
            };

            // The variants that start with the sword on the table pick it up first (see Client.SetStartPositionSword).
            bool startsInHand = stars switch { 3 => v is 4 or 5, 2 => v is 2 or 3, _ => v == 4 };
            if (!startsInHand)
            {
                clip.AddEvent(PickUpTime, nameof(ClientsAnimationEvents.DropOnTheTable));
            }

            // Two of the disappointed put it back; the one holding it throws it away.
            if (stars == 1 && v is 2 or 3)
            {
                // The same event as the pick-up, so it fires twice in these clips, at 0.45 s and
                // at 1.5 s.
                clip.AddEvent(PutBackTime, nameof(ClientsAnimationEvents.DropOnTheTable));
            }

            if (stars == 1 && v == 4)
            {
                clip.AddEvent(ThrowTime, nameof(ClientsAnimationEvents.ThrowsOutSword));
            }

            clip.AddEvent(ReactionLength, endEvent);
            State(controller, name, clip).AddTransition(TurnLeftState).AfterExitTime();
            // One star is matched as below 2 and above 0, the others by equality. With three stars
            // and a best id of 4, only "Best_4" meets its conditions.
            Jump(controller, name, nameof(ClientStateType.GoOutShopWin))
                .When(Client.StarsCountParameter, stars == 1 ? AnimatorConditionMode.Less : AnimatorConditionMode.Equals, stars == 1 ? 2 : stars)
                .When(Client.StarsCountParameter, AnimatorConditionMode.Greater, 0)
                .When(idParameter, AnimatorConditionMode.Equals, v);
        }
    }

    /// <summary>
    /// Returns the transition so that callers can add conditions, which then must hold together
    /// with the trigger.
    /// </summary>
    private static AnimatorTransition Jump(AnimatorController controller, string to, string trigger)
    {
        AnimatorTransition transition = controller.AddAnyStateTransition(to).When(trigger, AnimatorConditionMode.If);
        transition.CanTransitionToSelf = true;
        return transition;
    }

    private static AnimatorState State(AnimatorController controller, string name, AnimationClip clip)
    {
        controller.AddClip(clip);
        return controller.AddState(name, clip);
    }

    /// <summary>
    /// The sampler receives a fraction of the clip and turns it into seconds: 0.5 of the idle clip
    /// is 1.2 s. A target without a ClientRig is left unposed.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, Action<ClientRig, float> pose)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = length };
        clip.Sampler = (target, t) =>
        {
            ClientRig? rig = target.GetComponent<ClientRig>();
            if (rig != null)
            {
                pose(rig, t * length);
            }
        };
        return clip;
    }

    /// <summary>
    /// The expression travels as the enum member's name, which ClientFace.Emote parses back.
    /// </summary>
    private static AnimationEvent Emote(float time, EmotionalHeadAnimationType type) =>
        new(time, nameof(ClientFace.Emote)) { StringParameter = type.ToString() };

    private static float Wave(float time, float period) => MathF.Sin(time / period * MathF.Tau);

    // Seconds into the clip from here on.
    private static void Idle(ClientRig rig, float time)
    {
        // Exactly one breath per clip, so the loop closes smoothly; the arms move between 5 and 11
        // degrees.
        float breath = Wave(time, IdleLength);
        rig.Pose(0f, 0.015f * breath, 0f, 8f + 3f * breath, 8f + 3f * breath, 0f, 3f * breath);
    }

    private static void WalkIn(ClientRig rig, float time)
    {
        float walking = time < Client.ToCashierDelay ? 0f : 1f;
        float step = Wave(time, StepPeriod) * walking;
        // The absolute value gives two bobs per period, one for each step. At full swing the arms
        // are at 32 and -12 degrees and the legs at 28 and -28.
        rig.Pose(270f, 0.04f * MathF.Abs(step), 4f * walking, 10f + 22f * step, 10f - 22f * step, 28f * step);
    }

    private static void TurnRight(ClientRig rig, float time)
    {
        // Turns from 270, where WalkIn ends, to 360, which is the same facing as idle's 0, so
        // neither change of state snaps.
        float k = Ease01(time / TurnLength);
        rig.Pose(270f + 90f * k, 0f, 0f, 10f, 10f, 0f);
    }

    private static void TurnLeft(ClientRig rig, float time)
    {
        // Starts at the counter facing of 0 and ends at OutYaw, where WalkOut takes over.
        float k = Ease01(time / TurnLength);
        rig.Pose(OutYaw * k, 0f, 0f, 10f, 10f, 0f);
    }

    private static void WalkOut(ClientRig rig, float time)
    {
        float step = Wave(time, StepPeriod);
        rig.Pose(OutYaw, 0.04f * MathF.Abs(step), 4f, 10f + 22f * step, 10f - 22f * step, 28f * step);
    }

    // Happy hops, more of them the higher the variant; the sword hand goes up.
    private static void Best(ClientRig rig, float time, int variant)
    {
        // Variants 0 to 5 give 1, 2, 3, 1, 2 and 3 hops; each hop is one arch of the absolute sine
        // within the first 70 percent, 1.54 s.
        int hops = 1 + variant % 3;
        float span = ReactionLength * 0.7f;
        float hop = time < span ? MathF.Abs(MathF.Sin(time / span * MathF.PI * hops)) : 0f;
        // Full until 1.54 s, then falls evenly to zero at 2.2 s, which brings the sword arm from
        // 160 down to 10 degrees.
        float cheer = time < span ? 1f : 1f - (time - span) / (ReactionLength - span);
        // Variants 3 to 5 add one full turn. Going from 360 back to 0 afterwards doesn't show.
        float spin = variant >= 3 && time < span ? 360f * Ease01(time / span) : 0f;
        rig.Pose(spin, 0.28f * hop, -6f * hop, 40f + 110f * cheer, 150f * cheer + 10f, 14f * hop, 6f * Wave(time, 0.6f));
    }

    // A pleased nod with the sword held up to look at it.
    private static void Good(ClientRig rig, float time, int variant)
    {
        // Rises from 0 to 1 at the middle and back, so the sword arm goes from 12 to 97 degrees
        // and returns.
        float k = MathF.Sin(Math.Clamp(time / ReactionLength, 0f, 1f) * MathF.PI);
        float nod = Wave(time, 0.55f + 0.1f * variant);
        rig.Pose(0f, 0.02f * nod, 6f * nod, 12f, 12f + 85f * k, 0f, 5f * nod);
    }

    // Slumped shoulders and a head shake.
    private static void Bad(ClientRig rig, float time, int variant)
    {
        float k = MathF.Sin(Math.Clamp(time / ReactionLength, 0f, 1f) * MathF.PI);
        float shake = Wave(time, 0.4f + 0.05f * variant);
        // Only variant 4 throws; its arm is up from 0.7 s to 1.4 s, around the throw event at 1.1
        // s.
        float throwArm = variant == 4 && time > ThrowTime - 0.4f && time < ThrowTime + 0.3f ? 150f : 0f;
        // The larger raise wins instead of the two adding up, so the throwing arm stands at 154
        // degrees.
        rig.Pose(0f, -0.05f * k, 10f * k, 4f, 4f + MathF.Max(40f * k, throwArm), 0f, 12f * shake * k);
    }

    private static float Ease01(float t)
    {
        // Clamping holds the end pose when time overshoots. The curve is flat at both ends: 0.25
        // gives about 0.16, 0.5 gives 0.5.
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
