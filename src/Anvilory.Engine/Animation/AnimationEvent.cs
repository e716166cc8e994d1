namespace Anvilory.Engine.Animation;

/// <summary>
/// A call, at <see cref="Time"/> seconds into a clip, of the method <see cref="FunctionName"/> on every component of the animated
/// object that has one (taking nothing, or this event, or its string, float or int parameter).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public string? StringParameter { get; init; }

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }
}
