namespace Anvilory.Game.Shell.Widgets;

/// <summary>A money label whose shown amount is set by its caller (the money flight counts it up coin by coin).</summary>
public interface IMutableMoneyCounter
{
    int Money { get; set; }
}
