/*
 * Checks the build information widget's texts, its absence from the saved menu data, and its
 * behaviour when no information exists. xUnit creates a new instance for each test, so the
 * constructor and Dispose surround each one, resetting BuildInfo on both sides so that nothing it
 * holds carries over between content roots.
 */
using Anvilory.Framework.DevTools.UaMenu.Extras;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.DevTools.Extras;

public sealed class BuildInfoWidgetTests : IDisposable
{
    /// <summary>
    /// The GUID keeps concurrent runs apart, so Dispose deletes only this instance's folder.
    /// </summary>
    private readonly string emptyContent = Path.Combine(Path.GetTempPath(), "anvilory-content-" + Guid.NewGuid().ToString("N"));

    public BuildInfoWidgetTests()
    {
        Directory.CreateDirectory(Path.Combine(emptyContent, "Resources"));
        BuildInfo.Reset();
    }

    public void Dispose()
    {
        BuildInfo.Reset();
        Directory.Delete(emptyContent, recursive: true);
    }

    [Fact]
    public void TheWidgetShowsVersionBuildAndBranchAndIsNotSaved()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        DevContent.IsSerializationEnabled = true;
        DevContent.Instance.AddBuildInfoWidget(0);
        var view = Assert.IsType<BuildInfoView>(DevContent.Instance.Views.Single());

        Assert.Equal("Version = " + Application.Version, view.versionText!.Value);
        Assert.Equal("Build = " + BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey), view.buildText!.Value);
        Assert.Equal("Branch = " + BuildInfo.GetInfoByKey(BuildInfo.BranchKey), view.branchText!.Value);
        // Without this check, the build comparison above would also pass if both sides had an
        // empty value.
        Assert.NotEqual("Build = ", view.buildText.Value);

        DevContent.Instance.SaveData();
        // Saving is enabled and requested explicitly, so the missing id means that the model was
        // skipped, not that saving was off.
        Assert.DoesNotContain("widget_1", File.ReadAllText(DevContent.UaDataPath), StringComparison.Ordinal);
    }

    [Fact]
    public void ABuildWithoutInformationShowsEmptyValuesAndAnotherModelLeavesTheTexts()
    {
        using HeadlessHost host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = emptyContent });
        var view = new GameObject("info").AddComponent<BuildInfoView>();
        view.versionText = view.GameObject.AddComponent<Text>();
        view.buildText = new GameObject("b").AddComponent<Text>();
        view.branchText = new GameObject("c").AddComponent<Text>();

        // A model of another type must leave the texts untouched, so not even the "Build = "
        // prefix appears.
        view.Init(new SeparatorModel());
        Assert.Equal(string.Empty, view.buildText.Value);

        view.Init(new BuildInfoModel());
        Assert.Equal("Build = ", view.buildText.Value);
        Assert.Equal("Branch = ", view.branchText.Value);
    }
}
