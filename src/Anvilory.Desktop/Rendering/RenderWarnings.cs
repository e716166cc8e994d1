namespace Anvilory.Desktop.Rendering;

/// <summary>Tagged renderer warnings, each logged once per key so a broken asset does not flood the log.</summary>
internal sealed class RenderWarnings
{
    private readonly HashSet<string> given = new(StringComparer.Ordinal);

    public void Once(string key, string message)
    {
        if (given.Add(key))
        {
            Log.Warning("RENDER: " + message);
        }
    }
}
