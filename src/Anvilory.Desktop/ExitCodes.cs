namespace Anvilory.Desktop;

/// <summary>The program's exit codes.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>An unhandled error; a crash file names it.</summary>
    public const int Crashed = 1;

    /// <summary>A bad command line or input script; nothing started.</summary>
    public const int Usage = 2;

    /// <summary>The data folder cannot be written; nothing started.</summary>
    public const int DataFolderUnusable = 3;

    /// <summary>The run ended but the player's progress could not be saved.</summary>
    public const int ProgressNotSaved = 4;

    /// <summary>The run ended but a requested screenshot could not be written.</summary>
    public const int ScreenshotFailed = 5;

    /// <summary>No window could be opened (no display); nothing was drawn.</summary>
    public const int NoWindow = 6;
}
