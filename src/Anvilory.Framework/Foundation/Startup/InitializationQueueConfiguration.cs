using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Startup;

/// <summary>Settings asset "InitializationQueueConfiguration": the services the start-up queue creates, with their templates, assets and platforms.</summary>
public sealed class InitializationQueueConfiguration : ScriptableSingleton<InitializationQueueConfiguration>
{
    [SerializeField]
    private List<ServiceBinding> serviceBindings = [];

    public IReadOnlyList<ServiceBinding> ServiceBindings => serviceBindings;

    /// <summary>
    /// The binding of a class, matched by its assembly-qualified name, or by a shorter name ("Namespace.Type, Assembly")
    /// that resolves to the class; null when there is none.
    /// </summary>
    public ServiceBinding? GetBinding(Type? type)
    {
        if (type == null)
        {
            return null;
        }

        string name = type.AssemblyQualifiedName!;
        return serviceBindings.Find(b => b.serviceClass == name)
            ?? serviceBindings.Find(b => b.serviceClass.Length > 0 && Type.GetType(b.serviceClass, throwOnError: false) == type);
    }

    /// <summary>Overwrites the class's binding, or appends a new one when there is none.</summary>
    public void AddBinding(Type? type, GameObject? template, ScriptableAsset? asset, SupportedPlarforms platforms)
    {
        if (type == null)
        {
            return;
        }

        ServiceBinding? binding = GetBinding(type);
        if (binding == null)
        {
            binding = new ServiceBinding();
            serviceBindings.Add(binding);
        }

        binding.serviceClass = type.AssemblyQualifiedName!;
        binding.servicePrefab = template;
        binding.serviceAsset = asset;
        binding.supportedPlarforms = platforms;
    }

    public void RemoveBinding(Type? type)
    {
        ServiceBinding? binding = GetBinding(type);
        if (binding != null)
        {
            serviceBindings.Remove(binding);
        }
    }

    /// <summary>One configured service: the class by assembly-qualified name, an optional template or settings asset, and its platforms.</summary>
    public sealed class ServiceBinding
    {
        public string serviceClass = string.Empty;
        public GameObject? servicePrefab;
        public ScriptableAsset? serviceAsset;
        public SupportedPlarforms supportedPlarforms = SupportedPlarforms.All;
    }
}
