using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>
/// Makes <see cref="ColorConverter"/> decide the form of every colour. The engine's colour types name a converter of their
/// own, and the JSON library lets a type's own converter win over the settings' list, so settings that want the
/// converter's form need this resolver as well (see <see cref="ColorConverter.Install"/>).
/// </summary>
public class ColorContractResolver : DefaultContractResolver
{
    private static readonly ColorConverter converter = new();

    protected override JsonConverter? ResolveContractConverter(Type objectType) =>
        converter.CanConvert(objectType) ? converter : base.ResolveContractConverter(objectType);
}
