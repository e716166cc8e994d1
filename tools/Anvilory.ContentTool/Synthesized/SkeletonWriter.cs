/*
 * Collects a skeleton as Json.NET objects and turns it into text. Callers add bones, slots and
 * attachments, open animations with Animation, chain timelines on the returned Anim, and call
 * ToJson at the end. The static Circle, Ellipse and Polygon methods only build attachment objects;
 * nothing is stored until Attach files them under a skin and slot. Names are neither checked nor
 * linked, so callers must keep them consistent.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.ContentTool.Synthesized;

/// <summary>Builds skeleton JSON in the engine's format; numbers are rounded to two decimals so output is stable.</summary>
internal sealed class SkeletonWriter
{
    /// <summary>
    /// Bones and slots are arrays because their order is kept in the output; a name added twice
    /// gives two entries. Skins and animations are keyed by name instead.
    /// </summary>
    private readonly JArray bones = new();
    private readonly JArray slots = new();
    private readonly JObject skins = new();
    private readonly JObject animations = new();
    private readonly JObject header;

    public SkeletonWriter(string name, float width, float height)
    {
        header = new JObject { ["name"] = name, ["width"] = width, ["height"] = height };
    }

    /// <summary>
    /// Halves go to the even digit, so 0.125 becomes 0.12. Key times pass through here too, so keys
    /// less than 0.01 apart can end up on the same time.
    /// </summary>
    public static float R(float v) => MathF.Round(v, 2);

    /// <summary>
    /// Zero offsets and a null parent are left out of the JSON to keep it short.
    /// </summary>
    public void Bone(string name, string? parent, float x = 0, float y = 0, float rotation = 0)
    {
        var b = new JObject { ["name"] = name };
        if (parent != null)
        {
            b["parent"] = parent;
        }

        if (x != 0)
        {
            b["x"] = R(x);
        }

        if (y != 0)
        {
            b["y"] = R(y);
        }

        if (rotation != 0)
        {
            b["rotation"] = R(rotation);
        }

        bones.Add(b);
    }

    /// <summary>
    /// Unlike a bone's parent, a null attachment is written out as an explicit JSON null.
    /// </summary>
    public void Slot(string name, string bone, string? attachment, string color = "FFFFFFFF") =>
        slots.Add(new JObject { ["name"] = name, ["bone"] = bone, ["attachment"] = attachment, ["color"] = color });

    public void Attach(string skin, string slot, string name, JObject attachment)
    {
        // Creates the skin and slot levels on first use. The assignment expression yields the new
        // object itself, so s and sl are the nodes inside the tree and later writes reach the
        // output.
        JObject s = skins[skin] as JObject ?? (JObject)(skins[skin] = new JObject());
        JObject sl = s[slot] as JObject ?? (JObject)(s[slot] = new JObject());
        // The same name in the same skin and slot replaces the earlier shape; the same name under
        // another slot is separate, as with the chest's two bands.
        sl[name] = attachment;
    }

    public static JObject Circle(float radius, string color, string? rim = null, float x = 0, float y = 0, int segments = 40)
    {
        var o = new JObject { ["type"] = "circle", ["radius"] = R(radius), ["color"] = color, ["segments"] = segments };
        return Place(o, rim, x, y);
    }

    public static JObject Ellipse(float rx, float ry, string color, string? rim = null, float x = 0, float y = 0, float rotation = 0)
    {
        var o = new JObject { ["type"] = "ellipse", ["radiusX"] = R(rx), ["radiusY"] = R(ry), ["color"] = color, ["segments"] = 36 };
        if (rotation != 0)
        {
            o["rotation"] = R(rotation);
        }

        return Place(o, rim, x, y);
    }

    /// <summary>
    /// Vertices are one flat list, x then y for each point. The x and y arguments are stored as a
    /// separate offset, not added to the points.
    /// </summary>
    public static JObject Polygon(IEnumerable<(float X, float Y)> points, string color, float x = 0, float y = 0)
    {
        var v = new JArray();
        foreach ((float px, float py) in points)
        {
            v.Add(R(px));
            v.Add(R(py));
        }

        var o = new JObject { ["type"] = "polygon", ["vertices"] = v, ["color"] = color };
        return Place(o, null, x, y);
    }

    /// <summary>An animation builder: bone timelines by bone, slot timelines by slot.</summary>
    public Anim Animation(string name, float duration)
    {
        var a = new Anim(duration);
        // The animation is stored before it has any timelines. Its Json has no parent yet, so
        // Json.NET keeps this very object rather than a copy, and the calls chained on the Anim
        // fill it in. Reusing a name drops the earlier animation.
        animations[name] = a.Json;
        return a;
    }

    /// <summary>
    /// Indented output uses the platform's line ending, so it is normalised to \n to give the same
    /// bytes on every system.
    /// </summary>
    public string ToJson() => new JObject
    {
        ["skeleton"] = header,
        ["bones"] = bones,
        ["slots"] = slots,
        ["skins"] = skins,
        ["animations"] = animations,
    }.ToString(Formatting.Indented).Replace("\r\n", "\n") + "\n";

    /// <summary>
    /// Adds the optional fields to the object it is given and returns that same object.
    /// </summary>
    private static JObject Place(JObject o, string? rim, float x, float y)
    {
        if (rim != null)
        {
            o["rimColor"] = rim;
        }

        if (x != 0)
        {
            o["x"] = R(x);
        }

        if (y != 0)
        {
            o["y"] = R(y);
        }

        return o;
    }

    /// <summary>
    /// Each timeline method returns this, so calls can be chained. Keys are written in the order
    /// given, without sorting or checking against the duration.
    /// </summary>
    public sealed class Anim
    {
        public Anim(float duration)
        {
            Json = new JObject { ["duration"] = R(duration), ["bones"] = new JObject(), ["slots"] = new JObject() };
        }

        public JObject Json { get; }

        public Anim Rotate(string bone, params (float T, float Angle)[] keys) =>
            Add(bone, "rotate", keys.Select(k => new JObject { ["time"] = R(k.T), ["angle"] = R(k.Angle) }));

        public Anim Translate(string bone, params (float T, float X, float Y)[] keys) =>
            Add(bone, "translate", keys.Select(k => new JObject { ["time"] = R(k.T), ["x"] = R(k.X), ["y"] = R(k.Y) }));

        public Anim Scale(string bone, params (float T, float X, float Y)[] keys) =>
            Add(bone, "scale", keys.Select(k => new JObject { ["time"] = R(k.T), ["x"] = R(k.X), ["y"] = R(k.Y) }));

        /// <summary>
        /// A null name writes a key that empties the slot from that time on.
        /// </summary>
        public Anim Show(string slot, params (float T, string? Name)[] keys)
        {
            SlotTimelines(slot)["attachment"] = new JArray(keys.Select(k => new JObject { ["time"] = R(k.T), ["name"] = k.Name }));
            return this;
        }

        public Anim Tint(string slot, params (float T, string Color)[] keys)
        {
            SlotTimelines(slot)["color"] = new JArray(keys.Select(k => new JObject { ["time"] = R(k.T), ["color"] = k.Color }));
            return this;
        }

        private JObject SlotTimelines(string slot)
        {
            var slotsJson = (JObject)Json["slots"]!;
            return slotsJson[slot] as JObject ?? (JObject)(slotsJson[slot] = new JObject());
        }

        private Anim Add(string bone, string kind, IEnumerable<JObject> keys)
        {
            var bonesJson = (JObject)Json["bones"]!;
            JObject b = bonesJson[bone] as JObject ?? (JObject)(bonesJson[bone] = new JObject());
            // Replaces any earlier timeline of this kind for the bone, so all its keys must go
            // into one call. The JArray constructor runs the lazy Select here.
            b[kind] = new JArray(keys);
            return this;
        }
    }
}
