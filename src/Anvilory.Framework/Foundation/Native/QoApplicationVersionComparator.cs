namespace Anvilory.Framework.Foundation.Native;

/// <summary>Whether the installed version is the store's latest, from the activity's update flag.</summary>
public sealed class QoApplicationVersionComparator : Behaviour
{
    public static bool IsCurrentGameVersionLatest => !QoActivity.IsNeedUpdate;
}
