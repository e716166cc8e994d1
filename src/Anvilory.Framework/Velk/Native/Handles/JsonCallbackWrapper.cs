namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>
/// Reads the JSON text native code calls back with into T (the JSON library's plain settings, no converters) and runs
/// the action with it. A null action makes the call do nothing, without reading the text; unreadable text fails on
/// the caller's thread.
/// </summary>
public sealed class JsonCallbackWrapper<T>(Action<T?>? action, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
    : StringCallbackWrapperBase(options)
{
    public override void OnInvoke(string? value)
    {
        if (action == null)
        {
            return;
        }

        action(JsonCallbackReader.Read<T>(value));
    }
}
