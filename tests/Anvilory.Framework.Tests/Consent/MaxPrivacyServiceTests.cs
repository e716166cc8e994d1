/*
 * Drives the privacy start-up flow against the simulated mediation SDK and checks which consent
 * value reaches each configured class. The constructor writes a settings file into a temporary
 * content folder, Start opens a host on that folder, and StartFlow creates the service and counts
 * its callbacks. A test sets the simulated geography and answers before StartFlow, runs frames
 * until the completion count changes, then compares Received with the expected list. The
 * receivers' list is static, so it is emptied before a test and between two phases of one.
 */
using Anvilory.Framework.Ads.Mediation;
using Anvilory.Framework.Consent;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Platform.Mediation;
using Newtonsoft.Json;

namespace Anvilory.Framework.Tests.Consent;

public sealed class MaxPrivacyServiceTests : IDisposable
{
    /// <summary>
    /// Upper limit for RunUntil, so that a flow which never completes fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly string content = Path.Combine(Path.GetTempPath(), "anvilory-consent-" + Guid.NewGuid().ToString("N"));
    private int completions;
    private int errors;

    /// <summary>
    /// The settings file must exist before a host starts on the folder. Its class list mixes usable
    /// receivers with a type that cannot be resolved and one without a setter, so the tests also
    /// show that such entries do not stop the classes after them.
    /// </summary>
    public MaxPrivacyServiceTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "Resources"));
        ConsentReceivers.Received.Clear();
        WriteSettings(
            typeof(ConsentReceivers.VendorA).AssemblyQualifiedName!,
            "Nowhere.Missing, Nowhere",
            typeof(ConsentReceivers.VendorB).AssemblyQualifiedName!,
            typeof(ConsentReceivers.NoVendor).AssemblyQualifiedName!,
            typeof(ConsentReceivers.NoSetter).AssemblyQualifiedName!,
            typeof(QoMaxManager).AssemblyQualifiedName!);
    }

    /// <summary>
    /// Runs after the test body, whose using declaration has by then disposed the host that reads
    /// this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// The caller owns the returned host and disposes it.
    /// </summary>
    private HeadlessHost Start()
    {
        HeadlessHost host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = content });
        Application.IsDebugBuild = true;
        return host;
    }

    private void WriteSettings(params string[] classes) =>
        File.WriteAllText(
            Path.Combine(content, "Resources", "QoMaxSettings.json"),
            JsonConvert.SerializeObject(new { SdkKey = "sdk-key", ConsentApiClasses = classes }));

    /// <summary>
    /// Switches engine analytics off before the service exists, so a test that later finds it
    /// enabled knows the flow did that. The counters belong to the test instance and add up over
    /// several calls.
    /// </summary>
    private MaxPrivacyService StartFlow()
    {
        MaxPrivacyService.DisableEngineAnalyticsOnLoad();
        var service = new GameObject("privacy").AddComponent<MaxPrivacyService>();
        service.InitializeService(Services.Container, () => completions++, (_, status) => errors++);
        return service;
    }

    [Fact]
    public void AFirstStartInTheRegionWaitsForTheWindowAndTheNextStartDoesNot()
    {
        using var host = Start();
        MediationSdk.Simulation.Geography = ConsentFlowUserGeography.Gdpr;
        MaxPrivacyService service = StartFlow();

        Assert.Equal("sdk-key", MediationSdk.SdkKey);
        Assert.Equal(Application.Version, MaxUtils.appVersion);
        Assert.True(host.RunUntil(() => MediationSdk.ConsentWindow != null, Timeout));
        // Extra frames with the window open and unanswered: the flow has to keep waiting, with
        // analytics still off.
        host.RunFrames(3);
        Assert.Equal(0, completions);
        Assert.False(EngineAnalyticsSwitch.Enabled);
        Assert.True(service.NeedToShowCMPWindowOnStart);

        MediationSdk.ConsentWindow!.Answer(new MediationConsentAnswer(true));
        // The answer alone does not complete the flow; that happens during the next host step.
        Assert.Equal(0, completions);
        host.Step();

        Assert.Equal(1, completions);
        Assert.True(service.IsFirstCmpPopupShown);
        Assert.True(EngineAnalyticsSwitch.Enabled);
        // Inside the region, general consent is not enough: the two classes with a vendor id get
        // True, while NoVendor and the mediation holder get False.
        Assert.Equal(["A True", "B True", "NoVendor False", "QoMaxManager False"], Received());

        ConsentReceivers.Received.Clear();
        // Resets the simulated SDK but keeps the host, so the second start still finds that the
        // window was already answered. The geography has to be set again for this phase.
        MediationSdk.Reset();
        MediationSdk.Simulation.Geography = ConsentFlowUserGeography.Gdpr;
        StartFlow();
        // The count carries over from the first start, so 2 means one more completion.
        Assert.True(host.RunUntil(() => completions == 2, Timeout));
        Assert.Empty(MediationSdk.CallsOf("ShowCmpForExistingUser"));
        Assert.Equal(0, errors);
    }

    [Fact]
    public void OutsideTheRegionEveryClassGetsConsentWithoutItsVendorStatusBeingRead()
    {
        using var host = Start();
        MediationSdk.Simulation.Geography = ConsentFlowUserGeography.Other;

        StartFlow();

        Assert.True(host.RunUntil(() => completions == 1, Timeout));
        Assert.Equal(["A True", "B True", "NoVendor True", "QoMaxManager True"], Received());
        // No status lookup took place, which is why even NoVendor could receive True.
        Assert.Empty(MediationSdk.CallsOf("GetAdditionalConsentStatus"));
        Assert.Empty(MediationSdk.CallsOf("ShowCmpForExistingUser"));
    }

    [Fact]
    public void WithAnUnknownRegionEachClassGetsItsVendorStatusAndUnknownIsNoConsent()
    {
        using var host = Start();
        using var log = new LogCapture();
        MediationSdk.Simulation.Geography = ConsentFlowUserGeography.Unknown;
        // Only vendor 2822, the id of VendorA, gets a status. VendorB's 229 stays unknown and must
        // therefore come out as False.
        MediationSdk.Simulation.SetAdditionalConsentStatus(2822, true);

        StartFlow();

        Assert.True(host.RunUntil(() => completions == 1, Timeout));
        Assert.Equal(["A True", "B False", "NoVendor False", "QoMaxManager False"], Received());
        Assert.Contains("Class NoVendor does not implement vendorID", log.Messages(LogLevel.Info));
        // A class without a setter is logged as an error, yet the flow still completes.
        Assert.Contains("Class NoSetter does not implement static method SetUserConsent", log.Messages(LogLevel.Error));
        Assert.Contains(
            "[service.privacy] SetUserConsent classType:" + typeof(ConsentReceivers.VendorA).FullName + " parameters:True",
            log.Messages(LogLevel.Info));
    }

    [Fact]
    public void AWindowErrorAtStartStillCompletesButOffersTheWindowAgainNextTime()
    {
        using var host = Start();
        MediationSdk.Simulation.Geography = ConsentFlowUserGeography.Gdpr;
        // The answer carries both consent and an error, and the error wins: the classes below get
        // False and the window does not count as shown.
        MediationSdk.Simulation.AutoConsentAnswer = new MediationConsentAnswer(true, new MediationCmpError(3, "Form unavailable"));

        MaxPrivacyService service = StartFlow();

        Assert.True(host.RunUntil(() => completions == 1, Timeout));
        Assert.False(service.IsFirstCmpPopupShown);
        // Start-up completes and analytics is switched on despite the error, but the window stays
        // due for the next start.
        Assert.True(service.NeedToShowCMPWindowOnStart);
        Assert.True(EngineAnalyticsSwitch.Enabled);
        Assert.Equal(["A False", "B False", "NoVendor False", "QoMaxManager False"], Received());
    }

    [Fact]
    public void ReopeningFromSettingsRecomputesConsentWithoutAnotherStartUpCall()
    {
        using var host = Start();
        using var log = new LogCapture();
        MediationSdk.Simulation.Geography = ConsentFlowUserGeography.Gdpr;
        MediationSdk.Simulation.AutoConsentAnswer = new MediationConsentAnswer(false);
        MaxPrivacyService service = StartFlow();
        Assert.True(host.RunUntil(() => completions == 1, Timeout));
        Assert.True(service.IsCmpAvailableForUser);
        // Drops the records of the start-up pass, so that the wait below can end only on values
        // sent after reopening.
        ConsentReceivers.Received.Clear();

        // The first answer was a refusal; this one consents, so the True values below must come
        // from a fresh computation.
        MediationSdk.Simulation.AutoConsentAnswer = new MediationConsentAnswer(true);
        service.ShowCmpWindowFromSettings();
        Assert.True(host.RunUntil(() => ConsentReceivers.Received.Count > 0, Timeout));
        host.RunFrames(2);

        // Reopening the window must not call the start-up completion a second time.
        Assert.Equal(1, completions);
        Assert.Equal(["A True", "B True", "NoVendor False", "QoMaxManager False"], Received());
        Assert.Contains("[max.privacy] CMP show callback from settings. Error: null", log.Messages(LogLevel.Info));
        Assert.True(service.IsFirstCmpPopupShown);
    }

    [Fact]
    public void TheNetworkDataOptionsAndTargetingKeywordsAreSetBeforeTheStart()
    {
        using var host = Start();
        // The test data must be registered before the flow starts, because the keywords are handed
        // to the SDK ahead of its initialization.
        Services.CreateServiceSingleton<IAbTestService, FakeAbTestService>(new FakeAbTestService(true, new Anvilory.Framework.Ads.Defaults.DefaultAdvertisingTestData { maxWaterfallKeywords = ["first", "second"] }));

        StartFlow();

        Assert.Equal(["LDU"], MediationSdk.NetworkDataProcessingOptions);
        Assert.Equal(["first", "second"], MediationSdk.TargetingKeywords);
        // Compares the complete call list in order, so an additional SDK call or a changed
        // sequence fails here too.
        Assert.Equal(
            ["SetNetworkDataProcessingOptions", "SetTargetingKeywords", "SetSdkKey", "InitializeSdk"],
            MediationSdk.Calls.Select(c => c.Method));
    }

    // The receivers' records, then the consent the mediation holder (listed last) was given.
    private static List<string> Received()
    {
        lock (ConsentReceivers.Received)
        {
            // Returns a new list, so clearing the shared records later does not alter a result
            // already taken.
            return [.. ConsentReceivers.Received, "QoMaxManager " + QoMaxManager.HasUserConsent];
        }
    }
}
