namespace Anvilory.Framework.Velk.Native.Android;

/// <summary>Runs the action when the Android side calls "onComplete"; a null action makes the call do nothing.</summary>
public sealed class BooleanCallbackWrapper : BooleanCallbackWrapperBase
{
    private readonly Action<bool>? action;

    public BooleanCallbackWrapper(Action<bool>? action)
        : this(DefaultInterface, action)
    {
    }

    public BooleanCallbackWrapper(string javaInterface, Action<bool>? action)
        : base(javaInterface)
    {
        this.action = action;
    }

#pragma warning disable IDE1006
    public override void onComplete(bool value) => action?.Invoke(value);
#pragma warning restore IDE1006
}
