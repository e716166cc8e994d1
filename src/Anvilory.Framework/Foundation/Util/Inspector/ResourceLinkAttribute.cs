namespace Anvilory.Framework.Foundation.Util.Inspector;

/// <summary>An inspector marker: a text field holding a resource path of the given asset type (any engine object by default).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourceLinkAttribute : Attribute
{
    public ResourceLinkAttribute()
        : this(typeof(EngineObject))
    {
    }

    public ResourceLinkAttribute(Type resourceType)
    {
        this.resourceType = resourceType;
    }

    public readonly Type resourceType;
}
