namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>Localised texts by key; nothing implements it in this game.</summary>
public interface ILocalizationManager
{
    event Action<string>? OnLocaleChanged;

    string CurrentLocale { get; }

    string DeviceLocale { get; }

    bool HasLocale(string locale);

    bool TrySetLocale(string locale, bool isForce);

    List<string> GetAllLocales();

    string GetLocalizedText(string key);
}
