/*
 * Times repeated UiRenderList.Build calls over one canvas that stays the same between calls. Setup
 * starts the headless host, creates the objects and steps one frame, all outside the measurement.
 * The benchmark never steps the host itself, and Cleanup disposes it.
 */
using Anvilory.Game;
using Anvilory.Engine.UI;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>Layout and draw-list building of a UI-heavy screen: 60 images (sliced, filled, simple) and 20 labels.</summary>
[MemoryDiagnoser]
public class UiScreenBenchmark
{
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HeadlessOptions { Layers = GameInstall.Layers });
        var root = new GameObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Sprite? panel = UiSprites.Load("UI/panel");
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject("Image" + i, typeof(RectTransform));
            go.Transform.SetParent(root.Transform, false);
            var rect = (RectTransform)go.Transform;
            // Six columns 160 apart, filled row by row: i = 59 is column 5, row 9, so (400, 640).
            rect.AnchoredPosition = new Vector2(i % 6 * 160f - 400f, i / 6 * 160f - 800f);
            rect.SizeDelta = new Vector2(140f, 140f);
            var image = go.AddComponent<Image>();
            image.Sprite = panel;
            // Six columns divide evenly by three, so each column holds a single image type, 20
            // images of each in all.
            image.Type = (i % 3) switch { 0 => ImageType.Sliced, 1 => ImageType.Filled, _ => ImageType.Simple };
            image.FillAmount = 0.6f;
        }

        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("Label" + i, typeof(RectTransform));
            go.Transform.SetParent(root.Transform, false);
            ((RectTransform)go.Transform).SizeDelta = new Vector2(600f, 60f);
            var text = go.AddComponent<Text>();
            text.Value = "Уровень " + i + " — level " + i;
            text.FontSize = 40;
        }

        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>
    /// Returning the count lets BenchmarkDotNet consume the result, so the JIT cannot drop the call
    /// as dead code.
    /// </summary>
    [Benchmark]
    public int BuildDrawList() => UiRenderList.Build().Canvases.Count;
}
