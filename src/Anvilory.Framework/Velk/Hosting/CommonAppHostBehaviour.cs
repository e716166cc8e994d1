namespace Anvilory.Framework.Velk.Hosting;

/// <summary>Relays the engine's pause and resume notices and its own destruction (as the quit) to its host. Main thread.</summary>
public sealed class CommonAppHostBehaviour : Behaviour
{
    private CommonAppHost? appHost;

    public CommonAppHost? AppHost
    {
        get => appHost;
        internal set => appHost = value;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            appHost?.ProcessAppPause();
        }
        else
        {
            appHost?.ProcessAppResume();
        }
    }

    protected override void OnDestroy() => appHost?.ProcessAppQuit();
}
