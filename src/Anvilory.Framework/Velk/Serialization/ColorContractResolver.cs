using Anvilory.Engine.Mathematics.Json;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>Makes <see cref="ColorConverter"/> decide the form of every colour (see <see cref="ColorFormContractResolver"/>).</summary>
public class ColorContractResolver() : ColorFormContractResolver(new ColorConverter());
