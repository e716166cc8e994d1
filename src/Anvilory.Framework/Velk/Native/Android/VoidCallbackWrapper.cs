namespace Anvilory.Framework.Velk.Native.Android;

/// <summary>Runs the action when the Android side calls "onComplete"; a null action makes the call do nothing.</summary>
public sealed class VoidCallbackWrapper : VoidCallbackWrapperBase
{
    private readonly Action? action;

    public VoidCallbackWrapper(Action? action)
        : this(DefaultInterface, action)
    {
    }

    public VoidCallbackWrapper(string javaInterface, Action? action)
        : base(javaInterface)
    {
        this.action = action;
    }

#pragma warning disable IDE1006
    public override void onComplete() => action?.Invoke();
#pragma warning restore IDE1006
}
