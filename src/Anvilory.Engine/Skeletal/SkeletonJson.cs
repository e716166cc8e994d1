/*
 * Turns skeleton JSON text into a SkeletonData, resolving the names that tie its sections together
 * into object references and list indices. Read works in dependency order: bones first, then slots
 * that hang on bones, then skins keyed by slot, then animations that move both. Each stage
 * searches the lists built before it, so the order of the stages cannot be changed freely.
 * ReadAttachment and ReadAnimation build the nested parts, and the small helpers at the end fetch
 * single values with a fallback or an error. No state is kept between calls.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Skeletal;

/// <summary>
/// Reads skeleton JSON: "skeleton" (name, width, height), "bones" (parents first), "slots" (draw order), "skins" (skin →
/// slot → attachment name → attachment), "animations" (name → duration, bone and slot timelines). Colours are "RRGGBBAA" hex.
/// Errors throw <see cref="InvalidDataException"/> naming what is wrong.
/// </summary>
public static class SkeletonJson
{
    /// <summary>
    /// SkeletonData picks its fallback skin by comparing skin names with this constant, so the
    /// match is exact and case-sensitive.
    /// </summary>
    public const string DefaultSkinName = "default";

    /// <summary>
    /// The file name without its extension becomes the skeleton's name when the JSON gives none,
    /// and it also labels syntax errors.
    /// </summary>
    public static SkeletonData ReadFile(string path) => Read(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path));

    public static SkeletonData Read(string json, string fallbackName)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (JsonException e)
        {
            // Rewraps the parser's error so that callers catch one exception type for bad syntax
            // and bad content; the inner exception keeps the position details.
            throw new InvalidDataException($"Skeleton '{fallbackName}' is not valid JSON: {e.Message}", e);
        }

        string name = (string?)root["skeleton"]?["name"] ?? fallbackName;
        var bones = new List<BoneData>();
        foreach (JObject b in Array(root, "bones"))
        {
            string boneName = Required(b, "name", name);
            string? parentName = (string?)b["parent"];
            BoneData? parent = null;
            if (parentName != null)
            {
                // Only bones already read are searched, so a parent must stand earlier in the
                // array, and a bone naming itself also fails here. Skeleton relies on this order:
                // it builds each bone from bones[Parent.Index] and updates world transforms in one
                // forward pass.
                parent = bones.FirstOrDefault(x => x.Name == parentName)
                    ?? throw new InvalidDataException($"Skeleton '{name}': bone '{boneName}' comes before its parent '{parentName}'.");
            }

            // Slots and animations refer to bones by name and take the first match, so a second
            // bone of the same name could never be reached.
            if (bones.Any(x => x.Name == boneName))
            {
                throw new InvalidDataException($"Skeleton '{name}': two bones are named '{boneName}'.");
            }

            // The count before adding is the position the bone will get, which keeps Index equal
            // to its place in the list. Omitted scales default to 1, as 0 would collapse the bone.
            bones.Add(new BoneData(bones.Count, boneName, parent)
            {
                X = Float(b, "x", 0),
                Y = Float(b, "y", 0),
                Rotation = Float(b, "rotation", 0),
                ScaleX = Float(b, "scaleX", 1),
                ScaleY = Float(b, "scaleY", 1),
            });
        }

        if (bones.Count == 0)
        {
            throw new InvalidDataException($"Skeleton '{name}' has no bones.");
        }

        var slots = new List<SlotData>();
        foreach (JObject s in Array(root, "slots"))
        {
            string slotName = Required(s, "name", name);
            string boneName = Required(s, "bone", name);
            BoneData bone = bones.FirstOrDefault(x => x.Name == boneName)
                ?? throw new InvalidDataException($"Skeleton '{name}': slot '{slotName}' names a missing bone '{boneName}'.");
            // The index doubles as draw order and as the key for skin attachments. The attachment
            // stays a name because the skin in use decides what it resolves to; without one the
            // slot starts empty.
            slots.Add(new SlotData(slots.Count, slotName, bone)
            {
                Color = ColorOf(s, "color", Color.White, name),
                AttachmentName = (string?)s["attachment"],
            });
        }

        var skins = new List<Skin>();
        if (root["skins"] is JObject skinsObject)
        {
            foreach (JProperty skinProperty in skinsObject.Properties())
            {
                var skin = new Skin(skinProperty.Name);
                foreach (JProperty slotProperty in ((JObject)skinProperty.Value).Properties())
                {
                    SlotData slot = slots.FirstOrDefault(x => x.Name == slotProperty.Name)
                        ?? throw new InvalidDataException($"Skeleton '{name}': skin '{skin.Name}' names a missing slot '{slotProperty.Name}'.");
                    foreach (JProperty a in ((JObject)slotProperty.Value).Properties())
                    {
                        // Stored under the slot's index rather than its name, since
                        // Skeleton.GetAttachment looks attachments up by index and name.
                        skin.SetAttachment(slot.Index, ReadAttachment(a.Name, (JObject)a.Value, name));
                    }
                }

                skins.Add(skin);
            }
        }

        var animations = new List<SkeletalAnimation>();
        if (root["animations"] is JObject animationsObject)
        {
            foreach (JProperty a in animationsObject.Properties())
            {
                animations.Add(ReadAnimation(a.Name, (JObject)a.Value, bones, slots, name));
            }
        }

        // Without a "skeleton" object the cast yields null, which Float accepts, so both sizes
        // become 0.
        return new SkeletonData(name, bones, slots, skins, animations)
        {
            Width = Float(root["skeleton"] as JObject, "width", 0),
            Height = Float(root["skeleton"] as JObject, "height", 0),
        };
    }

    private static Attachment ReadAttachment(string attachmentName, JObject a, string skeleton)
    {
        // An attachment that states no type is read as a circle; a stated but unknown type is an
        // error.
        string type = (string?)a["type"] ?? "circle";
        Attachment result = type switch
        {
            "circle" => new ShapeAttachment(attachmentName, ShapeKind.Circle) { RadiusX = Float(a, "radius", 0), RadiusY = Float(a, "radius", 0) },
            "ellipse" => new ShapeAttachment(attachmentName, ShapeKind.Ellipse) { RadiusX = Float(a, "radiusX", 0), RadiusY = Float(a, "radiusY", 0) },
            "polygon" => new ShapeAttachment(attachmentName, ShapeKind.Polygon) { Vertices = Points(a, skeleton, attachmentName) },
            "region" => new RegionAttachment(attachmentName, Required(a, "image", skeleton)) { Width = Float(a, "width", 0), Height = Float(a, "height", 0) },
            _ => throw new InvalidDataException($"Skeleton '{skeleton}': attachment '{attachmentName}' has an unknown type '{type}'."),
        };
        if (result is ShapeAttachment shape)
        {
            // Segments and rim colour exist only on shapes, so a region skips this block. The rim
            // colour is assigned only when the key is present, leaving the attachment's own
            // initial value otherwise.
            shape.Segments = (int?)a["segments"] ?? 32;
            if (a["rimColor"] != null)
            {
                shape.RimColor = ColorOf(a, "rimColor", Color.White, skeleton);
            }
        }

        result.X = Float(a, "x", 0);
        result.Y = Float(a, "y", 0);
        result.Rotation = Float(a, "rotation", 0);
        result.ScaleX = Float(a, "scaleX", 1);
        result.ScaleY = Float(a, "scaleY", 1);
        result.Color = ColorOf(a, "color", Color.White, skeleton);
        return result;
    }

    private static SkeletalAnimation ReadAnimation(string animationName, JObject a, List<BoneData> bones, List<SlotData> slots, string skeleton)
    {
        var boneTimelines = new List<BoneTimeline>();
        var attachmentTimelines = new List<SlotAttachmentTimeline>();
        var colorTimelines = new List<SlotColorTimeline>();
        // Latest key time seen across the bone and slot timelines, used as the duration when the
        // JSON gives none.
        float lastKey = 0;
        if (a["bones"] is JObject bonesObject)
        {
            foreach (JProperty b in bonesObject.Properties())
            {
                BoneData bone = bones.FirstOrDefault(x => x.Name == b.Name)
                    ?? throw new InvalidDataException($"Skeleton '{skeleton}': animation '{animationName}' names a missing bone '{b.Name}'.");
                foreach (JProperty t in ((JObject)b.Value).Properties())
                {
                    BoneTimelineKind kind = t.Name switch
                    {
                        "rotate" => BoneTimelineKind.Rotate,
                        "translate" => BoneTimelineKind.Translate,
                        "scale" => BoneTimelineKind.Scale,
                        _ => throw new InvalidDataException($"Skeleton '{skeleton}': animation '{animationName}' has an unknown bone timeline '{t.Name}'."),
                    };
                    // An omitted component must leave the pose unchanged: 1 for scale, 0 for the
                    // rest. A scale key with only "x": 2 therefore reads as (2, 1).
                    float defaultValue = kind == BoneTimelineKind.Scale ? 1 : 0;
                    var keys = new List<TimelineKey>();
                    foreach (JObject k in (JArray)t.Value)
                    {
                        float time = Float(k, "time", 0);
                        lastKey = MathF.Max(lastKey, time);
                        bool stepped = (string?)k["curve"] == "stepped";
                        // A rotation has a single value, so the angle goes in the first component
                        // and the second stays 0.
                        keys.Add(kind == BoneTimelineKind.Rotate
                            ? new TimelineKey(time, Float(k, "angle", 0), 0, stepped)
                            : new TimelineKey(time, Float(k, "x", defaultValue), Float(k, "y", defaultValue), stepped));
                    }

                    boneTimelines.Add(new BoneTimeline(bone.Index, kind, keys));
                }
            }
        }

        if (a["slots"] is JObject slotsObject)
        {
            foreach (JProperty s in slotsObject.Properties())
            {
                SlotData slot = slots.FirstOrDefault(x => x.Name == s.Name)
                    ?? throw new InvalidDataException($"Skeleton '{skeleton}': animation '{animationName}' names a missing slot '{s.Name}'.");
                if (s.Value["attachment"] is JArray attachmentKeys)
                {
                    var keys = attachmentKeys.Cast<JObject>().Select(k => (Float(k, "time", 0), (string?)k["name"])).ToList();
                    // Folding from lastKey rather than from 0 keeps a later time already found in
                    // the bones or in earlier slots.
                    lastKey = keys.Aggregate(lastKey, (m, k) => MathF.Max(m, k.Item1));
                    attachmentTimelines.Add(new SlotAttachmentTimeline(slot.Index, keys));
                }

                if (s.Value["color"] is JArray colorKeys)
                {
                    var keys = colorKeys.Cast<JObject>().Select(k => (Float(k, "time", 0), ColorOf(k, "color", Color.White, skeleton))).ToList();
                    lastKey = keys.Aggregate(lastKey, (m, k) => MathF.Max(m, k.Item1));
                    colorTimelines.Add(new SlotColorTimeline(slot.Index, keys));
                }
            }
        }

        // An explicit duration wins even when it is shorter than the last key. Without it, keys at
        // 0, 0.5 and 1.2 give 1.2, and an animation with no keys gets 0. SkeletonAnimationState
        // times loops and Complete events by this value.
        float duration = Float(a, "duration", lastKey);
        return new SkeletalAnimation(animationName, duration, boneTimelines, attachmentTimelines, colorTimelines);
    }

    /// <summary>
    /// A missing key or a value that is not an array reads as an empty list, and elements that are
    /// not objects are skipped.
    /// </summary>
    private static IEnumerable<JObject> Array(JObject root, string key) =>
        root[key] is JArray array ? array.OfType<JObject>() : Enumerable.Empty<JObject>();

    private static string Required(JObject o, string key, string skeleton) =>
        (string?)o[key] ?? throw new InvalidDataException($"Skeleton '{skeleton}': an entry lacks \"{key}\": {o.ToString(Formatting.None)}");

    private static float Float(JObject? o, string key, float fallback)
    {
        // A key that is absent gives a C# null, while a literal null in the JSON gives a token of
        // type Null; both take the fallback.
        JToken? t = o?[key];
        return t == null || t.Type == JTokenType.Null ? fallback : t.Value<float>();
    }

    private static List<Vector2> Points(JObject a, string skeleton, string attachment)
    {
        // Missing vertices become an empty array and so fail the length check below. System.Array
        // is written out because this class has a method named Array.
        float[] v = (a["vertices"] as JArray)?.Select(x => x.Value<float>()).ToArray() ?? System.Array.Empty<float>();
        // Three points take six numbers, and an odd count would leave the last x without a y.
        if (v.Length < 6 || v.Length % 2 != 0)
        {
            throw new InvalidDataException($"Skeleton '{skeleton}': polygon '{attachment}' needs at least three x, y pairs.");
        }

        var points = new List<Vector2>();
        for (int i = 0; i < v.Length; i += 2)
        {
            points.Add(new Vector2(v[i], v[i + 1]));
        }

        return points;
    }

    private static Color ColorOf(JObject o, string key, Color fallback, string skeleton)
    {
        string? hex = (string?)o[key];
        if (hex == null)
        {
            return fallback;
        }

        // The length is tested as well because TryParse alone would accept shorter strings, such
        // as "FFF", and shift the channels.
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            throw new InvalidDataException($"Skeleton '{skeleton}': '{hex}' is not an RRGGBB or RRGGBBAA colour.");
        }

        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so the value moves up one byte and full opacity fills the
            // gap: "FF8000" becomes 0xFF8000FF.
            v = (v << 8) | 0xFF;
        }

        // Red sits in the highest byte and alpha in the lowest, each cast keeping only the low
        // eight bits. 0xFF8000FF yields 255, 128, 0, 255.
        return new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
