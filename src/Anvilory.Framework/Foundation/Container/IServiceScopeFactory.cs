namespace Anvilory.Framework.Foundation.Container;

/// <summary>Makes scopes; scoped instances are cached and disposed per scope.</summary>
public interface IServiceScopeFactory
{
    IServiceScope CreateScope();
}
