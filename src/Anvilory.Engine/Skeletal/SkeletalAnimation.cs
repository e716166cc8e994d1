namespace Anvilory.Engine.Skeletal;

/// <summary>A named animation of a skeleton: timelines over <see cref="Duration"/> seconds. Shared, read-only at run time.</summary>
public sealed class SkeletalAnimation
{
    public SkeletalAnimation(string name, float duration, IReadOnlyList<BoneTimeline> bones, IReadOnlyList<SlotAttachmentTimeline> attachments, IReadOnlyList<SlotColorTimeline> colors)
    {
        Name = name;
        Duration = duration;
        BoneTimelines = bones;
        AttachmentTimelines = attachments;
        ColorTimelines = colors;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    public IReadOnlyList<BoneTimeline> BoneTimelines { get; }

    public IReadOnlyList<SlotAttachmentTimeline> AttachmentTimelines { get; }

    public IReadOnlyList<SlotColorTimeline> ColorTimelines { get; }

    /// <summary>Poses the skeleton at a time in seconds (over the pose already set, property by property).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        // Indexed: foreach over the read-only lists would allocate an enumerator per frame.
        for (int i = 0; i < BoneTimelines.Count; i++)
        {
            BoneTimeline t = BoneTimelines[i];
            t.Apply(skeleton.Bones[t.BoneIndex], time);
        }

        for (int i = 0; i < AttachmentTimelines.Count; i++)
        {
            AttachmentTimelines[i].Apply(skeleton, time);
        }

        for (int i = 0; i < ColorTimelines.Count; i++)
        {
            ColorTimelines[i].Apply(skeleton, time);
        }
    }
}
