namespace Anvilory.Engine.Slicing;

/// <summary>The process-wide slice-id counter: each call returns the previous value plus one, starting from 1. Thread-safe.</summary>
public static class SliceIds
{
    private static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
