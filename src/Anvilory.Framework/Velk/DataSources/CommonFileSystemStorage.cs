using Anvilory.Framework.Velk.Hosting;

namespace Anvilory.Framework.Velk.DataSources;

/// <summary>
/// The local file system. Scope roots come from the storage service of the attached application host; files are
/// written through to the medium so a completed write survives a crash. Errors of the file system reach the caller.
/// </summary>
public class CommonFileSystemStorage : IFileSystemStorage, IHierarchicalFileSystemStorage
{
    private const int BufferSize = 4096;

    /// <exception cref="InvalidOperationException">No application host is attached.</exception>
    public string GetRootPath(StorageScope scope)
    {
        IAppHost host = AppHost.Instance ?? throw new InvalidOperationException("No application host is attached, so storage scope '" + scope + "' has no root.");
        return host.StorageService.GetScopeLocation(scope);
    }

    public bool FileExists(string path) => File.Exists(path);

    public Stream CreateFile(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, FileOptions.WriteThrough);

    public Stream OpenFile(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, BufferSize);

    public void DeleteFile(string path) => File.Delete(path);

    public void CopyFile(string source, string destination) => File.Copy(source, destination, overwrite: false);

    public void MoveFile(string source, string destination) => File.Move(source, destination, overwrite: false);

    // A rename over the old file, which the file system does as one step.
    public void ReplaceFile(string source, string destination) => File.Move(source, destination, overwrite: true);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteDirectory(string path) => Directory.Delete(path, recursive: true);
}
