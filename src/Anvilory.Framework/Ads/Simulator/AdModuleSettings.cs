using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Simulated load delays (whole seconds of scaled time) and close keys of one simulated ad format.</summary>
[Serializable]
public abstract class AdModuleSettings
{
    public int firstLoadDelay = 1;
    public int reloadDelay = 2;
    public List<AdCloseStatusHotKey> hotKeys = [new AdCloseStatusHotKey(KeyCode.Escape, AdActionResultType.Success)];

    public abstract AdModule ModuleType { get; }
}
