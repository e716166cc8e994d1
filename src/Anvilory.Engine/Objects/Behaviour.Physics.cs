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

    // Caught inline rather than through Guard: contacts are reported every physics step, and a closure per call would
    // allocate for each.
    internal void InvokeTriggerEnter(Collider other)
    {
        try
        {
            OnTriggerEnter(other);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeTriggerStay(Collider other)
    {
        try
        {
            OnTriggerStay(other);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeTriggerExit(Collider other)
    {
        try
        {
            OnTriggerExit(other);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeCollisionEnter(Collision collision)
    {
        try
        {
            OnCollisionEnter(collision);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeCollisionStay(Collision collision)
    {
        try
        {
            OnCollisionStay(collision);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void InvokeCollisionExit(Collision collision)
    {
        try
        {
            OnCollisionExit(collision);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
