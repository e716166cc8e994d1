namespace Anvilory.Framework.Velk.Native.Android;

/// <summary>Runs the action when the Android side calls "onComplete"; a null action makes the call do nothing.</summary>
public sealed class StringCallbackWrapper : StringCallbackWrapperBase
{
    private readonly Action<string?>? action;

    public StringCallbackWrapper(Action<string?>? action)
        : this(DefaultInterface, action)
    {
    }

    public StringCallbackWrapper(string javaInterface, Action<string?>? action)
        : base(javaInterface)
    {
        this.action = action;
    }

#pragma warning disable IDE1006
    public override void onComplete(string? value) => action?.Invoke(value);
#pragma warning restore IDE1006
}
