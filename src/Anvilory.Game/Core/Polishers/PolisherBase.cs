using Anvilory.Game.Core.Blade;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// One working part of a dragged tool. The tool's <see cref="PolishersContainer"/> calls <see cref="Prepare"/> when a
/// drag begins, <see cref="RunUpdate"/> once per dragged frame and <see cref="Stop"/> when it ends. Main thread.
/// </summary>
public abstract class PolisherBase : Behaviour
{
    /// <summary>The working box: the container on the same object.</summary>
    public IDeformBoundsProvider? DeformBoundsProvider { get; private set; }

    public virtual void Prepare()
    {
    }

    public virtual void RunUpdate()
    {
    }

    public virtual void Stop()
    {
    }

    protected override void Awake() => DeformBoundsProvider = GetComponent<IDeformBoundsProvider>();
}
