namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>Starts pipeline builders.</summary>
public static class PipelineBuilder
{
    /// <summary>A builder over a new <see cref="NullPipelineContext"/>.</summary>
    public static PipelineBuilder<NullPipelineContext> Create() => new(new NullPipelineContext());

    public static PipelineBuilder<T> Create<T>()
        where T : new() => new(new T());

    public static PipelineBuilder<T> Create<T>(T context) => new(context);
}
