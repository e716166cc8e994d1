using System.Runtime.CompilerServices;

namespace Anvilory.Engine.Skeletal;

/// <summary>Makes <c>Resources.Load&lt;SkeletonData&gt;</c> read skeleton JSON files.</summary>
internal static class SkeletonDataLoader
{
    // Runs when the engine assembly is first touched, so a plain host can load skeletons without load-time hooks.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => Resources.RegisterLoader<SkeletonData>(new[] { ".json" }, SkeletonJson.ReadFile);
}
