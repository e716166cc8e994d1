using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework;

/// <summary>Drops the framework's process-wide state (the service container, singletons, cached settings) whenever the engine is reset.</summary>
internal static class FrameworkResets
{
    internal static void Register() => EngineRuntime.Resetting += ResetAll;

    private static void ResetAll()
    {
        Services.Reset();
        EngineSingletonRegistry.ResetAll();
        BuildInfo.Reset();
        Foundation.Native.QoMemoryWarningManager.Reset();
        SceneObjectExtension.ResetReplaceShader();
    }
}
