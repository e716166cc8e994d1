using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Collections;

/// <summary>Reads about the selected sword.</summary>
public static class CollectionsServiceExtension
{
    /// <summary>The selected sword's asset name, its id in analytics.</summary>
    public static string GetSelectedSwordId(this ICollectionsService service) => service.SelectedCollectionPlace.GetSwordData().GetId();
}
