using System.Text;

namespace Anvilory.Framework.Foundation.Container.CallSites;

/// <summary>The implementation types whose constructor call sites are being built, to catch circular dependencies.</summary>
internal sealed class CallSiteChain
{
    private readonly Dictionary<Type, int> services = [];
    private int order;

    public void Add(Type type)
    {
        if (services.ContainsKey(type))
        {
            throw new InvalidOperationException(CreateCircularDependencyMessage(type));
        }

        services.Add(type, order++);
    }

    public void Remove(Type type) => services.Remove(type);

    private string CreateCircularDependencyMessage(Type type)
    {
        var builder = new StringBuilder();
        builder.Append("A circular dependency was detected for the service of type '")
            .Append(TypeNameHelper.GetTypeDisplayName(type))
            .Append("'.")
            .Append(Environment.NewLine);
        foreach (KeyValuePair<Type, int> entry in services.OrderBy(pair => pair.Value))
        {
            builder.Append(TypeNameHelper.GetTypeDisplayName(entry.Key)).Append(" ->").Append(Environment.NewLine);
        }

        builder.Append(TypeNameHelper.GetTypeDisplayName(type));
        return builder.ToString();
    }
}
