namespace Anvilory.Framework.Velk.Streams;

/// <summary>Which way a <see cref="Base64Stream"/> works.</summary>
public enum Base64StreamMode
{
    Encode = 0,
    Decode = 1,
}
