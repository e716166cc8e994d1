/*
 * Turns time-sorted keys into a pose value at a given time, for one bone property, one slot's
 * attachment or one slot's colour per timeline. The constructors sort the keys into an array of
 * their own, and the lookups depend on that order. Each Apply finds the keys around the time and
 * writes the result straight into the Bone or Slot, replacing the current value, so nothing
 * accumulates between calls. Without keys, Apply leaves its target alone; past the last key, that
 * key holds.
 */
namespace Anvilory.Engine.Skeletal;

/// <summary>A key of a timeline: a time in seconds and up to two values; stepped keys hold until the next key.</summary>
public readonly record struct TimelineKey(float Time, float A, float B = 0f, bool Stepped = false);

/// <summary>What a bone timeline changes: rotation (degrees added to the setup), translation (added) or scale (multiplied).</summary>
public enum BoneTimelineKind
{
    Rotate = 0,
    Translate = 1,
    Scale = 2,
}

/// <summary>Keys of one bone property over an animation, sorted by time.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(int boneIndex, BoneTimelineKind kind, IReadOnlyList<TimelineKey> keys)
    {
        BoneIndex = boneIndex;
        Kind = kind;
        // OrderBy is stable, so keys sharing a time stay in the order given.
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public int BoneIndex { get; }

    public BoneTimelineKind Kind { get; }

    public IReadOnlyList<TimelineKey> Keys { get; }

    internal void Apply(Bone bone, float time)
    {
        if (Keys.Count == 0)
        {
            return;
        }

        (float a, float b) = Sample(Keys, time);
        // Results build on the setup values, not on the bone's current ones: a setup rotation of
        // 30 with a sampled 15 gives 45 however often this runs.
        BoneData d = bone.Data;
        switch (Kind)
        {
            case BoneTimelineKind.Rotate:
                bone.Rotation = d.Rotation + a;
                break;
            case BoneTimelineKind.Translate:
                bone.X = d.X + a;
                bone.Y = d.Y + b;
                break;
            // Scale: a factor of 1 keeps the setup size, and a key that leaves B at its default 0
            // flattens Y.
            default:
                bone.ScaleX = d.ScaleX * a;
                bone.ScaleY = d.ScaleY * b;
                break;
        }
    }

    /// <summary>
    /// Needs at least one key, which Apply checks first. Between keys at 0 (A = 10) and 2 (A = 30),
    /// time 0.5 gives t = 0.25 and A = 15.
    /// </summary>
    internal static (float A, float B) Sample(IReadOnlyList<TimelineKey> keys, float time)
    {
        if (time <= keys[0].Time)
        {
            return (keys[0].A, keys[0].B);
        }

        for (int i = 0; i < keys.Count - 1; i++)
        {
            TimelineKey k0 = keys[i];
            TimelineKey k1 = keys[i + 1];
            // Strict, so a time exactly on a later key passes on to that key's own value.
            if (time < k1.Time)
            {
                if (k0.Stepped || k1.Time <= k0.Time)
                {
                    return (k0.A, k0.B);
                }

                float t = (time - k0.Time) / (k1.Time - k0.Time);
                return (k0.A + ((k1.A - k0.A) * t), k0.B + ((k1.B - k0.B) * t));
            }
        }

        TimelineKey last = keys[^1];
        return (last.A, last.B);
    }
}

/// <summary>Attachment changes of one slot: each key shows the named attachment (null hides the slot) from its time on.</summary>
public sealed class SlotAttachmentTimeline
{
    public SlotAttachmentTimeline(int slotIndex, IReadOnlyList<(float Time, string? Name)> keys)
    {
        SlotIndex = slotIndex;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public int SlotIndex { get; }

    public IReadOnlyList<(float Time, string? Name)> Keys { get; }

    internal void Apply(Skeleton skeleton, float time)
    {
        // Before the first key the slot keeps whatever attachment it has, whereas the colour
        // timeline already applies its first key then.
        if (Keys.Count == 0 || time < Keys[0].Time)
        {
            return;
        }

        string? name = Keys[0].Name;
        for (int i = 0; i < Keys.Count; i++)
        {
            (float t, string? n) = Keys[i];
            if (t > time)
            {
                break;
            }

            name = n;
        }

        skeleton.Slots[SlotIndex].Attachment = name == null ? null : skeleton.GetAttachment(SlotIndex, name);
    }
}

/// <summary>Colour of one slot over an animation, interpolated in RGBA.</summary>
public sealed class SlotColorTimeline
{
    public SlotColorTimeline(int slotIndex, IReadOnlyList<(float Time, Color Color)> keys)
    {
        SlotIndex = slotIndex;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public int SlotIndex { get; }

    public IReadOnlyList<(float Time, Color Color)> Keys { get; }

    internal void Apply(Skeleton skeleton, float time)
    {
        if (Keys.Count == 0)
        {
            return;
        }

        // Stays in force when the loop finds no later key, which holds the last colour.
        Color c = Keys[^1].Color;
        if (time <= Keys[0].Time)
        {
            c = Keys[0].Color;
        }
        else
        {
            for (int i = 0; i < Keys.Count - 1; i++)
            {
                if (time < Keys[i + 1].Time)
                {
                    float span = Keys[i + 1].Time - Keys[i].Time;
                    c = Color.Lerp(Keys[i].Color, Keys[i + 1].Color, span > 0 ? (time - Keys[i].Time) / span : 0f);
                    break;
                }
            }
        }

        skeleton.Slots[SlotIndex].Color = c;
    }
}
