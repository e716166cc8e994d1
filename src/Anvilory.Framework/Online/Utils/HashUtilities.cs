using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Anvilory.Framework.Online.Utils;

/// <summary>Salted digests as lower-case hex and HMAC-SHA256 signatures as Base64; text is taken as UTF-8. Stateless, any thread.</summary>
[SuppressMessage("Security", "CA5350", Justification = "The digests name data (the device id) in the form the services expect; they guard nothing.")]
[SuppressMessage("Security", "CA5351", Justification = "The digests name data (the device id) in the form the services expect; they guard nothing.")]
public static class HashUtilities
{
    /// <summary>Digest of the bytes followed by the UTF-8 salt (the bytes alone when the salt is null or empty), two hex digits a byte.</summary>
    public static string Hash(byte[] bytes, string? salt, HashAlgorithm algorithm)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(algorithm);
        byte[] data = string.IsNullOrEmpty(salt) ? bytes : [.. bytes, .. Encoding.UTF8.GetBytes(salt)];
        return Convert.ToHexStringLower(algorithm.ComputeHash(data));
    }

    public static string Hash(string text, string? salt, HashAlgorithm algorithm)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Hash(Encoding.UTF8.GetBytes(text), salt, algorithm);
    }

    /// <summary>32 hex digits.</summary>
    public static string Md5Hash(string text, string? salt)
    {
        using var md5 = MD5.Create();
        return Hash(text, salt, md5);
    }

    public static string Md5Hash(byte[] bytes, string? salt)
    {
        using var md5 = MD5.Create();
        return Hash(bytes, salt, md5);
    }

    /// <summary>40 hex digits.</summary>
    public static string Sha1Hash(string text, string? salt)
    {
        using var sha1 = SHA1.Create();
        return Hash(text, salt, sha1);
    }

    public static string Sha1Hash(byte[] bytes, string? salt)
    {
        using var sha1 = SHA1.Create();
        return Hash(bytes, salt, sha1);
    }

    /// <summary>HMAC-SHA256 of the text keyed with the UTF-8 key, as standard Base64 (44 characters).</summary>
    public static string SHA256HMAC(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(key);
        using var hmac = new HMACSHA256(Encoding.UTF8.GetBytes(key));
        return Convert.ToBase64String(hmac.ComputeHash(Encoding.UTF8.GetBytes(text)));
    }
}
