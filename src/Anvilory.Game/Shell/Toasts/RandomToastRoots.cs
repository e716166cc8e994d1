namespace Anvilory.Game.Shell.Toasts;

/// <summary>Spreads toasts over a fixed set of roots: a random free one, or any root when all are busy. Main thread.</summary>
public sealed class RandomToastRoots
{
    private readonly List<Transform> allRoots;
    private readonly HashSet<ToastPool> showingPools = [];
    private readonly List<Transform> emptyRoots = [];

    public RandomToastRoots(IEnumerable<Transform> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        allRoots = [.. roots];
    }

    /// <exception cref="InvalidOperationException">There are no roots.</exception>
    public void Show(ToastPool toastPool)
    {
        ArgumentNullException.ThrowIfNull(toastPool);
        if (allRoots.Count == 0)
        {
            throw new InvalidOperationException("There are no toast roots.");
        }

        emptyRoots.Clear();
        foreach (Transform root in allRoots)
        {
            if (!showingPools.Any(pool => pool.IsShowing(root)))
            {
                emptyRoots.Add(root);
            }
        }

        List<Transform> candidates = emptyRoots.Count > 0 ? emptyRoots : allRoots;
        toastPool.Show(candidates[EngineRandom.Range(0, candidates.Count)]);
        showingPools.Add(toastPool);
    }
}
