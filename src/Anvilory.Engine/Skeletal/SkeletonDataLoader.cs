namespace Anvilory.Engine.Skeletal;

/// <summary>Makes <c>Resources.Load&lt;SkeletonData&gt;</c> read skeleton JSON files.</summary>
internal static class SkeletonDataLoader
{
    internal static void Register() => Resources.RegisterLoader<SkeletonData>(new[] { ".json" }, SkeletonJson.ReadFile);
}
