using System.Diagnostics.CodeAnalysis;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>
/// The registered lifecycle handlers and the passes over them, in descriptor order (higher layer first, then lower
/// order first). Changes asked for during a pass are queued and applied when the pass ends, removals first. Main
/// thread only; no locks.
/// </summary>
public sealed class AppLifecycleDispatcher : IAppLifecycleDispatcher
{
    private readonly List<IAppLifecycleHandlerDescriptor> descriptors = [];
    private List<IAppLifecycleHandlerDescriptor>? descriptorsToAdd;
    private List<IAppLifecycleHandlerDescriptor>? descriptorsToRemove;
    private bool isSorted = true;
    private int passDepth;

    public int Count => descriptors.Count;

    private bool IsInProgress => passDepth > 0;

    /// <summary>Ignored when the handler is already registered.</summary>
    public void Add(IAppLifecycleHandlerDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        if (IsInProgress)
        {
            (descriptorsToAdd ??= []).Add(descriptor);
            return;
        }

        if (!Contains(descriptor.Handler))
        {
            descriptors.Add(descriptor);
            isSorted = false;
        }
    }

    public void Remove(IAppLifecycleHandlerDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        if (IsInProgress)
        {
            (descriptorsToRemove ??= []).Add(descriptor);
            return;
        }

        if (descriptors.Remove(descriptor))
        {
            isSorted = false;
        }
    }

    public void Remove(IAppLifecycleHandler handler)
    {
        if (TryGetDescriptor(handler, out IAppLifecycleHandlerDescriptor? descriptor))
        {
            Remove(descriptor);
        }
    }

    public bool Contains(IAppLifecycleHandlerDescriptor descriptor) => descriptors.Contains(descriptor);

    public bool Contains(IAppLifecycleHandler handler) => TryGetDescriptor(handler, out _);

    public bool TryGetDescriptor(IAppLifecycleHandler handler, [NotNullWhen(true)] out IAppLifecycleHandlerDescriptor? descriptor)
    {
        descriptor = descriptors.Find(d => ReferenceEquals(d.Handler, handler));
        return descriptor != null;
    }

    /// <summary>Calls the action with each handler from first to last; a handler's failure ends the pass and reaches the caller.</summary>
    public void EnumerateForward(Action<IAppLifecycleHandler>? action) => Pass(action, backward: false, failures: null);

    /// <summary>Calls the action from last to first; a handler's failure ends the pass and reaches the caller.</summary>
    public void EnumerateBackward(Action<IAppLifecycleHandler>? action) => Pass(action, backward: true, failures: null);

    /// <summary>Calls the action from last to first; a handler's failure is added to <paramref name="failures"/> and the pass goes on.</summary>
    public void EnumerateBackwardSafely(Action<IAppLifecycleHandler>? action, ICollection<Exception> failures)
    {
        ArgumentNullException.ThrowIfNull(failures);
        Pass(action, backward: true, failures);
    }

    private void Pass(Action<IAppLifecycleHandler>? action, bool backward, ICollection<Exception>? failures)
    {
        if (action == null)
        {
            return;
        }

        passDepth++;
        try
        {
            Sort();
            for (int i = 0; i < descriptors.Count; i++)
            {
                IAppLifecycleHandler handler = descriptors[backward ? descriptors.Count - 1 - i : i].Handler;
                if (failures == null)
                {
                    action(handler);
                    continue;
                }

                try
                {
                    action(handler);
                }
                catch (Exception e)
                {
                    failures.Add(e);
                }
            }
        }
        finally
        {
            // Also after a failing handler, so the queued changes land and later changes are not queued forever.
            passDepth--;
            if (!IsInProgress)
            {
                ApplyQueued();
            }
        }
    }

    private void Sort()
    {
        if (isSorted)
        {
            return;
        }

        // Stable, so handlers of equal layer and order keep their registration order.
        List<IAppLifecycleHandlerDescriptor> sorted = [.. descriptors.OrderBy(d => d, AppLifecycleHandlerDescriptorComparer.Instance)];
        descriptors.Clear();
        descriptors.AddRange(sorted);
        isSorted = true;
    }

    private void ApplyQueued()
    {
        List<IAppLifecycleHandlerDescriptor>? toRemove = descriptorsToRemove;
        List<IAppLifecycleHandlerDescriptor>? toAdd = descriptorsToAdd;
        descriptorsToRemove = null;
        descriptorsToAdd = null;
        toRemove?.ForEach(Remove);
        toAdd?.ForEach(Add);
    }
}
