using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Velk.Native.Android;

/// <summary>A proxy of an Android callback interface whose "onComplete" the Android side calls with no payload, on its own thread.</summary>
public abstract class VoidCallbackWrapperBase : AndroidJavaProxy
{
    public const string DefaultInterface = "org.velk.foundation.callbacks.EngineVoidCallback";

    protected VoidCallbackWrapperBase()
        : this(DefaultInterface)
    {
    }

    protected VoidCallbackWrapperBase(string javaInterface)
        : base(javaInterface)
    {
    }

    // Named as the Java method, which the Java side calls by name.
#pragma warning disable IDE1006
    public abstract void onComplete();
#pragma warning restore IDE1006
}
