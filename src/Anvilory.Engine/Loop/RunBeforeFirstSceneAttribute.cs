namespace Anvilory.Engine.Loop;

/// <summary>Marks a static parameterless method to run once when the engine starts, before the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RunBeforeFirstSceneAttribute : Attribute
{
}
