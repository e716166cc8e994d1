using Anvilory.Engine.Slicing;

namespace Anvilory.Game.Core.Cut;

/// <summary>The slicer of every sliceable part: the standard object slicer, taking each renderer's own mesh.</summary>
public sealed class EasyDecalSkipSlicer : ObjectSlicer
{
    protected override Mesh? GetMesh(MeshRenderer renderer) => base.GetMesh(renderer);
}
