namespace Anvilory.Game.Contracts;

/// <summary>The player's money, the game's only currency; there is no change event, counters poll <see cref="GetMoney"/>. Main thread.</summary>
public interface ICurrencyService
{
    int GetMoney();

    /// <summary>Adds the amount (a negative one lowers the money); the sum stops at the 32-bit limits.</summary>
    void EarnMoney(int amount);

    /// <summary>Adds money that counts and shows at once but reaches the store only with <see cref="StoreHeldMoney"/>.</summary>
    void HoldMoney(int amount);

    /// <summary>Moves the held money into the stored amount.</summary>
    void StoreHeldMoney();

    /// <summary>Forgets the held money: what it was earned for will not be stored.</summary>
    void DropHeldMoney();

    /// <exception cref="ArgumentOutOfRangeException">The amount is more than the current money; nothing changes.</exception>
    void SpendMoney(int amount);
}
