namespace Anvilory.Framework.Foundation.Util;

/// <summary>Null tests that see destroyed engine objects.</summary>
public static class ObjectExtension
{
    /// <summary>True for null and for a destroyed engine object; false for any other object.</summary>
    public static bool IsNull(this object? obj) => obj switch
    {
        null => true,
        EngineObject engineObject => engineObject.IsDestroyed,
        _ => false,
    };
}
