using Anvilory.Engine.Animation;

namespace Anvilory.Engine.Tests.Animation;

/// <summary>A component that animation curves and events reach.</summary>
public sealed class AnimProbe : Behaviour
{
    public float Glow;

    public List<string> Calls { get; } = new();

    public void Stomp() => Calls.Add("stomp");

    private void Say(string text) => Calls.Add("say:" + text);
}

/// <summary>Records state enter and exit with the state's name.</summary>
public sealed class RecordingBehaviour : StateMachineBehaviour
{
    public static List<string> Log { get; } = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add("enter " + stateInfo.Name);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add("exit " + stateInfo.Name);
}
