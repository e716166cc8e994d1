using System.Globalization;
using Anvilory.Framework.Velk.Serialization;

namespace Anvilory.Framework.Velk.DataSources;

/// <summary>
/// Keeps one model in one file. Every save writes a temporary copy first and only then replaces the live file, so a
/// failed write leaves the stored model as it was; with <see cref="DataSourceBackupMode.KeepPreviousCopy"/> the replaced
/// file becomes the backup that loading falls back on. Main thread only; two sources over one path are not coordinated.
/// </summary>
public class FileSystemDataSource<T> : DataSource<T>
    where T : DataModel, new()
{
    private const string BackupSuffix = "bak";
    private const string TempSuffix = "tmp";

    private string? absolutePath;

    public FileSystemDataSource(string path, IFileSystemStorage storage, ISerializer serializer, StorageScope scope, DataSourceBackupMode backupMode)
        : this(null, path, storage, serializer, scope, backupMode)
    {
    }

    /// <exception cref="ArgumentNullException">The path is missing or blank, or the storage or serializer is missing.</exception>
    public FileSystemDataSource(string? identifier, string path, IFileSystemStorage storage, ISerializer serializer, StorageScope scope, DataSourceBackupMode backupMode)
        : base(identifier)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentNullException(nameof(path));
        }

        Path = path;
        Storage = storage ?? throw new ArgumentNullException(nameof(storage));
        Serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
        BackupMode = backupMode;
        Scope = System.IO.Path.IsPathRooted(path) ? StorageScope.Undefined : scope;
        if (Scope == StorageScope.Undefined)
        {
            absolutePath = path;
        }
    }

    /// <summary>The path as passed in: relative to the scope's root, or rooted.</summary>
    public string Path { get; }

    /// <summary>Undefined when <see cref="Path"/> is rooted.</summary>
    public StorageScope Scope { get; }

    public DataSourceBackupMode BackupMode { get; }

    public ISerializer Serializer { get; }

    public IFileSystemStorage Storage { get; }

    /// <summary>Live file, else (without backups) the temporary copy, else (with a backup) the backup file.</summary>
    public override bool IsExists => BackupMode switch
    {
        DataSourceBackupMode.Disabled => Exists(DataSourceFileKind.Actual) || Storage.FileExists(PlainTempPath()),
        DataSourceBackupMode.KeepPreviousCopy => Exists(DataSourceFileKind.Actual) || Exists(DataSourceFileKind.Backup),
        _ => throw UnsupportedMode(),
    };

    /// <summary>
    /// Full path of one of the files; the live path is computed once and cached. Without backups every kind is the live
    /// file; with them the backup and temporary copies sit beside it as "name_bak.ext" and "name_tmp.ext".
    /// </summary>
    public string GetAbsolutePath(DataSourceFileKind kind)
    {
        string live = absolutePath ??= System.IO.Path.Join(Storage.GetRootPath(Scope), Path);
        return BackupMode switch
        {
            DataSourceBackupMode.Disabled => live,
            DataSourceBackupMode.KeepPreviousCopy => kind switch
            {
                DataSourceFileKind.Actual => live,
                DataSourceFileKind.Backup => Sibling(live, BackupSuffix),
                DataSourceFileKind.Temp => Sibling(live, TempSuffix),
                _ => throw new NotSupportedException(string.Format(CultureInfo.InvariantCulture, "File kind '{0}' is not supported.", kind)),
            },
            _ => throw UnsupportedMode(),
        };
    }

    public bool Exists(DataSourceFileKind kind) => Storage.FileExists(GetAbsolutePath(kind));

    /// <summary>Reads one of the files into a new model that is neither live nor linked; null when none could be read.</summary>
    public T? Peek(DataSourceFileKind kind)
    {
        T? model = DataSourceUtilities.ConvertToDataModel<T>(Load(GetAbsolutePath(kind)));
        model?.OnAfterLoad();
        return model;
    }

    /// <summary>Reads one file; null when it is absent (silently) or unreadable (logged).</summary>
    public object? Load(string path)
    {
        if (!Storage.FileExists(path))
        {
            return null;
        }

        if (!HasSupportedForm())
        {
            return null;
        }

        try
        {
            using Stream stream = Storage.OpenFile(path);
            if (TryDeserializeAsStream(Serializer, stream, out object? data, typeof(T)))
            {
                return data;
            }

            TryDeserializeAsString(Serializer, stream, out data, typeof(T));
            return data;
        }
        catch (IOException e) when (e is not EndOfStreamException)
        {
            Log.Error("Failed to load file '" + path + "'. See below for details.");
            Log.Exception(e);
        }
        catch (Exception e)
        {
            Log.Error("Failed to deserialize object from file '" + path + "'. See below for details.");
            Log.Exception(e);
        }

        return null;
    }

    /// <summary>
    /// Writes one file, creating its folder when missing; false when the write failed (logged). A failure to create the
    /// folder reaches the caller.
    /// </summary>
    public bool Save(string path, object? data)
    {
        if (Storage is IHierarchicalFileSystemStorage folders)
        {
            string? folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder) && !folders.DirectoryExists(folder))
            {
                folders.CreateDirectory(folder);
            }
        }

        if (!HasSupportedForm())
        {
            return false;
        }

        try
        {
            using Stream stream = Storage.CreateFile(path);
            if (!TrySerializeAsStream(Serializer, stream, data))
            {
                TrySerializeAsString(Serializer, stream, data);
            }

            return true;
        }
        catch (IOException e)
        {
            Log.Error("Failed to save file '" + path + "'. See below for details.");
            Log.Exception(e);
        }
        catch (Exception e)
        {
            Log.Error("Failed to serialize object to file '" + path + "'. See below for details.");
            Log.Exception(e);
        }

        return false;
    }

    /// <summary>Deletes every file of the source that exists; the live model stays in memory.</summary>
    public override void Delete()
    {
        switch (BackupMode)
        {
            case DataSourceBackupMode.Disabled:
                Delete(DataSourceFileKind.Actual);
                DeleteIfExists(PlainTempPath());
                break;
            case DataSourceBackupMode.KeepPreviousCopy:
                Delete(DataSourceFileKind.Temp);
                Delete(DataSourceFileKind.Actual);
                Delete(DataSourceFileKind.Backup);
                break;
            default:
                throw UnsupportedMode();
        }
    }

    public void Delete(DataSourceFileKind kind) => Storage.DeleteFile(GetAbsolutePath(kind));

    /// <summary>
    /// The live file. Without backups, when the live file is missing, the temporary copy: a save cut short after writing
    /// it leaves the model only there. With backups, the backup; the temporary copy is then never read.
    /// </summary>
    protected override object? LoadDataModel()
    {
        return BackupMode switch
        {
            DataSourceBackupMode.Disabled => Storage.FileExists(GetAbsolutePath(DataSourceFileKind.Actual))
                ? Load(GetAbsolutePath(DataSourceFileKind.Actual))
                : Load(PlainTempPath()),
            DataSourceBackupMode.KeepPreviousCopy => Load(GetAbsolutePath(DataSourceFileKind.Actual)) ?? Load(GetAbsolutePath(DataSourceFileKind.Backup)),
            _ => throw UnsupportedMode(),
        };
    }

    /// <summary>
    /// Writes the temporary copy, then rotates: with backups the live file becomes the backup and the copy becomes the
    /// live file; without them the copy replaces the live file in one step. A failed write stops before anything is
    /// touched. Rotation failures reach the caller.
    /// </summary>
    protected override bool SaveDataModel(T model)
    {
        string live;
        string temp;
        switch (BackupMode)
        {
            case DataSourceBackupMode.Disabled:
                live = GetAbsolutePath(DataSourceFileKind.Actual);
                temp = PlainTempPath();
                break;
            case DataSourceBackupMode.KeepPreviousCopy:
                live = GetAbsolutePath(DataSourceFileKind.Actual);
                temp = GetAbsolutePath(DataSourceFileKind.Temp);
                break;
            default:
                throw UnsupportedMode();
        }

        if (!Save(temp, model))
        {
            return false;
        }

        if (BackupMode == DataSourceBackupMode.Disabled)
        {
            Storage.ReplaceFile(temp, live);
            return true;
        }

        if (Storage.FileExists(live))
        {
            string backup = GetAbsolutePath(DataSourceFileKind.Backup);
            Storage.DeleteFile(backup);
            Storage.MoveFile(live, backup);
        }

        Storage.MoveFile(temp, live);
        return true;
    }

    // "{folder}/{name}_{suffix}{.ext}"; a name a.b.dat gives a.b_bak.dat.
    private static string Sibling(string live, string suffix)
    {
        string folder = System.IO.Path.GetDirectoryName(live) ?? string.Empty;
        string name = System.IO.Path.GetFileNameWithoutExtension(live);
        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}{2}", System.IO.Path.Join(folder, name), suffix, System.IO.Path.GetExtension(live));
    }

    // Without backups every file kind names the live file, so the temporary copy has a path of its own.
    private string PlainTempPath() => Sibling(GetAbsolutePath(DataSourceFileKind.Actual), TempSuffix);

    private void DeleteIfExists(string path)
    {
        if (Storage.FileExists(path))
        {
            Storage.DeleteFile(path);
        }
    }

    private bool HasSupportedForm()
    {
        if (Serializer is IStreamSerializer or IStringSerializer)
        {
            return true;
        }

        Log.Error("Unsupported serializer type: " + Serializer.GetType().FullName);
        return false;
    }

    private NotSupportedException UnsupportedMode() =>
        new(string.Format(CultureInfo.InvariantCulture, "Backup mode '{0}' is not supported.", BackupMode));
}
