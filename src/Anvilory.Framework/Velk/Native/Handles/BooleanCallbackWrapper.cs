namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>Runs the action with the payload when native code calls back; a null action makes the call do nothing.</summary>
public sealed class BooleanCallbackWrapper(Action<bool>? action, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
    : BooleanCallbackWrapperBase(options)
{
    public override void OnInvoke(bool value) => action?.Invoke(value);
}
