/*
 * Ties a component to its owning object and forwards name, tag, transform and component lookups to
 * it. The owner creates the component, then calls Attach, so constructors run before the owner can
 * be reached.
 */
namespace Anvilory.Engine.Objects;

/// <summary>A part of a <see cref="Objects.GameObject"/>. Created only through AddComponent; main thread only.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    /// <summary>The owning object; valid from the moment the component is added.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The owning object's name (setting it renames the object).</summary>
    public override string Name
    {
        // Falls back to the component's own name until Attach has run, so reading it in a
        // constructor does not throw.
        get => gameObject?.Name ?? base.Name;
        set
        {
            if (gameObject != null)
            {
                gameObject.Name = value;
            }
            else
            {
                base.Name = value;
            }
        }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>
    /// While this is false, IsActiveAndEnabled is false too, so changing Enabled only stores the
    /// flag.
    /// </summary>
    internal bool Awoken { get; set; }

    /// <summary>
    /// Blocks new routines and makes IsActiveAndEnabled false, yet lookups still find the component
    /// until IsDestroyed is set.
    /// </summary>
    internal bool PendingDestroy { get; set; }

    /// <summary>
    /// Must precede World.OnComponentAdded, since GameObject throws until the owner is set.
    /// </summary>
    internal void Attach(GameObject owner) => gameObject = owner;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    /// <summary>
    /// The search starts at the owner, so this component itself can be the result.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>
    /// A Door on an object named Gate gives "Gate (Door)".
    /// </summary>
    public override string ToString() => $"{Name} ({GetType().Name})";
}
