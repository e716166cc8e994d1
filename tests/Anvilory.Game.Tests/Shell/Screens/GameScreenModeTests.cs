/*
 * Pins the Russian caption of three game screen modes, and checks that a value without a caption
 * throws an ArgumentOutOfRangeException that names its argument instead of returning some text.
 */
using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Tests.Shell.Screens;

public sealed class GameScreenModeTests
{
    [Theory]
    [InlineData(GameScreenMode.None, "Нет")]
    [InlineData(GameScreenMode.Default, "3 кнопки")]
    [InlineData(GameScreenMode.BackwardForward, "2 кнопки")]
    public void GameScreenModeCaptions(GameScreenMode mode, string caption) => Assert.Equal(caption, mode.GetRussian());

    [Fact]
    public void AGameScreenModeOutsideTheTableHasNoCaption() =>
        Assert.Equal("gameScreenMode", Assert.Throws<ArgumentOutOfRangeException>(() => ((GameScreenMode)2).GetRussian()).ParamName);
}
