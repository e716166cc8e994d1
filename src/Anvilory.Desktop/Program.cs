using System.Globalization;
using Anvilory.Desktop.Platform;
using Anvilory.Game;

namespace Anvilory.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Before anything else can fail: a crash from here on leaves a crash file where the run keeps its data.
        Application.Identity = GameInstall.Identity;
        CrashReport.Install(DataFolder.FromCommandLine(args, Environment.GetEnvironmentVariable, GameInstall.Identity));

        // Numbers in saves, logs and scripts read and print the same on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitCodes.Usage;
        }

        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        return DesktopApp.Run(options);
    }
}
