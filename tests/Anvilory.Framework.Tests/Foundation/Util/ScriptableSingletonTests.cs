/*
 * Checks how a ScriptableSingleton finds its single instance: from a JSON asset under Resources
 * when there is one, otherwise from the defaults in its fields. Each test gets its own temporary
 * content folder, and tests that need it start a host with that folder as content root. Since
 * instances are held statically, they are reset before and after each test; otherwise one loaded
 * from an earlier folder could be returned again.
 */
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public sealed class ScriptableSingletonTests : IDisposable
{
    /// <summary>
    /// The random part keeps test runs going on at the same time out of each other's folders.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "anvilory-content-" + Guid.NewGuid().ToString("N"));

    public ScriptableSingletonTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "Resources"));
        ProbeSettings.ResetInstance();
        TargetSettings.ResetInstance();
    }

    public void Dispose()
    {
        ProbeSettings.ResetInstance();
        TargetSettings.ResetInstance();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void WithoutItsAssetWarnsOnceAndKeepsOneDefault()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = content });
        Application.IsDebugBuild = true;
        using var capture = new LogCapture();

        // Asking whether an instance exists must not create the default; reading Instance does.
        Assert.False(ProbeSettings.DoesInstanceExist);
        ProbeSettings first = ProbeSettings.Instance;
        ProbeSettings second = ProbeSettings.Instance;

        Assert.Same(first, second);
        Assert.Equal(7, first.count);
        Assert.True(ProbeSettings.DoesInstanceExist);
        // Two reads give one warning, because the second returns the default kept by the first.
        Assert.Equal(["No instance of ProbeSettings found, using default values"], capture.Messages(LogLevel.Warning));
        // The default lives in memory only and is not written back as an asset.
        Assert.False(File.Exists(Path.Combine(content, "Resources", "ProbeSettings.json")));
    }

    [Fact]
    public void LoadsItsAssetBySimpleTypeName()
    {
        File.WriteAllText(Path.Combine(content, "Resources", "ProbeSettings.json"), "{ \"count\": 3, \"label\": \"from file\" }");
        using var host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = content });
        Application.IsDebugBuild = true;
        using var capture = new LogCapture();

        Assert.Equal("ProbeSettings", ProbeSettings.FileName);
        // True before Instance has been read, so the check itself looks for the asset.
        Assert.True(ProbeSettings.DoesInstanceExist);
        Assert.Equal(3, ProbeSettings.Instance.count);
        Assert.Equal("from file", ProbeSettings.Instance.label);
        Assert.Empty(capture.Entries);
    }

    [Fact]
    public void ShippedTargetSettingsNameTheAndroidApplication()
    {
        using var host = HeadlessHost.Start();

        Assert.Equal(Application.Identifier, TargetSettings.ApplicationIdentifier);
        Assert.NotEqual("", TargetSettings.VersionName);
        Assert.Same(TargetSettings.Instance.androidSettings, TargetSettings.Instance.Settings);
    }

    public sealed class ProbeSettings : ScriptableSingleton<ProbeSettings>
    {
        public int count = 7;
        public string label = "default";
    }
}
