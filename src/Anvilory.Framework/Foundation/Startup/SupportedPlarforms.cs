namespace Anvilory.Framework.Foundation.Startup;

/// <summary>Store platforms a start-up binding runs on, as bit flags.</summary>
[Flags]
public enum SupportedPlarforms
{
    None = 0,
    iOS = 1,
    Google = 2,
    Huawei = 4,
    Amazon = 8,
    WebGl = 16,
    All = 31,
}
