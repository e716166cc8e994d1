/*
 * Holds the texts that can be given to a ToastPool, which picks one by index and hands it
 * unchanged to Toast.SetText. The pool avoids repeats by index and not by text, so a phrase listed
 * twice in one pool can appear twice in a row.
 */
namespace Anvilory.Game.Shell.Toasts;

/// <summary>Every phrase a toast can show.</summary>
public static class Phrases
{
    public const string Wow = "Wow!";
    public const string Excellent = "Excellent!";
    public const string Great = "Great!";
    public const string MyGod = "My God!";
    public const string Hooray = "Hooray!";
    public const string Whoopee = "Whoopee!";
    public const string GreatStuff = "Great stuff!";
    public const string WellDone = "Well done!";
    public const string MyGoodness = "My Goodness!";
    public const string Yippee = "Yippee!";
    public const string Yahoo = "Yahoo!";
    public const string Oops = "Oops!";
    public const string Oh = "Oh!";
    public const string Darn = "Darn!";
    public const string Nonsense = "Nonsense!";
    public const string Rats = "Rats!";
    public const string OhDear = "Oh dear!";
    /// <summary>
    /// The text has a comma that the name does not show, so it cannot be derived from the
    /// constant's name.
    /// </summary>
    public const string OhNo = "Oh, no!";
    public const string Faugh = "Faugh!";
    public const string Damn = "Damn!";
    public const string BloodyHell = "Bloody hell!";
    public const string Blast = "Blast!";
    public const string Sumptuously = "Sumptuously!";
    public const string Perfect = "Perfect!";
    public const string VeryGood = "Very good!";
    public const string Fine = "Fine!";
    public const string Good = "Good!";
    public const string Normally = "Normally!";
    public const string Okay = "Okay!";
    public const string Poor = "Poor!";
    /// <summary>
    /// Some phrases, like this one, end without an exclamation mark; punctuation belongs to the
    /// text, as nothing is appended when it is shown.
    /// </summary>
    public const string Satisfactorily = "Satisfactorily";
    public const string Passably = "Passably";
    public const string Poorly = "Poorly!";
    public const string Wrong = "Wrong!";
    public const string NotSoGood = "Not so good";
    public const string Fail = "Fail!";
    public const string Beastly = "Beastly! hellishly";
}
