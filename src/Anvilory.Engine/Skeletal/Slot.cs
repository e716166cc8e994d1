/*
 * Holds one slot's changeable state: slot timelines overwrite its colour and attachment, and
 * SkeletonMesh.Build reads both when drawing.
 */
namespace Anvilory.Engine.Skeletal;

/// <summary>A slot's current colour and attachment.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Color Color { get; set; } = Color.White;

    public Attachment? Attachment { get; set; }
}
