namespace Anvilory.Framework.Velk.DataSources;

/// <summary>The file operations a file data source needs; streams it hands out are the caller's to close.</summary>
public interface IFileSystemStorage
{
    /// <summary>The root folder of a storage scope.</summary>
    string GetRootPath(StorageScope scope);

    /// <summary>True for a file, false for a folder or nothing.</summary>
    bool FileExists(string path);

    /// <summary>Creates the file, or empties an existing one, and opens it for writing.</summary>
    Stream CreateFile(string path);

    Stream OpenFile(string path);

    /// <summary>A missing file in an existing folder is no failure; a missing folder is.</summary>
    void DeleteFile(string path);

    /// <summary>Fails when the destination exists.</summary>
    void CopyFile(string source, string destination);

    /// <summary>Fails when the destination exists.</summary>
    void MoveFile(string source, string destination);

    /// <summary>Moves the source over the destination in one step: the destination holds either its old or its new contents, never nothing.</summary>
    void ReplaceFile(string source, string destination);
}
