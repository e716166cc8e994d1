namespace Anvilory.Framework.Foundation.Util;

/// <summary>
/// A scene-component singleton. <see cref="Instance"/> creates it on first access under the persistent "AutoSingletons"
/// object; once every instance has been destroyed, auto-creation stays closed for the process. Main thread.
/// Subclasses put their creation and destruction work in <see cref="HandleCreated"/> and <see cref="HandleDestroyed"/>, calling the base first.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour, ISingletonBehaviour
    where T : SingletonBehaviour<T>
{
    /// <summary>The live instance, auto-created when there is none; null when creation is closed or failed.</summary>
    public static T? Instance => EngineSingleton<T>.GetSingleton(true);

    /// <summary>The live instance or null; never creates.</summary>
    public static T? InstanceIfExist => EngineSingleton<T>.GetSingleton(false);

    /// <summary>Whether the registered instance is alive; never creates and never clears.</summary>
    public static bool HasFoundInstance => EngineSingleton<T>.HasFoundInstance();

    public virtual bool IsSingletonObject => true;

    /// <summary>Runs once when the component is created (from the engine's Awake).</summary>
    protected virtual void HandleCreated()
    {
        if (IsSingletonObject)
        {
            EngineSingleton<T>.InternalAwake((T)this);
        }
    }

    /// <summary>Runs when the component is destroyed.</summary>
    protected virtual void HandleDestroyed()
    {
        if (IsSingletonObject)
        {
            EngineSingleton<T>.InternalDestroy();
        }
    }

    protected sealed override void Awake() => HandleCreated();

    protected sealed override void OnDestroy() => HandleDestroyed();
}
