namespace Anvilory.Engine.Networking;

/// <summary>
/// Writes the body to a file (its folder is created). The body goes to a temporary file beside it that replaces the target
/// only when the transfer completed, so a failed download never leaves half a file in its place.
/// </summary>
public sealed class DownloadHandlerFile : DownloadHandler
{
    private FileStream? stream;
    private string? partPath;

    public DownloadHandlerFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>When set, an existing file at <see cref="Path"/> is also deleted after a failed or aborted transfer.</summary>
    public bool RemoveFileOnAbort { get; set; }

    public override void Dispose()
    {
        Close(keep: false);
        base.Dispose();
    }

    internal override void Begin()
    {
        Close(keep: false);
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        partPath = Path + ".part";
        stream = new FileStream(partPath, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    internal override void Receive(ReadOnlySpan<byte> chunk) => stream?.Write(chunk);

    internal override void End(bool completed)
    {
        Close(keep: completed);
        if (!completed && RemoveFileOnAbort && File.Exists(Path))
        {
            File.Delete(Path);
        }
    }

    private void Close(bool keep)
    {
        if (stream == null || partPath == null)
        {
            return;
        }

        stream.Dispose();
        stream = null;
        if (keep)
        {
            File.Move(partPath, Path, overwrite: true);
        }
        else if (File.Exists(partPath))
        {
            File.Delete(partPath);
        }

        partPath = null;
    }
}
