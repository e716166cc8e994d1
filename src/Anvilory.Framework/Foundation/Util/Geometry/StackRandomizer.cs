namespace Anvilory.Framework.Foundation.Util.Geometry;

/// <summary>Picks random values from a range, never one of the last <c>stackSize</c> picks. Not thread-safe; uses the engine's random stream.</summary>
public sealed class StackRandomizer
{
    private readonly int stackSize;
    private readonly List<int> objects;
    private readonly List<int> stack = [];
    private readonly List<int> copyArray = [];

    /// <summary>Values 0 .. count - 1.</summary>
    public StackRandomizer(int count, int stackSize)
        : this(0, count, stackSize)
    {
    }

    /// <summary>Values startValue .. startValue + count - 1; a stack size of count or more becomes count - 1.</summary>
    public StackRandomizer(int startValue, int count, int stackSize)
    {
        objects = Enumerable.Range(startValue, Math.Max(0, count)).ToList();
        this.stackSize = stackSize < count ? stackSize : count - 1;
    }

    /// <summary>A random allowed value; an empty range is an index-out-of-range error.</summary>
    public int GetRandomIndex()
    {
        copyArray.Clear();
        foreach (int value in objects)
        {
            if (!stack.Contains(value))
            {
                copyArray.Add(value);
            }
        }

        if (copyArray.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(copyArray), "No value can be picked.");
        }

        int picked = copyArray[EngineRandom.Range(0, copyArray.Count)];
        stack.Add(picked);
        if (stack.Count > stackSize)
        {
            stack.RemoveAt(0);
        }

        return picked;
    }
}
