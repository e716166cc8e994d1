using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Velk.Native.Android;

/// <summary>A proxy of an Android callback interface whose "onComplete" the Android side calls with an int, on its own thread.</summary>
public abstract class Int32CallbackWrapperBase : AndroidJavaProxy
{
    public const string DefaultInterface = "org.velk.foundation.callbacks.EngineInt32Callback";

    protected Int32CallbackWrapperBase(string javaInterface)
        : base(javaInterface)
    {
    }

    // Named as the Java method, which the Java side calls by name.
#pragma warning disable IDE1006
    public abstract void onComplete(int value);
#pragma warning restore IDE1006
}
