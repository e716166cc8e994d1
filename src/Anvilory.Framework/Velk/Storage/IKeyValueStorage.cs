using System.Diagnostics.CodeAnalysis;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>A string-to-string store; <see cref="Save"/> makes written values durable where the store has a medium.</summary>
public interface IKeyValueStorage
{
    bool ContainsKey(string key);

    /// <summary>False when the key was absent.</summary>
    bool Remove(string key);

    bool TryGetValue(string key, [MaybeNullWhen(false)] out string value);

    void Save();

    string this[string key] { get; set; }
}
