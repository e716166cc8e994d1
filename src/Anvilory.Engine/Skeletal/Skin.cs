namespace Anvilory.Engine.Skeletal;

/// <summary>A named set of attachments per slot; a skeleton looks in its skin first, then in the default skin.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    public Skin(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public void SetAttachment(int slotIndex, Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        attachments[(slotIndex, attachment.Name)] = attachment;
    }

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out Attachment? a) ? a : null;

    public int AttachmentCount => attachments.Count;
}
