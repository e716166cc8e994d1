using Anvilory.Game.Shell.Ua.Appliers;

namespace Anvilory.Game.Content;

/// <summary>
/// Puts the UA appliers on the game scene: the cameras' background colour and square view, the canvases' square
/// reference width, the GUI switch, the cheat buttons, and a chroma-key backdrop behind the game that draws only while
/// a chroma-key colour is set.
/// </summary>
public static class UaScenePlacement
{
    /// <summary>World units behind the game camera's subject at which the backdrop stands, and its side.</summary>
    public const float BackdropDistance = 60f;
    public const float BackdropSize = 200f;

    public static void Place(GameObject managerObject, Camera gameCamera, Camera guiCamera, Canvas canvas, Canvas lateCanvas)
    {
        gameCamera.GameObject.AddComponent<UaCameraBackgroundColor>();
        gameCamera.GameObject.AddComponent<UaSquareCamera>();
        guiCamera.GameObject.AddComponent<UaSquareCamera>();
        canvas.GameObject.AddComponent<UaSquareCanvasScaler>();
        lateCanvas.GameObject.AddComponent<UaSquareCanvasScaler>();
        managerObject.AddComponent<UaGuiRootSwitch>().GuiRoot = canvas;
        managerObject.AddComponent<UaStateSet>();

        var backdrop = new GameObject("Chromakey");
        backdrop.Transform.SetParent(gameCamera.Transform, false);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, BackdropDistance);
        backdrop.Transform.LocalScale = new Vector3(BackdropSize, BackdropSize, 1f);
        var white = new Texture2D(1, 1) { Name = "Chromakey white" };
        white.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        white.Apply();
        backdrop.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(white, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f), 1f);
        backdrop.AddComponent<UaChromakeyColor>();
    }
}
