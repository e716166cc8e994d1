namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// A legacy sound object played by the native sound plug-in under a unique id; it sends updates when it moves or a
/// parameter changes, and ends when the plug-in reports the id stopped. Main thread.
/// </summary>
public sealed class NativeSoundObject : SoundObject
{
    private const float MoveEpsilonSquared = 9.9999994e-11f;

    /// <summary>The roll-off handed to the plug-in with every play and update.</summary>
    public const float NativeRolloff = 1f;

    private static int globalCounter;
    private static readonly Dictionary<string, NativeSoundObject> playingSounds = new(StringComparer.Ordinal);

    private string uniqueID = string.Empty;
    private Vector3 lastPosition;

    /// <summary>The id the plug-in knows this sound by; empty until played.</summary>
    public string UniqueID => uniqueID;

    public static void Register(NativeSoundObject so, string uniqueID)
    {
        ArgumentNullException.ThrowIfNull(so);
        ArgumentNullException.ThrowIfNull(uniqueID);
        if (playingSounds.ContainsKey(uniqueID))
        {
            Log.Error("register Native Sound Object twice : " + so, so);
            return;
        }

        // Joined on every play, since an engine reset drops the manager's handlers.
        QoSoundManager.OnStoppedSound -= QoCallback;
        QoSoundManager.OnStoppedSound += QoCallback;
        playingSounds.Add(uniqueID, so);
    }

    public static void Unregister(NativeSoundObject so, string uniqueID)
    {
        ArgumentNullException.ThrowIfNull(uniqueID);
        playingSounds.Remove(uniqueID);
    }

    /// <summary>The plug-in's stop report: the registered sound stops playing and runs its stop callback.</summary>
    public static void QoCallback(string uid)
    {
        if (uid != null && playingSounds.TryGetValue(uid, out NativeSoundObject? so))
        {
            so.isPlaying = false;
            so.Callback?.Invoke();
        }
    }

    public override void ApplyPause() => QoSoundManager.PauseSound(uniqueID, isPaused);

    public override void StopSound()
    {
        base.StopSound();
        QoSoundManager.StopSound(uniqueID);
        Unregister(this, uniqueID);
    }

    internal static void ResetAll()
    {
        globalCounter = 0;
        playingSounds.Clear();
    }

    protected override void OnPlay()
    {
        globalCounter++;
        string guid = subItem?.clipref?.assetGUID ?? string.Empty;
        uniqueID = guid + "__" + globalCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        QoSoundManager.PlaySound(
            uniqueID,
            subItem?.clipref?.StreamingAssetPath ?? string.Empty,
            TotalVolume,
            pitch,
            loop,
            ReportedPosition(),
            minDistance,
            maxDistance,
            NativeRolloff);
        Register(this, uniqueID);
    }

    protected override void LateUpdate()
    {
        Vector3 position = CachedTransfrom.Position;
        bool moved = Vector3.DistanceSquared(position, lastPosition) >= MoveEpsilonSquared;
        if (moved)
        {
            lastPosition = position;
            isDirty = true;
        }

        if ((moved || isDirty) && uniqueID.Length > 0)
        {
            QoSoundManager.UpdateSound(uniqueID, TotalVolume, pitch, loop, ReportedPosition(), minDistance, maxDistance, NativeRolloff);
        }

        base.LateUpdate();
    }

    private Vector3 ReportedPosition()
    {
        Vector3 position = CachedTransfrom.Position;
        return overrideZAxis ? position with { Z = zAxisPosition } : position;
    }
}
