namespace Anvilory.Game.Shell.Screens.Cut;

/// <summary>A wider, faint copy of the swipe line drawn under it, so the line reads as glowing. Main thread.</summary>
public sealed class SwipeLineGlow : Behaviour
{
    [SerializeField] private LineRenderer? source;
    [SerializeField] private LineRenderer? glow;

    public void Configure(LineRenderer line, LineRenderer glowLine)
    {
        source = line;
        glow = glowLine;
    }

    protected override void LateUpdate()
    {
        if (source == null || glow == null)
        {
            return;
        }

        glow.Enabled = source.Enabled;
        if (source.Enabled && source.PositionCount >= 2)
        {
            glow.PositionCount = 2;
            glow.SetPosition(0, source.GetPosition(0));
            glow.SetPosition(1, source.GetPosition(1));
        }
    }
}
