namespace Anvilory.Framework.Foundation.Util;

/// <summary>The store an Android build targets.</summary>
public enum AndroidTarget
{
    None = 0,
    GooglePlay = 1,
    Amazon = 2,
    Samsung = 3,
    Huawei = 4,
}
