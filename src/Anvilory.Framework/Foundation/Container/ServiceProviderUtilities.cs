using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Anvilory.Framework.Foundation.Container;

/// <summary>Recognises list, collection and sequence requests and makes the list that answers them.</summary>
public static class ServiceProviderUtilities
{
    /// <summary>True for <c>IReadOnlyList&lt;E&gt;</c>, <c>IReadOnlyCollection&lt;E&gt;</c> and <c>IEnumerable&lt;E&gt;</c>, with E.</summary>
    public static bool IsServiceCollectionType(Type type, [NotNullWhen(true)] out Type? elementType)
    {
        if (type.IsGenericType)
        {
            Type definition = type.GetGenericTypeDefinition();
            if (definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>))
            {
                elementType = type.GetGenericArguments()[0];
                return true;
            }
        }

        elementType = null;
        return false;
    }

    /// <summary>A new empty list of the element type; it answers all three request forms.</summary>
    public static IList CreateList(Type elementType) => (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
}
