namespace Anvilory.Framework.Foundation.Scheduling;

/// <summary>The scheduler's template, which the start-up configuration names by resource path.</summary>
public static class SchedulerTemplate
{
    public const string Path = "Framework/Scheduler";

    /// <summary>Registers the template (registrations survive engine resets).</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(Path, () =>
        {
            var gameObject = new GameObject(nameof(Scheduler));
            gameObject.AddComponent<Scheduler>();
            return gameObject;
        });
    }
}
