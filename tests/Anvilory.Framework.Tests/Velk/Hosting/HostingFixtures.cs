/*
 * Supplies the lifecycle handlers and plugins that the hosting tests observe. Each fixture appends
 * its name and the call it received to a list passed in by the test, so entries from several
 * objects interleave in true call order. Hooks and preset failures let a test act or fail at a
 * chosen step.
 */
using Anvilory.Framework.Velk.Hosting;

namespace Anvilory.Framework.Tests.Velk.Hosting;

/// <summary>Writes every call it hears into a shared journal as "{name} {call}".</summary>
public class JournalHandler : IAppLifecycleHandler
{
    private readonly List<string> journal;

    public JournalHandler(List<string> journal, string name)
    {
        this.journal = journal;
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// Receives the bare call word, such as "quit", without the handler's name, so a test can react
    /// to one call only.
    /// </summary>
    public Action<string>? OnCall { get; set; }

    public void OnAppLaunch() => Hear("launch");

    public void OnAppResume() => Hear("resume");

    public void OnAppPause() => Hear("pause");

    public void OnAppQuit() => Hear("quit");

    private void Hear(string call)
    {
        // The entry is written before the hook runs, so a handler that throws still leaves its
        // trace in the journal.
        journal.Add(Name + " " + call);
        OnCall?.Invoke(call);
    }
}

/// <summary>A plugin that journals its configure and run steps; subclasses give distinct types.</summary>
public class JournalPlugin : IAppHostPlugin
{
    private readonly List<string> journal;

    public JournalPlugin(List<string> journal, string name, AppHostLayer layer)
    {
        this.journal = journal;
        Name = name;
        Layer = layer;
    }

    public string Name { get; }

    public AppHostLayer Layer { get; }

    /// <summary>
    /// Read when RunAsync is called, so it can be set after construction.
    /// </summary>
    public Exception? RunFailure { get; set; }

    public virtual void Setup(IAppHostBuilder builder) => journal.Add(Name + " setup");

    public Task ConfigureAsync(IAppHost host)
    {
        journal.Add(Name + " configure");
        return Task.CompletedTask;
    }

    public Task RunAsync(IAppHost host)
    {
        journal.Add(Name + " run");
        // The failure is returned as a faulted task and not thrown, after the "run" entry has been
        // written.
        return RunFailure == null ? Task.CompletedTask : Task.FromException(RunFailure);
    }
}

/// <summary>
/// The optional name tells two instances of this type apart, as when a duplicate is offered to the
/// hub.
/// </summary>
public sealed class ApplicationPlugin(List<string> journal, string name = "app")
    : JournalPlugin(journal, name, AppHostLayer.Application);

/// <summary>
/// A type of its own, because the hub accepts only one plugin per type and two are needed in the
/// Application layer.
/// </summary>
public sealed class SecondApplicationPlugin(List<string> journal)
    : JournalPlugin(journal, "app2", AppHostLayer.Application);

public sealed class InternalPlugin(List<string> journal)
    : JournalPlugin(journal, "internal", AppHostLayer.Internal);

public sealed class PostInternalPlugin(List<string> journal)
    : JournalPlugin(journal, "post", AppHostLayer.PostInternal);
