using System.Runtime.CompilerServices;

namespace Anvilory.Game.Core.Data;

/// <summary>Loads game data assets by resource path and validates each loaded object once. Main thread only.</summary>
public static class DataAssets
{
    private static readonly ConditionalWeakTable<object, object> validated = new();

    /// <summary>The asset at the path, validated; null when there is none.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        T? asset = Resources.Load<T>(path);
        if (asset is IValidatedAsset checkable && !validated.TryGetValue(asset, out _))
        {
            checkable.Validate();
            validated.AddOrUpdate(asset, asset);
        }

        return asset;
    }

    /// <summary>The asset at the path, validated; a missing asset is an error naming the path.</summary>
    public static T LoadRequired<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new InvalidDataException($"Data asset '{path}' ({typeof(T).Name}) is missing.");

    /// <summary>The error for a field that fails its check.</summary>
    public static InvalidDataException Invalid(EngineObject asset, string field, string problem) =>
        new($"Data asset '{asset.Name}' ({asset.GetType().Name}): field '{field}' {problem}.");
}
