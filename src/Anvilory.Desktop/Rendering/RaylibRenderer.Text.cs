using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

internal sealed partial class RaylibRenderer
{
    // Glyph spacing of raylib's default font, as a fraction of the font size.
    private const float TextSpacing = 0.1f;

    // World text stand-in: each line is drawn flat on the screen at its projected place and height.
    private void DrawTexts(CameraView view)
    {
        if (view.Texts.Count == 0 || view.Target is not null)
        {
            return;
        }

        BindScreen();
        draw.RestoreRaylibState();
        Camera camera = view.Camera;
        Vector3 up = camera.Transform.Up;
        int screenHeight = Screen.Height;
        Font font = Raylib.GetFontDefault();
        foreach (TextMesh text in view.Texts)
        {
            if (text.Text.Length == 0)
            {
                continue;
            }

            Vector3 origin = text.Transform.Position;
            Vector3 anchor = camera.WorldToScreenPoint(origin);
            if (anchor.Z <= camera.NearClipPlane)
            {
                continue;
            }

            float lineHeight = text.LineHeight * text.Transform.LossyScale.Y;
            float size = MathF.Abs(camera.WorldToScreenPoint(origin + up * lineHeight).Y - anchor.Y);
            if (size < 1f)
            {
                continue;
            }

            string[] lines = text.Text.Split('\n');
            Vector2 pivot = text.AnchorPivot;
            float blockHeight = size * lines.Length;
            Raylib_cs.Color colour = ToRaylib(text.Color);
            for (int i = 0; i < lines.Length; i++)
            {
                Vector2 measure = Raylib.MeasureTextEx(font, lines[i], size, size * TextSpacing);
                // Engine screen y runs up from the bottom; raylib's runs down from the top.
                float x = anchor.X - measure.X * pivot.X;
                float top = screenHeight - (anchor.Y + blockHeight * (1f - pivot.Y));
                Raylib.DrawTextEx(font, lines[i], new Vector2(x, top + i * size), size, size * TextSpacing, colour);
            }
        }

        Rlgl.DrawRenderBatchActive();
        BindCamera(view);
    }

    private static Raylib_cs.Color ToRaylib(Anvilory.Engine.Mathematics.Color c)
    {
        Color32 b = (Color32)c;
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }
}
