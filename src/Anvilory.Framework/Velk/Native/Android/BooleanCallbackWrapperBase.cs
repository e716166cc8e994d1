using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Velk.Native.Android;

/// <summary>A proxy of an Android callback interface whose "onComplete" the Android side calls with a boolean, on its own thread.</summary>
public abstract class BooleanCallbackWrapperBase : AndroidJavaProxy
{
    public const string DefaultInterface = "org.velk.foundation.callbacks.EngineBooleanCallback";

    protected BooleanCallbackWrapperBase(string javaInterface)
        : base(javaInterface)
    {
    }

    // Named as the Java method, which the Java side calls by name.
#pragma warning disable IDE1006
    public abstract void onComplete(bool value);
#pragma warning restore IDE1006
}
