using Newtonsoft.Json;

namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>Reads callback JSON with the JSON library's plain settings, ignoring any process-wide defaults.</summary>
public static class JsonCallbackReader
{
    public static T? Read<T>(string? json)
    {
        if (json == null)
        {
            return default;
        }

        using var reader = new JsonTextReader(new StringReader(json));
        return JsonSerializer.Create().Deserialize<T>(reader);
    }
}
