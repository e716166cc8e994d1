using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Anvilory.Engine.UI;

/// <summary>Registers the UI's asset loaders (fonts, sprites with nine-slice borders) when the engine assembly loads, before any resource can be requested.</summary>
internal static class UiAssetLoaders
{
    // Resources has no registration point of its own that runs before the first load.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Loaders must exist before any resource load.")]
    internal static void Register()
    {
        Font.RegisterLoader();
        UiSprites.RegisterLoader();
    }
}
