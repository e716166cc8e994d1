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

    internal void InvokeTriggerEnter(Collider other) => Guard(static (b, other) => b.OnTriggerEnter(other), other);

    internal void InvokeTriggerStay(Collider other) => Guard(static (b, other) => b.OnTriggerStay(other), other);

    internal void InvokeTriggerExit(Collider other) => Guard(static (b, other) => b.OnTriggerExit(other), other);

    internal void InvokeCollisionEnter(Collision collision) => Guard(static (b, collision) => b.OnCollisionEnter(collision), collision);

    internal void InvokeCollisionStay(Collision collision) => Guard(static (b, collision) => b.OnCollisionStay(collision), collision);

    internal void InvokeCollisionExit(Collision collision) => Guard(static (b, collision) => b.OnCollisionExit(collision), collision);

    // Static callbacks with the argument passed along: contacts are reported every physics step, and a closure per
    // call would allocate for each.
    private void Guard<T>(Action<Behaviour, T> callback, T argument)
    {
        try
        {
            callback(this, argument);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
