using Anvilory.Game.Shell.Collections;

namespace Anvilory.Game.Contracts;

/// <summary>Which sword the next level makes, the results of finished levels and the walk to the next sword; main thread.</summary>
public interface ICollectionsService
{
    /// <summary>The single-session place when set, else the stored one; writing stores it and ends the single session.</summary>
    CollectionPlace SelectedCollectionPlace { get; set; }

    /// <summary>Records the result for the selected sword and moves the selection on.</summary>
    void CompleteLevel(int starsCount);

    /// <summary>The next level makes this sword without touching the stored selection; a lower quality never displaces a higher one.</summary>
    void SetSingleSessionCollectionPlace(CollectionPlace place);
}
