/*
 * Smooths a list in one pass, with the float overload handing its arithmetic to the generic one
 * that does the work.
 */
namespace Anvilory.Game.Core.Blade;

/// <summary>0.25 / 0.5 / 0.25 smoothing of a list; the ends are kept. Writes into the caller's buffer.</summary>
public static class LaplacianSmoother
{
    public static List<float> Smooth(IReadOnlyList<float> input, List<float> smoothedBuffer) =>
        Smooth(input, static (a, b) => a + b, static (a, k) => a * k, smoothedBuffer);

    public static List<T> Smooth<T>(IReadOnlyList<T> input, Func<T, T, T> add, Func<T, float, T> scalarMultiply, List<T> smoothedBuffer)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(add);
        ArgumentNullException.ThrowIfNull(scalarMultiply);
        ArgumentNullException.ThrowIfNull(smoothedBuffer);
        // Cleared before the input is read, so the buffer must be a different list from the input.
        smoothedBuffer.Clear();
        int count = input.Count;
        for (int i = 0; i < count; i++)
        {
            if (i == 0 || i == count - 1)
            {
                smoothedBuffer.Add(input[i]);
            }
            else
            {
                // Neighbours come from the input, not from values already smoothed: 1, 4, 3 turns
                // the 4 into (1 + 3) * 0.25 + 4 * 0.5 = 3.
                smoothedBuffer.Add(add(scalarMultiply(add(input[i - 1], input[i + 1]), 0.25f), scalarMultiply(input[i], 0.5f)));
            }
        }

        return smoothedBuffer;
    }
}
