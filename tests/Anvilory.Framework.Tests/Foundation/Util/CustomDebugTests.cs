/*
 * Checks that the debug log wrapper writes at the right level in debug builds and stays silent
 * otherwise, and which Android store the build targets.
 */
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public class CustomDebugTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WritesOnlyInDebugBuilds(bool debug)
    {
        using var host = HeadlessHost.Start();
        // Starting the host comes first, so this setting is the one in force when the calls below
        // log.
        Application.IsDebugBuild = debug;
        using var capture = new LogCapture();

        CustomDebug.Log("info");
        CustomDebug.LogWarning("warning", null);
        CustomDebug.LogError("error");
        CustomDebug.LogFormat("{0} {1}", "formatted", 1.5);
        CustomDebug.LogWarningFormat("w{0}", 2);
        CustomDebug.LogErrorFormat("e{0}", 3);

        Assert.Equal(debug, CustomDebug.Enable);
        if (!debug)
        {
            Assert.Empty(capture.Entries);
            return;
        }

        // Plain and formatted calls share one level and keep their call order.
        Assert.Equal(["info", "formatted 1.5"], capture.Messages(LogLevel.Info));
        Assert.Equal(["warning", "w2"], capture.Messages(LogLevel.Warning));
        Assert.Equal(["error", "e3"], capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void ShippedBuildTargetsGooglePlay() => Assert.Equal(AndroidTarget.GooglePlay, PlatformInfo.AndroidTarget);
}
