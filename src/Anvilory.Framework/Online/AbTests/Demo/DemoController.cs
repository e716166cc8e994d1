namespace Anvilory.Framework.Online.AbTests.Demo;

/// <summary>Starts the A/B service by itself, without the start-up queue, and logs the demo record once it is filled.</summary>
public sealed class DemoController : Behaviour
{
    public const string ProjectName = "test";

    // The demo shows the service started by hand, which is what Instance is kept for.
#pragma warning disable CS0618
    protected override void Awake()
    {
        var settings = new AbTestServiceSettings { ProjectName = ProjectName, EventLogger = new AnalyticsService() };
        settings.TestData = [new GameTestData()];
        AbTestService.Instance.Initialize(settings, OnLaunchGame);
    }

    private static void OnLaunchGame() => Log.Info(AbTestService.Instance.GetTestData<GameTestData>()?.ToString());
#pragma warning restore CS0618
}
