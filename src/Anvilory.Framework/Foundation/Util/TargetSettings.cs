/*
 * Keeps one settings block per store platform and offers static shortcuts that go through the
 * shared Instance, so callers need no reference to the asset. The name, company, project, version
 * and package shortcuts read the Android block, while ApplicationStoreIdentifier and
 * InternalSettings read their own fields directly.
 */
namespace Anvilory.Framework.Foundation.Util;

/// <summary>Settings asset "TargetSettings": the application's identity per store platform; every getter reads the Android entry.</summary>
public sealed class TargetSettings : ScriptableSingleton<TargetSettings>
{
    public string applicationStoreIdentifier = string.Empty;
    public InternalPlatformSettings internalSettings = new();
    public PlatformSettings iosSettings = new();
    public PlatformSettings androidSettings = new();
    public PlatformSettings amazonSettings = new();
    public PlatformSettings huaweiSettings = new();
    public PlatformSettings webGlSettings = new();

    public static string ApplicationStoreIdentifier => Instance.applicationStoreIdentifier;

    /// <summary>The Android package name.</summary>
    public static string ApplicationIdentifier => Instance.androidSettings.applicationIdentifier;

    public static string ApplicationName => Instance.androidSettings.applicationName;

    public static string ApplicationCompany => Instance.androidSettings.applicationCompany;

    public static string EngineProjectId => Instance.androidSettings.engineProjectId;

    public static string VersionName => Instance.androidSettings.versionName;

    public static InternalPlatformSettings InternalSettings => Instance.internalSettings;

    /// <summary>
    /// Picks the Android block of this object rather than of Instance; another platform's block is
    /// reached through its own field.
    /// </summary>
    public PlatformSettings Settings => androidSettings;
}
