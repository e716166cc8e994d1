/*
 * Checks the hash helpers against known digests, covering how data and salt are joined, which
 * encoding the salt uses and how results are written. Plain digests come out as lower-case hex,
 * while the HMAC comes out as Base64.
 */
using System.Security.Cryptography;
using Anvilory.Framework.Online.Utils;

namespace Anvilory.Framework.Tests.Online.Utils;

public sealed class HashUtilitiesTests
{
    /// <summary>
    /// The salt is appended to the text, so "a" with "bc" hashes the same bytes as "abc" alone, and
    /// a null salt equals an empty one.
    /// </summary>
    [Theory]
    [InlineData("abc", null, "900150983cd24fb0d6963f7d28e17f72", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData("abc", "", "900150983cd24fb0d6963f7d28e17f72", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData("a", "bc", "900150983cd24fb0d6963f7d28e17f72", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData("", null, "d41d8cd98f00b204e9800998ecf8427e", "da39a3ee5e6b4b0d3255bfef95601890afd80709")]
    public void DigestsAreOfDataFollowedBySaltInLowerCaseHex(string text, string? salt, string md5, string sha1)
    {
        Assert.Equal(md5, HashUtilities.Md5Hash(text, salt));
        Assert.Equal(sha1, HashUtilities.Sha1Hash(text, salt));
        Assert.Equal(sha1, HashUtilities.Sha1Hash(System.Text.Encoding.UTF8.GetBytes(text), salt));
    }

    [Fact]
    public void SaltIsTakenAsUtf8()
    {
        // The letter к is D0 BA in UTF-8, so the hashed input is three bytes.
        string expected = Convert.ToHexStringLower(SHA1.HashData([0x01, 0xD0, 0xBA]));

        Assert.Equal(expected, HashUtilities.Sha1Hash([0x01], "к"));
    }

    [Fact]
    public void HmacIsStandardBase64OfSha256()
    {
        // RFC 4231 test case 2.
        Assert.Equal("W9zBRr9gdU5qBCQmCJV1x1oAPwidJzmDnexYuWTsOEM=", HashUtilities.SHA256HMAC("what do ya want for nothing?", "Jefe"));
    }
}
