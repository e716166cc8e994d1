/*
 * Tests the start-up queue, which creates services, starts them one after another by their order
 * number and registers each in the container under its declared interface. The nested service
 * classes write what happens to them into a shared static list, and the queue's own events add
 * "pre" and "post" entries, so a test can compare the whole sequence. Services are added first and
 * Apply then runs the queue; most of the services here report during their start, so the result
 * can be read as soon as Apply returns. Configuration tests feed the queue from bindings instead
 * of direct calls.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Foundation.Startup;

public sealed class InitializationQueueTests : IDisposable
{
    private const string TemplatePath = "Tests/QueueTemplateService";

    /// <summary>
    /// Static because the queue creates the services itself, from their types, and they have no
    /// reference to the test instance.
    /// </summary>
    private static readonly List<string> Steps = [];

    private readonly BridgeTestHost test = new();
    private readonly InitializationQueue queue = InitializationQueue.Instance;
    private readonly List<string> errors = [];
    private int completions;

    public InitializationQueueTests()
    {
        // Static state outlives the test instance, so it is cleared here before each test;
        // otherwise entries or a reported status from an earlier test would leak in.
        Steps.Clear();
        Reporting.Status = null;
        Reporting.Silent = false;
        // Completions are counted rather than flagged, so that a second completion would show up
        // as 2.
        queue.SetOnComplete(() => completions++).SetOnError((service, status) => errors.Add(service.GetType().Name + ":" + status));
        queue.OnServicePreInit += service => Steps.Add("pre " + service.GetType().Name);
        queue.OnServicePostInit += () => Steps.Add("post");
    }

    public void Dispose()
    {
        InitializationQueueConfiguration.ResetInstance();
        test.Dispose();
    }

    [Fact]
    public void ServicesStartInOrderAndEachIsRegisteredUnderItsInterfaceWhenDone()
    {
        // Added in a different order from the one they start in: the numbers are Late 1, Middle
        // -10, Early -250 and PlainBound 0.
        queue.AddService<Late>().AddService<Middle>().AddService<Early>().AddService<PlainBound>();
        Assert.Equal(4, queue.ServicesCount);

        queue.Apply();

        // Constructors run in the order of adding, before any start. Starts then follow the
        // numbers -250, -10, 0, 1. "early=True" shows that Early was registered before Middle
        // started. PlainBound has no start method, so just its "pre" and "post" appear.
        Assert.Equal(
            ["new Late", "new Middle", "new Early", "pre Early", "start Early", "post", "pre Middle", "start Middle early=True", "post",
             "pre PlainBound", "post", "pre Late", "start Late", "post"],
            Steps);
        Assert.Equal(1, completions);
        Assert.IsType<Early>(Services.GetService<IEarly>());
        Assert.IsType<Middle>(Services.GetService<IMiddle>());
        Assert.IsType<PlainBound>(Services.GetService<IPlain>());
        // Late declares no interface, so it runs but cannot be found in the container, not even
        // under its own class.
        Assert.Null(Services.GetService<Late>());
    }

    [Fact]
    public void WarningIsRegisteredAndTheQueueGoesOn()
    {
        Reporting.Status = InitializationStatus.Warning;
        // Reporting has number 5 and After has 10, so Reporting goes first although it was added
        // last. A warning reaches the error callback, yet the service is registered and the queue
        // moves on.
        queue.AddService<After>().AddService<Reporting>().Apply();

        Assert.Equal(["Reporting:Warning"], errors);
        Assert.IsType<Reporting>(Services.GetService<IReporting>());
        Assert.Contains("start After", Steps);
        Assert.Equal(2, Steps.Count(s => s == "post"));
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(InitializationStatus.Failed)]
    [InlineData(InitializationStatus.Skipped)]
    [InlineData(InitializationStatus.None)]
    [InlineData(InitializationStatus.Success)]
    public void AnyOtherReportedStatusStopsTheQueueForGood(InitializationStatus status)
    {
        // Even Success stops the queue when it arrives through the error callback; of the statuses
        // tried in these tests, Warning alone lets it go on. After has been constructed by then,
        // as creation comes before the first start, but it is never started, and the completion
        // callback does not run.
        Reporting.Status = status;
        queue.AddService<After>().AddService<Reporting>().Apply();
        test.Host.RunFrames(3);

        Assert.Equal(["Reporting:" + status], errors);
        Assert.Contains("new After", Steps);
        Assert.DoesNotContain("start After", Steps);
        Assert.DoesNotContain("post", Steps);
        Assert.Null(Services.GetService<IReporting>());
        Assert.Null(Services.GetService<IAfter>());
        Assert.Equal(0, completions);
    }

    [Fact]
    public void ServiceThatNeverReportsHoldsTheQueue()
    {
        // With neither callback called, the queue waits without an error or a completion through
        // all 30 frames.
        Reporting.Silent = true;
        queue.AddService<After>().AddService<Reporting>().Apply();
        test.Host.RunFrames(30);

        Assert.DoesNotContain("start After", Steps);
        Assert.Empty(errors);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void OnlyTheFirstReportOfAServiceCounts()
    {
        // Twice completes two times and then reports Failed. If the later reports counted, After
        // would start again or an error would be listed.
        queue.AddService<After>().AddService<Twice>().Apply();

        Assert.Equal(1, Steps.Count(s => s == "start After"));
        Assert.Equal(1, completions);
        Assert.Empty(errors);
    }

    [Fact]
    public void TemplateServiceIsCreatedBeforeAnyServiceStartsAndKeptAcrossScenes()
    {
        Resources.RegisterTemplate(TemplatePath, () => new GameObject("QueueTemplate").AddComponent<TemplateService>().GameObject);
        var template = Resources.Load<GameObject>(TemplatePath)!;

        queue.AddService<TemplateService>(template).AddService<Early>().Apply();

        // TemplateService comes first here despite its number 20 against -250 for Early: creation
        // follows the order of adding, and the numbers matter only for the starts.
        Assert.Equal(["awake TemplateService", "new Early", "pre Early"], Steps.Take(3));
        Assert.Equal(1, Steps.Count(s => s == "awake TemplateService"));
        var service = Assert.IsType<TemplateService>(Services.GetService<ITemplateService>());
        // Living in the persistent scene is what keeps the service's object alive when scenes
        // change.
        Assert.Same(SceneManager.PersistentScene, service.GameObject.Scene);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ConfigurationRunsTheBindingsOfThisStoreAndSkipsUnknownClasses()
    {
        var configuration = ScriptableAsset.CreateInstance<InitializationQueueConfiguration>();
        // Of these four bindings just the one for all stores applies here; the iOS, Amazon, Google
        // and Huawei ones are passed over without creating the class.
        configuration.AddBinding(typeof(Early), null, null, SupportedPlarforms.All);
        configuration.AddBinding(typeof(Middle), null, null, SupportedPlarforms.iOS | SupportedPlarforms.Amazon);
        configuration.AddBinding(typeof(Late), null, null, SupportedPlarforms.Google);
        configuration.AddBinding(typeof(Late), null, null, SupportedPlarforms.Huawei);
        var unknown = ScriptableAsset.CreateInstance<InitializationQueueConfiguration>();
        unknown.AddBinding(typeof(After), null, null, SupportedPlarforms.All);
        // Replaces the class name with one that resolves to no type, as a stale configuration
        // might hold. The queue logs the name and skips the binding instead of throwing.
        unknown.ServiceBindings[0].serviceClass = "Nowhere.NoService, Nowhere";

        // Not only a debug build reports the unknown class.
        Application.IsDebugBuild = false;
        queue.Apply(unknown);
        queue.Apply(configuration);

        Assert.Contains("Type Nowhere.NoService, Nowhere doesn't exists. Check your Initialization Queue Configurator", test.Log.Messages(LogLevel.Error));
        // The unknown class was not counted, so the one service is Early from the second
        // configuration.
        Assert.Equal(1, queue.ServicesCount);
        Assert.Contains("start Early", Steps);
        Assert.DoesNotContain("new Middle", Steps);
        Assert.DoesNotContain("new Late", Steps);
    }

    [Fact]
    public void ClassWithoutStartUpRecordFailsTheWholeApply()
    {
        var configuration = ScriptableAsset.CreateInstance<InitializationQueueConfiguration>();
        // Early is valid and listed first, yet the count stays at zero: the bad class is found
        // before any binding is added, so a failed Apply leaves no half-filled queue.
        configuration.AddBinding(typeof(Early), null, null, SupportedPlarforms.All);
        configuration.AddBinding(typeof(NoRecord), null, null, SupportedPlarforms.All);

        ArgumentException error = Assert.Throws<ArgumentException>(() => queue.Apply(configuration));

        Assert.StartsWith("Type NoRecord must implement by InitQueueServiceAttribute attribute!", error.Message, StringComparison.Ordinal);
        Assert.Equal(0, queue.ServicesCount);
        Assert.Empty(Steps);
        Assert.Throws<ArgumentException>(() => queue.AddService<NoRecord>());
    }

    [Fact]
    public void ComponentWithoutTemplateIsRefusedBeforeAnythingIsCreated()
    {
        // An engine component cannot be constructed directly, so it needs a template. The check
        // comes before the first construction, which is why even Early, added first, leaves no
        // step.
        queue.AddService<Early>().AddService<TemplateService>();
        Assert.Throws<InvalidOperationException>(queue.Apply);
        Assert.Empty(Steps);
    }

    [Fact]
    public void ShippedConfigurationStartsTheSchedulerFromItsTemplate()
    {
        // The scheduler's template and the game settings must be registered before Apply, since
        // the shipped services look for them while they start.
        SchedulerTemplate.Register();
        ShippedStartUp.RegisterGameSettings();
        Assert.True(InitializationQueueConfiguration.DoesInstanceExist);

        queue.Apply(InitializationQueueConfiguration.Instance);

        // These services may need several frames, so the host runs until the queue completes or
        // the wait is over. The collected errors serve as the failure message.
        Assert.True(test.Host.RunUntil(() => completions == 1, ShippedStartUp.Wait), string.Join("; ", errors));
        Assert.Equal(1, completions);
        var scheduler = Assert.IsType<Scheduler>(Services.GetService<IScheduler>());
        Assert.Same(scheduler, Scheduler.Instance);
        Assert.Same(SceneManager.PersistentScene, scheduler.GameObject.Scene);
    }

    public interface IEarly;

    public interface IMiddle;

    public interface IPlain;

    public interface IReporting;

    public interface IAfter;

    public interface ITemplateService;

    /// <summary>
    /// Base for the recording services. It notes construction and start under the concrete class
    /// name and completes inside the start call, so a queue of such services finishes within Apply.
    /// </summary>
    public abstract class Recorded : IInitializableService
    {
        protected Recorded() => Steps.Add("new " + GetType().Name);

        public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
        {
            Steps.Add("start " + GetType().Name);
            onCompleteCallback();
        }
    }

    [InitQueueService(-250, typeof(IEarly))]
    public sealed class Early : Recorded, IEarly;

    [InitQueueService(-10, typeof(IMiddle))]
    public sealed class Middle : Recorded, IMiddle
    {
        public override void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
        {
            // Looks up Early while starting, to prove that a service can use those that started
            // before it.
            Steps.Add("start Middle early=" + (container.GetService(typeof(IEarly)) is Early));
            onCompleteCallback();
        }
    }

    [InitQueueService(1)]
    public sealed class Late : Recorded;

    /// <summary>
    /// Does not implement the initialisation interface, so the queue has nothing to wait for and
    /// registers it straight away.
    /// </summary>
    [InitQueueService(0, typeof(IPlain))]
    public sealed class PlainBound : IPlain
    {
    }

    [InitQueueService(5, typeof(IReporting))]
    public sealed class Reporting : Recorded, IReporting
    {
        /// <summary>
        /// Static because a test must set it before the queue creates the instance. Null means that
        /// the service completes normally.
        /// </summary>
        public static InitializationStatus? Status { get; set; }

        public static bool Silent { get; set; }

        public override void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
        {
            // Checked before Status, so a silent service reports nothing whatever status is set.
            if (Silent)
            {
                return;
            }

            if (Status is InitializationStatus status)
            {
                onErrorCallback(this, status);
            }
            else
            {
                onCompleteCallback();
            }
        }
    }

    /// <summary>
    /// Number 6 puts it ahead of After at 10, so a repeated completion would be visible as a second
    /// start of After.
    /// </summary>
    [InitQueueService(6)]
    public sealed class Twice : Recorded
    {
        public override void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
        {
            onCompleteCallback();
            onCompleteCallback();
            onErrorCallback(this, InitializationStatus.Failed);
        }
    }

    [InitQueueService(10, typeof(IAfter))]
    public sealed class After : Recorded, IAfter;

    /// <summary>
    /// A component rather than a Recorded class, so it notes its creation in Awake and adds no
    /// "new" entry.
    /// </summary>
    [InitQueueService(20, typeof(ITemplateService))]
    public sealed class TemplateService : Behaviour, IInitializableService, ITemplateService
    {
        public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
        {
            Steps.Add("start TemplateService");
            onCompleteCallback();
        }

        protected override void Awake() => Steps.Add("awake TemplateService");
    }

    /// <summary>
    /// Carries no start-up attribute, so the queue has neither an order number nor an interface for
    /// it and refuses the class.
    /// </summary>
    public sealed class NoRecord : IInitializableService
    {
        public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback) => onCompleteCallback();
    }
}
