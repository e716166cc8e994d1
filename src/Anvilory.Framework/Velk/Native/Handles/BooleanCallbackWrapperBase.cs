namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>A wrapper native code calls back with a boolean, on whatever thread it uses.</summary>
public abstract class BooleanCallbackWrapperBase : CallbackWrapper
{
    protected BooleanCallbackWrapperBase(CallbackWrapperOptions options)
        : base(options)
    {
    }

    /// <exception cref="ArgumentNullException">The wrapper is null.</exception>
    public static implicit operator BooleanCallback(BooleanCallbackWrapperBase? wrapper) =>
        wrapper?.GetCallback() ?? throw new ArgumentNullException(nameof(wrapper));

    /// <summary>The entry native code calls; a zero or released value is ignored.</summary>
    public static void Invoke(IntPtr pointer, bool value) => FromIntPtr<BooleanCallbackWrapperBase>(pointer)?.OnInvoke(value);

    public abstract void OnInvoke(bool value);

    /// <summary>The pair to hand to native code; makes the handle on first use.</summary>
    public BooleanCallback GetCallback() => new(ToIntPtr(), Invoke);
}
