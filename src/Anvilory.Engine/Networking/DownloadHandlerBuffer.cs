/*
 * Collects the body's chunks in a growing stream and, once the request is done, hands them out as
 * one array or as text.
 */
using System.Text;

namespace Anvilory.Engine.Networking;

/// <summary>Keeps the whole body in memory.</summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
    private MemoryStream buffer = new();
    private byte[]? data;

    /// <summary>
    /// Copied out on the first read after completion, then cached, so later reads return the same
    /// array.
    /// </summary>
    public override byte[]? Data => IsDone ? data ??= buffer.ToArray() : null;

    public override string? Text
    {
        get
        {
            byte[]? bytes = Data;
            return bytes == null ? null : new UTF8Encoding(false).GetString(StripBom(bytes));
        }
    }

    internal override void Begin()
    {
        buffer = new MemoryStream();
        data = null;
    }

    internal override void Receive(ReadOnlySpan<byte> chunk) => buffer.Write(chunk);

    internal override void End(bool completed)
    {
    }

    /// <summary>
    /// GetString would keep the mark as a leading U+FEFF; EF BB BF 68 69 yields "hi".
    /// </summary>
    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsSpan(3) : bytes;
}
