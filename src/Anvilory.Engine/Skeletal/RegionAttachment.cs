namespace Anvilory.Engine.Skeletal;

/// <summary>An image drawn as a rectangle centred on the attachment's offset; <see cref="ImageName"/> is a texture resource path.</summary>
public sealed class RegionAttachment : Attachment
{
    public RegionAttachment(string name, string imageName)
        : base(name)
    {
        ImageName = imageName;
    }

    public string ImageName { get; }

    public float Width { get; set; }

    public float Height { get; set; }

    internal override string? ImagePath => ImageName;

    internal override void Tessellate(List<Vector2> positions, List<Vector2> uvs, List<Color> colors, List<int> indices)
    {
        int b = positions.Count;
        float hw = Width / 2f;
        float hh = Height / 2f;
        positions.Add(new Vector2(-hw, -hh));
        positions.Add(new Vector2(hw, -hh));
        positions.Add(new Vector2(hw, hh));
        positions.Add(new Vector2(-hw, hh));

        // Texture coordinates from the bottom-left, as the engine's textures store their pixels.
        uvs.Add(new Vector2(0, 0));
        uvs.Add(new Vector2(1, 0));
        uvs.Add(new Vector2(1, 1));
        uvs.Add(new Vector2(0, 1));
        for (int i = 0; i < 4; i++)
        {
            colors.Add(Color);
        }

        indices.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
    }
}
