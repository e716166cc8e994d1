namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>A wrapper native code calls back with a string, on whatever thread it uses.</summary>
public abstract class StringCallbackWrapperBase : CallbackWrapper
{
    protected StringCallbackWrapperBase(CallbackWrapperOptions options)
        : base(options)
    {
    }

    /// <exception cref="ArgumentNullException">The wrapper is null.</exception>
    public static implicit operator StringCallback(StringCallbackWrapperBase? wrapper) =>
        wrapper?.GetCallback() ?? throw new ArgumentNullException(nameof(wrapper));

    /// <summary>The entry native code calls; a zero or released value is ignored.</summary>
    public static void Invoke(IntPtr pointer, string? value) => FromIntPtr<StringCallbackWrapperBase>(pointer)?.OnInvoke(value);

    public abstract void OnInvoke(string? value);

    /// <summary>The pair to hand to native code; makes the handle on first use.</summary>
    public StringCallback GetCallback() => new(ToIntPtr(), Invoke);
}
