namespace Anvilory.Game.Shell.Rewards;

/// <summary>An item whose amount a chest's reward multiplier scales.</summary>
public interface IMultipliable
{
    /// <summary>Replaces the multiplier (not a product with the previous one).</summary>
    void Multiply(float value);
}
