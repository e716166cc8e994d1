namespace Anvilory.Framework.Online.Http;

/// <summary>Wraps an operation in a <see cref="UniformRepeater{T}"/> and sets it up; the setters return the repeater.</summary>
public static class UniformRepeaterExtensions
{
    public static UniformRepeater<T> AddUniformRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new(operation);

    public static UniformRepeater<T> SetDelay<T>(this UniformRepeater<T> repeater, int delay)
        where T : IHttpResponse
    {
        repeater.Delay = delay;
        return repeater;
    }

    public static UniformRepeater<T> SetMaxAttempts<T>(this UniformRepeater<T> repeater, int maxAttempts)
        where T : IHttpResponse
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    /// <summary>No limit on the number of sends.</summary>
    public static UniformRepeater<T> MakeInfinity<T>(this UniformRepeater<T> repeater)
        where T : IHttpResponse => repeater.SetMaxAttempts(0);
}
