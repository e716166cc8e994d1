namespace Anvilory.Game.Core.Data;

/// <summary>A data asset that checks its content once when loaded through <see cref="DataAssets"/>.</summary>
public interface IValidatedAsset
{
    /// <summary>Throws <see cref="InvalidDataException"/> naming the asset and the field when the content cannot be used.</summary>
    void Validate();
}
