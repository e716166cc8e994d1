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

        File.WriteAllText(Path.Combine(scope.DataDir, SystemInfo.DeviceIdFileName), "garbage");
        scope.Restart();
        string replaced = SystemInfo.DeviceUniqueIdentifier;
        Assert.NotEqual(first, replaced);
        Assert.Single(scope.Warnings);

        scope.Restart();
        Assert.Equal(replaced, SystemInfo.DeviceUniqueIdentifier);
    }
}
