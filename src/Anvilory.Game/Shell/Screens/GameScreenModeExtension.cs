namespace Anvilory.Game.Shell.Screens;

/// <summary>Captions of the game screen layouts in the UA tools.</summary>
public static class GameScreenModeExtension
{
    /// <exception cref="ArgumentOutOfRangeException">The mode is not one of the table.</exception>
    public static string GetRussian(this GameScreenMode gameScreenMode) => gameScreenMode switch
    {
        GameScreenMode.None => "Нет",
        GameScreenMode.Default => "3 кнопки",
        GameScreenMode.BackwardForward => "2 кнопки",
        _ => throw new ArgumentOutOfRangeException(nameof(gameScreenMode)),
    };
}
