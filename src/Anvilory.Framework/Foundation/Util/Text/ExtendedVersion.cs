/*
 * Parses a dotted version into two parallel arrays, the numbers for ordering and the written
 * pieces for equality, hashing and text. Both constructors fill the arrays with the same length
 * and at least one entry, and nothing changes them afterwards; only the joined text is filled in
 * later, on first read. CompareTo gives 0 exactly when Equals is true, because it falls back from
 * number to text to count, so sorted and hashed collections agree on which versions are the same.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Anvilory.Framework.Foundation.Util.Text;

/// <summary>
/// An immutable dotted version that keeps each component's text as written: components compare by number, then (equal
/// numbers written differently) by text, then by count. 1.2 &lt; 1.10, 1.01 &lt; 1.1, 1 &lt; 1.0.
/// </summary>
public sealed class ExtendedVersion : ICloneable, IComparable, IComparable<ExtendedVersion>, IEquatable<ExtendedVersion>
{
    public const char VersionSeparator = '.';

    /// <summary>
    /// Index i here and in intRepresentation describes the same component; CompareTo walks both
    /// with one index, so the lengths must stay equal.
    /// </summary>
    private readonly string[] splitStringRepresentation;
    private readonly int[] intRepresentation;
    private string? stringRepresentation;

    public ExtendedVersion(string version)
    {
        if (string.IsNullOrWhiteSpace(version))
        {
            throw new ArgumentException("Empty version string is not allowed!", nameof(version));
        }

        // Empty pieces are kept, so "1..2" and "1." reach the parse below with an empty piece and
        // are rejected.
        splitStringRepresentation = version.Split(VersionSeparator);
        intRepresentation = new int[splitStringRepresentation.Length];
        for (int i = 0; i < splitStringRepresentation.Length; i++)
        {
            string piece = splitStringRepresentation[i];
            // A piece above 2147483647 fails here like any non-number. Integer style accepts
            // surrounding spaces and a leading sign, and such a piece keeps its spaces or sign in
            // the stored text, so "+1" equals 1 by number but not by text.
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.CurrentCulture, out int number))
            {
                throw new ArgumentException("Can't parse version " + piece + "!", nameof(version));
            }

            // A piece such as "-1" parses, so the sign needs its own check and its own exception
            // type.
            if (number < 0)
            {
#pragma warning disable CA2208 // The error names the piece of the version text, which callers read as "subversion".
                throw new ArgumentOutOfRangeException("subversion", "Negative version numbers like " + piece + " are not allowed!");
#pragma warning restore CA2208
            }

            intRepresentation[i] = number;
        }
    }

    public ExtendedVersion(int[] versionNumbers)
    {
        ArgumentNullException.ThrowIfNull(versionNumbers);
        if (versionNumbers.Length == 0)
        {
            throw new ArgumentException("At least one version number must be specified!", nameof(versionNumbers));
        }

        foreach (int number in versionNumbers)
        {
            if (number < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(versionNumbers), string.Format(CultureInfo.InvariantCulture, "Negative version numbers like {0} are not allowed!", number));
            }
        }

        // Copied so that later changes to the caller's array cannot alter this version.
        intRepresentation = [.. versionNumbers];
        // Invariant digits without padding, so new[] { 1, 10 } equals the version parsed from
        // "1.10".
        splitStringRepresentation = versionNumbers.Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>
    /// Joined on first read and then kept; for a parsed version this gives back the input text,
    /// leading zeros included.
    /// </summary>
    public string StringRepresentation => stringRepresentation ??= string.Join(VersionSeparator, splitStringRepresentation);

    /// <summary>
    /// Tests null with "is", since using == on v1 here would call this operator again.
    /// </summary>
    public static bool operator ==(ExtendedVersion? v1, ExtendedVersion? v2) => v1 is null ? v2 is null : v1.Equals(v2);

    public static bool operator !=(ExtendedVersion? v1, ExtendedVersion? v2) => !(v1 == v2);

    public static bool operator <(ExtendedVersion? v1, ExtendedVersion? v2) => Left(v1).CompareTo(v2) < 0;

    public static bool operator <=(ExtendedVersion? v1, ExtendedVersion? v2) => Left(v1).CompareTo(v2) <= 0;

    /// <summary>
    /// Swaps the operands and reuses &lt;, so both directions share one ordering; the null check in
    /// Left then falls on v2.
    /// </summary>
    public static bool operator >(ExtendedVersion? v1, ExtendedVersion? v2) => v2 < v1;

    public static bool operator >=(ExtendedVersion? v1, ExtendedVersion? v2) => v2 <= v1;

    /// <summary>1 for null (every version is above nothing).</summary>
    [SuppressMessage("Naming", "CA1725", Justification = "Named as the other version operations name their argument.")]
    public int CompareTo(ExtendedVersion? version)
    {
        if (version is null)
        {
            return 1;
        }

        // Only the shared components are compared in the loop; the count decides at the end, so 1
        // against 1.0 passes the loop as equal and gives -1.
        int common = Math.Min(intRepresentation.Length, version.intRepresentation.Length);
        for (int i = 0; i < common; i++)
        {
            int byNumber = intRepresentation[i].CompareTo(version.intRepresentation[i]);
            if (byNumber != 0)
            {
                return Math.Sign(byNumber);
            }

            string mine = splitStringRepresentation[i];
            string theirs = version.splitStringRepresentation[i];
            // Reached when the numbers are equal but may be written differently: 01 against 1
            // compares '0' with '1' and gives -1, and later components are not looked at.
            if (!string.Equals(mine, theirs, StringComparison.Ordinal))
            {
                int byText = string.CompareOrdinal(mine, 0, theirs, 0, Math.Min(mine.Length, theirs.Length));
                if (byText != 0)
                {
                    return Math.Sign(byText);
                }

                // One text starts with the other, as with 0 and 00, so the shorter one sorts
                // first.
                return mine.Length.CompareTo(theirs.Length) switch { < 0 => -1, > 0 => 1, _ => 0 };
            }
        }

        return intRepresentation.Length.CompareTo(version.intRepresentation.Length) switch { < 0 => -1, > 0 => 1, _ => 0 };
    }

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        ExtendedVersion version => CompareTo(version),
        _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Argument must be {0} instance!", typeof(ExtendedVersion).FullName), nameof(obj)),
    };

    /// <summary>Same count and the same text in every component (1.0 differs from 1.00 and from 1).</summary>
    public bool Equals(ExtendedVersion? version)
    {
        if (version is null || version.splitStringRepresentation.Length != splitStringRepresentation.Length)
        {
            return false;
        }

        for (int i = 0; i < splitStringRepresentation.Length; i++)
        {
            if (!string.Equals(splitStringRepresentation[i], version.splitStringRepresentation[i], StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => obj is ExtendedVersion version && Equals(version);

    /// <summary>
    /// Sums the hashes of the same texts that Equals compares, so equal versions hash alike. The
    /// order of pieces does not count: 1.2 and 2.1 collide and Equals tells them apart. String
    /// hashes differ between processes, so do not store the result.
    /// </summary>
    public override int GetHashCode()
    {
        int hash = 0;
        foreach (string piece in splitStringRepresentation)
        {
            hash = unchecked(hash + piece.GetHashCode(StringComparison.Ordinal));
        }

        return hash;
    }

    /// <summary>A version rebuilt from the numbers, so 1.01 clones as 1.1.</summary>
    public object Clone() => new ExtendedVersion(intRepresentation);

    public override string ToString() => StringRepresentation;

    // Both sides are needed to order two versions.
    private static ExtendedVersion Left(ExtendedVersion? v1) => v1 ?? throw new ArgumentNullException(nameof(v1));
}
