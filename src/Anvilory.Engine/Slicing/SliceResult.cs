namespace Anvilory.Engine.Slicing;

/// <summary>
/// The outcome of slicing an object: whether the plane went through it, the piece on the plane's negative side and the
/// one on its positive side. Either piece may be absent; one of them may be the sliced object itself.
/// </summary>
public readonly record struct SliceResult(bool Sliced, GameObject? NegativePiece, GameObject? PositivePiece)
{
    public static SliceResult NotSliced => new(false, null, null);
}
