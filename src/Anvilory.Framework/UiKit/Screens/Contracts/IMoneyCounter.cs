namespace Anvilory.Framework.UiKit.Screens.Contracts;

/// <summary>
/// What kit screens need of the soft-currency counter: the shown amount, a bounce on change and a coin flight into it
/// whose end is reported by <see cref="OnFlightEnd"/>. Implemented by a scene component; main thread only.
/// </summary>
public interface IMoneyCounter
{
    event Action? OnFlightEnd;

    int MoneyCount { get; set; }

    /// <summary>Shows the statistics service's soft currency, when that service is registered.</summary>
    void Initialize();

    void SetValueWithBounce(int value);

    /// <summary>Flies coins from <paramref name="appearRoot"/> into the counter; 0 or less flies the counter's own number.</summary>
    void CreateVisualMoney(Transform appearRoot, int count);
}
