using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Objects;

/// <summary>
/// Physics callbacks, raised after each fixed step on every behaviour (enabled or not) of the collider's object and of
/// its body's object, in the order the pairs were found.
/// </summary>
public abstract partial class Behaviour
{
    /// <summary>Another collider began to overlap a trigger on this object (or this object's collider entered a trigger); once per entry.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The overlap ended; not raised when either collider is disabled, deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>The contact ended; not raised when either collider is disabled, deactivated or destroyed.</summary>
    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    internal void InvokeTriggerEnter(Collider other) => Guard(() => OnTriggerEnter(other));

    internal void InvokeTriggerStay(Collider other) => Guard(() => OnTriggerStay(other));

    internal void InvokeTriggerExit(Collider other) => Guard(() => OnTriggerExit(other));

    internal void InvokeCollisionEnter(Collision collision) => Guard(() => OnCollisionEnter(collision));

    internal void InvokeCollisionStay(Collision collision) => Guard(() => OnCollisionStay(collision));

    internal void InvokeCollisionExit(Collision collision) => Guard(() => OnCollisionExit(collision));
}
