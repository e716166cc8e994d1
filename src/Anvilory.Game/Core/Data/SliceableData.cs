using Anvilory.Game.Core.Cut;

namespace Anvilory.Game.Core.Data;

/// <summary>
/// The cut stage's groups and the mini games: an opening list used once, then a cycle repeated for ever; scratch decal
/// tuning and when the mini game may start.
/// </summary>
public sealed partial class SliceableData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private Dictionary<SliceableGroupType, float> distanceBetweenObjects = [];
    [SerializeField] private List<SliceableGroupInfo> linearProgress = [];
    [SerializeField] private List<SliceableGroupInfo> circleProgress = [];
    [SerializeField] private Texture2D? scratchDecalTexture;
    [SerializeField] private float scratchScale;
    [SerializeField] private int completedLevelsToShow;
    [SerializeField] private List<MiniGameCutInfo> linearMiniGame = [];
    [SerializeField] private List<MiniGameCutInfo> circleMiniGame = [];

    public Texture2D? ScratchDecalTexture => scratchDecalTexture;

    public float ScratchScale => scratchScale;

    public int CompletedLevelsToShow => completedLevelsToShow;

    public IReadOnlyList<SliceableGroupInfo> LinearProgress => linearProgress;

    public IReadOnlyList<SliceableGroupInfo> CircleProgress => circleProgress;

    public IReadOnlyList<MiniGameCutInfo> LinearMiniGame => linearMiniGame;

    public IReadOnlyList<MiniGameCutInfo> CircleMiniGame => circleMiniGame;

    /// <summary>The entry for a counter: the linear list while it lasts, then the cycle; the index is within the list used.</summary>
    public static (T Entry, int Index, bool IsLinear) ChooseLinearThenCircle<T>(IReadOnlyList<T> linear, IReadOnlyList<T> circle, int counter)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(counter);
        if (counter < linear.Count)
        {
            return (linear[counter], counter, true);
        }

        if (circle.Count == 0)
        {
            throw new InvalidOperationException("The cycle list is empty: no entry beyond the linear list.");
        }

        int index = (counter - linear.Count) % circle.Count;
        return (circle[index], index, false);
    }

    /// <summary>Spacing of a group's objects in world units; 0 for a type without entry.</summary>
    public float GetDistanceBetweenObjects(SliceableGroupType type) =>
        distanceBetweenObjects.TryGetValue(type, out float distance) ? distance : 0f;

    /// <summary>True once the player has completed enough levels since the last mini game.</summary>
    public bool CanStartMiniGame(int levelsSinceLastMiniGame) => levelsSinceLastMiniGame >= completedLevelsToShow;

    /// <summary>A new group for the player's current level (counted from 0).</summary>
    public SliceableGroup GetSliceableGroup(int currentLevel)
    {
        var (info, index, isLinear) = ChooseLinearThenCircle(linearProgress, circleProgress, currentLevel);
        return new SliceableGroup(info, (isLinear ? "liner_" : "circle_") + index);
    }

    /// <summary>A new mini game for the player's mini-game counter, with the A/B record's time and count factors.</summary>
    public MiniGameCutGroup GetMiniGameInfo(int currentMiniGameCut)
    {
        var (info, _, _) = ChooseLinearThenCircle(linearMiniGame, circleMiniGame, currentMiniGameCut);
        return new MiniGameCutGroup(info, DataHub.Instance.Tuning.AbTestData);
    }

    public void Validate()
    {
        if (circleProgress.Count == 0)
        {
            throw DataAssets.Invalid(this, nameof(circleProgress), "is empty: levels beyond the opening list would have no group");
        }

        if (circleMiniGame.Count == 0)
        {
            throw DataAssets.Invalid(this, nameof(circleMiniGame), "is empty: mini games beyond the opening list would have no entry");
        }

        foreach (var (field, list) in new[] { (nameof(linearProgress), linearProgress), (nameof(circleProgress), circleProgress) })
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (!SliceableGroup.Supports(list[i].type))
                {
                    throw DataAssets.Invalid(this, $"{field}[{i}].type", $"holds {list[i].type}, which is not a group kind");
                }

                if (list[i].strikeReward.Length == 0)
                {
                    throw DataAssets.Invalid(this, $"{field}[{i}].strikeReward", "is empty");
                }
            }
        }

        foreach (var (field, list) in new[] { (nameof(linearMiniGame), linearMiniGame), (nameof(circleMiniGame), circleMiniGame) })
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].spawnObjects.Count == 0 || list[i].spawnObjects.Keys.Any(k => !Paths.MiniGameCut.SliceableObjects.ContainsKey(k)))
                {
                    throw DataAssets.Invalid(this, $"{field}[{i}].spawnObjects", "must name mini-game objects");
                }
            }
        }
    }
}
