/*
 * Hands SkeletonJson.ReadFile to the resource system as the SkeletonData loader for the .json
 * extension, once Register has run.
 */
namespace Anvilory.Engine.Skeletal;

/// <summary>Makes <c>Resources.Load&lt;SkeletonData&gt;</c> read skeleton JSON files.</summary>
internal static class SkeletonDataLoader
{
    private static readonly string[] extensions = [".json"];

    internal static void Register() => Resources.RegisterLoader<SkeletonData>(extensions, SkeletonJson.ReadFile);
}
