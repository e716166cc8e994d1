namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>Runs the action when native code calls back; a null action makes the call do nothing.</summary>
public sealed class VoidCallbackWrapper(Action? action, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
    : VoidCallbackWrapperBase(options)
{
    public override void OnInvoke() => action?.Invoke();
}
