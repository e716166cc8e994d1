namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>Marks the context objects of pipelines.</summary>
public interface IPipelineContext
{
}
