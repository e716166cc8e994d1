/*
 * Supplies static classes in the shapes the consent flow has to cope with: a text vendor id, a
 * numeric one, no vendor id, and no consent setter.
 */
namespace Anvilory.Framework.Tests.Consent;

/// <summary>Consent classes the flow finds by name; each records what it was given.</summary>
public static class ConsentReceivers
{
    /// <summary>
    /// Static and shared between tests, so a test class must clear it before use.
    /// </summary>
    public static List<string> Received { get; } = [];

    public static class VendorA
    {
        public static string GetVendorId() => "2822";

        public static void SetUserConsent(bool consent) => Received.Add("A " + consent);
    }

    public static class VendorB
    {
        public static int GetVendorId() => 229;

        public static void SetUserConsent(bool consent) => Received.Add("B " + consent);
    }

    public static class NoVendor
    {
        public static void SetUserConsent(bool consent) => Received.Add("NoVendor " + consent);
    }

    public static class NoSetter
    {
        public static string GetVendorId() => "1";
    }
}
