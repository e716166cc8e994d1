/*
 * Checks that the cut service holds at most one sliceable group: a second creation throws and
 * keeps the first group, and DisposeAll clears it so that another can be made.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Tests.Shell.Cut;

public sealed class CutServiceTests
{
    [Fact]
    public void ASliceableGroupIsTakenOnceUntilTheStageIsDisposed()
    {
        using var host = HeadlessHost.Start();
        ICutService cut = ServicesHub.Instance.CutService;

        cut.CreateSliceableGroup();
        var first = cut.SliceableGroup;
        Assert.NotNull(first);
        Assert.Throws<InvalidOperationException>(cut.CreateSliceableGroup);
        Assert.Same(first, cut.SliceableGroup);

        // Without this call the next creation would throw like the one above.
        cut.DisposeAll();
        Assert.Null(cut.SliceableGroup);
        cut.CreateSliceableGroup();
        Assert.NotNull(cut.SliceableGroup);
    }
}
