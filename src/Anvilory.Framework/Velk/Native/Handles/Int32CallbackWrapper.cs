namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>Runs the action with the payload when native code calls back; a null action makes the call do nothing.</summary>
public sealed class Int32CallbackWrapper(Action<int>? action, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
    : Int32CallbackWrapperBase(options)
{
    public override void OnInvoke(int value) => action?.Invoke(value);
}
