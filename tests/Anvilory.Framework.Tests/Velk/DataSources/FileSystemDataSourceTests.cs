/*
 * Checks how a file-backed data source keeps a model through damaged files, failed writes and
 * saves cut short. Tests load a source, change the model's heat, save, and then use Peek to read a
 * chosen file, so the live and backup contents can be told apart. Most sources keep a previous
 * copy; some run with backups disabled, where a temporary file still guards the save. Small
 * storage and serializer stubs cause the failures, and the log capture shows which of them are
 * reported.
 */
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.Velk.DataSources;
using Anvilory.Framework.Velk.Serialization;

namespace Anvilory.Framework.Tests.Velk.DataSources;

public sealed class FileSystemDataSourceTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void SavesRotateTheLiveFileIntoTheBackupAndLeaveNoTemporaryFile()
    {
        FileSystemDataSource<ForgeModel> source = Source("Forge.dat");
        // Load comes before any use of DataModel; with no file on disk it still provides a model
        // to fill in.
        source.Load();
        source.DataModel!.heat = 1;
        Assert.True(source.Save());

        Assert.True(source.Exists(DataSourceFileKind.Actual));
        // The first save has no earlier live file to set aside, so no backup appears until the
        // second one.
        Assert.False(source.Exists(DataSourceFileKind.Backup));
        Assert.False(source.Exists(DataSourceFileKind.Temp));

        source.DataModel.heat = 2;
        Assert.True(source.Save());

        Assert.Equal(2, source.Peek(DataSourceFileKind.Actual)!.heat);
        Assert.Equal(1, source.Peek(DataSourceFileKind.Backup)!.heat);
        Assert.False(source.Exists(DataSourceFileKind.Temp));
        // Peeking at a missing file gives null and, as the empty log shows, is not treated as an
        // error.
        Assert.Null(source.Peek(DataSourceFileKind.Temp));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void ADamagedOrMissingLiveFileFallsBackToTheBackup()
    {
        FileSystemDataSource<ForgeModel> source = SavedTwice("Forge.dat", first: 10, second: 20);
        string live = source.GetAbsolutePath(DataSourceFileKind.Actual);

        // The live file held 20 and the backup 10, so reading 10 after the reload proves that the
        // backup was used.
        File.WriteAllText(live, "this is not a BSON document");
        // Closing first drops the loaded model, so the next Load has to go back to the files.
        source.Close(false);
        source.Load();

        Assert.Equal(10, source.DataModel!.heat);
        Assert.Equal("Failed to deserialize object from file '" + live + "'. See below for details.", log.Messages(LogLevel.Error).First());

        File.Delete(live);
        // Clears the error from the damaged file, because the next case expects silence: a missing
        // live file falls back to the backup without a log entry.
        log.Entries.Clear();
        source.Close(false);
        Assert.True(source.IsExists);
        source.Load();
        Assert.Equal(10, source.DataModel!.heat);
        Assert.Empty(log.Entries);

        // A source that was loaded from its backup must still be able to save and create the live
        // file anew.
        source.DataModel.heat = 30;
        Assert.True(source.Save());
        Assert.Equal(30, source.Peek(DataSourceFileKind.Actual)!.heat);
    }

    [Fact]
    public void AFailedWriteLeavesTheStoredFilesAsTheyWere()
    {
        FileSystemDataSource<ForgeModel> good = SavedTwice("Forge.dat", first: 1, second: 2);
        string temp = good.GetAbsolutePath(DataSourceFileKind.Temp);
        var failing = new FileSystemDataSource<ForgeModel>(good.Path, new CommonFileSystemStorage(), new FailingSerializer(), StorageScope.Undefined, DataSourceBackupMode.KeepPreviousCopy);
        failing.Load();
        // This serializer cannot read either, so whatever the load logged is cleared to leave just
        // the save's error.
        log.Entries.Clear();

        Assert.False(failing.Save());

        // The message names the temporary file because the model is written there first; that is
        // why the live 2 and the backup 1 survive.
        Assert.Equal("Failed to serialize object to file '" + temp + "'. See below for details.", log.Messages(LogLevel.Error).First());
        Assert.Equal(2, good.Peek(DataSourceFileKind.Actual)!.heat);
        Assert.Equal(1, good.Peek(DataSourceFileKind.Backup)!.heat);
    }

    [Fact]
    public void WithoutBackupsEveryKindIsTheLiveFileAndAFailedWriteStillKeepsIt()
    {
        string path = Rooted("Plain.dat");
        var source = new FileSystemDataSource<ForgeModel>(path, new CommonFileSystemStorage(), new BsonDataSerializer(), StorageScope.Undefined, DataSourceBackupMode.Disabled);
        // With backups disabled GetAbsolutePath gives the live path for these kinds too, although
        // the save still works through a separate temporary file, which is why the folder is
        // listed below instead of asking Exists.
        Assert.Equal(path, source.GetAbsolutePath(DataSourceFileKind.Backup));
        Assert.Equal(path, source.GetAbsolutePath(DataSourceFileKind.Temp));

        source.Load();
        source.DataModel!.heat = 5;
        Assert.True(source.Save());
        source.DataModel.heat = 6;
        Assert.True(source.Save());
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));

        var failing = new FileSystemDataSource<ForgeModel>(path, new CommonFileSystemStorage(), new FailingSerializer(), StorageScope.Undefined, DataSourceBackupMode.Disabled);
        failing.Load();
        // The serializer writes three bytes before it throws. Writing straight into the live file
        // would have ruined it, so finding 6 afterwards shows that the write went elsewhere.
        Assert.False(failing.Save());
        Assert.Equal(6, source.Peek(DataSourceFileKind.Actual)!.heat);

        source.Delete();
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void WithoutBackupsAModelLeftOnlyInTheTemporaryFileIsLoaded()
    {
        string path = Rooted("Plain.dat");
        var source = new FileSystemDataSource<ForgeModel>(path, new CommonFileSystemStorage(), new BsonDataSerializer(), StorageScope.Undefined, DataSourceBackupMode.Disabled);
        source.Load();
        source.DataModel!.heat = 7;
        Assert.True(source.Save());

        // Where a crash between taking the old file away and moving the new one in would leave the model.
        File.Move(path, Rooted("Plain_tmp.dat"));
        source.Close(false);
        // The live file is gone, yet the source must count as existing because its model sits in
        // the temporary file.
        Assert.True(source.IsExists);
        source.Load();

        Assert.Equal(7, source.DataModel!.heat);
        Assert.Empty(log.Entries);
        Assert.True(source.Save());
        // The save puts the model back at the live path and leaves no temporary file behind.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void WithoutBackupsASaveCutShortAtTheLastStepKeepsTheLiveFile()
    {
        string path = Rooted("Plain.dat");
        var storage = new CrashOnReplaceStorage(path);
        var source = new FileSystemDataSource<ForgeModel>(path, storage, new BsonDataSerializer(), StorageScope.Undefined, DataSourceBackupMode.Disabled);
        source.Load();
        source.DataModel!.heat = 1;
        Assert.True(source.Save());

        // Armed only after a normal save, so that a live file holding 1 exists before the
        // interrupted one.
        storage.Crash = true;
        source.DataModel.heat = 2;
        // A storage failure at the last step escapes as an exception, unlike a serializer failure,
        // for which Save returns false.
        Assert.Throws<IOException>(() => source.Save());

        // If the save had removed the old file before the last step, Peek would give null, and the
        // null-conditional access turns that into a failed comparison with 1.
        Assert.Equal(1, source.Peek(DataSourceFileKind.Actual)?.heat);
    }

    [Fact]
    public void DeleteRemovesAllThreeFilesAndToleratesMissingOnes()
    {
        FileSystemDataSource<ForgeModel> source = SavedTwice("Forge.dat", first: 1, second: 2);
        // Saving leaves no temporary file, so one is planted here for Delete to remove along with
        // the live and backup files.
        File.WriteAllText(source.GetAbsolutePath(DataSourceFileKind.Temp), "half");

        source.Delete();
        Assert.False(source.IsExists);
        Assert.False(source.Exists(DataSourceFileKind.Temp));
        // Deleting again with no files left must pass quietly; only a missing folder, as below,
        // raises an exception.
        source.Delete();

        var nowhere = Source(Path.Combine("missing", "Forge.dat"));
        Assert.Throws<DirectoryNotFoundException>(() => nowhere.Delete());
    }

    [Fact]
    public void ARootedPathIgnoresTheScopeAndSaveMakesItsFolder()
    {
        string path = Rooted(Path.Combine("deep", "er", "Forge.dat"));
        // Roaming is passed on purpose: with a rooted path the source reports Undefined instead.
        // The folders "deep" and "er" do not exist yet, so Save has to create them.
        var source = new FileSystemDataSource<ForgeModel>(path, new CommonFileSystemStorage(), new StringOnlySerializer(), StorageScope.Roaming, DataSourceBackupMode.KeepPreviousCopy);

        Assert.Equal(StorageScope.Undefined, source.Scope);
        Assert.Equal(nameof(ForgeModel), source.Identifier);
        source.Load();
        source.DataModel!.name = "text";
        Assert.True(source.Save());

        Assert.Equal("""{"heat":0,"name":"text"}""", File.ReadAllText(path));
    }

    /// <summary>
    /// The suffix goes before the last extension only, so "a.b.dat" becomes "a.b_bak.dat", and a
    /// name without an extension gets it at the end.
    /// </summary>
    [Theory]
    [InlineData("Settings.dat", "Settings_bak.dat", "Settings_tmp.dat")]
    [InlineData("a.b.dat", "a.b_bak.dat", "a.b_tmp.dat")]
    [InlineData("noext", "noext_bak", "noext_tmp")]
    public void BackupAndTemporaryFilesSitBesideTheLiveFile(string name, string backup, string temp)
    {
        FileSystemDataSource<ForgeModel> source = Source(name);
        string folder = host.DataFolder;

        Assert.Equal(Path.Combine(folder, name), source.GetAbsolutePath(DataSourceFileKind.Actual));
        Assert.Equal(Path.Combine(folder, backup), source.GetAbsolutePath(DataSourceFileKind.Backup));
        Assert.Equal(Path.Combine(folder, temp), source.GetAbsolutePath(DataSourceFileKind.Temp));
    }

    [Fact]
    public void MisuseFailsWithItsMessages()
    {
        var storage = new CommonFileSystemStorage();
        var serializer = new BsonDataSerializer();
        // Each call leaves the later arguments null as well, which fixes the order of the checks:
        // path, then storage, then serializer. A path of blanks counts as missing.
        Assert.Equal("path", Assert.Throws<ArgumentNullException>(() => new FileSystemDataSource<ForgeModel>(" ", null!, null!, StorageScope.Roaming, DataSourceBackupMode.Disabled)).ParamName);
        Assert.Equal("storage", Assert.Throws<ArgumentNullException>(() => new FileSystemDataSource<ForgeModel>("a.dat", null!, null!, StorageScope.Roaming, DataSourceBackupMode.Disabled)).ParamName);
        Assert.Equal("serializer", Assert.Throws<ArgumentNullException>(() => new FileSystemDataSource<ForgeModel>("a.dat", storage, null!, StorageScope.Roaming, DataSourceBackupMode.Disabled)).ParamName);

        // The constructor accepts an unknown mode; the exception comes when the mode is first
        // needed, in IsExists, Load or Delete.
        var odd = new FileSystemDataSource<ForgeModel>(Rooted("a.dat"), storage, serializer, StorageScope.Undefined, (DataSourceBackupMode)7);
        Assert.Equal("Backup mode '7' is not supported.", Assert.Throws<NotSupportedException>(() => odd.IsExists).Message);
        Assert.Throws<NotSupportedException>(odd.Load);
        Assert.Throws<NotSupportedException>(odd.Delete);
        Assert.Equal("File kind '9' is not supported.", Assert.Throws<NotSupportedException>(() => Source("a.dat").GetAbsolutePath((DataSourceFileKind)9)).Message);

        var formless = new FileSystemDataSource<ForgeModel>(Rooted("a.dat"), storage, new NoFormSerializer(), StorageScope.Undefined, DataSourceBackupMode.KeepPreviousCopy);
        // No file exists yet, so loading logs nothing and the save accounts for the single error
        // below. The serializer is rejected before a temporary file is created.
        formless.Load();
        Assert.False(formless.Save());
        Assert.Equal(["Unsupported serializer type: " + typeof(NoFormSerializer).FullName], log.Messages(LogLevel.Error));
        Assert.False(File.Exists(Rooted("a_tmp.dat")));
    }

    private string Rooted(string name) => Path.Combine(host.DataFolder, name);

    /// <summary>
    /// Returns a source that is not loaded yet; callers that need DataModel must call Load first.
    /// </summary>
    private FileSystemDataSource<ForgeModel> Source(string name) =>
        new(Rooted(name), new CommonFileSystemStorage(), new BsonDataSerializer(), StorageScope.Undefined, DataSourceBackupMode.KeepPreviousCopy);

    /// <summary>
    /// Leaves second in the live file and first in the backup, with the source still loaded with
    /// second.
    /// </summary>
    private FileSystemDataSource<ForgeModel> SavedTwice(string name, int first, int second)
    {
        FileSystemDataSource<ForgeModel> source = Source(name);
        source.Load();
        source.DataModel!.heat = first;
        Assert.True(source.Save());
        source.DataModel.heat = second;
        Assert.True(source.Save());
        return source;
    }

    /// <summary>The real file system, cut off (as by a crash) at the first step that puts a file at the live path.</summary>
    private sealed class CrashOnReplaceStorage(string live) : IFileSystemStorage, IHierarchicalFileSystemStorage
    {
        private readonly CommonFileSystemStorage files = new();

        /// <summary>
        /// Off by default, so the storage acts as the real one until a test arms it.
        /// </summary>
        public bool Crash { get; set; }

        public string GetRootPath(StorageScope scope) => files.GetRootPath(scope);

        public bool FileExists(string path) => files.FileExists(path);

        public Stream CreateFile(string path) => files.CreateFile(path);

        public Stream OpenFile(string path) => files.OpenFile(path);

        public void DeleteFile(string path) => files.DeleteFile(path);

        public void CopyFile(string source, string destination) => files.CopyFile(source, destination);

        public void MoveFile(string source, string destination)
        {
            // The check comes before the real move, so a crash leaves both source and destination
            // untouched.
            CrashAt(destination);
            files.MoveFile(source, destination);
        }

        public void ReplaceFile(string source, string destination)
        {
            CrashAt(destination);
            files.ReplaceFile(source, destination);
        }

        public bool DirectoryExists(string path) => files.DirectoryExists(path);

        public void CreateDirectory(string path) => files.CreateDirectory(path);

        public void DeleteDirectory(string path) => files.DeleteDirectory(path);

        private void CrashAt(string destination)
        {
            // Compares the paths as exact strings, so live must be spelled as the data source
            // passes it. Moves to any other destination go through even when armed, and only
            // MoveFile and ReplaceFile make this check.
            if (Crash && destination == live)
            {
                throw new IOException("the process ended here");
            }
        }
    }

    /// <summary>Writes a few bytes, then fails, as a serializer that meets a value it cannot write.</summary>
    private sealed class FailingSerializer : IStreamSerializer
    {
        public void Serialize(Stream stream, object? value)
        {
            // The bytes go out before the exception so that a half-written file is part of the
            // failure being tested.
            stream.Write([1, 2, 3]);
            throw new InvalidOperationException("cannot write this model");
        }

        /// <summary>
        /// Reading fails too, so stored values have to be checked through a source that has a
        /// working serializer.
        /// </summary>
        public object? Deserialize(Stream stream, Type type) => throw new InvalidOperationException("not used");
    }
}
