namespace Anvilory.Desktop.Rendering;

/// <summary>How a draw mixes with what is already in the target.</summary>
internal enum BlendKind
{
    Opaque = 0,
    Alpha = 1,
    Additive = 2,
}
