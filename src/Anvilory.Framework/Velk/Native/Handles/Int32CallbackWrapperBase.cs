namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>A wrapper native code calls back with a 32-bit integer, on whatever thread it uses.</summary>
public abstract class Int32CallbackWrapperBase : CallbackWrapper
{
    protected Int32CallbackWrapperBase(CallbackWrapperOptions options)
        : base(options)
    {
    }

    /// <exception cref="ArgumentNullException">The wrapper is null.</exception>
    public static implicit operator Int32Callback(Int32CallbackWrapperBase? wrapper) =>
        wrapper?.GetCallback() ?? throw new ArgumentNullException(nameof(wrapper));

    /// <summary>The entry native code calls; a zero or released value is ignored.</summary>
    public static void Invoke(IntPtr pointer, int value) => FromIntPtr<Int32CallbackWrapperBase>(pointer)?.OnInvoke(value);

    public abstract void OnInvoke(int value);

    /// <summary>The pair to hand to native code; makes the handle on first use.</summary>
    public Int32Callback GetCallback() => new(ToIntPtr(), Invoke);
}
