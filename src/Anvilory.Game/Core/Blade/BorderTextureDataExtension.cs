/*
 * Turns the last column and row indices into counts: an XMax of 255 means width 256.
 */
namespace Anvilory.Game.Core.Blade;

/// <summary>Picture size of outline data.</summary>
public static class BorderTextureDataExtension
{
    public static int GetWidth(this BorderTextureData data) => data.XMax + 1;

    public static int GetHeight(this BorderTextureData data) => data.YMax + 1;
}
