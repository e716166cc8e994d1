using Newtonsoft.Json.Linq;

namespace Anvilory.Game.Core.Data;

/// <summary>Reads render materials authored as JSON ({"shader", "color"}) and sprites from pictures, so data assets can name them by path.</summary>
public static class RenderAssetLoaders
{
    private static bool registered;

    /// <summary>Registers the reader once per process; main thread.</summary>
    public static void EnsureRegistered()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        Resources.RegisterLoader<Material>([".json"], Read);
        // TODO: a sprite over the whole picture (Sprite.Create) once the rendering model lands.
        Resources.RegisterLoader<Sprite>([".png"], file => Texture2D.FromFile(file) == null ? null : new Sprite());
    }

    private static Material? Read(string file)
    {
        JObject json = JObject.Parse(File.ReadAllText(file));
        // TODO: build the engine material from json["shader"] and json["color"] once the rendering model lands.
        return json["shader"] == null ? null : new Material();
    }
}
