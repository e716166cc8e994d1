using Anvilory.Game.Shell.Ads;
using BenchmarkDotNet.Running;

namespace Anvilory.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        // Outside the consent region: a fresh data folder would otherwise hold start-up at the consent window.
        // The benchmark processes inherit the variable.
        Environment.SetEnvironmentVariable(MediationStandInSettings.GeographyVariable, "Other");
        if (args.Length > 0 && args[0] == "--stages")
        {
            WholeLevelStages.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
