/*
 * Drives a customer's animated head in a headless host and checks its reactions, voice and random
 * skins. The helper builds the smallest working head, a skeleton graphic plus the component under
 * test, and host time is advanced to let a reaction run out.
 */
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Tests.Core.Animations;

public sealed class EmotionalHeadsTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AReactionPlaysOnceWithTheCustomersVoiceThenFallsBackToALoopingIdle()
    {
        EmotionalHeads heads = Head();
        heads.SetSkin(EmotionalHeadSkinType.Maiden);

        heads.SetAnimation(EmotionalHeadAnimationType.Joy, true, false);
        Assert.Equal(EmotionalHeadAnimationType.Joy, heads.AnimationNow);
        Assert.NotNull(heads.AudioSourceWrapper);
        // The voice key is built from the skin's sex and the reaction, which is why the female
        // skin is set first.
        Assert.Equal(SoundsKeys.Female + "Joy", heads.AudioSourceWrapper!.Key);
        Assert.Equal("emotional_head_joy", heads.SkeletonGraphic!.AnimationState!.GetCurrent(0)!.Animation.Name);

        // The same reaction again neither restarts it nor plays its voice again.
        AudioSourceWrapper voice = heads.AudioSourceWrapper;
        heads.SetAnimation(EmotionalHeadAnimationType.Joy, true, false);
        Assert.Same(voice, heads.AudioSourceWrapper);

        // The extra 0.1 seconds carries the run past the end of the reaction, so the fallback to
        // idle has happened.
        host.RunSeconds(heads.GetDurationByAnimation(EmotionalHeadAnimationType.Joy) + 0.1f);
        Assert.Equal(EmotionalHeadAnimationType.Idle, heads.AnimationNow);
        Assert.True(heads.SkeletonGraphic.AnimationState.GetCurrent(0)!.Loop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARandomSkinMatchesTheCustomersSex(bool isMan)
    {
        // The choice is random, so it is drawn several times; one draw could match the sex by
        // luck.
        for (int i = 0; i < 12; i++)
        {
            EmotionalHeadSkinType skin = EmotionalHeads.GetRandomSkin(isMan);
            Assert.NotEqual(EmotionalHeadSkinType.None, skin);
            Assert.Equal(isMan, skin.IsMan());
        }
    }

    private static EmotionalHeads Head()
    {
        var go = new GameObject("Head", typeof(RectTransform));
        SkeletonGraphic skeleton = go.AddComponent<SkeletonGraphic>();
        skeleton.SkeletonDataPath = "Skeletons/customer_head";
        EmotionalHeads heads = go.AddComponent<EmotionalHeads>();
        // The component is handed its skeleton here, since nothing else in this setup links the
        // two.
        heads.SkeletonGraphic = skeleton;
        return heads;
    }
}
