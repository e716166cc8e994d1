namespace Anvilory.Framework.Online.Gpgs.Social;

/// <summary>The process-wide active social platform; none until a platform activates itself.</summary>
public static class SocialPlatforms
{
    private static ISocialPlatform? active;

    static SocialPlatforms()
    {
        Foundation.Util.EngineSingletonRegistry.Track(Reset);
    }

    public static ISocialPlatform? Active
    {
        get => Volatile.Read(ref active);
        set => Volatile.Write(ref active, value);
    }

    internal static void Reset() => Active = null;
}
