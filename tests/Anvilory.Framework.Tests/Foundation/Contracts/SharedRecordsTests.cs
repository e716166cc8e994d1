/*
 * Checks the behaviour built into the shared contract records: computed popup flags, list
 * replacement when JSON is applied over defaults, popup text lookup and Play Games date and log
 * formatting. Each test creates a record, changes or populates it, and reads the derived values
 * back.
 */
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Newtonsoft.Json;

namespace Anvilory.Framework.Tests.Foundation.Contracts;

public sealed class SharedRecordsTests
{
    [Fact]
    public void PopupDataShowsTheTrackingPopupFromTheTargetVersionOn()
    {
        var data = new AbTestPopupData();
        Assert.Equal("14.5", data.AttPopupTargetIosVersion);
        // The two flags are opposites in both states tested: the tracking popup replaces the GDPR
        // one once the running version reaches the target.
        Assert.Equal((false, true), (data.IsShowAttPopup, data.IsShowGdprPopup));

        JsonConvert.PopulateObject("{ \"AttPopupTargetIosVersion\": \"1.0\" }", data);
        Assert.Equal((true, false), (data.IsShowAttPopup, data.IsShowGdprPopup));

        // A bare major number must work as well, although System.Version cannot parse a string
        // without a minor part.
        data.AttPopupTargetIosVersion = "1";
        Assert.True(data.IsShowAttPopup);
    }

    [Fact]
    public void PopulatingSamplingDataReplacesItsListsInsteadOfAppending()
    {
        var sampling = new SamplingAbTestData();
        Assert.Equal(71, sampling.SamplingDropEvents.Count);
        Assert.Equal("mopub_interstitial_availability_check", sampling.SamplingDropEvents[0]);

        // Json.NET by default adds to a list that already has items, which would give 72 entries
        // here instead of one.
        JsonConvert.PopulateObject("{ \"SamplingDropPercent\": 50, \"SamplingDropEvents\": [\"level_start\"] }", sampling);
        Assert.Equal(50, sampling.SamplingDropPercent);
        Assert.Equal(["level_start"], sampling.SamplingDropEvents);
        // A new record still has its 71 defaults, so populating one instance must not alter a list
        // shared with others.
        Assert.Equal(71, new SamplingAbTestData().SamplingDropEvents.Count);

        var modules = new ModulesSamplingAbTestData();
        Assert.Equal(0, modules.SamplingTestDataPerModule[ModulesSamplingAbTestData.FirebaseModule].SamplingDropPercent);
        JsonConvert.PopulateObject("{ \"SamplingTestDataPerModule\": { \"Only\": { \"SamplingDropPercent\": 1 } } }", modules);
        // The dictionary follows the same rule: the default FirebaseModule entry is gone and only
        // the key from the JSON remains.
        Assert.Equal(["Only"], modules.SamplingTestDataPerModule.Keys);
    }

    [Fact]
    public void PopupTextsOfTypeRefusesUnknownTypes()
    {
        var texts = new Texts();
        Assert.Null(texts.OfType(SystemPopupType.None));
        Assert.Same(texts.FirstSystemPopupContentTexts, texts.OfType(SystemPopupType.First));
        Assert.Same(texts.SecondSystemPopupContentTexts, texts.OfType(SystemPopupType.Second));

        // None is a valid request that yields null, while a number outside the known values is an
        // error that reports both the parameter and the value.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => texts.OfType((SystemPopupType)3));
        Assert.Equal("systemPopupType", error.ParamName);
        Assert.Equal((SystemPopupType)3, error.ActualValue);
    }

    [Fact]
    public void PlayGamesRecordsDateFromMillisecondsAndLogInOneLine()
    {
        // 86,400,000 ms is 24 × 60 × 60 × 1000, exactly one day after the Unix epoch, hence 2
        // January 1970. The score's 1000 ms gives one second past it.
        var achievement = new NativeAchievement { id = "a1", lastUpdatedTimestamp = 86_400_000, currentSteps = 2, totalSteps = 5 };
        var score = new NativeScore { score = 10, timestampMillis = 1000 };

        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), achievement.LastReportedDate);
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc), score.Date);
        Assert.StartsWith("[NativeAchievement] id=a1, ", achievement.ToString(), StringComparison.Ordinal);
        Assert.Contains("steps=2/5", achievement.ToString(), StringComparison.Ordinal);
        Assert.EndsWith(".", new NativeUserProfile { id = "p" }.ToString(), StringComparison.Ordinal);
    }

    private sealed class Texts : PrivacyPopupContentTexts
    {
        /// <summary>
        /// The base class requires the event, but these texts never change, so handlers are
        /// accepted and not stored.
        /// </summary>
        public override event Action? OnSystemPopupsContentTextsChanged
        {
            add { }
            remove { }
        }

        public override PopupContentTexts FirstSystemPopupContentTexts { get; } = new("h1", "m1", "a", "b");

        public override PopupContentTexts SecondSystemPopupContentTexts { get; } = new("h2", "m2", "a", "b");
    }
}
