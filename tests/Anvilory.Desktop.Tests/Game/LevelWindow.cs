using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// The program's default window and where its controls sit, from the screens' own layout constants (reference pixels,
/// 1080 x 1920 from the bottom-left) at the reference-to-window scale.
/// </summary>
internal static class LevelWindow
{
    public const int Width = 270;
    public const int Height = 480;

    /// <summary>
    /// The menu's first frame is well before this in the window and headless alike. Start-up waits on the machine and
    /// on the test's server, whose time is not counted in frames, and undrawn frames are quick: a busy machine reaches
    /// the menu many frames later than an idle one.
    /// </summary>
    public const int MenuTapFrame = 500;

    // Reference pixels per window pixel: both axes scale by the same half.
    public const float Scale = Width / 1080f;

    /// <summary>An empty spot of the menu: any tap there plays.</summary>
    public static readonly Vector2 MenuTap = new(Width / 2f, Height / 2f);

    public static readonly Vector2 Flip = Window(new Vector2(540f, GameScreenTemplate.BottomRowY));

    public static readonly Vector2 Retry = Window(GameScreenTemplate.RetryPosition);

    public static readonly Vector2 Complete = Window(new Vector2(1080f, 0f) + GameScreenTemplate.CompletePosition);

    /// <summary>The fail screen's Retry: inside the panel, which sits at the screen's centre.</summary>
    public static readonly Vector2 FailRetry = Window(new Vector2(540f, 960f) + FailScreenTemplate.PanelPosition + FailScreenTemplate.RetryPosition);

    // The finishing camera centres the blade: its right and left edges, top and bottom, and where the tool is first taken.
    public const float SharpenRightX = 161.5f;
    public const float SharpenLeftX = 109f;
    public const float SharpenTopY = 345f;
    public const float SharpenBottomY = 135f;
    public static readonly Vector2 SharpenStart = new(167.5f, 240f);

    // A horizontal swipe across the whole row, through the objects' middle.
    public static readonly Vector2 SwipeLeft = new(20f, 170f);
    public static readonly Vector2 SwipeRight = new(250f, 170f);

    public static readonly Vector2 ResultNext = Window(new Vector2(540f, 0f) + ResultScreenTemplate.NextPosition);

    public static readonly Vector2 NoThanks = Window(new Vector2(540f, 0f) + RewardScreenTemplate.NoThanksPosition);

    /// <summary>A full-screen ad's close cross, 110 reference pixels in from the top-right corner.</summary>
    public static readonly Vector2 CloseAd = Window(new Vector2(1080f - 110f, 1920f - 110f));

    /// <summary>A reference position from the bottom-left to the window pixel there.</summary>
    public static Vector2 Window(Vector2 reference) => reference * Scale;
}
