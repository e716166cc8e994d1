namespace Anvilory.Framework.Online.Http;

/// <summary>Resends after the same delay each time, at most <see cref="MaxAttempts"/> sends in all (0 or less: no limit).</summary>
public sealed class UniformRepeater<T> : BaseRepeater<T>
    where T : IHttpResponse
{
    public const int DefaultDelay = 1000;
    public const int DefaultMaxAttempts = 2;

    private int attempt;

    public UniformRepeater(IHttpOperation<T> operation)
        : base(operation)
    {
    }

    /// <summary>Milliseconds between sends.</summary>
    public int Delay { get; set; } = DefaultDelay;

    public int MaxAttempts { get; set; } = DefaultMaxAttempts;

    public override int GetNextDelayTime()
    {
        if (MaxAttempts > 0)
        {
            attempt++;
            if (attempt >= MaxAttempts)
            {
                return -1;
            }
        }

        return Delay;
    }

    public override void Reset() => attempt = 0;
}
