/*
 * Subscribes to the grinder group in Awake, writes either the overriding scale or the remembered
 * one to the transform on each update, and restores the remembered scale on destruction.
 */
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>Scales its object uniformly by the UA grinder scale while that override is on, from creation to destruction.</summary>
public sealed class UaGrinderScale : Behaviour
{
    private IUaService? uaService;
    private Vector3 scaleBackup;
    private bool subscribed;

    protected override void Awake()
    {
        uaService = ServicesHub.Instance.UaService;
        subscribed = true;
        uaService.Grinder.OnUpdated += OnGrinderUpdated;
        // Must be read before the override is written, or the override itself would come back
        // later. An override of 2 gives (2, 2, 2).
        scaleBackup = Transform.LocalScale;
        if (uaService.Grinder.TryGetUaGrinderScale(out float scale))
        {
            Transform.LocalScale = new Vector3(scale);
        }
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
        {
            return;
        }

        subscribed = false;
        uaService!.Grinder.OnUpdated -= OnGrinderUpdated;
        Transform.LocalScale = scaleBackup;
    }

    private void OnGrinderUpdated(IGrinder grinder) =>
        Transform.LocalScale = grinder.TryGetUaGrinderScale(out float scale) ? new Vector3(scale) : scaleBackup;
}
