using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Game.Shell.Currency;

/// <summary>
/// Settings asset "CurrencySettings": the key of the stored money amount as 20 hex digits. Without the asset the built-in
/// default applies; changing the key makes every stored amount read as another number.
/// </summary>
public sealed class CurrencySettings : ScriptableSingleton<CurrencySettings>
{
    public const string DefaultMoneyCipherKey = "5A17C3E98B2D4F6071A4";

    [SerializeField] private string moneyCipherKey = DefaultMoneyCipherKey;

    public string MoneyCipherKey => moneyCipherKey;
}
