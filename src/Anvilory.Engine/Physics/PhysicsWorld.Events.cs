/*
 * RaiseCallbacks, run by Step after the moved bodies are written back, turns each event of the
 * step into calls on the behaviours of both colliders. Deliver handles one side: Collect gathers
 * the behaviours on the collider's object and on its body's object, keeping those whose type
 * Handles the event, and each is then invoked. The working lists are static and reused, which
 * holds because Step refuses to run again from inside a callback.
 */
using System.Reflection;

namespace Anvilory.Engine.Physics;

/// <summary>Delivery of the step's trigger and collision events to behaviours.</summary>
public static partial class PhysicsWorld
{
    private static readonly List<Behaviour> receivers = [];
    private static readonly List<Behaviour> scratch = [];
    private static readonly List<SimEvent> pending = [];
    /// <summary>
    /// Maps a behaviour type to a bit mask in which bit i is set when the type has HandlerNames[i],
    /// so reflection runs once per type.
    /// </summary>
    private static readonly Dictionary<Type, int> handlers = [];

    // In the order of SimEventKind.
    private static readonly string[] HandlerNames =
    [
        "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit", "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit",
    ];

    // Behaviours get these callbacks whether or not they are enabled, as long as their object takes part in physics.
    private static void RaiseCallbacks()
    {
        pending.Clear();
        // Iterates over a copy because a callback may change the simulation's list; Reset, for
        // one, clears it.
        pending.AddRange(sim.Events);
        foreach (SimEvent e in pending)
        {
            if (e.A.Owner is not Collider a || e.B.Owner is not Collider b)
            {
                continue;
            }

            switch (e.Kind)
            {
                case SimEventKind.TriggerEnter:
                case SimEventKind.TriggerStay:
                case SimEventKind.TriggerExit:
                    Deliver(a, b, e.Kind, e, flip: false);
                    Deliver(b, a, e.Kind, e, flip: false);
                    break;
                default:
                    // The two sides get opposite signs: a stored normal of (0, 1, 0) reaches a as
                    // (0, -1, 0) and b unchanged. Triggers build no Collision, so flip has no
                    // effect for them.
                    Deliver(a, b, e.Kind, e, flip: true);
                    Deliver(b, a, e.Kind, e, flip: false);
                    break;
            }
        }
    }

    private static Collision MakeCollision(Collider self, Collider other, in SimEvent e, bool flip)
    {
        var contacts = new ContactPoint[e.Contacts.Count];
        for (int i = 0; i < contacts.Length; i++)
        {
            ContactData c = e.Contacts.Points[i];
            // Depth is passed negated, so an overlap of 0.02 arrives as -0.02.
            contacts[i] = new ContactPoint(c.Point, flip ? -c.Normal : c.Normal, -c.Depth, self, other);
        }

        return new Collision(other, contacts, flip ? e.RelativeVelocity : -e.RelativeVelocity);
    }

    private static void Deliver(Collider self, Collider other, SimEventKind kind, in SimEvent e, bool flip)
    {
        // A callback for an earlier event may have destroyed either collider; its remaining
        // events, exits included, are then dropped.
        if (!Alive(self) || !Alive(other))
        {
            return;
        }

        receivers.Clear();
        Collect(self.GameObject, kind);
        Rigidbody? body = self.AttachedRigidbody;
        // When the body sits on the collider's own object, its behaviours are already collected,
        // and a second pass would call them twice.
        if (body is not null && !body.IsDestroyed && !ReferenceEquals(body.GameObject, self.GameObject))
        {
            Collect(body.GameObject, kind);
        }

        if (receivers.Count == 0)
        {
            return;
        }

        // Relies on the collision kinds following the trigger kinds in SimEventKind. One Collision
        // is built per side and shared by its receivers, and none is allocated when nobody
        // listens.
        Collision? collision = kind >= SimEventKind.CollisionEnter ? MakeCollision(self, other, e, flip) : null;
        for (int i = 0; i < receivers.Count; i++)
        {
            Behaviour behaviour = receivers[i];
            // Checked again before each call, since the previous receiver may have destroyed this
            // behaviour or either collider.
            if (behaviour.IsDestroyed || !Alive(self) || !Alive(other))
            {
                continue;
            }

            switch (kind)
            {
                case SimEventKind.TriggerEnter:
                    behaviour.InvokeTriggerEnter(other);
                    break;
                case SimEventKind.TriggerStay:
                    behaviour.InvokeTriggerStay(other);
                    break;
                case SimEventKind.TriggerExit:
                    behaviour.InvokeTriggerExit(other);
                    break;
                case SimEventKind.CollisionEnter:
                    behaviour.InvokeCollisionEnter(collision!);
                    break;
                case SimEventKind.CollisionStay:
                    behaviour.InvokeCollisionStay(collision!);
                    break;
                default:
                    behaviour.InvokeCollisionExit(collision!);
                    break;
            }
        }
    }

    /// <summary>
    /// Appends to receivers without clearing it, so Deliver can call this for the collider's object
    /// and then for the body's.
    /// </summary>
    private static void Collect(GameObject go, SimEventKind kind)
    {
        scratch.Clear();
        go.GetComponents(scratch);
        foreach (Behaviour b in scratch)
        {
            if (Handles(b.GetType(), kind))
            {
                receivers.Add(b);
            }
        }
    }

    private static bool Handles(Type type, SimEventKind kind)
    {
        if (!handlers.TryGetValue(type, out int mask))
        {
            mask = 0;
            for (int i = 0; i < HandlerNames.Length; i++)
            {
                Type parameter = i < 3 ? typeof(Collider) : typeof(Collision);
                // Walks up the base types one at a time because GetMethod on a derived type does
                // not return private methods of its bases. The parameter type must match too, so a
                // method with the right name but another signature does not count.
                for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
                {
                    if (t.GetMethod(HandlerNames[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, [parameter]) != null)
                    {
                        mask |= 1 << i;
                        break;
                    }
                }
            }

            handlers[type] = mask;
        }

        // A type with OnTriggerEnter and OnCollisionStay has mask 1 + 16 = 17; TriggerStay tests
        // bit value 2 and finds nothing.
        return (mask & (1 << (int)kind)) != 0;
    }

    private static bool Alive(Collider c) => !c.IsDestroyed && !c.GameObject.IsDestroyed;
}
