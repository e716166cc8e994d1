namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>A wrapper native code calls back with no payload, on whatever thread it uses.</summary>
public abstract class VoidCallbackWrapperBase : CallbackWrapper
{
    protected VoidCallbackWrapperBase(CallbackWrapperOptions options)
        : base(options)
    {
    }

    /// <exception cref="ArgumentNullException">The wrapper is null.</exception>
    public static implicit operator VoidCallback(VoidCallbackWrapperBase? wrapper) =>
        wrapper?.GetCallback() ?? throw new ArgumentNullException(nameof(wrapper));

    /// <summary>The entry native code calls; a zero or released value is ignored.</summary>
    public static void Invoke(IntPtr pointer) => FromIntPtr<VoidCallbackWrapperBase>(pointer)?.OnInvoke();

    public abstract void OnInvoke();

    /// <summary>The pair to hand to native code; makes the handle on first use.</summary>
    public VoidCallback GetCallback() => new(ToIntPtr(), Invoke);
}
