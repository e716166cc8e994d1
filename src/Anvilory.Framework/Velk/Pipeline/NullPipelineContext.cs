namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>The empty context of pipelines built without one.</summary>
public sealed class NullPipelineContext : IPipelineContext
{
}
