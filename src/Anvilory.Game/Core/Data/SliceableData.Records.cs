using Anvilory.Game.Core.Cut;

namespace Anvilory.Game.Core.Data;

public sealed partial class SliceableData
{
    /// <summary>One cut-stage group as authored: kind, requested count, health of the whole group, rewards.</summary>
    public sealed class SliceableGroupInfo
    {
        public SliceableGroupType type;
        public int count;
        public float healthObjects;
        public int baseReward;
        public int[] strikeReward = [];
    }

    /// <summary>One mini game as authored: its time in seconds and how many objects of each kind are thrown.</summary>
    public sealed class MiniGameCutInfo
    {
        public float time;
        public Dictionary<MiniGameSliceableType, int> spawnObjects = [];
    }
}
