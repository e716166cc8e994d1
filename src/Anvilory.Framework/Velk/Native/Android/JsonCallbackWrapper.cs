using Anvilory.Framework.Velk.Native.Handles;

namespace Anvilory.Framework.Velk.Native.Android;

/// <summary>
/// Reads the JSON string the Android side passes to "onComplete" into T (plain JSON settings) and runs the action with
/// it; a null action makes the call do nothing, without reading the text.
/// </summary>
public sealed class JsonCallbackWrapper<T> : StringCallbackWrapperBase
{
    public const string DefaultJsonInterface = "org.velk.foundation.callbacks.EngineJsonCallback";

    private readonly Action<T?>? action;

    public JsonCallbackWrapper(Action<T?>? action)
        : this(DefaultJsonInterface, action)
    {
    }

    public JsonCallbackWrapper(string javaInterface, Action<T?>? action)
        : base(javaInterface)
    {
        this.action = action;
    }

#pragma warning disable IDE1006
    public override void onComplete(string? value)
#pragma warning restore IDE1006
    {
        if (action == null)
        {
            return;
        }

        action(JsonCallbackReader.Read<T>(value));
    }
}
