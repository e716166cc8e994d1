namespace Anvilory.Engine.Objects;

/// <summary>An asset (material, mesh, texture) that knows how to copy itself for Instantiate and instance access.</summary>
public interface ICopyableAsset
{
    EngineObject CopyAsset();
}
