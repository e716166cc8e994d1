/*
 * Checks the Android callback wrappers by playing the Java side: each wrapper is an
 * AndroidJavaProxy, and invoking "onComplete" on it must reach the C# action with the payload
 * converted. The Java interface names are compared as literal text.
 */
using Anvilory.Framework.Velk.Native.Android;

namespace Anvilory.Framework.Tests.Velk.Native;

public sealed class AndroidCallbackWrapperTests
{
    [Fact]
    public void EachKindImplementsItsInterfaceAndPassesThePayload()
    {
        var heard = new List<string>();
        // Each row pairs a wrapper with its expected interface name and payload; null marks the
        // kind that takes no argument.
        var proxies = new (Anvilory.Platform.Jni.AndroidJavaProxy Proxy, string Interface, object? Payload)[]
        {
            (new VoidCallbackWrapper(() => heard.Add("void")), "org.velk.foundation.callbacks.EngineVoidCallback", null),
            (new BooleanCallbackWrapper(v => heard.Add("bool " + v)), "org.velk.foundation.callbacks.EngineBooleanCallback", true),
            (new Int32CallbackWrapper(v => heard.Add("int " + v)), "org.velk.foundation.callbacks.EngineInt32Callback", 7),
            (new StringCallbackWrapper(v => heard.Add("string " + v)), "org.velk.foundation.callbacks.EngineStringCallback", "keen"),
            (new JsonCallbackWrapper<CallbackWrapperTests.Payload>(p => heard.Add("json " + p!.a)), "org.velk.foundation.callbacks.EngineJsonCallback", """{"a":9}"""),
        };

        foreach ((Anvilory.Platform.Jni.AndroidJavaProxy proxy, string javaInterface, object? payload) in proxies)
        {
            Assert.Equal(javaInterface, proxy.JavaInterface);
            // A null payload becomes an empty argument list, not a list holding null.
            proxy.Invoke("onComplete", payload == null ? [] : [payload]);
        }

        Assert.Equal(["void", "bool True", "int 7", "string keen", "json 9"], heard);
    }

    [Fact]
    public void ANamedInterfaceAndAMissingActionAreAccepted()
    {
        // An explicit interface name replaces the default one, and invoking with no action must
        // not throw.
        var wrapper = new BooleanCallbackWrapper("com.example.Done", null);
        Assert.Equal("com.example.Done", wrapper.JavaInterface);
        wrapper.Invoke("onComplete", false);

        // Without an action the text is not parsed, so malformed JSON passes unnoticed.
        new JsonCallbackWrapper<CallbackWrapperTests.Payload>(null).Invoke("onComplete", "{not json");
    }
}
