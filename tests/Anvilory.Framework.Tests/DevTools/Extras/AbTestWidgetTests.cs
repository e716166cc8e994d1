/*
 * Drives the A/B test widget through its view, with a fake service standing behind it. Register
 * has to come before Open, since Open adds the view and activates the menu, and the view looks for
 * its service from then on. The tests then operate the dropdown, tumbler and buttons, and read the
 * outcome from the calls the fake recorded, from PlayerPrefs and from the shared popup. The fake
 * keeps its flag and group in PlayerPrefs too, so a wipe of the store reaches them as well.
 */
using Anvilory.Framework.DevTools.UaMenu;
using Anvilory.Framework.DevTools.UaMenu.Extras;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Tabs;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Online.AbTests;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.DevTools.Extras;

public sealed class AbTestWidgetTests
{
    /// <summary>
    /// The built-in "hardcoded" entry comes first and the remote groups follow. A stored group that
    /// the reply lacks, such as "Gone", is appended, which gives it index 3.
    /// </summary>
    [Theory]
    [InlineData("B", new[] { "hardcoded", "A", "B" }, 2)]
    [InlineData("Gone", new[] { "hardcoded", "A", "B", "Gone" }, 3)]
    [InlineData("hardcoded", new[] { "hardcoded", "A", "B" }, 0)]
    public void TheListShowsTheRemoteGroupsAndSelectsTheStoredOneWithoutStoringAnything(string stored, string[] options, int selected)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var service = Register(new FakeAbTestService
        {
            RemoteManifestModel = FakeAbTestService.Reply("A", "B"),
            Stored = new AbTestManifest { AbTestGroupName = stored, ETag = "e1" },
        });
        var model = new AbTestModel();
        int changed = 0;
        model.onGroupChanged = () => changed++;
        AbTestView view = Open(model);

        Assert.Equal(options, view.GroupsModel!.Options);
        Assert.Equal(selected, view.GroupsModel.Value);
        Assert.Equal(selected, view.groupsDropdown!.dropdown!.Value);
        // Selecting the stored group while the list is built must not pass for a user's pick,
        // which would store a manifest and raise the change callback.
        Assert.Empty(service.SetManifestCalls);
        Assert.Equal(0, changed);
        Assert.Equal(Labels.AbTestGroup, view.groupsDropdown.label!.Value);
        Assert.Equal(Labels.UseTestUrl, view.testUrlTumbler!.label!.Value);
        Assert.Equal(Labels.Reset, view.resetButton!.buttonText!.Value);
    }

    [Fact]
    public void TheListWaitsForTheServiceAndIsBuiltOnce()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var service = Register(new FakeAbTestService { IsReady = false, RemoteManifestModel = FakeAbTestService.Reply("A") });
        AbTestView view = Open(new AbTestModel());
        // While the service is not ready, passing frames leave just the built-in entry.
        host.RunFrames(3);
        Assert.Equal(new[] { "hardcoded" }, view.GroupsModel!.Options);

        service.IsReady = true;
        host.Step();
        Assert.Equal(new[] { "hardcoded", "A" }, view.GroupsModel.Options);

        // The list is already built, so a later reply with more groups must not alter it.
        service.RemoteManifestModel = FakeAbTestService.Reply("A", "B", "C");
        host.RunFrames(2);
        Assert.Equal(new[] { "hardcoded", "A" }, view.GroupsModel.Options);
    }

    [Fact]
    public void PickingAGroupStoresItsValuesErasesTheStoreAndKeepsTheTestAddressFlag()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var service = Register(new FakeAbTestService
        {
            RemoteManifestModel = FakeAbTestService.Reply("A", "B"),
            Stored = new AbTestManifest { AbTestGroupName = "B", ETag = "e1" },
        });
        var model = new AbTestModel();
        int changed = 0;
        model.onGroupChanged = () => changed++;
        AbTestView view = Open(model);
        view.testUrlTumbler!.button!.OnClick.Invoke();
        Assert.True(service.ShouldUseTestUrl);
        // The tumbler click raised a notice as well. Hiding it here means the popup check further
        // down can succeed only through the group pick.
        DevContent.Instance.Popup!.Hide();
        // An unrelated preference, used to detect that the pick wipes the store.
        PlayerPrefs.SetInt("level", 7);

        view.groupsDropdown!.dropdown!.Value = 1;

        (string group, JObject? data, string eTag) = Assert.Single(service.SetManifestCalls);
        // The tag comes from the stored manifest, although that one was for group B; the reply
        // carries none.
        Assert.Equal(("A", "e1"), (group, eTag));
        // Reply sets "speed" to the length of the group name, so "A" gives 1.
        Assert.Equal(1, (int)data!["speed"]!);
        Assert.False(PlayerPrefs.HasKey("level"));
        // The fake writes this key inside SetManifest. Finding it while "level" is gone shows that
        // the wipe ran before the manifest was stored; the other order would lose the new group.
        Assert.Equal("A", PlayerPrefs.GetString(FakeAbTestService.ManifestKey, string.Empty));
        // The flag lives in the wiped store too, so it has to be written back after the wipe.
        Assert.True(service.ShouldUseTestUrl);
        Assert.Equal(1, changed);
        Assert.True(DevContent.Instance.Popup.GameObject.ActiveSelf);
        Assert.Equal(Labels.ReloadMessage, DevContent.Instance.Popup.text!.Value);

        view.groupsDropdown.dropdown.Value = 0;
        // The built-in group has no remote data, so null is passed for it.
        Assert.Equal(("hardcoded", (JObject?)null), (service.SetManifestCalls[1].Group, service.SetManifestCalls[1].Data));
    }

    [Fact]
    public void ATickSilencesOnlyItsOwnNoticeAndTheResetNoticeIsAlwaysShown()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var service = Register(new FakeAbTestService { RemoteManifestModel = FakeAbTestService.Reply("A", "B") });
        var model = new AbTestModel();
        int resets = 0;
        model.onReset = () => resets++;
        AbTestView view = Open(model);
        Popup popup = DevContent.Instance.Popup!;

        view.groupsDropdown!.dropdown!.Value = 1;
        popup.dontShowTumbler!.button!.OnClick.Invoke();
        popup.Hide();
        view.groupsDropdown.dropdown.Value = 2;
        // The second pick stays quiet because the tick was set on the first group notice. The
        // address notice below has its own setting and still appears.
        Assert.False(popup.GameObject.ActiveSelf);

        view.testUrlTumbler!.button!.OnClick.Invoke();
        Assert.True(popup.GameObject.ActiveSelf);
        popup.dontShowTumbler.button!.OnClick.Invoke();
        popup.Hide();

        PlayerPrefs.SetInt("level", 7);
        // Two rounds are needed: the second shows that the tick made in the first did not silence
        // the reset notice.
        for (int i = 0; i < 2; i++)
        {
            view.resetButton!.button!.OnClick.Invoke();
            Assert.True(popup.GameObject.ActiveSelf);
            popup.dontShowTumbler.button!.OnClick.Invoke();
            popup.Hide();
        }

        Assert.Equal(2, service.ResetCalls);
        Assert.Equal(2, resets);
        Assert.False(PlayerPrefs.HasKey("level"));
        // The fake's reset deletes every preference, the flag included, so a true value here means
        // the flag was restored after each reset.
        Assert.True(service.ShouldUseTestUrl);
    }

    [Fact]
    public void AnUnreadableStoredManifestIsLoggedAndPickingStillWorks()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var service = Register(new FakeAbTestService
        {
            RemoteManifestModel = FakeAbTestService.Reply("A"),
            LoadFailure = new InvalidOperationException("broken"),
        });
        // Capture must begin before Open, because the stored manifest is read while the view is
        // being opened.
        using var log = new LogCapture();
        AbTestView view = Open(new AbTestModel());

        Assert.Contains($"Error {AbTestView.ParseFailedMessage}", log.Lines);
        Assert.Contains(log.Lines, l => l.Contains("broken", StringComparison.Ordinal));
        view.groupsDropdown!.dropdown!.Value = 1;
        Assert.Equal("A", Assert.Single(service.SetManifestCalls).Group);
    }

    [Fact]
    public void WithoutADownloadedManifestAPickChangesNothingAndShowsTheAppliedGroupAgain()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var service = Register(new FakeAbTestService { Stored = new AbTestManifest { AbTestGroupName = "Old" } });
        PlayerPrefs.SetInt("level", 7);
        using var log = new LogCapture();
        AbTestView view = Open(new AbTestModel());
        Assert.Equal(new[] { "hardcoded", "Old" }, view.GroupsModel!.Options);

        view.groupsDropdown!.dropdown!.Value = 0;

        Assert.Empty(service.SetManifestCalls);
        Assert.True(PlayerPrefs.HasKey("level"));
        Assert.Contains($"Error {AbTestView.NoManifestMessage}", log.Lines);
        // With no remote reply the pick is refused: the selection returns to "Old" at index 1, the
        // store is left alone and no notice appears.
        Assert.Equal(1, view.GroupsModel.Value);
        Assert.False(DevContent.Instance.Popup!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutARegisteredServiceTheViewUsesTheRunsOwnService()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        AbTestView view = Open(new AbTestModel());

#pragma warning disable CS0618
        // Reading the static instance raises the obsolete-member warning, which is switched off
        // for this line only.
        Assert.Same(AbTestService.Instance, view.AbTestInstance);
#pragma warning restore CS0618
        Assert.Equal(new[] { "hardcoded" }, view.GroupsModel!.Options);
    }

    private static FakeAbTestService Register(FakeAbTestService service)
    {
        Services.CreateServiceSingleton<IAbTestService, FakeAbTestService>(service);
        return service;
    }

    private static AbTestView Open(AbTestModel model)
    {
        AbTestView view = UaMenuFixture.Add<AbTestView>(model);
        DevContent.Instance.SetActive(true);
        return view;
    }
}
