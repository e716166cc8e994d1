/*
 * Checks how the player's money is enciphered, stored and changed. The cipher tests call
 * Skip32IntCipher directly with the key from CipherKeys.Money or a fixed one. The balance tests
 * start a headless host, drive CurrencyServiceImpl over the player prefs and compare the raw
 * stored number with what the cipher yields. The last test swaps the settings file under a
 * temporary content root, so it has to reset the shared CurrencySettings instance around its
 * steps.
 */
using Anvilory.Game.Shell.Currency;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Tests.Shell.Currency;

public sealed class CurrencyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(50)]
    public void TheMoneyCipherRoundTripsEdgeValues(int value)
    {
        var cipher = new Skip32IntCipher(CipherKeys.Money);

        Assert.Equal(value, cipher.Decrypt(cipher.Encrypt(value)));
    }

    [Fact]
    public void IntegersAreTakenLittleEndianIntoTheBlock()
    {
        // 0x00112233 little-endian is the block 33 22 11 00 of the published vector (819d5f1f).
        var cipher = new Skip32IntCipher(Convert.FromHexString("00998877665544332211"));

        // The result block 81 9d 5f 1f is read back little-endian as well, which gives 0x1F5F9D81.
        Assert.Equal(0x1F5F9D81, cipher.Encrypt(0x00112233));
    }

    [Theory]
    [InlineData(0, 1516492848)]
    [InlineData(50, -2000072673)]
    public void TheStoredFormOfAnAmountNeverChanges(int amount, int stored)
    {
        // Players' saved money is enciphered with the default key: a change of key or byte order would change it.
        Assert.Equal(stored, new Skip32IntCipher(CipherKeys.Money).Encrypt(amount));
    }

    [Fact]
    public void EarnedMoneyIsStoredEncipheredAndSurvivesARestartOfTheStore()
    {
        using var host = HeadlessHost.Start();
        var money = new CurrencyServiceImpl(new CustomPlayerPrefsService());
        var cipher = new Skip32IntCipher(CipherKeys.Money);
        Assert.Equal(0, money.GetMoney());

        money.EarnMoney(50);
        Assert.True(PlayerPrefs.Save());
        // Whatever is read after the reload has to come from what Save wrote, and a second service
        // instance must find the same 50.
        PlayerPrefs.Reload();

        Assert.Equal(cipher.Encrypt(50), PlayerPrefs.GetInt(PrefsKeys.MoneyAmount, 0));
        Assert.NotEqual(50, PlayerPrefs.GetInt(PrefsKeys.MoneyAmount, 0));
        Assert.Equal(50, new CurrencyServiceImpl(new CustomPlayerPrefsService()).GetMoney());
    }

    [Fact]
    public void SpendingTakesUpToTheWholeBalanceAndRefusesMore()
    {
        using var host = HeadlessHost.Start();
        var money = new CurrencyServiceImpl(new CustomPlayerPrefsService());
        money.EarnMoney(30);

        // 31 is one more than the balance of 30; the refusal must leave the balance untouched,
        // which the next full spend of 30 relies on.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => money.SpendMoney(31));
        Assert.Equal("amount", error.ParamName);
        Assert.Equal(30, money.GetMoney());

        money.SpendMoney(30);
        Assert.Equal(0, money.GetMoney());
    }

    /// <summary>
    /// Plain int addition would turn MaxValue - 5 + 10 into MinValue + 4; the balance stays at
    /// MaxValue instead, and likewise at MinValue. A negative amount within range simply subtracts:
    /// 100 - 40 = 60.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    [InlineData(100, -40, 60)]
    public void EarningStopsAtTheLimitsInsteadOfWrapping(int start, int amount, int expected)
    {
        using var host = HeadlessHost.Start();
        var cipher = new Skip32IntCipher(CipherKeys.Money);
        // The starting balance is written in its enciphered form before the service exists,
        // because the service deciphers whatever number it finds under this key.
        PlayerPrefs.SetInt(PrefsKeys.MoneyAmount, cipher.Encrypt(start));
        var money = new CurrencyServiceImpl(new CustomPlayerPrefsService());

        money.EarnMoney(amount);

        Assert.Equal(expected, money.GetMoney());
    }

    [Fact]
    public void TheKeyComesFromTheSettingWhenOneIsShipped()
    {
        string root = Path.Combine(Path.GetTempPath(), "anvilory-currency-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Resources"));
        try
        {
            using var host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = root });
            CurrencySettings.ResetInstance();
            // No settings file exists in the root yet, so the built-in default applies.
            Assert.Equal(Convert.FromHexString(CurrencySettings.DefaultMoneyCipherKey), CipherKeys.Money);

            // There is no reset between the read above and this write: a setting that was absent
            // on the first read must still be found later.
            File.WriteAllText(Path.Combine(root, "Resources", "CurrencySettings.json"), """{ "moneyCipherKey": "00998877665544332211" }""");
            Assert.Equal(Convert.FromHexString("00998877665544332211"), CipherKeys.Money);

            // Once a setting has been loaded, both the instance and the loaded resources are
            // dropped so that the rewritten file is read. Its key is two bytes where the working
            // one has ten, and must be refused.
            CurrencySettings.ResetInstance();
            Resources.UnloadAll();
            File.WriteAllText(Path.Combine(root, "Resources", "CurrencySettings.json"), """{ "moneyCipherKey": "0099" }""");
            Assert.Throws<InvalidDataException>(() => CipherKeys.Money);
        }
        finally
        {
            // The host is already disposed here, as it was declared inside the try. The reset
            // keeps later tests from seeing settings read from the folder being deleted.
            CurrencySettings.ResetInstance();
            Directory.Delete(root, true);
        }
    }
}
