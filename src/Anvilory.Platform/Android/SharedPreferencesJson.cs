using System.Text.Json.Serialization;

namespace Anvilory.Platform.Android;

// Generated at build time: the reflection-based serializer costs tens of milliseconds on its first use, at start.
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SharedPreferencesJson : JsonSerializerContext;
