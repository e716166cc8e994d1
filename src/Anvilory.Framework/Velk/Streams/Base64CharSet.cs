namespace Anvilory.Framework.Velk.Streams;

/// <summary>The standard Base64 alphabet and its lookup tables; every byte outside the alphabet, "=" included, decodes as invalid.</summary>
public static class Base64CharSet
{
    public const int MaxSize = 64;
    public const byte PadCharacter = (byte)'=';

    /// <summary>The value decoding gives a byte outside the alphabet; any entry of <see cref="MaxSize"/> or more is invalid.</summary>
    public const byte InvalidValue = 66;

    private static readonly byte[] encodeLookup = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/"u8.ToArray();
    private static readonly byte[] decodeLookup = BuildDecodeLookup();

    /// <summary>Index 0..63 to its character.</summary>
    public static ReadOnlySpan<byte> EncodeLookup => encodeLookup;

    /// <summary>Character byte to its index 0..63, or <see cref="InvalidValue"/>.</summary>
    public static ReadOnlySpan<byte> DecodeLookup => decodeLookup;

    private static byte[] BuildDecodeLookup()
    {
        var table = new byte[256];
        Array.Fill(table, InvalidValue);
        for (int i = 0; i < encodeLookup.Length; i++)
        {
            table[encodeLookup[i]] = (byte)i;
        }

        return table;
    }
}
