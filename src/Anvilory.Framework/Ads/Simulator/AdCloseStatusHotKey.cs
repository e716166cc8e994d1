using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Simulator;

/// <summary>A key that closes a simulated ad with a given result.</summary>
[Serializable]
public sealed class AdCloseStatusHotKey
{
    public KeyCode hotkey;
    public AdActionResultType closeResultType;

    public AdCloseStatusHotKey()
    {
    }

    public AdCloseStatusHotKey(KeyCode hotkey, AdActionResultType closeResultType)
    {
        this.hotkey = hotkey;
        this.closeResultType = closeResultType;
    }
}
