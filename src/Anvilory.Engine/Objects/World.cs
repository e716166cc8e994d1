/*
 * Takes behaviours through awake, enable, start, the frame callbacks, disable and destroy. Adding
 * a component or activating an object leads to AwakeAndEnable, which registers the behaviour and
 * queues its Start; RunStarts drains that queue, and the three phase methods walk a snapshot of
 * the registered list. Destroy requests gather through ScheduleDestroy until ApplyDestroys hands
 * them to DestroyNow. Callbacks can re-enter this class, so flags such as Awoken and Started are
 * set before their callback, and lists that callbacks may change are walked as copies or by index.
 * The static state has no locking, so calls must not overlap across threads.
 */
namespace Anvilory.Engine.Objects;

/// <summary>
/// The engine's bookkeeping of live behaviours, pending starts and destroys. Structural changes (destroys)
/// are queued and applied in one step at the end of the frame.
/// </summary>
internal static class World
{
    /// <summary>
    /// Behaviours whose Awake has begun, enabled or not, in that order; the frame phases call them
    /// in the same order.
    /// </summary>
    private static readonly List<Behaviour> behaviours = new();
    private static readonly List<Behaviour> startQueue = new();
    private static readonly List<EngineObject> pendingDestroys = new();
    /// <summary>
    /// Due is measured on ScaledTimeAsDouble: a delay of 2.5 requested at 10 falls due at 12.5.
    /// Until then the target carries no PendingDestroy mark from this request.
    /// </summary>
    private static readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private static readonly Dictionary<Type, CallbackFlags> flagsByType = new();
    private static Behaviour[] snapshot = Array.Empty<Behaviour>();
    private static int snapshotCount;
    private static bool snapshotDirty = true;
    /// <summary>
    /// A depth rather than a flag, so template factories can nest: after two BeginTemplate calls,
    /// one EndTemplate still leaves CreatingTemplate true.
    /// </summary>
    private static int creatingTemplate;

    [Flags]
    private enum CallbackFlags
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 4,
    }

    /// <summary>True while a template factory runs: new objects become template parts.</summary>
    public static bool CreatingTemplate => creatingTemplate > 0;

    public static int BehaviourCount => behaviours.Count;

    public static void BeginTemplate() => creatingTemplate++;

    public static void EndTemplate() => creatingTemplate--;

    /// <summary>
    /// A component added to an inactive or non-live object is left un-awoken;
    /// OnHierarchyActiveChanged wakes it when the object is activated.
    /// </summary>
    public static void OnComponentAdded(Component c)
    {
        GameObject go = c.GameObject;
        if (!go.Live || !go.ActiveInHierarchy)
        {
            return;
        }

        AwakeAndEnable(c);
    }

    private static void AwakeAndEnable(Component c)
    {
        if (c.IsDestroyed || c.PendingDestroy)
        {
            return;
        }

        if (c is not Behaviour b)
        {
            c.Awoken = true;
            return;
        }

        // Awake runs once, even for a disabled behaviour. The flag and the list entry come before
        // the call, so re-entry from inside Awake cannot register the behaviour twice.
        if (!b.Awoken)
        {
            b.Awoken = true;
            behaviours.Add(b);
            snapshotDirty = true;
            b.InvokeAwake();
        }

        // Tested after Awake, which may itself have disabled the behaviour or already had it
        // enabled.
        if (b.EnabledFlag && !b.WasEnabledCalled && b.IsActiveAndEnabled)
        {
            EnableBehaviour(b);
        }
    }

    /// <summary>
    /// WasEnabledCalled pairs OnEnable with OnDisable, so a repeated call in the same state does
    /// nothing. Start is queued only while it has not run, and the Contains test is needed because
    /// disabling leaves an earlier entry in the queue.
    /// </summary>
    public static void EnableBehaviour(Behaviour b)
    {
        if (b.WasEnabledCalled || !b.Awoken)
        {
            return;
        }

        b.WasEnabledCalled = true;
        if (!b.Started && !startQueue.Contains(b))
        {
            startQueue.Add(b);
        }

        b.InvokeOnEnable();
    }

    public static void DisableBehaviour(Behaviour b)
    {
        if (!b.WasEnabledCalled)
        {
            return;
        }

        b.WasEnabledCalled = false;
        b.InvokeOnDisable();
    }

    /// <summary>Runs Awake/OnEnable (activation) or OnDisable (deactivation) down the subtree, pre-order.</summary>
    public static void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (active)
        {
            if (!go.ActiveInHierarchy)
            {
                return;
            }

            // Walks a copy, since Awake or OnEnable may add or remove components. The test inside
            // the loop ends the walk once a callback has deactivated the object again, so the
            // remaining components stay asleep.
            foreach (Component c in go.components.ToArray())
            {
                if (!go.ActiveInHierarchy)
                {
                    return;
                }

                AwakeAndEnable(c);
            }

            foreach (Transform child in go.Transform.ChildrenInternal.ToArray())
            {
                // A child that is itself switched off was inactive before and remains so, hence
                // its whole subtree is skipped.
                if (child.GameObject.ActiveSelf)
                {
                    OnHierarchyActiveChanged(child.GameObject, true);
                }
            }
        }
        else
        {
            foreach (Component c in go.components.ToArray())
            {
                if (c is Behaviour b)
                {
                    DisableBehaviour(b);
                    // Routines stop even on behaviours that were already disabled and therefore
                    // get no OnDisable.
                    b.StopAllRoutines();
                }
            }

            foreach (Transform child in go.Transform.ChildrenInternal.ToArray())
            {
                if (child.GameObject.ActiveSelf)
                {
                    OnHierarchyActiveChanged(child.GameObject, false);
                }
            }
        }
    }

    /// <summary>Runs Start on every behaviour that is enabled and has not started, including ones added by a Start.</summary>
    public static void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            // Emptying the queue into a batch lets a Start queue more behaviours, which the outer
            // loop takes in its next round. An entry that is inactive at its turn is dropped; once
            // it has been through DisableBehaviour, the next EnableBehaviour queues it again.
            Behaviour[] batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (Behaviour b in batch)
            {
                if (!b.Started && b.IsActiveAndEnabled)
                {
                    b.Started = true;
                    b.InvokeStart();
                }
            }
        }
    }

    public static void RunUpdate() => Run(CallbackFlags.Update);

    public static void RunLateUpdate() => Run(CallbackFlags.LateUpdate);

    public static void RunFixedUpdate() => Run(CallbackFlags.FixedUpdate);

    private static void Run(CallbackFlags which)
    {
        RefreshSnapshot();
        Behaviour[] list = snapshot;
        int count = snapshotCount;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = list[i];
            // Checked at each behaviour's turn, because an earlier callback in the same phase may
            // have disabled it after the snapshot was taken.
            if (b.Started && (FlagsOf(b) & which) != 0 && b.IsActiveAndEnabled)
            {
                switch (which)
                {
                    case CallbackFlags.Update:
                        b.InvokeUpdate();
                        break;
                    case CallbackFlags.LateUpdate:
                        b.InvokeLateUpdate();
                        break;
                    default:
                        b.InvokeFixedUpdate();
                        break;
                }
            }
        }
    }

    // Behaviours added while a phase runs are not in its snapshot: their first Update comes next frame, after Start.
    private static void RefreshSnapshot()
    {
        if (!snapshotDirty)
        {
            return;
        }

        // Allocates twice the need, with a floor of 16: 5 behaviours get 16 slots and 17 get 34,
        // so steady spawning does not allocate on each refresh.
        if (snapshot.Length < behaviours.Count)
        {
            snapshot = new Behaviour[Math.Max(16, behaviours.Count * 2)];
        }

        behaviours.CopyTo(snapshot);
        // When the list shrinks from 10 to 7, slots 7 to 9 are nulled so the array does not keep
        // removed behaviours alive. Just after a growth the old count is the smaller one and
        // nothing is cleared.
        Array.Clear(snapshot, behaviours.Count, snapshotCount > behaviours.Count ? snapshotCount - behaviours.Count : 0);
        snapshotCount = behaviours.Count;
        snapshotDirty = false;
    }

    // Kept on the behaviour: the type lookup would run for every behaviour in every phase of every frame.
    private static CallbackFlags FlagsOf(Behaviour b)
    {
        // A negative value means not worked out yet; 0 is a valid cached answer for a type that
        // overrides none of the three callbacks.
        if (b.CallbackFlags < 0)
        {
            b.CallbackFlags = (int)FlagsOf(b.GetType());
        }

        return (CallbackFlags)b.CallbackFlags;
    }

    private static CallbackFlags FlagsOf(Type type)
    {
        // On a miss the out value is None, so the flags build up from zero and are stored for
        // later behaviours of the same type.
        if (!flagsByType.TryGetValue(type, out CallbackFlags flags))
        {
            if (Behaviour.Overrides(type, "Update"))
            {
                flags |= CallbackFlags.Update;
            }

            if (Behaviour.Overrides(type, "LateUpdate"))
            {
                flags |= CallbackFlags.LateUpdate;
            }

            if (Behaviour.Overrides(type, "FixedUpdate"))
            {
                flags |= CallbackFlags.FixedUpdate;
            }

            flagsByType[type] = flags;
        }

        return flags;
    }

    /// <summary>
    /// Unlike Run, this tests only activity, so a behaviour whose Start has not run yet is also
    /// told. The copy lets a callback add or remove behaviours during the walk.
    /// </summary>
    public static void BroadcastPause(bool paused)
    {
        foreach (Behaviour b in behaviours.ToArray())
        {
            if (b.IsActiveAndEnabled)
            {
                b.InvokeApplicationPause(paused);
            }
        }
    }

    public static void BroadcastFocus(bool focused)
    {
        foreach (Behaviour b in behaviours.ToArray())
        {
            if (b.IsActiveAndEnabled)
            {
                b.InvokeApplicationFocus(focused);
            }
        }
    }

    public static void BroadcastQuit()
    {
        foreach (Behaviour b in behaviours.ToArray())
        {
            if (b.IsActiveAndEnabled)
            {
                b.InvokeApplicationQuit();
            }
        }
    }

    /// <summary>
    /// A delayed request is parked as it is, so even the transform check waits until it falls due.
    /// A component is disabled here at once, while a game object is only marked and gets its
    /// OnDisable calls from DestroyGameObject. Targets of other kinds are not marked and may be
    /// queued twice, which the IsDestroyed test in DestroyNow absorbs.
    /// </summary>
    public static void ScheduleDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((target, Loop.Time.ScaledTimeAsDouble + delay));
            return;
        }

        switch (target)
        {
            case Transform:
                Log.Error("Destroying a transform is not allowed; destroy its object instead.", target);
                return;
            case GameObject go:
                if (go.PendingDestroy)
                {
                    return;
                }

                go.PendingDestroy = true;
                break;
            case Component c:
                if (c.PendingDestroy)
                {
                    return;
                }

                if (c is Behaviour b)
                {
                    DisableBehaviour(b);
                    b.StopAllRoutines();
                }

                c.PendingDestroy = true;
                break;
        }

        pendingDestroys.Add(target);
    }

    /// <summary>Applies due delayed destroys and every queued destroy; called once at the end of the frame.</summary>
    public static void ApplyDestroys()
    {
        // Due entries are moved first so that they join the queue drained below in this same call.
        // Walking backwards keeps the unvisited indices valid when an entry is removed.
        if (delayedDestroys.Count > 0)
        {
            double now = Loop.Time.ScaledTimeAsDouble;
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].Due <= now)
                {
                    EngineObject target = delayedDestroys[i].Target;
                    delayedDestroys.RemoveAt(i);
                    ScheduleDestroy(target, 0f);
                }
            }
        }

        // Destroy hooks may destroy more; those go in this same pass.
        for (int i = 0; i < pendingDestroys.Count; i++)
        {
            DestroyNow(pendingDestroys[i]);
        }

        pendingDestroys.Clear();
    }

    public static void DestroyNow(EngineObject target)
    {
        // A target can come up twice, for example a component queued on its own whose game object
        // was destroyed earlier in the pass.
        if (target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                Log.Error("Destroying a transform is not allowed; destroy its object instead.", t);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private static void DestroyGameObject(GameObject go)
    {
        // OnDisable reaches the whole subtree while it is still attached to its parent; detaching
        // and OnDestroy follow.
        if (go.Live && go.ActiveInHierarchy)
        {
            OnHierarchyActiveChanged(go, false);
        }

        go.Transform.DetachForDestroy();
        DestroySubtree(go);
    }

    /// <summary>
    /// OnDestroy goes to an object's own behaviours before those of its children, but IsDestroyed
    /// is set on the way back up, so a child's hook still finds its parent unmarked. Behaviours
    /// that never awoke get no OnDestroy.
    /// </summary>
    private static void DestroySubtree(GameObject go)
    {
        foreach (Component c in go.components.ToArray())
        {
            if (c is Behaviour b)
            {
                b.StopAllRoutines();
                if (b.Awoken && !b.IsDestroyed)
                {
                    b.InvokeOnDestroy();
                }

                RemoveBehaviour(b);
            }
        }

        foreach (Transform child in go.Transform.ChildrenInternal.ToArray())
        {
            DestroySubtree(child.GameObject);
        }

        foreach (Component c in go.components)
        {
            c.IsDestroyed = true;
        }

        go.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            // Normally does nothing after ScheduleDestroy, which has already disabled the
            // behaviour; it matters when DestroyNow is called directly.
            DisableBehaviour(b);
            b.StopAllRoutines();
            if (b.Awoken)
            {
                b.InvokeOnDestroy();
            }

            RemoveBehaviour(b);
        }

        if (!c.GameObject.IsDestroyed)
        {
            c.GameObject.components.Remove(c);
        }

        c.IsDestroyed = true;
    }

    private static void RemoveBehaviour(Behaviour b)
    {
        if (behaviours.Remove(b))
        {
            snapshotDirty = true;
        }

        startQueue.Remove(b);
    }

    /// <summary>Every object of the loaded scenes (active and persistent), pre-order.</summary>
    public static IEnumerable<GameObject> EnumerateSceneObjects()
    {
        foreach (Scene scene in SceneManager.LoadedScenes())
        {
            foreach (GameObject root in scene.RootsInternal.ToArray())
            {
                foreach (GameObject go in Subtree(root))
                {
                    yield return go;
                }
            }
        }
    }

    /// <summary>
    /// Children are pushed last to first, so with children A and B, A and its descendants come out
    /// before B. They are read after the yield, so changes the caller makes to the current object's
    /// children are seen. A destroyed object is skipped together with everything below it.
    /// </summary>
    private static IEnumerable<GameObject> Subtree(GameObject root)
    {
        var stack = new Stack<Transform>();
        stack.Push(root.Transform);
        while (stack.Count > 0)
        {
            Transform t = stack.Pop();
            if (t.GameObject.IsDestroyed)
            {
                continue;
            }

            yield return t.GameObject;
            List<Transform> children = t.ChildrenInternal;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                stack.Push(children[i]);
            }
        }
    }

    /// <summary>Destroys every scene object without callbacks order guarantees beyond OnDisable/OnDestroy; used by resets.</summary>
    public static void Reset()
    {
        foreach (Scene scene in SceneManager.LoadedScenes())
        {
            foreach (GameObject root in scene.RootsInternal.ToArray())
            {
                DestroyNow(root);
            }
        }

        // Cleared after the destroys, because their callbacks may have queued more work. The flags
        // by type stay, as they depend on nothing but the type.
        behaviours.Clear();
        startQueue.Clear();
        pendingDestroys.Clear();
        delayedDestroys.Clear();
        snapshotDirty = true;
        creatingTemplate = 0;
    }
}
