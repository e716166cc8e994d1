/*
 * Checks the indexer of ServiceEntityCollection, which gives entities in the order added and
 * refuses any other index with an ArgumentOutOfRangeException. Collections are built by chaining
 * CheckAndAdd from the default value.
 */
using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.Tests.Foundation.Container;

public class ServiceEntityCollectionTests
{
    private static readonly ServiceBinding Binding = new(typeof(object), ServiceBindingOptions.None);

    [Theory]
    [InlineData(0, -1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1, -1)]
    [InlineData(2, 2)]
    public void AnIndexOutsideTheEntitiesIsRefusedByName(int count, int index)
    {
        // The default value serves as the empty collection. CheckAndAdd returns the grown
        // collection, so its result must be assigned.
        ServiceEntityCollection collection = default;
        for (int i = 0; i < count; i++)
        {
            collection = collection.CheckAndAdd(Entity(), Binding);
        }

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => collection[index]);
        Assert.Equal("index", error.ParamName);
    }

    [Fact]
    public void EveryIndexInsideGivesItsEntityInOrder()
    {
        ServiceEntity first = Entity();
        ServiceEntity second = Entity();
        ServiceEntityCollection single = default(ServiceEntityCollection).CheckAndAdd(first, Binding);
        ServiceEntityCollection both = single.CheckAndAdd(second, Binding);

        // The smaller collection still gives its entity after the larger one was built from it.
        Assert.Same(first, single[0]);
        Assert.Same(first, both[0]);
        Assert.Same(second, both[1]);
    }

    /// <summary>
    /// Makes a new entity each time, so Assert.Same can tell them apart.
    /// </summary>
    private static ServiceEntity Entity() => new(new ServiceDescriptor(ServiceLifetime.Transient, typeof(object), [Binding]));
}
