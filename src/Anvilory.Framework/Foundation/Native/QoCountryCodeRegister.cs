namespace Anvilory.Framework.Foundation.Native;

/// <summary>The player's country as the plug-in set reports it on Android: always the same code.</summary>
public sealed class QoCountryCodeRegister : Behaviour
{
    public const string DefaultCountryCode = "BY";

    public static string LocalPlayerCountryCode => DefaultCountryCode;
}
