namespace Anvilory.Engine.Skeletal;

/// <summary>One posed instance of a <see cref="SkeletonData"/>: bones, slots and the current skin. Main thread only.</summary>
public sealed class Skeleton
{
    private readonly List<Bone> bones = new();
    private readonly List<Slot> slots = new();

    public Skeleton(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        foreach (BoneData b in data.Bones)
        {
            bones.Add(new Bone(b, b.Parent is null ? null : bones[b.Parent.Index]));
        }

        foreach (SlotData s in data.Slots)
        {
            slots.Add(new Slot(s, bones[s.Bone.Index]));
        }

        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in draw order (first drawn first).</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The skin in use, or null for only the default skin.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Tint of the whole skeleton.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Uses a skin by name (null or "" for only the default skin); the slots then need <see cref="SetSlotsToSetupPose"/> to show its attachments.</summary>
    public void SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            Skin = null;
            return;
        }

        Skin = Data.FindSkin(skinName) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no skin '{skinName}'.", nameof(skinName));
    }

    /// <summary>The attachment a slot shows under a name: from the current skin, else from the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    public Bone? FindBone(string name) => bones.FirstOrDefault(b => b.Data.Name == name);

    public Slot? FindSlot(string name) => slots.FirstOrDefault(s => s.Data.Name == name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (Bone b in bones)
        {
            b.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (Slot s in slots)
        {
            s.Color = s.Data.Color;
            s.Attachment = s.Data.AttachmentName == null ? null : GetAttachment(s.Data.Index, s.Data.AttachmentName);
        }
    }

    /// <summary>Recomputes every bone's skeleton-space transform from the local poses.</summary>
    public void UpdateWorldTransform()
    {
        foreach (Bone b in bones)
        {
            b.UpdateWorld();
        }
    }
}
