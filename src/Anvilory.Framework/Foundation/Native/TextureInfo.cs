namespace Anvilory.Framework.Foundation.Native;

/// <summary>What a native loader knows of an image file before loading it.</summary>
public struct TextureInfo
{
    public bool exist;
    public int width;
    public int height;
}
