/*
 * Keeps the services bound to an abstraction and enforces the rule that an exclusive binding
 * stands alone. A lone service sits in a field and two or more sit in an array, so the common
 * small case needs no array. ServiceProviderEngine stores the value returned by CheckAndAdd or
 * Remove back into its table under its lock; readers can go on using the copy they took.
 */
namespace Anvilory.Framework.Foundation.Container;

/// <summary>The registrations bound to one abstraction, oldest first. Immutable: adding or removing makes a new collection, so a reader never sees it change.</summary>
internal readonly struct ServiceEntityCollection
{
    /// <summary>
    /// At most one of these two fields is set. Both are null in the default value, which is the
    /// valid empty collection, and the array form has at least two entries.
    /// </summary>
    private readonly ServiceEntity? serviceEntity;
    private readonly ServiceEntity[]? serviceEntities;
    private readonly ServiceBindingOptions serviceBindingOptions;

    private ServiceEntityCollection(ServiceEntity? single, ServiceEntity[]? list, ServiceBindingOptions options)
    {
        serviceEntity = single;
        serviceEntities = list;
        serviceBindingOptions = options;
    }

    public int Count => serviceEntities?.Length ?? (serviceEntity != null ? 1 : 0);

    /// <summary>
    /// The newest registration, which answers a request for a single service; null when the
    /// collection is empty.
    /// </summary>
    public ServiceEntity? Last => serviceEntities != null ? serviceEntities[^1] : serviceEntity;

    public bool IsExclusive => (serviceBindingOptions & ServiceBindingOptions.Exclusive) != 0;

    public ServiceEntity this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return serviceEntities != null ? serviceEntities[index] : serviceEntity!;
        }
    }

    /// <summary>The collection with the entity added under the binding rules; throws when the binding is not allowed.</summary>
    public ServiceEntityCollection CheckAndAdd(ServiceEntity entity, ServiceBinding binding)
    {
        if (IsExclusive)
        {
            throw new InvalidOperationException(
                $"Unable to make a binding between a service of type '{TypeNameHelper.GetTypeDisplayName(entity.ImplementationType!)}' and a service abstraction of type '{TypeNameHelper.GetTypeDisplayName(binding.Type)}' because the abstraction is already reserved by another service and marked as exclusive.");
        }

        // Exclusivity is checked both ways: above, an existing exclusive binding blocks newcomers;
        // here, a new exclusive binding is refused if anyone is already bound.
        int count = Count;
        if (count > 0 && binding.IsExclusive)
        {
            throw new InvalidOperationException(
                $"Unable to make an exclusive binding between a service of type '{TypeNameHelper.GetTypeDisplayName(entity.ImplementationType!)}' and a service abstraction of type '{TypeNameHelper.GetTypeDisplayName(binding.Type)}' because the abstraction is already reserved by other services.");
        }

        if (count == 0)
        {
            return new ServiceEntityCollection(entity, null, binding.Options);
        }

        // Copies into a new array, never extending the old one, because earlier copies of this
        // struct may still be in use by readers.
        var list = new ServiceEntity[count + 1];
        for (int i = 0; i < count; i++)
        {
            list[i] = this[i];
        }

        list[count] = entity;
        return new ServiceEntityCollection(null, list, binding.Options);
    }

    public ServiceEntityCollection Remove(ServiceEntity entity)
    {
        if (serviceEntities == null)
        {
            // Removing the only service returns the default value, which also clears an exclusive
            // option and frees the abstraction.
            return ReferenceEquals(serviceEntity, entity) ? default : this;
        }

        int index = Array.IndexOf(serviceEntities, entity);
        if (index < 0)
        {
            return this;
        }

        // Falls back to the single form to keep the two-entry minimum. With index 0 the survivor
        // is entry 1, and with index 1 it is entry 0.
        if (serviceEntities.Length == 2)
        {
            return new ServiceEntityCollection(serviceEntities[1 - index], null, serviceBindingOptions);
        }

        var list = new ServiceEntity[serviceEntities.Length - 1];
        Array.Copy(serviceEntities, 0, list, 0, index);
        // Closes the gap and keeps the order: removing index 1 from A, B, C copies A, then one
        // item from position 2 to position 1, giving A, C.
        Array.Copy(serviceEntities, index + 1, list, index, list.Length - index);
        return new ServiceEntityCollection(null, list, serviceBindingOptions);
    }
}
