/*
 * Reads and writes data assets through one set of Newtonsoft settings. CreateSettings joins a
 * contract resolver that decides which members of a type take part, a binder that turns "$type"
 * names into types, and converters for enums, maths values and asset references. The reference
 * converter calls Resources.Load for a path string, and Resources comes back to Deserialize for
 * JSON files, so reading one asset can load others in depth. Contracts and bound names are cached
 * behind the settings, which the warm-up worker uses as well as the main thread.
 */
using System.Reflection;
using Anvilory.Engine.Mathematics.Json;
using Anvilory.Engine.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Anvilory.Engine.Assets;

/// <summary>
/// How data assets are read from JSON: stored fields by their own names (case-insensitive), enums by name or number,
/// the engine's value types, references to other assets as their resource path, and items of an abstract or
/// interface type tagged with "$type": the simple name of a type of the program's own assemblies.
/// </summary>
public static class AssetJson
{
    /// <summary>The shared asset settings; never change them.</summary>
    public static JsonSerializerSettings Settings => JsonSettings.Assets;

    /// <summary>
    /// The serializer is new on each call but takes the resolver of the shared settings, so
    /// contracts already built are reused.
    /// </summary>
    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(Settings);

    /// <summary>Reads an object of a type from asset JSON; syntax and type errors throw <see cref="JsonException"/>.</summary>
    public static object? Deserialize(string json, Type type) => JsonConvert.DeserializeObject(json, type, Settings);

    public static T? Deserialize<T>(string json) => (T?)Deserialize(json, typeof(T));

    /// <summary>Fills an existing object's stored fields from JSON.</summary>
    public static void Populate(string json, object target) => JsonConvert.PopulateObject(json, target, Settings);

    /// <summary>
    /// An EngineObject passed here goes through AssetReferenceConverter too, so the result is its
    /// resource path as a JSON string, or null, and not its fields.
    /// </summary>
    public static string Serialize(object? value, bool indented = true) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>New asset settings; <see cref="JsonSettings"/> keeps the shared ones.</summary>
    internal static JsonSerializerSettings CreateSettings()
    {
        // Replace lets a list in the file take the place of one the constructor filled: a default
        // of [1, 2] with [3] in the file ends as [3], where the library's own default would give
        // [1, 2, 3]. Auto writes "$type" only where a value's type differs from the declared one.
        // Unknown names in a file are skipped.
        var s = new JsonSerializerSettings
        {
            ContractResolver = new StoredFieldsContractResolver(),
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = new SimpleNameBinder(),
            MissingMemberHandling = MissingMemberHandling.Ignore,
            NullValueHandling = NullValueHandling.Include,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            FloatParseHandling = FloatParseHandling.Double,
            Culture = System.Globalization.CultureInfo.InvariantCulture,
        };
        s.Converters.Add(new StringEnumConverter { AllowIntegerValues = true });
        foreach (JsonConverter c in MathJsonConverters.All())
        {
            s.Converters.Add(c);
        }

        // The first converter in the list whose CanConvert accepts a type is used, so order
        // matters once two of them claim the same type.
        s.Converters.Add(new AssetReferenceConverter());
        return s;
    }

    private sealed class StoredFieldsContractResolver : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
        {
            var members = new List<MemberInfo>(StoredFields.Of(objectType));
            foreach (PropertyInfo p in objectType.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (p.IsDefined(typeof(JsonPropertyAttribute), true))
                {
                    members.Add(p);
                }
            }

            // A type with neither stored fields nor marked properties falls back to the library's
            // own choice of members. Engine objects are kept out of that, so their public
            // properties do not become asset data.
            if (members.Count == 0 && !typeof(EngineObject).IsAssignableFrom(objectType))
            {
                return base.GetSerializableMembers(objectType);
            }

            return members;
        }

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            JsonProperty p = base.CreateProperty(member, memberSerialization);
            // The base marks a non-public field without a JSON attribute as neither readable nor
            // writable, which would silently skip private stored fields. Properties keep the
            // base's answer.
            if (member is FieldInfo)
            {
                p.Readable = true;
                p.Writable = true;
            }

            return p;
        }

        // Reflection instead of the default emitted accessors: each emitted one is compiled on first use, which the
        // start pays for hundreds of times over, while assets are read once.
        protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

        protected override JsonContract CreateContract(Type objectType)
        {
            JsonContract contract = base.CreateContract(objectType);
            // CreatedType can differ from objectType: an IList<int> is created as a List<int>. A
            // contract without a default creator is left alone, so that construction through a
            // constructor with parameters still works.
            if (contract.DefaultCreator != null && contract.CreatedType is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false } created)
            {
                contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
            }

            return contract;
        }

        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            JsonObjectContract contract = base.CreateObjectContract(objectType);
            if (typeof(ISerializationCallbackReceiver).IsAssignableFrom(objectType))
            {
                // OnAfterDeserialize runs once the object's members are filled, and
                // OnBeforeSerialize before they are read for writing.
                contract.OnDeserializedCallbacks.Add((o, _) => ((ISerializationCallbackReceiver)o).OnAfterDeserialize());
                contract.OnSerializingCallbacks.Add((o, _) => ((ISerializationCallbackReceiver)o).OnBeforeSerialize());
            }

            if (contract.DefaultCreator == null && !objectType.IsAbstract && !objectType.IsInterface)
            {
                ConstructorInfo? ctor = objectType.GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
                if (ctor != null)
                {
                    contract.DefaultCreator = () => ctor.Invoke(null);
                }
            }

            return contract;
        }
    }

    // Only types of the program's own assemblies can be named, so asset files cannot make the reader build arbitrary types.
    private sealed class SimpleNameBinder : ISerializationBinder
    {
        /// <summary>
        /// A null value records a failed search, so an unknown name scans the assemblies only once.
        /// </summary>
        private readonly Dictionary<string, Type?> cache = new(StringComparer.Ordinal);

        public Type BindToType(string? assemblyName, string typeName)
        {
            // The warm-up thread and the main thread can share this binder, and a Dictionary does
            // not allow reads during a write.
            lock (cache)
            {
                if (!cache.TryGetValue(typeName, out Type? type))
                {
                    // The assembly part of "$type" is ignored. Simple and full names both match,
                    // and the first type found wins, so a full name tells apart types that share a
                    // simple one.
                    type = AppDomain.CurrentDomain.GetAssemblies()
                        .Where(a => !a.IsDynamic && (a.GetName().Name ?? string.Empty).StartsWith("Anvilory", StringComparison.Ordinal))
                        .SelectMany(SafeTypes)
                        .FirstOrDefault(t => t.Name == typeName || t.FullName == typeName);
                    cache[typeName] = type;
                }

                // Resources.Load catches this as a JsonException and rethrows it as
                // InvalidDataException with the asset's key.
                return type ?? throw new JsonSerializationException($"Unknown asset type '{typeName}'.");
            }
        }

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            // With no assembly name, "$type" holds just the simple name, which BindToType can look
            // up again.
            assemblyName = null;
            typeName = serializedType.Name;
        }

        private static IEnumerable<Type> SafeTypes(Assembly a)
        {
            try
            {
                return a.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // The types that did load are still offered; the failed ones are null entries in
                // this array.
                return e.Types.Where(t => t != null)!;
            }
        }
    }

    /// <summary>Asset references (textures, templates, other data assets) written as resource paths; inline objects are read in place.</summary>
    private sealed class AssetReferenceConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) => typeof(EngineObject).IsAssignableFrom(objectType);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            switch (reader.TokenType)
            {
                case JsonToken.Null:
                    return null;
                case JsonToken.String:
                    string path = (string)reader.Value!;
                    // An empty string means no reference. It must not reach Resources.Load, whose
                    // NormalizePath throws on an empty path.
                    if (path.Length == 0)
                    {
                        return null;
                    }

                    // The declared type picks the loader, and the result is the cached, shared
                    // instance. A missing asset only logs a warning and leaves null, so the rest
                    // of the file still loads.
                    object? asset = Resources.Load(path, objectType);
                    if (asset == null)
                    {
                        Log.Warning($"ASSETS: reference '{path}' ({objectType.Name}) not found");
                    }

                    return asset;
                case JsonToken.StartObject when typeof(ScriptableAsset).IsAssignableFrom(objectType) && !objectType.IsAbstract:
                    object target = Activator.CreateInstance(objectType, nonPublic: true)!;
                    // Populate fills the target through its contract without asking the converters
                    // about the target itself; Deserialize with the same type would call this
                    // converter again without end.
                    serializer.Populate(reader, target);
                    return target;
                default:
                    throw new JsonSerializationException($"An asset reference of type {objectType.Name} must be a resource path string.");
            }
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            // Only assets that came through Resources have a path. Others are written as null, and
            // their contents are not saved.
            if (value is EngineObject eo && Resources.GetPath(eo) is { } path)
            {
                writer.WriteValue(path);
            }
            else
            {
                writer.WriteNull();
            }
        }
    }
}
