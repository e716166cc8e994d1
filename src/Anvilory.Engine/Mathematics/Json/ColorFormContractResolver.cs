using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>
/// Makes one <see cref="ColorJsonConverter"/> decide the form of every colour. The colour types name a converter of
/// their own, and the JSON library lets a type's own converter win over the settings' list, so settings that want
/// another form need this resolver as well (see <see cref="ColorJsonConverter.InstallInto"/>).
/// </summary>
public class ColorFormContractResolver(ColorJsonConverter converter) : DefaultContractResolver
{
    protected override JsonConverter? ResolveContractConverter(Type objectType) =>
        converter.CanConvert(objectType) ? converter : base.ResolveContractConverter(objectType);
}
