namespace Anvilory.Framework.Velk.DataSources;

/// <summary>Folder operations of a file system that has folders.</summary>
public interface IHierarchicalFileSystemStorage
{
    bool DirectoryExists(string path);

    /// <summary>Creates the folder and any missing parents.</summary>
    void CreateDirectory(string path);

    /// <summary>Deletes the folder with everything inside it.</summary>
    void DeleteDirectory(string path);
}
