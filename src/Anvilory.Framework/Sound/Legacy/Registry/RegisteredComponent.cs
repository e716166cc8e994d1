namespace Anvilory.Framework.Sound.Legacy.Registry;

/// <summary>
/// A component listed in <see cref="RegisteredComponentController"/> from its creation (Awake) until its destruction,
/// under its own class and every base class down to this one, also while its object is inactive. Main thread.
/// </summary>
public abstract class RegisteredComponent : Behaviour
{
    private bool registered;

    /// <summary>The last class it is listed under.</summary>
    protected virtual Type GetRegisteredComponentBaseClassType() => typeof(RegisteredComponent);

    protected override void Awake()
    {
        if (!registered)
        {
            registered = true;
            RegisteredComponentController.Register(this, GetRegisteredComponentBaseClassType());
        }
    }

    protected override void OnDestroy()
    {
        if (registered)
        {
            registered = false;
            RegisteredComponentController.Unregister(this);
        }
    }
}
