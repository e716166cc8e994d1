using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Currency;

/// <summary>
/// The money, stored enciphered under "money_amount"; a missing entry reads as 0. Money held for a level in progress
/// counts in <see cref="GetMoney"/> but stays out of the store until the level's outcome is stored. Main thread.
/// </summary>
public sealed class CurrencyServiceImpl : ICurrencyService
{
    private readonly IPrefsService prefsService;
    private readonly IIntCipher moneyCipher;
    private readonly int defaultMoney;
    private int heldMoney;

    public CurrencyServiceImpl(IPrefsService prefsService)
    {
        this.prefsService = prefsService;
        moneyCipher = new Skip32IntCipher(CipherKeys.Money);
        defaultMoney = moneyCipher.Encrypt(0);
    }

    public int GetMoney() => Saturate((long)StoredMoney() + heldMoney);

    public void EarnMoney(int amount) => Store(Saturate((long)StoredMoney() + amount));

    public void HoldMoney(int amount) => heldMoney = Saturate((long)heldMoney + amount);

    public void StoreHeldMoney()
    {
        int held = heldMoney;
        heldMoney = 0;
        EarnMoney(held);
    }

    public void DropHeldMoney() => heldMoney = 0;

    public void SpendMoney(int amount)
    {
        int current = StoredMoney();
        if (current < amount)
        {
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "Not enough money.");
        }

        Store(Saturate((long)current - amount));
    }

    private int StoredMoney() => moneyCipher.Decrypt(prefsService.GetInt(PrefsKeys.MoneyAmount, defaultMoney));

    private static int Saturate(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);

    private void Store(int amount) => prefsService.SetInt(PrefsKeys.MoneyAmount, moneyCipher.Encrypt(amount));
}
