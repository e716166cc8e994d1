/*
 * Pins the Skip32 cipher to a known key, plaintext and ciphertext, and checks its length rules and
 * its independence from the caller's key array. Encrypt and Decrypt work in place on a 4-byte
 * block.
 */
using Anvilory.Platform.Crypto;

namespace Anvilory.Platform.Tests.Crypto;

public sealed class Skip32Tests
{
    [Fact]
    public void MatchesThePublishedTestVectorBothWays()
    {
        var cipher = new Skip32(Convert.FromHexString("00998877665544332211"));
        byte[] block = Convert.FromHexString("33221100");

        cipher.Encrypt(block);
        Assert.Equal("819D5F1F", Convert.ToHexString(block));

        // The block now holds the ciphertext, so this undoes the step above.
        cipher.Decrypt(block);
        Assert.Equal("33221100", Convert.ToHexString(block));
    }

    [Fact]
    public void KeysAndBlocksOfTheWrongLengthAreRefused()
    {
        Assert.Throws<ArgumentException>(() => new Skip32(new byte[9]));
        var cipher = new Skip32(new byte[Skip32.KeyLength]);
        Assert.Throws<ArgumentException>(() => cipher.Encrypt(new byte[3]));
    }

    [Fact]
    public void TheCallersKeyBufferCanChangeAfterConstruction()
    {
        byte[] key = Convert.FromHexString("00998877665544332211");
        var cipher = new Skip32(key);
        // Cleared before the first Encrypt, so a cipher still reading this array would give
        // another result.
        Array.Clear(key);
        byte[] block = Convert.FromHexString("33221100");

        cipher.Encrypt(block);

        Assert.Equal("819D5F1F", Convert.ToHexString(block));
    }
}
