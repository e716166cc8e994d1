namespace Anvilory.Framework.Foundation.Util;

/// <summary>The store target fixed when the build is made.</summary>
public static class PlatformInfo
{
#if TARGET_AMAZON
    public static AndroidTarget AndroidTarget => AndroidTarget.Amazon;
#elif TARGET_SAMSUNG
    public static AndroidTarget AndroidTarget => AndroidTarget.Samsung;
#elif TARGET_HUAWEI
    public static AndroidTarget AndroidTarget => AndroidTarget.Huawei;
#else
    public static AndroidTarget AndroidTarget => AndroidTarget.GooglePlay;
#endif
}
