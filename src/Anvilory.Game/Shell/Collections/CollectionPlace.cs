/*
 * Immutable value that names a sword by three coordinates and compares by all of them, so places
 * can be tested with == and used as dictionary keys. It does not check ranges: numbers read from
 * storage may point outside the collections data, which Clamp and TryGetSwordData in
 * CollectionPlaceExtension deal with.
 */
using Anvilory.Game.Core.Blade;


namespace Anvilory.Game.Shell.Collections;

/// <summary>A sword's address in the collections: collection index, quality, index within that quality's list.</summary>
public readonly struct CollectionPlace(int collectionIndex, CollectionSwordQuality quality, int indexInQuality) : IEquatable<CollectionPlace>
{
    public readonly int collectionIndex = collectionIndex;
    public readonly CollectionSwordQuality quality = quality;
    public readonly int indexInQuality = indexInQuality;

    public static bool operator ==(CollectionPlace left, CollectionPlace right) => left.Equals(right);

    public static bool operator !=(CollectionPlace left, CollectionPlace right) => !left.Equals(right);

    public bool Equals(CollectionPlace other) =>
        collectionIndex == other.collectionIndex && quality == other.quality && indexInQuality == other.indexInQuality;

    public override bool Equals(object? obj) => obj is CollectionPlace other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(collectionIndex, quality, indexInQuality);

    public override string ToString() => $"({collectionIndex}, {quality}, {indexInQuality})";
}
