using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Update;

/// <summary>Settings asset "InAppUpdateSettings": the store site whose app-details page offers the current version.</summary>
public sealed class InAppUpdateSettings : ScriptableSingleton<InAppUpdateSettings>
{
    public const string DefaultStoreUrl = "https://play.google.com";

    /// <summary>Scheme and host of the store site, without a trailing "/".</summary>
    public string storeUrl = DefaultStoreUrl;
}
