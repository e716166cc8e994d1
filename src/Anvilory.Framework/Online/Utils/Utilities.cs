namespace Anvilory.Framework.Online.Utils;

/// <summary>Names the plug-in class "com.qokit.Utilities.Utilities" for the native bridge; it has no members.</summary>
public sealed class Utilities
{
    private Utilities()
    {
    }
}
