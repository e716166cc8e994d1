namespace Anvilory.Framework.Velk.Hosting;

/// <summary>Layer of a plugin or lifecycle handler: higher layers start first and stop last.</summary>
public enum AppHostLayer
{
    Application = 0,
    Default = 0,
    PreApplication = 10,
    PostInternal = 90,
    Internal = 100,
}
