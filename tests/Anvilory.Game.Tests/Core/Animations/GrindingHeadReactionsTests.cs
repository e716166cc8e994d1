/*
 * Feeds shares of the blank into three static functions that choose the head's expression, and
 * compares the result for each. No host is needed, as the functions work only from their arguments
 * and the milestones above the test. The rows sit on or just beside the milestones, where a
 * changed comparison or tolerance would show.
 */
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Tests.Core.Animations;

/// <summary>The grinding head's reactions on a small set of milestones whose bands are in order.</summary>
public sealed class GrindingHeadReactionsTests
{
    // Joy milestones of the excess left at 0.75 and 0.5; outline-cut bands: Smile from 0.02, Fail from 0.1, Chagrin
    // from 0.3 (milestones 0.3, 0.35), Anger from 0.5 (milestones 0.5, 0.6).
    private static readonly GameScreenEmotionalHeadsInfo Info = AssetJson.Deserialize<GameScreenEmotionalHeadsInfo>("""
        { "timePauseCommon": 1, "joyPercentagesRemainingWorkpiece": [0.75, 0.5], "joyCutPercentageWorkpiece": 0.02,
          "failCutPercentagesWorkpiece": [0.2, 0.1], "chagrinCutPercentageWorkpiece": [0.3, 0.35], "angryCutPercentageWorkpiece": [0.6, 0.5] }
        """)!;

    /// <summary>
    /// The positive and negative reactions look for closeness to a milestone: 0.7401 is 0.0099 from
    /// 0.75 and gives Joy, but 0.511 is 0.011 from 0.5 and gives only Smile. A cut of 0.02 gives
    /// Smile even with the excess exactly on 0.5. The star reaction uses bands with inclusive lower
    /// ends, so 0.49 is still Chagrin, whereas the negative reaction at 0.45, near no milestone, is
    /// Fail.
    /// </summary>
    [Theory]
    [InlineData("positive", 0.02f, 0.5f, EmotionalHeadAnimationType.Smile)]
    [InlineData("positive", 0f, 0.505f, EmotionalHeadAnimationType.Joy)]
    [InlineData("positive", 0.019f, 0.7401f, EmotionalHeadAnimationType.Joy)]
    [InlineData("positive", 0f, 0.511f, EmotionalHeadAnimationType.Smile)]
    [InlineData("positive", 0f, 0.3f, EmotionalHeadAnimationType.Smile)]
    [InlineData("negative", 0.305f, 0f, EmotionalHeadAnimationType.Chagrin)]
    [InlineData("negative", 0.35f, 0f, EmotionalHeadAnimationType.Chagrin)]
    [InlineData("negative", 0.595f, 0f, EmotionalHeadAnimationType.Anger)]
    [InlineData("negative", 0.45f, 0f, EmotionalHeadAnimationType.Fail)]
    [InlineData("negative", 0f, 0f, EmotionalHeadAnimationType.Fail)]
    [InlineData("stars", 0f, 0f, EmotionalHeadAnimationType.Joy)]
    [InlineData("stars", 0.02f, 0f, EmotionalHeadAnimationType.Smile)]
    [InlineData("stars", 0.099f, 0f, EmotionalHeadAnimationType.Smile)]
    [InlineData("stars", 0.1f, 0f, EmotionalHeadAnimationType.Fail)]
    [InlineData("stars", 0.3f, 0f, EmotionalHeadAnimationType.Chagrin)]
    [InlineData("stars", 0.49f, 0f, EmotionalHeadAnimationType.Chagrin)]
    [InlineData("stars", 0.5f, 0f, EmotionalHeadAnimationType.Anger)]
    [InlineData("stars", 0.9f, 0f, EmotionalHeadAnimationType.Anger)]
    public void TheHeadReactsByTheSharesOfTheBlankCutAndLeft(string reaction, float inside, float outside, EmotionalHeadAnimationType expected)
    {
        // Only the positive reaction uses the outside share, so the other rows pass 0 for it.
        EmotionalHeadAnimationType shown = reaction switch
        {
            "positive" => DeformEmotionalHeadsController.PositiveFor(inside, outside, Info),
            "negative" => DeformEmotionalHeadsController.NegativeFor(inside, Info),
            _ => DeformEmotionalHeadsController.StarsReactionFor(inside, Info),
        };
        Assert.Equal(expected, shown);
    }
}
