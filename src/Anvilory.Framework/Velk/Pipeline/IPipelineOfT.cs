namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>A pipeline whose tasks share one context object.</summary>
public interface IPipeline<out T> : IPipeline
{
    T Context { get; }
}
