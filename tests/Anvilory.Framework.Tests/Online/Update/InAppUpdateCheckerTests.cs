/*
 * Checks when InAppUpdateChecker shows an update prompt and when it lets start-up go on. The
 * loopback server plays the store, abData holds the forced version and the soft-update switch, and
 * the test clock decides whether a soft prompt is due. Start runs one check and turns the outcome
 * into a Prompt: either the completion callback fires or a native popup opens. An open popup holds
 * start-up back until it is answered. The date of the last soft prompt is kept in
 * CustomPlayerPrefs, so it links one checker to the next within a test.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Update;
using Anvilory.Framework.Tests.Online.Http;
using Anvilory.Platform.Android;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Online.Update;

public sealed class InAppUpdateCheckerTests : OnlineTestBase
{
    /// <summary>
    /// Local, because Clock reads the test clock back as local time and the stored dates are
    /// compared with it.
    /// </summary>
    private static readonly DateTime now = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Start passes this same object to the fake A/B service, so a test changes it before calling
    /// Start.
    /// </summary>
    private readonly InAppUpdateAbTestData abData = new();
    /// <summary>
    /// Counts how often a checker has let start-up go on.
    /// </summary>
    private int completions;

    public InAppUpdateCheckerTests()
    {
        InAppUpdateSettings.Instance.storeUrl = server.Endpoint;
        TargetSettings.Instance.androidSettings.applicationIdentifier = "com.anvilory.blades";
        TargetSettings.Instance.androidSettings.versionName = "1.2.0";
        Clock = now;
    }

    private DateTime Clock
    {
        get => time.Now.LocalDateTime;
        set => time.Now = new DateTimeOffset(value);
    }

    /// <summary>
    /// None stands for start-up going on without a popup.
    /// </summary>
    public enum Prompt
    {
        None,
        Soft,
        Forced,
    }

    /// <summary>
    /// Forced needs a store version that has reached the forced one and an older installed version,
    /// and it wins over soft. Parts compare as numbers, so 1.10.0 is newer than 1.9.0, and 1.2
    /// counts as older than 1.2.0. An installed or store version that cannot be read gives no
    /// prompt.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.3.0", "1.2.5", false, Prompt.None)]
    [InlineData("1.2.0", "1.3.0", "1.2.5", true, Prompt.Soft)]
    [InlineData("1.2.0", "1.3.0", "1.3.0", false, Prompt.Forced)]
    [InlineData("1.2.0", "1.3.0", "1.4.0", true, Prompt.Forced)]
    [InlineData("1.3.0", "1.3.0", "1.3.0", true, Prompt.None)]
    [InlineData("1.2", null, "1.2.0", true, Prompt.Soft)]
    [InlineData("1.10.0", null, "1.9.0", true, Prompt.None)]
    [InlineData("not a version", "9.9.9", "2.0.0", true, Prompt.None)]
    [InlineData("1.2.0", "soon", "1.3.0", false, Prompt.None)]
    [InlineData("1.2.0", "1.3.0", null, true, Prompt.None)]
    public void VersionsDecideThePrompt(string installed, string? forced, string? store, bool softEnabled, Prompt expected)
    {
        TargetSettings.Instance.androidSettings.versionName = installed;
        abData.ForcedUpdateVersion = forced;
        abData.IsSoftUpdateEnabled = softEnabled;
        server.Answer(new Reply(200, StorePage(store)));

        Prompt shown = Start(new InAppUpdateChecker(time));

        Assert.Equal(expected, shown);
        // While a prompt is open the completion callback must not have run.
        Assert.Equal(expected == Prompt.None ? 1 : 0, completions);
        // A forced prompt leaves no date, so it does not delay a later soft one.
        Assert.Equal(expected == Prompt.Soft, CustomPlayerPrefs.HasKey(InAppUpdateChecker.LastSoftUpdateDateKey));
        Received request = Assert.Single(server.Requests);
        Assert.Equal("/store/apps/details?id=com.anvilory.blades&hl=en", request.RawUrl);
    }

    [Fact]
    public void SoftPromptWaitsAWeekAndRemindLaterLetsStartUpGoOn()
    {
        abData.IsSoftUpdateEnabled = true;
        server.Answer(new Reply(200, StorePage("1.3.0")));

        Assert.Equal(Prompt.Soft, Start(new InAppUpdateChecker(time)));
        NativePopup popup = QoActivityPlugin.OpenPopup!;
        Assert.Equal((InAppUpdateChecker.HeaderText, InAppUpdateChecker.MessageText), (popup.Title, popup.Message));
        Assert.False(popup.IsCancelable);
        Assert.True(popup.IsBoldAcceptButton);
        Assert.Equal(InAppUpdateChecker.SkipButtonText, popup.Label(NativePopupButton.Neutral));
        Assert.Equal(InAppUpdateChecker.UpdateButtonText, popup.Label(NativePopupButton.Positive));
        Assert.False(popup.HasButton(NativePopupButton.Negative));
        // The date is stored when the prompt opens, before a button is pressed.
        Assert.Equal(now, CustomPlayerPrefs.GetDateTime(InAppUpdateChecker.LastSoftUpdateDateKey));

        popup.Press(NativePopupButton.Neutral);
        PumpUntil(() => completions == 1, "Remind later did not let start-up go on");

        // Six days and a bit later nothing shows; a whole week later it shows again.
        Clock = now.AddDays(6.9);
        // 6.9 days is still inside the week, while exactly 7 days is enough, so the limit itself
        // counts as due.
        Assert.Equal(Prompt.None, Start(new InAppUpdateChecker(time)));
        Clock = now.AddDays(7);
        Assert.Equal(Prompt.Soft, Start(new InAppUpdateChecker(time)));
    }

    [Fact]
    public void StoredDateInTheFutureShowsNoSoftPrompt()
    {
        abData.IsSoftUpdateEnabled = true;
        // The time since the stored date is minus 30 days, which is less than a week, so the
        // prompt is held back.
        CustomPlayerPrefs.SetDateTime(InAppUpdateChecker.LastSoftUpdateDateKey, now.AddDays(30));
        server.Answer(new Reply(200, StorePage("1.3.0")));

        Assert.Equal(Prompt.None, Start(new InAppUpdateChecker(time)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UpdateNowOpensTheStorePageAndShowsThePromptAgain(bool forced)
    {
        abData.IsSoftUpdateEnabled = !forced;
        abData.ForcedUpdateVersion = forced ? "1.3.0" : null;
        server.Answer(new Reply(200, StorePage("1.3.0")));
        Assert.Equal(forced ? Prompt.Forced : Prompt.Soft, Start(new InAppUpdateChecker(time)));

        // Moving the clock lets the last check tell the second prompt's date from the first. Two
        // hours is far below a week, so a prompt that returns after Update is not held to that
        // wait.
        Clock = now.AddHours(2);
        QoActivityPlugin.OpenPopup!.Press(NativePopupButton.Positive);
        PumpUntil(() => QoActivityPlugin.OpenPopup != null, "the prompt did not come back");

        // The page opened for the player has no language parameter, unlike the address used to
        // read the version.
        Assert.Equal([server.Endpoint + "/store/apps/details?id=com.anvilory.blades"], Application.OpenedUrls);
        // Two popups in all prove that the open one is new and not the first still showing.
        Assert.Equal(2, QoActivityPlugin.Popups.Count);
        Assert.Equal(0, completions);
        if (!forced)
        {
            Assert.Equal(Clock, CustomPlayerPrefs.GetDateTime(InAppUpdateChecker.LastSoftUpdateDateKey));
        }
    }

    [Fact]
    public void NoInternetOrNoStorePageLetsStartUpGoOn()
    {
        // These values would force a prompt if the store were reached, so None below comes from
        // the missing connection or page.
        abData.IsSoftUpdateEnabled = true;
        abData.ForcedUpdateVersion = "9.0.0";
        Application.InternetReachability = NetworkReachability.NotReachable;
        Assert.Equal(Prompt.None, Start(new InAppUpdateChecker(time)));
        Assert.Empty(server.Requests);

        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The body still holds a valid version, so the status code alone must rule it out.
        server.Answer(new Reply(404, StorePage("9.0.0")));
        Assert.Equal(Prompt.None, Start(new InAppUpdateChecker(time)));
        Assert.Equal(2, completions);
    }

    [Fact]
    public void AbServiceThatIsNotReadyLeavesTheDefaults()
    {
        // Built by hand because Start supplies a service that is ready. The store's 1.3.0 is newer
        // than the installed 1.2.0, so a soft prompt would appear if the defaults allowed one.
        var container = new ServiceContainer();
        container.CreateService<FakeAbTestService>().SetImplementationInstance(new FakeAbTestService(false)).BindTo<IAbTestService>().AsSingleton();
        server.Answer(new Reply(200, StorePage("1.3.0")));

        var checker = new InAppUpdateChecker(time);
        checker.InitializeService(container, () => completions++, (_, _) => Assert.Fail("no error"));
        PumpUntil(() => completions == 1, "start-up did not go on");
        Assert.Null(QoActivityPlugin.OpenPopup);
    }

    /// <summary>
    /// The version needs three numbers, quotes and the brackets around it. The first match wins, so
    /// 10.20.30 is taken and 1.0.0 is ignored.
    /// </summary>
    [Theory]
    [InlineData("<div>[[[\"1.3.0\"]],[[[33]]]]</div>", "1.3.0")]
    [InlineData("x [[[\"10.20.30\"]] y [[[\"1.0.0\"]]", "10.20.30")]
    [InlineData("[[[\"1.3\"]]", null)]
    [InlineData("version 1.3.0", null)]
    [InlineData("", null)]
    public void StoreVersionIsTheFirstBracketedVersion(string page, string? version)
    {
        Assert.Equal(version, InAppUpdateChecker.FindStoreVersion(page)?.ToString());
    }

    /// <summary>
    /// Null gives a page without a version. The other bracketed numbers are there to show that the
    /// search does not pick them up.
    /// </summary>
    private static string StorePage(string? version) =>
        "<html><script>AF_initDataCallback({data:[null,[\"x\"]," + (version == null ? "[]" : "[[[\"" + version + "\"]],[[[34]],[[[21,\"12\"]]]]]") + "]});</script></html>";

    private Prompt Start(InAppUpdateChecker checker)
    {
        var container = new ServiceContainer();
        container.CreateService<FakeAbTestService>().SetImplementationInstance(new FakeAbTestService(true, abData)).BindTo<IAbTestService>().AsSingleton();
        // Both counts are taken before the check starts, since they carry over from earlier calls
        // in the same test and the callback may run inside InitializeService.
        int before = completions;
        int popups = QoActivityPlugin.Popups.Count;
        checker.InitializeService(container, () => completions++, (_, _) => Assert.Fail("no error is reported"));
        PumpUntil(() => completions > before || QoActivityPlugin.Popups.Count > popups, "the check did not finish");
        if (completions > before)
        {
            return Prompt.None;
        }

        return checker.IsForcedUpdate ? Prompt.Forced : Prompt.Soft;
    }
}
