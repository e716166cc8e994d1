namespace Anvilory.Framework.Online.Http;

/// <summary>
/// Resends after <see cref="BaseDelay"/> times the attempt number, capped by <see cref="MaxDelay"/> when that is above 0,
/// at most <see cref="MaxAttempts"/> sends in all (0 or less: no limit).
/// </summary>
public class IncrementalRepeater<T> : BaseRepeater<T>
    where T : IHttpResponse
{
    public const int DefaultBaseDelay = 1000;
    public const int DefaultMaxAttempts = 3;

    private int attempt;

    public IncrementalRepeater(IHttpOperation<T> operation)
        : base(operation)
    {
    }

    /// <summary>Milliseconds.</summary>
    public int BaseDelay { get; set; } = DefaultBaseDelay;

    /// <summary>Milliseconds; 0 or less sets no cap.</summary>
    public int MaxDelay { get; set; }

    public int MaxAttempts { get; set; } = DefaultMaxAttempts;

    public override int GetNextDelayTime()
    {
        attempt++;
        if (MaxAttempts > 0 && attempt >= MaxAttempts)
        {
            return -1;
        }

        long delay = (long)BaseDelay * attempt;
        if (MaxDelay > 0 && MaxDelay < delay)
        {
            return MaxDelay;
        }

        return (int)Math.Min(delay, int.MaxValue);
    }

    public override void Reset() => attempt = 0;
}
