/*
 * Runs small pipelines on a headless engine host and checks which tasks run, the final status, and
 * how an executor and a configuration queue order their work. JournalTask writes its prepare and
 * execute steps into the shared journal, so call order can be compared as a list of strings. Run
 * starts one pipeline and pumps frames until its task completes; the executor tests submit
 * pipelines and pump until IsRunning turns false. Work that waits in the frame loop advances only
 * while a test pumps frames.
 */
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.Velk.Pipeline;

namespace Anvilory.Framework.Tests.Velk.Pipeline;

public sealed class PipelineTests : IDisposable
{
    private readonly HeadlessHost engine = HeadlessHost.Start();
    private readonly LogCapture log = new();
    private readonly List<string> journal = [];

    public enum Outcome
    {
        Succeed,
        Throw,
        ReportFailed,
        CancelPipeline,
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each row makes the second task end in one way and gives the third one run case; the ran
    /// string lists the tasks that execute, in order. A throw with OnFailure runs all three, while
    /// a cancel with OnFailure stops after two, so OnFailure does not cover a cancel.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Throw, PipelineTaskRunCase.OnFailure, "first second third", PipelineStatus.Failed)]
    [InlineData(Outcome.Throw, PipelineTaskRunCase.None, "first second", PipelineStatus.Failed)]
    [InlineData(Outcome.ReportFailed, PipelineTaskRunCase.Always, "first second third", PipelineStatus.Failed)]
    [InlineData(Outcome.Succeed, PipelineTaskRunCase.None, "first second third", PipelineStatus.Succeeded)]
    [InlineData(Outcome.CancelPipeline, PipelineTaskRunCase.OnFailure, "first second", PipelineStatus.Canceled)]
    [InlineData(Outcome.CancelPipeline, PipelineTaskRunCase.OnCancel, "first second third", PipelineStatus.Canceled)]
    public void LaterTasksSkipAfterAFailureOrACancelUnlessTheyAskToRun(Outcome second, PipelineTaskRunCase thirdCase, string ran, PipelineStatus expected)
    {
        var pipeline = PipelineBuilder.Create()
            .AddTask(Task("first"))
            .AddTask(Task("second", outcome: second))
            .AddTask(Task("third", thirdCase))
            .Build();

        PipelineStatus status = Run(pipeline);

        Assert.Equal(expected, status);
        Assert.Equal(expected, pipeline.Status);
        Assert.True(pipeline.IsCompleted);
        // All three tasks are prepared before the first executes, so a task that is later skipped
        // still has its Prepare called.
        Assert.Equal(["prepare first", "prepare second", "prepare third", .. ran.Split(' ')], journal);
        // Only a throw is collected and logged as an error; a task that returns Failed fails the
        // pipeline with an empty exception list.
        Assert.Equal(second == Outcome.Throw ? ["second threw"] : [], pipeline.Exceptions.InnerExceptions.Select(e => e.Message));
        Assert.Equal(second == Outcome.Throw, log.Messages(LogLevel.Error).Any(m => m.Contains("second threw", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACancelBeforeTheRunSkipsEveryTaskWithoutOnCancelEvenAfterAFailure()
    {
        // With the cancel already in force, the first task runs because of OnCancel and reports
        // Failed, yet the OnFailure task stays skipped and the status stays Canceled: the cancel
        // outranks the failure.
        var pipeline = PipelineBuilder.Create()
            .AddTask(Task("first", PipelineTaskRunCase.OnCancel, Outcome.ReportFailed))
            .AddTask(Task("skipped", PipelineTaskRunCase.OnFailure))
            .AddTask(Task("last", PipelineTaskRunCase.Always))
            .Build();
        pipeline.Cancel();

        Assert.Equal(PipelineStatus.Canceled, Run(pipeline));
        Assert.True(pipeline.HasFailedTasks);
        Assert.Equal(["prepare first", "prepare skipped", "prepare last", "first", "last"], journal);
    }

    [Fact]
    public void APipelineRunsOnceAndJoinsOneExecutor()
    {
        var builder = PipelineBuilder.Create<Counter>().AddTask(new CountingTask());
        Pipeline<Counter> pipeline = builder.Build();
        Assert.Equal(PipelineStatus.Succeeded, Run(pipeline));
        // The test passes no context, so the pipeline supplies its own Counter, and one task run
        // brings it from 0 to 1.
        Assert.Equal(1, pipeline.Context.value);

        var error = Assert.Throws<InvalidOperationException>(() => pipeline.ExecuteAsync().GetAwaiter().GetResult());
        Assert.Equal("The pipeline is already awaiting execution.", error.Message);

        Pipeline<Counter> fresh = builder.AddTask(new CountingTask()).Build();
        var executor = new PipelineExecutor();
        executor.Add(fresh);
        Assert.Equal(
            "The pipeline is already added to another pipeline executor",
            Assert.Throws<InvalidOperationException>(() => executor.Add(fresh)).Message);
        // This pipeline was never given to an executor; having run on its own is enough for the
        // same refusal.
        Assert.Equal("The pipeline is already added to another pipeline executor", Assert.Throws<InvalidOperationException>(() => executor.Add(pipeline)).Message);

        // The executor's last step waits in the frame loop; the runner does not end a test before it ran.
        Assert.True(engine.RunUntil(() => !executor.IsRunning, 5));
    }

    [Fact]
    public void TheExecutorRunsSubmittedPipelinesStrictlyOneAfterAnother()
    {
        var executor = new PipelineExecutor();
        // Holds the first task open so that the second pipeline can be observed while it waits.
        var gate = new TaskCompletionSource<PipelineTaskStatus>();
        var first = PipelineBuilder.Create().AddTask(Task("first", wait: gate.Task)).SetExecutor(executor).BuildAndSubmit();
        var second = PipelineBuilder.Create().AddTask(Task("second")).SetExecutor(executor).BuildAndSubmit();

        engine.RunFrames(3);
        Assert.True(executor.IsRunning);
        Assert.Equal(PipelineStatus.Running, first.Status);
        Assert.Equal(PipelineStatus.WaitingToRun, second.Status);
        // The second pipeline is not even prepared yet: Prepare belongs to its turn in the
        // executor, not to its submission.
        Assert.Equal(["prepare first"], journal);

        // This only opens the gate; JournalTask discards the awaited value and takes its status
        // from outcome.
        gate.SetResult(PipelineTaskStatus.Succeeded);
        Assert.True(engine.RunUntil(() => !executor.IsRunning, 10));

        Assert.Equal(["prepare first", "first", "prepare second", "second"], journal);
        Assert.Equal(PipelineStatus.Succeeded, second.Status);
        // One start and one finish message cover both pipelines, as the executor kept running
        // between them.
        Assert.Equal(["Executor: Started.", "Executor: Finished."], log.Messages(LogLevel.Info));
    }

    [Fact]
    public void AFailingPrepareFaultsThatRunAndTheExecutorMovesOn()
    {
        var executor = new PipelineExecutor();
        var broken = PipelineBuilder.Create().AddTask(Task("broken", prepareFails: true)).SetExecutor(executor).BuildAndSubmit();
        PipelineBuilder.Create().AddTask(Task("next")).SetExecutor(executor).BuildAndSubmit();

        Assert.True(engine.RunUntil(() => !executor.IsRunning, 10));

        Assert.Equal(PipelineStatus.Running, broken.Status);
        // The throw comes after the prepare entry and before any execution, so "broken" itself is
        // absent from the journal.
        Assert.Equal(["prepare broken", "prepare next", "next"], journal);
    }

    [Fact]
    public void AConfigurationQueueStopsAtAFailingStepAndKeepsTheRest()
    {
        var queue = new ConfigurationQueue<List<string>>();
        queue.Add(config => config.Add("one"));
        queue.Add(_ => System.Threading.Tasks.Task.FromException(new InvalidOperationException("step two")));
        queue.Add(async config =>
        {
            await System.Threading.Tasks.Task.Yield();
            config.Add("three");
        });

        // The first two steps complete without yielding, so blocking here needs no frame;
        // GetResult rethrows the original exception instead of an AggregateException.
        var error = Assert.Throws<InvalidOperationException>(() => queue.Process(journal).GetAwaiter().GetResult());
        Assert.Equal("step two", error.Message);
        Assert.Equal(["one"], journal);
        // Of three steps only the last is left: the failing step has been taken out as well, so
        // the next Process does not repeat it.
        Assert.Equal(1, queue.Count);

        Task rest = queue.Process(journal);
        Assert.True(engine.RunUntil(() => rest.IsCompleted, 5));
        Assert.Equal(["one", "three"], journal);
        Assert.Equal(0, queue.Count);
    }

    /// <summary>
    /// Frames are pumped up to the limit before Result is read, so the read does not block; a
    /// faulted run would surface there as an AggregateException.
    /// </summary>
    private PipelineStatus Run(PipelineBase pipeline)
    {
        Task<PipelineStatus> run = pipeline.ExecuteAsync();
        Assert.True(engine.RunUntil(() => run.IsCompleted, 5));
        return run.Result;
    }

    /// <summary>
    /// Inside this class the name Task in an expression means this method, which is why static
    /// members of the framework type are reached through its full namespace.
    /// </summary>
    private JournalTask Task(
        string name,
        PipelineTaskRunCase runCase = PipelineTaskRunCase.None,
        Outcome outcome = Outcome.Succeed,
        Task<PipelineTaskStatus>? wait = null,
        bool prepareFails = false) => new(journal, name, runCase, outcome, wait, prepareFails);

    public sealed class Counter
    {
        public int value;
    }

    private sealed class CountingTask : IPipelineTask<Counter>
    {
        public PipelineTaskRunCase RunCase => PipelineTaskRunCase.None;

        public PipelineTaskStatus Status { get; private set; }

        public void Prepare(IPipeline pipeline)
        {
        }

        public Task<PipelineTaskStatus> ExecuteAsync(IPipeline pipeline, Counter context)
        {
            context.value++;
            Status = PipelineTaskStatus.Succeeded;
            return System.Threading.Tasks.Task.FromResult(Status);
        }
    }

    private sealed class JournalTask(List<string> journal, string name, PipelineTaskRunCase runCase, Outcome outcome, Task<PipelineTaskStatus>? wait, bool prepareFails)
        : IPipelineTask<NullPipelineContext>
    {
        public PipelineTaskRunCase RunCase => runCase;

        public PipelineTaskStatus Status { get; private set; }

        public void Prepare(IPipeline pipeline)
        {
            journal.Add("prepare " + name);
            if (prepareFails)
            {
                throw new InvalidOperationException(name + " cannot prepare");
            }
        }

        public async Task<PipelineTaskStatus> ExecuteAsync(IPipeline pipeline, NullPipelineContext context)
        {
            if (wait != null)
            {
                await wait;
            }

            // Written after the wait and before the outcome, so a task that throws or cancels
            // still counts as having run.
            journal.Add(name);
            // The Throw arm leaves before the assignment, so Status keeps its earlier value; the
            // cancel arm cancels the whole pipeline as well as reporting Canceled for this task.
            Status = outcome switch
            {
                Outcome.Throw => throw new InvalidOperationException(name + " threw"),
                Outcome.ReportFailed => PipelineTaskStatus.Failed,
                Outcome.CancelPipeline => Cancel(pipeline),
                _ => PipelineTaskStatus.Succeeded,
            };
            return Status;
        }

        private static PipelineTaskStatus Cancel(IPipeline pipeline)
        {
            pipeline.Cancel();
            return PipelineTaskStatus.Canceled;
        }
    }
}
