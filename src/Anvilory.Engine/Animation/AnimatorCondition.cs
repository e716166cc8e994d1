namespace Anvilory.Engine.Animation;

/// <summary>One test of a transition on a parameter (by name); thresholds apply to float and int parameters.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
