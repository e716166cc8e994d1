using System.Globalization;

namespace Anvilory.Engine.Tests.Diagnostics;

/// <summary>The suite's second run, under a comma-decimal culture, really runs under it.</summary>
public sealed class TestCultureTests
{
    [Fact]
    public void TheRequestedCultureIsTheTestsCulture()
    {
        string? requested = Environment.GetEnvironmentVariable("ANVILORY_TEST_CULTURE");
        if (string.IsNullOrEmpty(requested))
        {
            return;
        }

        Assert.Equal(requested, CultureInfo.CurrentCulture.Name);
        Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
    }
}
