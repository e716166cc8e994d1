namespace Anvilory.Framework.Velk.Serialization;

/// <summary>A serializer handed around without its capabilities; ask whether it is an <see cref="IStreamSerializer"/> or an <see cref="IStringSerializer"/>.</summary>
public interface ISerializer
{
}
