namespace Anvilory.Framework.Velk.Native.Android;

/// <summary>Runs the action when the Android side calls "onComplete"; a null action makes the call do nothing.</summary>
public sealed class Int32CallbackWrapper : Int32CallbackWrapperBase
{
    private readonly Action<int>? action;

    public Int32CallbackWrapper(Action<int>? action)
        : this(DefaultInterface, action)
    {
    }

    public Int32CallbackWrapper(string javaInterface, Action<int>? action)
        : base(javaInterface)
    {
        this.action = action;
    }

#pragma warning disable IDE1006
    public override void onComplete(int value) => action?.Invoke(value);
#pragma warning restore IDE1006
}
