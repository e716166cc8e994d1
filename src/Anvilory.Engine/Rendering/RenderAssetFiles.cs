/*
 * Turns resource files into materials and sprites for the renderer. ReadMaterial parses the JSON,
 * settles on a shader, builds the material from it and then applies whichever optional sections
 * are present, with ForEach walking the ones that map names to values. ReadSprite only wraps the
 * texture that was read.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Rendering;

/// <summary>
/// Reads materials and sprites from the resources: a material is JSON
/// ({"shader", "color", "floats": {name: n}, "colors": {name: c}, "vectors": {name: v}, "textures": {name: path}, "keywords": [..], "renderQueue": n}),
/// a sprite is a picture (PNG or JPEG) covering the whole texture.
/// </summary>
internal static class RenderAssetFiles
{
    public static Material? ReadMaterial(string file)
    {
        JObject json;
        try
        {
            json = JObject.Parse(File.ReadAllText(file));
        }
        catch (JsonException e)
        {
            // Only the parse is wrapped: I/O errors, and conversion errors from the sections
            // below, leave the method unchanged.
            throw new InvalidDataException($"Material file {Path.GetFileName(file)} is not valid JSON: {e.Message}", e);
        }

        // A missing key and an explicit JSON null both end here, before any material exists.
        if (json["shader"]?.Value<string>() is not { } shaderName)
        {
            return null;
        }

        // Find also takes short names, so "Lit" and "Anvilory/Lit" give the same shader.
        Shader shader = Shader.Find(shaderName) ?? Shader.Find("Anvilory/Lit")!;
        // The fallback has hidden a failed lookup by now, so the name is looked up again to decide
        // on the warning.
        if (Shader.Find(shaderName) == null)
        {
            Log.Warning($"RENDER: shader '{shaderName}' of {Path.GetFileName(file)} is unknown, using Lit");
        }

        var material = new Material(shader) { Name = Path.GetFileNameWithoutExtension(file) };
        JsonSerializer serializer = AssetJson.CreateSerializer();
        if (json["color"] is { } color)
        {
            material.Color = color.ToObject<Color>(serializer);
        }

        if (json["renderQueue"] is { } queue)
        {
            material.RenderQueue = queue.Value<int>();
        }

        ForEach(json, "floats", (name, v) => material.SetFloat(name, v.Value<float>()));
        ForEach(json, "colors", (name, v) => material.SetColor(name, v.ToObject<Color>(serializer)));
        ForEach(json, "vectors", (name, v) => material.SetVector(name, v.ToObject<Vector4>(serializer)));
        // An empty or null path sets the texture to null instead of loading.
        ForEach(json, "textures", (name, v) => material.SetTexture(name, v.Value<string>() is { Length: > 0 } path ? Resources.Load<Texture2D>(path) : null));
        if (json["keywords"] is JArray keywords)
        {
            foreach (JToken k in keywords)
            {
                material.EnableKeyword(k.Value<string>()!);
            }
        }

        return material;
    }

    public static Sprite? ReadSprite(string file)
    {
        Texture2D? texture = Texture2D.FromFile(file);
        return texture == null ? null : Sprite.Create(texture);
    }

    private static void ForEach(JObject json, string section, Action<string, JToken> apply)
    {
        // An absent section, or one that is not a JSON object, is skipped silently.
        if (json[section] is JObject values)
        {
            foreach (KeyValuePair<string, JToken?> pair in values)
            {
                // A JSON null is still a token, so it passes this test and reaches apply.
                if (pair.Value != null)
                {
                    apply(pair.Key, pair.Value);
                }
            }
        }
    }
}
