using Anvilory.Desktop.Samples;
using Raylib_cs;
using Color = Anvilory.Engine.Mathematics.Color;
using RColor = Raylib_cs.Color;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Draws a frame through raylib: background, scene, overlays, then the optional screenshot before the buffers swap.
/// Reads engine state only; never changes it.
/// </summary>
internal sealed class DesktopRenderer
{
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -0.7f, 0.6f));
    private static readonly RColor Top = new(77, 182, 255, 255);
    private static readonly RColor Bottom = new(255, 214, 165, 255);

    private readonly List<Action> overlays = new();

    /// <summary>Path of a screenshot to write at the end of the next drawn frame; cleared once written.</summary>
    public string? PendingScreenshot { get; set; }

    /// <summary>Adds something drawn over the scene (the UI), in order of adding.</summary>
    public void AddOverlay(Action draw) => overlays.Add(draw);

    public void Render()
    {
        Raylib.BeginDrawing();

        // Background.
        Raylib.ClearBackground(Bottom);
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Top, Bottom);

        // Scene.
        DrawScene();

        // Overlays (UI).
        Raylib.DrawText(Application.ProductName, 24, 24, 40, new RColor(29, 42, 74, 255));
        foreach (Action overlay in overlays)
        {
            overlay();
        }

        // Screenshot of the finished back buffer, before it is presented.
        if (PendingScreenshot is { } path)
        {
            PendingScreenshot = null;
            SaveScreenshot(path);
        }

        Raylib.EndDrawing();
    }

    private static void DrawScene()
    {
        SpinningCube[] cubes = EngineObject.FindObjectsOfType<SpinningCube>();
        if (cubes.Length == 0)
        {
            return;
        }

        // The engine is left-handed (camera looks along +z); raylib is right-handed, so z is mirrored.
        var camera = new Camera3D(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -1f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        foreach (SpinningCube cube in cubes)
        {
            DrawLitCube(cube.Transform.LocalToWorldMatrix, cube.color);
        }

        Raylib.EndMode3D();
    }

    private static void DrawLitCube(Matrix4x4 world, Color color)
    {
        Span<Vector3> faceNormals = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (Vector3 n in faceNormals)
        {
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            Vector3 a = Mirror(Vector3.Transform(c - u * 0.5f - v * 0.5f, world));
            Vector3 b = Mirror(Vector3.Transform(c + u * 0.5f - v * 0.5f, world));
            Vector3 d = Mirror(Vector3.Transform(c + u * 0.5f + v * 0.5f, world));
            Vector3 e = Mirror(Vector3.Transform(c - u * 0.5f + v * 0.5f, world));
            Vector3 worldNormal = Vector3.Normalize(Vector3.TransformNormal(n, world));
            float diffuse = MathF.Max(0f, Vector3.Dot(worldNormal, -LightDirection));
            float rim = MathF.Pow(1f - MathF.Abs(worldNormal.Z), 3f) * 0.25f;
            float shade = Math.Clamp(0.35f + 0.65f * diffuse + rim, 0f, 1f);
            var rc = new RColor((byte)(color.R * shade * 255), (byte)(color.G * shade * 255), (byte)(color.B * shade * 255), (byte)255);

            // Mirroring z flips handedness, so both windings are drawn to stay independent of it.
            Raylib.DrawTriangle3D(a, b, d, rc);
            Raylib.DrawTriangle3D(a, d, e, rc);
            Raylib.DrawTriangle3D(a, d, b, rc);
            Raylib.DrawTriangle3D(a, e, d, rc);
        }
    }

    private static Vector3 Mirror(Vector3 p) => new(p.X, p.Y, -p.Z);

    private static void SaveScreenshot(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        // raylib batches 2D draws until the frame ends; flush them so the read-back sees everything.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                Log.Error($"SCREENSHOT: could not write {path}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
