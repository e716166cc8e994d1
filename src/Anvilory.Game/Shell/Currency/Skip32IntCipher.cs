using System.Buffers.Binary;
using Anvilory.Platform.Crypto;

namespace Anvilory.Game.Shell.Currency;

/// <summary>
/// Skip32 over integers: the value's bytes are taken and put back little-endian on every machine, so a stored value
/// reads the same everywhere.
/// </summary>
public sealed class Skip32IntCipher(ReadOnlySpan<byte> key) : IIntCipher
{
    private readonly Skip32 cipher = new(key);

    public int Encrypt(int source)
    {
        Span<byte> block = stackalloc byte[Skip32.BlockLength];
        BinaryPrimitives.WriteInt32LittleEndian(block, source);
        cipher.Encrypt(block);
        return BinaryPrimitives.ReadInt32LittleEndian(block);
    }

    public int Decrypt(int encrypted)
    {
        Span<byte> block = stackalloc byte[Skip32.BlockLength];
        BinaryPrimitives.WriteInt32LittleEndian(block, encrypted);
        cipher.Decrypt(block);
        return BinaryPrimitives.ReadInt32LittleEndian(block);
    }
}
