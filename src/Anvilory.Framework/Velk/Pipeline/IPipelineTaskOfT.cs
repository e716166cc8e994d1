namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>A task that sees its pipeline as <see cref="IPipeline"/>.</summary>
public interface IPipelineTask<in T> : IPipelineTask<IPipeline, T>
{
}
