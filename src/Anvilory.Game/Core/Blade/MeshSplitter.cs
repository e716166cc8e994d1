namespace Anvilory.Game.Core.Blade;

/// <summary>Breaks a blade that the grinder cut through; one per blade, disposed with its generator. Main thread.</summary>
public sealed class MeshSplitter : IDisposable
{
    /// <summary>Kills every tween that targets this splitter.</summary>
    public void Dispose() => Tweening.Kill(this);
}
