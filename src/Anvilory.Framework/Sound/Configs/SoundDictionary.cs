using Anvilory.Framework.Foundation.Util.Serialization;

namespace Anvilory.Framework.Sound.Configs;

/// <summary>Sound configurations by key (exact, case-sensitive), stored as key and value lists.</summary>
[Serializable]
public sealed class SoundDictionary : SerializableDictionary<string, SoundConfig>
{
}
