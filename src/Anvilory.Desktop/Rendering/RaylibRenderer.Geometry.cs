/*
 * Turns particles and line points into triangles appended to the shared draw.StreamVertices list,
 * which nothing here clears or draws. GatherBillboards must run for a camera before DepthReach,
 * which reads viewBillboards by the same index as view.Particles. AddStrip reads the strip list as
 * it stands, so its points must be in place before the call.
 */
using Color = Anvilory.Engine.Mathematics.Color;

namespace Anvilory.Desktop.Rendering;

internal sealed partial class RaylibRenderer
{
    // The billboards of each of the camera's particle systems, gathered once per camera for the depth copy and the draw.
    private readonly List<List<ParticleBillboard>> viewBillboards = [];
    private readonly List<Vector3> points = [];
    private readonly List<(Vector3 Position, float Age)> trailPoints = [];
    private readonly List<(Vector3 Position, float Width, Color Colour)> strip = [];

    private void GatherBillboards(CameraView view)
    {
        for (int i = 0; i < view.Particles.Count; i++)
        {
            if (i == viewBillboards.Count)
            {
                viewBillboards.Add([]);
            }

            // Lists are reused between cameras, so the last camera's billboards must go first; a
            // null System then leaves its list empty.
            viewBillboards[i].Clear();
            view.Particles[i].System?.GetBillboards(viewBillboards[i]);
        }
    }

    // Two triangles facing the camera, turned by the particle's rotation about the view axis.
    private void AddBillboard(in ParticleBillboard b, Vector3 right, Vector3 up)
    {
        float half = b.Size * 0.5f;
        // Degrees to radians. With Size 2 and Rotation 90, half is 1, r becomes up and u becomes
        // -right: a quarter turn.
        float angle = b.Rotation * MathF.PI / 180f;
        (float sin, float cos) = MathF.SinCos(angle);
        Vector3 r = (right * cos + up * sin) * half;
        Vector3 u = (up * cos - right * sin) * half;
        Color32 c = (Color32)b.Color;
        var v0 = new StreamVertex(b.Position - r - u, new Vector2(0f, 0f), c);
        var v1 = new StreamVertex(b.Position + r - u, new Vector2(1f, 0f), c);
        var v2 = new StreamVertex(b.Position + r + u, new Vector2(1f, 1f), c);
        var v3 = new StreamVertex(b.Position - r + u, new Vector2(0f, 1f), c);
        List<StreamVertex> list = draw.StreamVertices;
        list.Add(v0);
        list.Add(v1);
        list.Add(v2);
        list.Add(v2);
        list.Add(v3);
        list.Add(v0);
    }

    // The strip's points widened sideways, perpendicular to the line and to the view ray.
    private void AddStrip(Vector3 eye)
    {
        List<StreamVertex> list = draw.StreamVertices;
        StreamVertex previousLeft = default;
        StreamVertex previousRight = default;
        for (int i = 0; i < strip.Count; i++)
        {
            (Vector3 p, float width, Color colour) = strip[i];
            // Direction from the previous point to the next; the ends use themselves in place of
            // the missing neighbour.
            Vector3 along = strip[Math.Min(i + 1, strip.Count - 1)].Position - strip[Math.Max(i - 1, 0)].Position;
            Vector3 side = Vector3.Cross(along, eye - p);
            float length = side.Length();
            // A repeated point or a line aimed at the eye gives no side; zero width here avoids
            // dividing by zero.
            side = length > 1e-8f ? side / length * (width * 0.5f) : Vector3.Zero;
            // Runs 0 to 1 by point index, not distance: five points give 0, 0.25, 0.5, 0.75, 1.
            float v = strip.Count > 1 ? i / (float)(strip.Count - 1) : 0f;
            Color32 c = (Color32)colour;
            var left = new StreamVertex(p - side, new Vector2(v, 0f), c);
            var right = new StreamVertex(p + side, new Vector2(v, 1f), c);
            // Each point after the first closes a quad with the one before, so n points add 6(n -
            // 1) vertices.
            if (i > 0)
            {
                list.Add(previousLeft);
                list.Add(previousRight);
                list.Add(right);
                list.Add(right);
                list.Add(left);
                list.Add(previousLeft);
            }

            previousLeft = left;
            previousRight = right;
        }
    }
}
