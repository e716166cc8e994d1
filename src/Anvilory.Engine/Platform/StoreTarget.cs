namespace Anvilory.Engine.Platform;

/// <summary>The store a build is made for; fixed per build, read by code that differs between stores.</summary>
public enum StoreTarget
{
    None = 0,
    GooglePlay = 1,
    Amazon = 2,
    Samsung = 3,
    Huawei = 4,
}
