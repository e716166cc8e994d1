/*
 * Groups the two sets of head-reaction settings in one asset, reached through DataHub.Animations;
 * both start as empty instances, so the getters have an object before any data is filled in.
 */
namespace Anvilory.Game.Core.Data;

/// <summary>When the customers' heads react while grinding and while sharpening.</summary>
public sealed class AnimationsData : ScriptableAsset
{
    [SerializeField] private GameScreenEmotionalHeadsInfo gameScreenEmotionalHeadsInfo = new();
    [SerializeField] private SharpenerScreenEmotionalHeadsInfo sharpenerScreenEmotionalHeadsInfo = new();

    public GameScreenEmotionalHeadsInfo GameScreenEmotionalHeadsInfo => gameScreenEmotionalHeadsInfo;

    public SharpenerScreenEmotionalHeadsInfo SharpenerScreenEmotionalHeadsInfo => sharpenerScreenEmotionalHeadsInfo;
}
