namespace Anvilory.Framework.Ads.Simulator;

/// <summary>A simulated format that starts loading when its service starts; may be called off the main thread.</summary>
public interface IAdsInitializer
{
    void Initialize();
}
