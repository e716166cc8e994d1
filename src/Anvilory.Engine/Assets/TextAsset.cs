using System.Text;

namespace Anvilory.Engine.Assets;

/// <summary>A text or binary file loaded from the resources (.txt, .json, .bytes, .csv, .xml).</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(byte[] bytes, string name = "")
    {
        Bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
        Name = name;
    }

    public TextAsset(string text, string name = "")
        : this(Encoding.UTF8.GetBytes(text ?? throw new ArgumentNullException(nameof(text))), name)
    {
    }

    public byte[] Bytes { get; }

    /// <summary>The bytes as UTF-8 text (a byte-order mark is dropped).</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public override string ToString() => Text;
}
