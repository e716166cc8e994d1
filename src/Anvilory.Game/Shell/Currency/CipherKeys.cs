using Anvilory.Platform.Crypto;

namespace Anvilory.Game.Shell.Currency;

/// <summary>
/// Keys of the integer ciphers. The money cipher only keeps the stored amount from showing in the clear: it is
/// obfuscation, not protection, since the key ships with the game.
/// </summary>
public static class CipherKeys
{
    /// <summary>The money key: from <see cref="CurrencySettings"/> when that asset exists, else the built-in default. A new array on each read.</summary>
    /// <exception cref="InvalidDataException">The setting is not 20 hex digits.</exception>
    public static byte[] Money => Parse(CurrencySettings.DoesInstanceExist ? CurrencySettings.Instance.MoneyCipherKey : CurrencySettings.DefaultMoneyCipherKey);

    private static byte[] Parse(string hex)
    {
        try
        {
            byte[] key = Convert.FromHexString(hex);
            if (key.Length == Skip32.KeyLength)
            {
                return key;
            }
        }
        catch (FormatException)
        {
        }

        throw new InvalidDataException($"CurrencySettings.moneyCipherKey must be {Skip32.KeyLength * 2} hex digits.");
    }
}
