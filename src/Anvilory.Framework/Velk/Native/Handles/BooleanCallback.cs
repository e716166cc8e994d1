namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>The static entry native code calls with the context value first, then a boolean.</summary>
public delegate void BooleanCallbackFunction(IntPtr pointer, bool value);

/// <summary>What native code receives: the wrapper's handle value (zero for a plain static function) and the entry to call with it.</summary>
public readonly record struct BooleanCallback(IntPtr Pointer, BooleanCallbackFunction Callback)
{
    /// <summary>A pair for a static function that needs no wrapper: the pointer is zero.</summary>
    public static BooleanCallback ForStaticMethod(BooleanCallbackFunction function) =>
        new(IntPtr.Zero, function ?? throw new ArgumentNullException(nameof(function)));
}
