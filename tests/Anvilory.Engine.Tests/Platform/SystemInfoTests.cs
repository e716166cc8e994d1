/*
 * Checks that the device identifier survives a restart through a file in the data folder, and what
 * happens when that file is damaged or cannot be written. Restart clears the static state but
 * keeps the folder, so an identifier that comes back afterwards was read from disk.
 */
namespace Anvilory.Engine.Tests.Platform;

public sealed class SystemInfoTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Device_identifier_is_kept_in_the_data_folder()
    {
        string first = SystemInfo.DeviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", first);

        scope.Restart();
        Assert.Equal(first, SystemInfo.DeviceUniqueIdentifier);

        // Not 32 hex digits, so the stored text is refused with one warning and a new identifier
        // takes its place.
        File.WriteAllText(Path.Combine(scope.DataDir, SystemInfo.DeviceIdFileName), "garbage");
        scope.Restart();
        string replaced = SystemInfo.DeviceUniqueIdentifier;
        Assert.NotEqual(first, replaced);
        Assert.Single(scope.Warnings);

        scope.Restart();
        // Shows that the replacement was written to disk too, not just held in memory.
        Assert.Equal(replaced, SystemInfo.DeviceUniqueIdentifier);
    }

    [Fact]
    public void An_identifier_that_cannot_be_stored_lasts_for_the_run_and_leaves_no_temporary_file()
    {
        // A folder where the file belongs: the temporary file is written, but cannot take the file's place.
        Directory.CreateDirectory(scope.DataDir);
        Directory.CreateDirectory(Path.Combine(scope.DataDir, SystemInfo.DeviceIdFileName));

        string id = SystemInfo.DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        // With nothing stored, a second read can match only if the identifier is held in memory
        // for the run.
        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
        Assert.Equal([SystemInfo.DeviceIdFileName], Directory.EnumerateFileSystemEntries(scope.DataDir).Select(Path.GetFileName));
    }
}
