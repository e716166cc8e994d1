namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>The static entry native code calls with the context value first, then a 32-bit integer.</summary>
public delegate void Int32CallbackFunction(IntPtr pointer, int value);

/// <summary>What native code receives: the wrapper's handle value (zero for a plain static function) and the entry to call with it.</summary>
public readonly record struct Int32Callback(IntPtr Pointer, Int32CallbackFunction Callback)
{
    /// <summary>A pair for a static function that needs no wrapper: the pointer is zero.</summary>
    public static Int32Callback ForStaticMethod(Int32CallbackFunction function) =>
        new(IntPtr.Zero, function ?? throw new ArgumentNullException(nameof(function)));
}
