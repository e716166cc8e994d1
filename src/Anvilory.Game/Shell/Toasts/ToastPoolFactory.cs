using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Toasts;

/// <summary>Toast pools of an emotion, for the grinding screen's head and for the result's head. Main thread.</summary>
public static class ToastPoolFactory
{
    private static readonly Lazy<IReadOnlyDictionary<EmotionalHeadAnimationType, string[]>> GameTable = new(() =>
        new Dictionary<EmotionalHeadAnimationType, string[]>
        {
            [EmotionalHeadAnimationType.Smile] = [Phrases.Wow, Phrases.Excellent, Phrases.Great, Phrases.MyGod, Phrases.Hooray, Phrases.Whoopee],
            [EmotionalHeadAnimationType.Joy] = [Phrases.GreatStuff, Phrases.WellDone, Phrases.MyGoodness, Phrases.Yippee, Phrases.Yahoo],
            [EmotionalHeadAnimationType.Fail] = [Phrases.Oops, Phrases.Oh, Phrases.Darn, Phrases.Nonsense],
            [EmotionalHeadAnimationType.Chagrin] = [Phrases.Rats, Phrases.OhDear, Phrases.OhNo, Phrases.Faugh],
            [EmotionalHeadAnimationType.Anger] = [Phrases.Damn, Phrases.BloodyHell, Phrases.Blast],
        });

    private static readonly Lazy<IReadOnlyDictionary<EmotionalHeadAnimationType, string[]>> ResultTable = new(() =>
        new Dictionary<EmotionalHeadAnimationType, string[]>
        {
            [EmotionalHeadAnimationType.Smile] = [Phrases.Excellent, Phrases.Sumptuously, Phrases.Perfect],
            [EmotionalHeadAnimationType.Joy] = [Phrases.Great, Phrases.VeryGood, Phrases.Fine],
            [EmotionalHeadAnimationType.Idle] = [Phrases.Good, Phrases.Normally, Phrases.Okay],
            [EmotionalHeadAnimationType.Fail] = [Phrases.Poor, Phrases.Satisfactorily, Phrases.Passably],
            [EmotionalHeadAnimationType.Chagrin] = [Phrases.Poorly, Phrases.Wrong, Phrases.NotSoGood],
            [EmotionalHeadAnimationType.Anger] = [Phrases.Fail, Phrases.Faugh, Phrases.Beastly],
        });

    /// <summary>Phrases shown while the blade is ground; Idle and None have none.</summary>
    public static IReadOnlyDictionary<EmotionalHeadAnimationType, string[]> GamePhrases => GameTable.Value;

    /// <summary>Phrases shown with the result; None has none.</summary>
    public static IReadOnlyDictionary<EmotionalHeadAnimationType, string[]> ResultPhrases => ResultTable.Value;

    /// <summary>A new pool of the emotion's grinding phrases, or null when it has none.</summary>
    public static ToastPool? CreateGame(EmotionalHeadAnimationType emotion) => Create(GamePhrases, emotion);

    /// <summary>A new pool of the emotion's result phrases, or null when it has none.</summary>
    public static ToastPool? CreateResult(EmotionalHeadAnimationType emotion) => Create(ResultPhrases, emotion);

    private static ToastPool? Create(IReadOnlyDictionary<EmotionalHeadAnimationType, string[]> table, EmotionalHeadAnimationType emotion) =>
        table.TryGetValue(emotion, out string[]? phrases) ? new ToastPool(phrases, Paths.Toasts.Game) : null;
}
