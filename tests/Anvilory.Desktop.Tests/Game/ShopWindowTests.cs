using System.Text.Json;
using System.Globalization;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Content;
using Anvilory.Game.Content.Collections;
using Anvilory.Game.Content.Shop;
using Anvilory.Game.Shell.Currency;
using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// The shop behind the menu and the collections screen sending a new customer in, in the window. World points are projected
/// through the game camera placed from the shipped camera data; UI points come from the templates' layout constants.
/// </summary>
public sealed class ShopWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const float Scale = Width / 1080f;
    private const int Start = DesktopProgram.StartFrames;
    private const int MenuFrame = Start + 150;
    private const int OpenFrame = Start + 60;
    private const int TabFrame = Start + 85;
    private const int BuyFrame = Start + 110;
    private const int CardFrame = Start + 135;
    private const int BookFrame = Start + 150;
    private const int PlayFrame = Start + 155;
    private const int LeavingFrame = Start + 270;
    private const int EndFrame = Start + 660;

    // The price of the second collection in the shipped data.
    private const int CollectionTwoPrice = 450;

    private static readonly Color Wall = new(0.965f, 0.773f, 0.604f);
    private static readonly Color CounterPanel = new(0.431f, 0.247f, 0.133f);
    private static readonly Color WomanTunic = new(1f, 0.435f, 0.569f);
    private static readonly Color ManTunic = new(0.239f, 0.545f, 1f);
    private static readonly Color RabbitTunic = new(1f, 0.718f, 0.302f);

    private static readonly Vector2 PanelCentre = new Vector2(540f, 960f) + CollectionsTemplates.PanelPosition;

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-shop-" + Guid.NewGuid().ToString("N"));

    public ShopWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
        Directory.CreateDirectory(ArtefactsDir);
    }

    public static string ArtefactsDir { get; } = Path.Combine(AppContext.BaseDirectory, "artefacts", "shop");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void TheMenuShowsTheCustomerAtTheCounterWithTheSwordBubble()
    {
        string shot = Path.Combine(ArtefactsDir, "menu-shop.png");
        Run([], "--screenshot-at", MenuFrame.ToString(CultureInfo.InvariantCulture), shot);
        Texture2D menu = Texture2D.FromFile(shot)!;

        // The first sword is ordered by the default woman: her pink tunic above the counter, the counter's dark panels below.
        Vector3 customer = Shop(ShopSceneTemplate.PointNearCashier);
        AssertClosest(WomanTunic, World(menu, customer + new Vector3(0f, 1.05f, 0f)), Wall, CounterPanel, ManTunic);
        AssertClosest(CounterPanel, World(menu, Shop(new Vector3(-0.9f, ShopSceneTemplate.CounterHeight * 0.5f, ShopSceneTemplate.CounterZ - 0.42f))), Wall, WomanTunic);
        AssertClosest(Wall, World(menu, Shop(new Vector3(1.9f, 3.2f, ShopSceneTemplate.WallZ - 0.1f))), CounterPanel, WomanTunic);

        // The bubble over her head (on her left, the camera's right): white inside a navy rim.
        Vector3 bubble = customer + new Vector3(0.45f, ClientTemplate.BubbleHeight, 0f);
        AssertClosest(Color.White, World(menu, bubble + new Vector3(-0.17f, 0.17f, 0f)), Wall, UiLook.Navy);
        AssertClosest(UiLook.Navy, World(menu, bubble + new Vector3(0f, 0.305f, 0f)), Wall, Color.White);
    }

    [Fact]
    public void ACollectionBoughtWithSavedMoneySendsTheCustomerOfItsSwordIn()
    {
        int price = CollectionTwoPrice;
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), $$"""
            { "version": 1, "values": [ { "key": "money_amount", "type": "int", "value": {{Money(price)}} } ] }
            """);
        Vector2 card = CardCentre(0, 0);
        string[] script =
        [
            .. Tap(OpenFrame, MenuScreenTemplate.CollectionsPosition), .. Tap(TabFrame, TabCentre(1, 0)),
            .. Tap(BuyFrame, PanelCentre + CollectionsTemplates.BuyPosition), .. Tap(CardFrame, card),
            .. Tap(PlayFrame, card - new Vector2(0f, CollectionsTemplates.CellSize.Y / 2f - 10f)),
        ];
        string book = Path.Combine(ArtefactsDir, "collections-bought.png");
        string leaving = Path.Combine(ArtefactsDir, "customer-leaving.png");
        string after = Path.Combine(ArtefactsDir, "new-customer.png");
        string log = Run(script, "--screenshot-at", BookFrame.ToString(CultureInfo.InvariantCulture), book, "--screenshot-at", LeavingFrame.ToString(CultureInfo.InvariantCulture), leaving, "--screenshot-at", EndFrame.ToString(CultureInfo.InvariantCulture), after);

        int opened = log.IndexOf("Set state - Collections", StringComparison.Ordinal);
        int change = log.IndexOf("Set state - ClientChange", StringComparison.Ordinal);
        int menu = log.LastIndexOf("Set state - Menu", StringComparison.Ordinal);
        Assert.True(opened > 0 && change > opened && menu > change, log);

        // The bought page: its simple swords in their blue cards, its rare row still locked in grey.
        Texture2D page = Texture2D.FromFile(book)!;
        Color simple = new(0.302f, 0.714f, 1f);
        Vector2 edge = new(-CollectionsTemplates.CellSize.X / 2f + 6f, 0f);
        AssertClosest(simple, Ui(page, CardCentre(0, 0) + edge), Color.White, UiLook.Navy);
        AssertClosest(new Color(0.86f, 0.88f, 0.93f), Ui(page, CardCentre(0, 2) + edge), simple, UiLook.Navy);

        // Back at the menu the rabbit-eared woman who ordered that sword stands at the counter in her orange tunic.
        Texture2D shop = Texture2D.FromFile(after)!;
        AssertClosest(RabbitTunic, World(shop, Shop(ShopSceneTemplate.PointNearCashier) + new Vector3(0f, 1.05f, 0f)), WomanTunic, ManTunic, Wall, CounterPanel);

        Dictionary<string, JsonElement> prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json"))).RootElement
            .GetProperty("values").EnumerateArray().ToDictionary(e => e.GetProperty("key").GetString()!, e => e.GetProperty("value"));
        Assert.Equal(Money(0), prefs["money_amount"].GetInt32());
        Assert.Equal(1, prefs["collection_pref_1_is_unlocked"].GetInt32());
    }

    private string Run(string[] script, params string[] shots)
    {
        string scriptPath = Path.Combine(dataDir, "script.txt");
        File.WriteAllLines(scriptPath, script);
        DesktopProgram.Result result = DesktopProgram.Run(
            display.Display, [
                "--fixed-step", "--frames", (EndFrame + 1).ToString(CultureInfo.InvariantCulture), "--size", $"{Width}x{Height}", "--data-dir", dataDir,
                "--input-script", scriptPath, .. shots]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return File.ReadAllText(Path.Combine(dataDir, "log.txt"));
    }

    // A tap at a reference position (from the bottom-left), down and up two frames apart.
    private static string[] Tap(int frame, Vector2 reference)
    {
        int x = (int)(reference.X * Scale);
        int y = (int)(reference.Y * Scale);
        return [$"{frame} down {x} {y}", $"{frame + 2} up {x} {y}"];
    }

    private static int Money(int amount) => new Skip32IntCipher(CipherKeys.Money).Encrypt(amount);

    // Centre of a tab, in reference pixels from the bottom-left.
    private static Vector2 TabCentre(int column, int row)
    {
        float width = CollectionsTemplates.TabColumns * CollectionsTemplates.TabSize.X + (CollectionsTemplates.TabColumns - 1) * CollectionsTemplates.TabSpacing.X;
        float height = 2f * CollectionsTemplates.TabSize.Y + CollectionsTemplates.TabSpacing.Y;
        Vector2 centre = new Vector2(PanelCentre.X, PanelCentre.Y + CollectionsTemplates.PanelSize.Y / 2f) + CollectionsTemplates.TabsPosition;
        Vector2 step = CollectionsTemplates.TabSize + CollectionsTemplates.TabSpacing;
        return new Vector2(centre.X - width / 2f + column * step.X + CollectionsTemplates.TabSize.X / 2f, centre.Y + height / 2f - row * step.Y - CollectionsTemplates.TabSize.Y / 2f);
    }

    // Centre of a grid cell of the collections page, in reference pixels from the bottom-left.
    private static Vector2 CardCentre(int column, int row)
    {
        Vector2 panelCentre = PanelCentre;
        float top = panelCentre.Y + CollectionsTemplates.PanelSize.Y / 2f + CollectionsTemplates.GridTop.Y;
        float gridWidth = CollectionsTemplates.Columns * CollectionsTemplates.CellSize.X + (CollectionsTemplates.Columns - 1) * CollectionsTemplates.CellSpacing.X;
        Vector2 step = CollectionsTemplates.CellSize + CollectionsTemplates.CellSpacing;
        return new Vector2(panelCentre.X - gridWidth / 2f + column * step.X + CollectionsTemplates.CellSize.X / 2f, top - row * step.Y - CollectionsTemplates.CellSize.Y / 2f);
    }

    private static Vector3 Shop(Vector3 local) => ShopSceneTemplate.Origin + local;

    // A world point through the game camera at the shop position (looking along +z, vertical field of view).
    private static Color32 World(Texture2D image, Vector3 point)
    {
        Vector3 eye = CameraShopPosition();
        float halfHeight = (point.Z - eye.Z) * MathF.Tan(GameScene.GameCameraFieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * Width / Height;
        int x = (int)(Width / 2f + (point.X - eye.X) / halfWidth * Width / 2f);
        int y = (int)(Height / 2f + (point.Y - eye.Y) / halfHeight * Height / 2f);
        return image.GetPixel(x, y);
    }

    private static Color32 Ui(Texture2D image, Vector2 reference) => ScreenPixels.At(image, reference, Scale);

    private static Vector3 CameraShopPosition()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Data", "Camera", "Data_Camera.json");
        JsonElement p = JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("sceneShopPosition");
        return new Vector3(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle(), p.GetProperty("z").GetSingle());
    }

    // Shading moves the lit colours: the pixel must be nearer the expected colour than to every other one there.
    private static void AssertClosest(Color expected, Color32 actual, params Color[] others)
    {
        float d = ScreenPixels.SumDistance(expected, actual);
        Assert.True(others.All(o => ScreenPixels.SumDistance(o, actual) > d), $"expected nearest {(Color32)expected}, got {actual}");
    }
}
