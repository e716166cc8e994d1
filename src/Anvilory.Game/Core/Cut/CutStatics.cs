namespace Anvilory.Game.Core.Cut;

/// <summary>The cut stage's process-wide state: living bars and the handlers of its static events.</summary>
public static class CutStatics
{
    /// <summary>Forgets every bar and handler; the engine's reset calls it between runs.</summary>
    public static void Reset()
    {
        SliceableHealthBarsRepository.Instance.Clear();
        ScreenLineRenderer.ResetEvents();
        SwordCut.ResetEvents();
    }
}
