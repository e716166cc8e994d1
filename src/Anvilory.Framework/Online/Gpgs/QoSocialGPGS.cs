namespace Anvilory.Framework.Online.Gpgs;

/// <summary>Names the plug-in class "com.qokit.QoSocialGPGS.QoSocialGPGS" for the native bridge; it has no members.</summary>
public sealed class QoSocialGPGS
{
    private QoSocialGPGS()
    {
    }
}
