namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>
/// Reads a file named by a path or a "file://" URL (a "jar:" prefix and a "!/" package marker are dropped) on a worker
/// thread. <see cref="IsDone"/> turns true when the text or an error is ready; the result is read on any thread.
/// </summary>
public sealed class StreamingRequest : IDisposable
{
    private const string FilePrefix = "file://";
    private const string JarPrefix = "jar:";

    private volatile bool done;
    private string? text;
    private string error = string.Empty;

    public StreamingRequest(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        _ = Task.Run(Read);
    }

    public string Url { get; }

    public bool IsDone => done;

    /// <summary>Empty while running and on success; the reason otherwise.</summary>
    public string Error => done ? error : string.Empty;

    /// <summary>The file's UTF-8 text once done without error; null otherwise.</summary>
    public string? Text => done ? text : null;

    public bool IsDisposed { get; private set; }

    /// <summary>Blocks the calling thread until the request ends, checking every millisecond.</summary>
    public void Wait()
    {
        while (!done)
        {
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        text = null;
    }

    /// <summary>The local file path of a URL or path.</summary>
    public static string ToFilePath(string url)
    {
        string path = url.StartsWith(JarPrefix, StringComparison.Ordinal) ? url[JarPrefix.Length..] : url;
        if (path.StartsWith(FilePrefix, StringComparison.Ordinal))
        {
            path = Uri.UnescapeDataString(path[FilePrefix.Length..]);
        }

        int package = path.IndexOf("!/", StringComparison.Ordinal);
        return package >= 0 ? path.Remove(package, 1) : path;
    }

    private void Read()
    {
        try
        {
            text = File.ReadAllText(ToFilePath(Url));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message.Length == 0 ? "read failed" : e.Message;
        }
        finally
        {
            done = true;
        }
    }
}
