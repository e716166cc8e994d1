/*
 * Checks reading build values by key from a JSON resource. The parsed values are kept in static
 * state, so the class resets it before and after each test. Tests use either the shipped content
 * or a temporary content root whose Resources folder starts out empty.
 */
using Anvilory.Framework.Foundation.Util;
using Newtonsoft.Json;

namespace Anvilory.Framework.Tests.Foundation.Util;

public sealed class BuildInfoTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "anvilory-content-" + Guid.NewGuid().ToString("N"));

    public BuildInfoTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "Resources"));
        BuildInfo.Reset();
    }

    public void Dispose()
    {
        BuildInfo.Reset();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void ShippedResourceHoldsTheThreeKeys()
    {
        using var host = HeadlessHost.Start();

        Assert.NotEqual("", BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey));
        Assert.NotEqual("", BuildInfo.GetInfoByKey(BuildInfo.BranchKey));
        Assert.NotEqual("", BuildInfo.GetInfoByKey(BuildInfo.GitCommitHashKey));
        // An unknown key gives an empty string, not null or an exception.
        Assert.Equal("", BuildInfo.GetInfoByKey("NoSuchKey"));
    }

    [Fact]
    public void MissingResourceGivesEmptyValues()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = content });

        Assert.Empty(BuildInfo.BuildInfoDictionary);
        Assert.Equal("", BuildInfo.GetInfoByKey(BuildInfo.BranchKey));
    }

    [Fact]
    public void MalformedResourceThrowsAndIsReadAgainNextTime()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = content });
        string file = Path.Combine(content, "Resources", BuildInfo.BuildInfoFileResourcePath + ".json");
        File.WriteAllText(file, "{ \"BuildNumber\": ");

        // The JSON breaks off after the key, so parsing throws. The failure must not be cached as
        // an empty result.
        Assert.ThrowsAny<JsonException>(() => BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey));

        File.WriteAllText(file, "{ \"BuildNumber\": \"42\", \"Extra\": \"x\" }");
        // Drops the text asset the engine already loaded, so the rewritten file is read. BuildInfo
        // itself is not reset here, which proves the failed read left nothing behind.
        Resources.UnloadAll();
        Assert.Equal("42", BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey));
        Assert.Equal("x", BuildInfo.GetInfoByKey("Extra"));
    }
}
