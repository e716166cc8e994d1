namespace Anvilory.Framework.UiKit.Screens;

public partial class UiScreenResultUnlock
{
    /// <summary>The front and back pictures of an unlockable item.</summary>
    [Serializable]
    public sealed class RewardImageSettings
    {
        public Sprite? rewardImage;
        public Sprite? rewardBackImage;
    }

    /// <summary>One star slot: the empty star, the earned star that grows in and its particle effect.</summary>
    [Serializable]
    public sealed class LevelCompleteStar
    {
        public Image? back;
        public Image? icon;
        public ParticleSystem? particle;
    }
}
