namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Marks a settings field with the device density the inspector shows for it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DeviceDpiAttribute(DeviceDPI dpi) : Attribute
{
    public DeviceDPI Dpi { get; } = dpi;
}
