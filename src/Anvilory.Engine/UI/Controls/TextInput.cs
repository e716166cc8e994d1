namespace Anvilory.Engine.UI.Controls;

/// <summary>
/// Typed characters waiting for the focused input field. The backend (or a test) feeds them from any thread; the
/// UI takes them on the main thread once per frame. Editing keys (backspace, return, escape) come from <see cref="Input"/>.
/// </summary>
public static class TextInput
{
    private static readonly object gate = new();
    private static readonly System.Text.StringBuilder pending = new();

    public static void Feed(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        lock (gate)
        {
            pending.Append(text);
        }
    }

    public static void Feed(char c)
    {
        lock (gate)
        {
            pending.Append(c);
        }
    }

    /// <summary>Takes everything typed since the last call.</summary>
    public static string Take()
    {
        lock (gate)
        {
            string s = pending.ToString();
            pending.Clear();
            return s;
        }
    }
}
