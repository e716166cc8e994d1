namespace Anvilory.Framework.Online.Http;

/// <summary>Wraps an operation in an <see cref="IncrementalRepeater{T}"/> and sets it up; the setters return the repeater.</summary>
public static class IncrementalRepeaterExtensions
{
    public static IncrementalRepeater<T> AddIncrementalRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new(operation);

    public static IncrementalRepeater<T> SetBaseDelay<T>(this IncrementalRepeater<T> repeater, int baseDelay)
        where T : IHttpResponse
    {
        repeater.BaseDelay = baseDelay;
        return repeater;
    }

    public static IncrementalRepeater<T> SetMaxDelay<T>(this IncrementalRepeater<T> repeater, int maxDelay)
        where T : IHttpResponse
    {
        repeater.MaxDelay = maxDelay;
        return repeater;
    }

    public static IncrementalRepeater<T> SetMaxAttempts<T>(this IncrementalRepeater<T> repeater, int maxAttempts)
        where T : IHttpResponse
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    /// <summary>No limit on the number of sends.</summary>
    public static IncrementalRepeater<T> MakeInfinity<T>(this IncrementalRepeater<T> repeater)
        where T : IHttpResponse => repeater.SetMaxAttempts(0);
}
