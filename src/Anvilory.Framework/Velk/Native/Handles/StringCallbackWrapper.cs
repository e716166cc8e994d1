namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>Runs the action with the payload when native code calls back; a null action makes the call do nothing.</summary>
public sealed class StringCallbackWrapper(Action<string?>? action, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
    : StringCallbackWrapperBase(options)
{
    public override void OnInvoke(string? value) => action?.Invoke(value);
}
