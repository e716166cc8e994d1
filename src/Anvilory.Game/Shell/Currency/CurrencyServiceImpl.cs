using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Currency;

/// <summary>The money, stored enciphered under "money_amount"; a missing entry reads as 0. Main thread.</summary>
public sealed class CurrencyServiceImpl : ICurrencyService
{
    private readonly IPrefsService prefsService;
    private readonly IIntCipher moneyCipher;
    private readonly int defaultMoney;

    public CurrencyServiceImpl(IPrefsService prefsService)
    {
        this.prefsService = prefsService;
        moneyCipher = new Skip32IntCipher(CipherKeys.Money);
        defaultMoney = moneyCipher.Encrypt(0);
    }

    public int GetMoney() => moneyCipher.Decrypt(prefsService.GetInt(PrefsKeys.MoneyAmount, defaultMoney));

    public void EarnMoney(int amount) => Store(Saturate((long)GetMoney() + amount));

    public void SpendMoney(int amount)
    {
        int current = GetMoney();
        if (current < amount)
        {
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "Not enough money.");
        }

        Store(Saturate((long)current - amount));
    }

    private static int Saturate(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);

    private void Store(int amount) => prefsService.SetInt(PrefsKeys.MoneyAmount, moneyCipher.Encrypt(amount));
}
