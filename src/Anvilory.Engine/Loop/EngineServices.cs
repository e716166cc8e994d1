namespace Anvilory.Engine.Loop;

/// <summary>Per-frame duties of the engine's services (clock timers, input, preference store) in one place.</summary>
internal static class EngineServices
{
    public static void BeginFrame(float unscaledDeltaTime)
    {
        EngineClock.Tick();
        Input.Input.BeginFrame(unscaledDeltaTime);
    }

    public static void EndFrame() => PlayerPrefs.Tick(Time.RealtimeSinceStartupAsDouble);
}
