/*
 * Builds the preference file's JSON text by hand in a char buffer, encodes it as UTF-8 into a byte
 * buffer, and can compare the result with a file on disk. Serialize sorts the entries and writes
 * them through the small append helpers, which share one text buffer and its fill count and grow
 * the buffer as needed. FileHolds reads into a buffer of its own, so the span Serialize returned
 * stays intact while it is being checked. That span points into a reused array, so finish with it
 * before serializing again.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Anvilory.Engine.Storage;

/// <summary>
/// Writes the preference file's text (see <see cref="PrefsFile"/>) into buffers it keeps, and checks a written file
/// against it. The periodic flush saves every few seconds of play: once the buffers have grown, a save allocates
/// nothing but its file handles. Not thread-safe: the store's gate is held around every call.
/// </summary>
internal sealed class PrefsWriter
{
    private const int Indent = 2;

    /// <summary>
    /// Dictionary keys are unique, so this order has no ties and the unstable List.Sort cannot
    /// change the output.
    /// </summary>
    private static readonly Comparison<KeyValuePair<string, PrefValue>> byKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private readonly List<KeyValuePair<string, PrefValue>> sorted = new();
    private char[] text = new char[4096];
    /// <summary>
    /// Count of chars of the text buffer in use; whatever lies beyond it is left over from earlier
    /// saves.
    /// </summary>
    private int length;
    private byte[] bytes = new byte[4096];
    /// <summary>
    /// Kept apart from the serialized bytes: reading a file over them would compare the data with
    /// itself.
    /// </summary>
    private byte[] readBack = new byte[4096];

    /// <summary>The file's UTF-8 bytes for these values, entries by key in ordinal order; valid until the next call.</summary>
    public ReadOnlySpan<byte> Serialize(Dictionary<string, PrefValue> values)
    {
        sorted.Clear();
        foreach (KeyValuePair<string, PrefValue> pair in values)
        {
            sorted.Add(pair);
        }

        // Dictionary enumeration order is not guaranteed, so sorting is what makes equal values
        // give equal bytes.
        sorted.Sort(byKey);
        length = 0;
        Append('{');
        NewLine(1);
        Name("version");
        AppendInt(PrefsFile.FormatVersion);
        Append(',');
        NewLine(1);
        Name("values");
        Append('[');
        for (int i = 0; i < sorted.Count; i++)
        {
            (string key, PrefValue value) = sorted[i];
            if (i > 0)
            {
                Append(',');
            }

            NewLine(2);
            Append('{');
            NewLine(3);
            Text("key", "key16", key);
            Append(',');
            NewLine(3);
            Name("type");
            switch (value.Kind)
            {
                case PrefKind.Int:
                    Quoted("int");
                    Append(',');
                    NewLine(3);
                    Name("value");
                    AppendInt(value.IntValue);
                    break;
                case PrefKind.Float:
                    Quoted("float");
                    Append(',');
                    NewLine(3);
                    Name("bits");
                    // The raw bits survive a round trip exactly, including NaN and negative zero;
                    // 1.0 is written as 1065353216.
                    AppendInt(BitConverter.SingleToInt32Bits(value.FloatValue));
                    Append(',');
                    NewLine(3);
                    Name("value");
                    // The readable value, for people only; the bits are what is read back.
                    Append('"');
                    // TryFormat's result is ignored, so the room must be reserved first. G9 output
                    // such as -1.17549435E-38 fits well within 32 chars. The quotes around it keep
                    // NaN and infinities valid JSON.
                    Reserve(32);
                    value.FloatValue.TryFormat(text.AsSpan(length), out int written, "G9", CultureInfo.InvariantCulture);
                    length += written;
                    Append('"');
                    break;
                // Every kind other than Int and Float lands here and needs a non-null StringValue;
                // a new kind needs a case of its own.
                default:
                    Quoted("string");
                    Append(',');
                    NewLine(3);
                    Text("value", "value16", value.StringValue!);
                    break;
            }

            NewLine(2);
            Append('}');
        }

        // With no entries the closing bracket follows the opening one directly, giving [] on one
        // line.
        if (sorted.Count > 0)
        {
            NewLine(1);
        }

        Append(']');
        NewLine(0);
        Append('}');
        // Drops the references to keys and string values but keeps the list's capacity for the
        // next save.
        sorted.Clear();

        ReadOnlySpan<char> chars = text.AsSpan(0, length);
        int count = PrefsFile.Utf8.GetByteCount(chars);
        if (bytes.Length < count)
        {
            // The old contents are not copied because the encoding below rewrites everything; at
            // least doubling keeps later growth rare.
            bytes = new byte[Math.Max(count, bytes.Length * 2)];
        }

        PrefsFile.Utf8.GetBytes(chars, bytes);
        return bytes.AsSpan(0, count);
    }

    /// <summary>True when the file at <paramref name="path"/> holds exactly <paramref name="expected"/>.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public bool FileHolds(string path, ReadOnlySpan<byte> expected)
    {
        using SafeFileHandle handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long fileLength = RandomAccess.GetLength(handle);
        // A different length settles the answer without reading any content.
        if (fileLength != expected.Length)
        {
            return false;
        }

        if (readBack.Length < expected.Length)
        {
            readBack = new byte[Math.Max(expected.Length, readBack.Length * 2)];
        }

        int total = 0;
        while (total < expected.Length)
        {
            // One read may return fewer bytes than asked for, so the running total serves as both
            // the buffer position and the file offset of the next read.
            int read = RandomAccess.Read(handle, readBack.AsSpan(total, expected.Length - total), total);
            if (read == 0)
            {
                // Zero bytes means the file ended early, for instance because it shrank after its
                // length was taken.
                return false;
            }

            total += read;
        }

        return readBack.AsSpan(0, total).SequenceEqual(expected);
    }

    // name: "text", or name16: "base64 of UTF-16LE" when the text holds a lone surrogate (no encoding keeps one).
    private void Text(string name, string name16, string value)
    {
        if (PrefsFile.IsWellFormed(value))
        {
            Name(name);
            Quoted(value);
        }
        else
        {
            // The different name tells a reader which decoding applies. A lone U+D800, for
            // example, is the bytes 00 D8 and becomes ANg=.
            Name(name16);
            Quoted(Convert.ToBase64String(MemoryMarshal.AsBytes(value.AsSpan())));
        }
    }

    private void Name(string name)
    {
        Quoted(name);
        Append(':');
        Append(' ');
    }

    // Escapes as the JSON reader expects: quote, backslash, control characters, and the three line separators
    // some JavaScript readers break lines at.
    private void Quoted(string value)
    {
        // Covers the text when nothing needs escaping; escapes take more, and the appends below
        // grow the buffer for them.
        Reserve(value.Length + 2);
        Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"':
                    Append('\\');
                    Append('"');
                    break;
                case '\\':
                    Append('\\');
                    Append('\\');
                    break;
                case '\n':
                    Append('\\');
                    Append('n');
                    break;
                case '\r':
                    Append('\\');
                    Append('r');
                    break;
                case '\t':
                    Append('\\');
                    Append('t');
                    break;
                case '\b':
                    Append('\\');
                    Append('b');
                    break;
                case '\f':
                    Append('\\');
                    Append('f');
                    break;
                // Control characters with a short escape were matched above. The rest take six
                // chars, so U+0001 becomes a backslash followed by u0001.
                case < ' ' or '\u0085' or '\u2028' or '\u2029':
                    Reserve(6);
                    Append('\\');
                    Append('u');
                    ((int)c).TryFormat(text.AsSpan(length), out int written, "x4", CultureInfo.InvariantCulture);
                    length += written;
                    break;
                default:
                    Append(c);
                    break;
            }
        }

        Append('"');
    }

    private void AppendInt(int value)
    {
        // The longest int, -2147483648, has 11 chars.
        Reserve(11);
        value.TryFormat(text.AsSpan(length), out int written, default, CultureInfo.InvariantCulture);
        length += written;
    }

    private void NewLine(int depth)
    {
        // The line ending is the platform's, so the same values give different bytes on Windows
        // and Linux.
        string newLine = Environment.NewLine;
        Reserve(newLine.Length + depth * Indent);
        foreach (char c in newLine)
        {
            text[length++] = c;
        }

        for (int i = 0; i < depth * Indent; i++)
        {
            text[length++] = ' ';
        }
    }

    private void Append(char c)
    {
        Reserve(1);
        text[length++] = c;
    }

    private void Reserve(int more)
    {
        if (length + more > text.Length)
        {
            // Resizing keeps the text written so far but replaces the array, so take a span over
            // it only after reserving.
            Array.Resize(ref text, Math.Max(length + more, text.Length * 2));
        }
    }
}
