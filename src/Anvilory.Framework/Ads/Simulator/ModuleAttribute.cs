using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Marks a settings field with the ad module it configures, for the inspector.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ModuleAttribute(AdModule module) : Attribute
{
    public AdModule Module { get; } = module;
}
