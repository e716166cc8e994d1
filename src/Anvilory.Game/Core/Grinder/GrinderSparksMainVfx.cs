/*
 * Switches one child particle system on and off as biting starts and ends. A bite only sets
 * willRun; LateUpdate compares it with isRunning and touches the system only when the two differ,
 * so a continuous grind does not restart the stream.
 */
namespace Anvilory.Game.Core.Grinder;

/// <summary>The wheel's main spark stream: on in every frame the wheel bites, off in the first frame it does not. Main thread.</summary>
public sealed class GrinderSparksMainVfx : GrinderFeedback
{
    private ParticleSystem? rootSystem;
    private bool willRun;
    private bool isRunning;

    public bool IsRunning => isRunning;

    public void NotifyDeformed() => willRun = true;

    protected override void OnGrinderDeformed(int bottomVertexY, int topVertexY) => NotifyDeformed();

    protected override void Awake()
    {
        rootSystem = GetComponentInChildren<ParticleSystem>(true);
        if (rootSystem != null)
        {
            rootSystem.Stop(true);
            rootSystem.Clear(true);
        }
    }

    protected override void LateUpdate()
    {
        if (willRun && !isRunning)
        {
            isRunning = true;
            if (rootSystem != null)
            {
                rootSystem.Play(true);
            }
        }
        else if (isRunning && !willRun)
        {
            isRunning = false;
            if (rootSystem != null)
            {
                rootSystem.Stop(true);
            }
        }

        // Each bite counts for one late phase; without this reset the stream would never stop.
        willRun = false;
    }
}
