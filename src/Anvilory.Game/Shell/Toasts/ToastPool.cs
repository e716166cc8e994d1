namespace Anvilory.Game.Shell.Toasts;

/// <summary>
/// The phrases of one emotion and the toasts they show, at most one per root. A new phrase is never the one shown last
/// (unless the pool has one phrase). The owner disposes the pool's toasts when it goes away. Main thread.
/// </summary>
public sealed class ToastPool
{
    private readonly List<string> phrasesPool;
    private readonly string templatePath;
    private readonly Dictionary<Transform, Toast> showingToasts = [];
    private int latestShowedIndex = -1;

    public ToastPool(IEnumerable<string> phrases, string templatePath)
    {
        ArgumentNullException.ThrowIfNull(phrases);
        ArgumentNullException.ThrowIfNull(templatePath);
        phrasesPool = [.. phrases];
        this.templatePath = templatePath;
    }

    public IReadOnlyList<string> Phrases => phrasesPool;

    public string TemplatePath => templatePath;

    public bool IsShowing(Transform parent) => showingToasts.TryGetValue(parent, out Toast? toast) && toast != null;

    /// <summary>Shows a phrase on <paramref name="parent"/>, replacing this pool's toast already there.</summary>
    /// <exception cref="InvalidOperationException">No template with a toast exists at the pool's path.</exception>
    public void Show(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (phrasesPool.Count == 0)
        {
            return;
        }

        if (showingToasts.Remove(parent, out Toast? previous) && previous != null)
        {
            // Kill first: the destroy is deferred to the end of the frame, and the old sequence must not finish meanwhile.
            Tweening.Kill(previous);
            EngineObject.Destroy(previous.GameObject);
        }

        GameObject template = Resources.Load<GameObject>(templatePath)
            ?? throw new InvalidOperationException($"No toast template at {templatePath}.");
        Toast toast = EngineObject.Instantiate(template, parent).GetComponent<Toast>()
            ?? throw new InvalidOperationException($"The template {templatePath} has no toast.");
        showingToasts[parent] = toast;

        int index = NextIndex();
        toast.SetText(phrasesPool[index]);
        latestShowedIndex = index;

        toast.Show().AppendCallback(() =>
        {
            if (toast != null)
            {
                EngineObject.Destroy(toast.GameObject);
            }

            if (showingToasts.TryGetValue(parent, out Toast? current) && ReferenceEquals(current, toast))
            {
                showingToasts.Remove(parent);
            }
        });
    }

    /// <summary>Destroys every toast of this pool still showing.</summary>
    public void DisposeShowingToasts()
    {
        foreach (Toast toast in showingToasts.Values)
        {
            if (toast != null)
            {
                Tweening.Kill(toast);
                EngineObject.Destroy(toast.GameObject);
            }
        }

        showingToasts.Clear();
    }

    // Every phrase but the last shown is equally likely.
    private int NextIndex()
    {
        int count = phrasesPool.Count;
        if (latestShowedIndex < 0)
        {
            return EngineRandom.Range(0, count);
        }

        int index = EngineRandom.Range(0, count - 1);
        return index >= latestShowedIndex ? Math.Min(index + 1, count - 1) : index;
    }
}
