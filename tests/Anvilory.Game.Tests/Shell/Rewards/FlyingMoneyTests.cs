/*
 * Checks two calculations behind the flying coins: the money counter shown during a flight, and
 * the number of coins, which is looked up from the winning cuts remaining on the cut service.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Tests.Shell.Rewards;

public sealed class FlyingMoneyTests
{
    /// <summary>
    /// Each landed coin adds 100 / 12 = 8 in whole numbers, so 6 landed show 48. Twelve times 8 is
    /// only 96, so the end must show the full amount.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(11, 8)]
    [InlineData(6, 48)]
    [InlineData(1, 88)]
    [InlineData(0, 100)]
    public void AFlightOfAHundredWithTwelveCoinsCountsEightPerCoinAndEndsAtExactlyAHundred(int alive, int shownAbove)
    {
        Assert.Equal(500 + shownAbove, FlyingMoneyVfx.GetCounterMoney(500, 100, 12, alive));
    }

    /// <summary>
    /// The count drops by 3 for each step from 2 down to -1; a value of 3 is held at the top entry,
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(2, 12)]
    [InlineData(1, 9)]
    [InlineData(0, 6)]
    [InlineData(-1, 3)]
    [InlineData(3, 12)]
    public void TheCoinCountFollowsTheWinningCutsAndItsIndexNeverLeavesTheTable(int winCutsRemaining, int expected)
    {
        using var host = HeadlessHost.Start();
        ICutService cut = ServicesHub.Instance.CutService;
        cut.WinCutsRemaining = winCutsRemaining;

        Assert.Equal(expected, FlyingMoneyVfx.GetParticlesCount(cut));
    }
}
