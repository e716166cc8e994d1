namespace Anvilory.Engine.Skeletal;

/// <summary>
/// A skeleton's setup: bones (parents first), slots in draw order, skins and animations by name. Loaded from JSON with
/// <c>Resources.Load&lt;SkeletonData&gt;(path)</c> or <see cref="SkeletonJson"/>; shared by every skeleton made from it.
/// </summary>
public sealed class SkeletonData
{
    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IReadOnlyList<Skin> skins, IReadOnlyList<SkeletalAnimation> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Animations = animations;
        DefaultSkin = skins.FirstOrDefault(s => s.Name == SkeletonJson.DefaultSkinName);
    }

    public string Name { get; }

    /// <summary>Size of the drawing in skeleton units, for laying it out (0 when not given).</summary>
    public float Width { get; init; }

    public float Height { get; init; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>The skin named "default", whose attachments every other skin falls back on; null when there is none.</summary>
    public Skin? DefaultSkin { get; }

    public IReadOnlyList<SkeletalAnimation> Animations { get; }

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    public Skin? FindSkin(string name) => Skins.FirstOrDefault(s => s.Name == name);

    public SkeletalAnimation? FindAnimation(string name) => Animations.FirstOrDefault(a => a.Name == name);
}
