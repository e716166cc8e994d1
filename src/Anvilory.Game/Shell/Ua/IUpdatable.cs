namespace Anvilory.Game.Shell.Ua;

/// <summary>An override group that raises <see cref="OnUpdated"/> with itself after any of its values changes (main thread).</summary>
public interface IUpdatable<out T>
{
    event Action<T> OnUpdated;
}
