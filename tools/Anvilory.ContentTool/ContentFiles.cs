/*
 * Turns JSON trees and alpha maps into files below one resources folder. Both public methods build
 * the whole file in memory, add the extension to an extensionless resource path and pass the bytes
 * to Write, which creates folders as needed, overwrites the file and counts it. Callers can
 * therefore use the same path string as a reference inside other JSON.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StbImageWriteSharp;

namespace Anvilory.ContentTool;

/// <summary>Writes resources under content/Resources with stable bytes (fixed formatting, "\n" line ends).</summary>
internal sealed class ContentFiles(string resourcesRoot)
{
    /// <summary>
    /// Counts writes, not distinct files: writing one path twice adds 2.
    /// </summary>
    public int Written { get; private set; }

    public void Json(string resourcePath, JToken token)
    {
        // NewLine is set because StringWriter otherwise takes the platform's line ending.
        var text = new StringWriter { NewLine = "\n" };
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = 2 })
        {
            token.WriteTo(writer);
        }

        // The text is read after the using block, when the JSON writer has flushed everything.
        // GetBytes adds no byte order mark.
        Write(resourcePath + ".json", System.Text.Encoding.UTF8.GetBytes(text + "\n"));
    }

    /// <summary>A white picture with the given alpha, row 0 being the bottom row.</summary>
    public void AlphaPng(string resourcePath, float[] alpha, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // PNG rows run from the top.
            int row = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                int o = (row + x) * 4;
                rgba[o] = 255;
                rgba[o + 1] = 255;
                rgba[o + 2] = 255;
                rgba[o + 3] = Silhouette.ToByte(alpha[x + y * width]);
            }
        }

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        Write(resourcePath + ".png", stream.ToArray());
    }

    private void Write(string relative, byte[] bytes)
    {
        string path = Path.Combine(resourcesRoot, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Written++;
    }
}
