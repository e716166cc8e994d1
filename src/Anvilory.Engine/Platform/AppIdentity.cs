namespace Anvilory.Engine.Platform;

/// <summary>Who the running application is: its identifier and the product and company names it shows and stores under.</summary>
public sealed record AppIdentity(string Identifier, string ProductName, string CompanyName)
{
    /// <summary>The identity of a host that gave none (engine tests, tools).</summary>
    public static AppIdentity Unnamed { get; } = new("app.unnamed", "App", "App");
}
