/*
 * Checks how the services hub comes to life on a headless engine: what it sets up from empty
 * storage, how it corrects a stored sword selection, and what remains after a failed build or an
 * engine restart. The first read of ServicesHub.Instance builds the hub, so each test prepares its
 * host, preferences or content root before that read. DataHub.Instance.Tuning shows the hub's
 * effect from outside, since it is the default source until a hub has been built. Each host is
 * disposed at the end of its scope, which keeps engine state from leaking into the next test.
 */
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Shell.Vibration;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Services;

public sealed class ServicesHubTests
{
    [Fact]
    public void OnEmptyStorageTheHubBuildsEveryServiceOnce()
    {
        using var host = HeadlessHost.Start();

        ServicesHub hub = ServicesHub.Instance;

        Assert.Same(hub, ServicesHub.Instance);
        // Reflection walks the public instance properties, so a service added to the hub later is
        // covered without touching this test. The static Instance property is filtered out.
        Assert.All(
            typeof(ServicesHub).GetProperties().Where(p => p.GetMethod!.IsStatic == false),
            p => Assert.NotNull(p.GetValue(hub)));
        Assert.Equal(new CollectionPlace(0, CollectionSwordQuality.Simple, 0), hub.CollectionsService.SelectedCollectionPlace);
        Assert.Equal(0, hub.CurrencyService.GetMoney());
        Assert.True(new CollectionPrefsStorage(0, hub.PrefsService).IsUnlocked);
        int simple = DataHub.Instance.Collections.GetCollectionData(0).GetSwordsCount(CollectionSwordQuality.Simple);
        // On empty storage the unlocked count equals the number of Simple swords in collection 0,
        // so the whole Simple row of the first collection is open from the start.
        Assert.Equal(simple, SingleCollectionDataExtension.GetUnlockedSwordsCount(0, hub.PrefsService));
        Assert.Single(EngineObject.FindObjectsOfType<VibrationPlayer>());
        Assert.Equal(VibrationPlayer.ObjectName, EngineObject.FindObjectOfType<VibrationPlayer>()!.GameObject.Name);
    }

    [Theory]
    [InlineData(0, 2, 7, 0, 1, 0)] // too far in Rare: index 0 of the next lower quality
    [InlineData(0, 1, 99, 0, 1, 0)] // too far in Simple: nothing lower, the first Simple sword
    [InlineData(99, 3, 0, 9, 3, 0)] // collection past the end: the last collection
    [InlineData(-3, 2, 1, 0, 2, 1)] // negative collection: the first collection
    [InlineData(2, 0, 1, 2, 1, 0)] // no quality
    [InlineData(2, 7, 1, 2, 1, 0)] // not a quality
    [InlineData(2, 2, -1, 2, 1, 0)] // negative index in the quality
    [InlineData(4, 2, 1, 4, 2, 1)] // a valid place stays
    public void AHandEditedSelectionIsRepairedAndStoredBack(int collection, int quality, int index, int eCollection, int eQuality, int eIndex)
    {
        using var host = HeadlessHost.Start();
        // The bad values must be in the preferences before the hub is first read, because the
        // repair happens while it is being built.
        PlayerPrefs.SetInt(PrefsKeys.SelectedCollectionPlace.CollectionIndex, collection);
        PlayerPrefs.SetInt(PrefsKeys.SelectedCollectionPlace.Quality, quality);
        PlayerPrefs.SetInt(PrefsKeys.SelectedCollectionPlace.IndexInQuality, index);

        ServicesHub hub = ServicesHub.Instance;

        var expected = new CollectionPlace(eCollection, (CollectionSwordQuality)eQuality, eIndex);
        Assert.Equal(expected, hub.CollectionsService.SelectedCollectionPlace);
        // The default of -1 matches no expected quality, so a key that was lost instead of
        // rewritten fails here too.
        Assert.Equal(eQuality, PlayerPrefs.GetInt(PrefsKeys.SelectedCollectionPlace.Quality, -1));
        Assert.True(expected.TryGetSwordData(out _));
    }

    [Fact]
    public void TuningGettersSeeTheHubsUaServiceAndTheRecordOnceTheAbServiceIsReady()
    {
        using var host = HeadlessHost.Start();
        var record = new AbTestData();
        var abService = new FakeAbTestService { TestsData = { [typeof(AbTestData)] = record } };
        // With no hub built yet, the tuning source has no test record to give.
        Assert.Null(DataHub.Instance.Tuning.AbTestData);

        ServicesHub hub = ServicesHub.Instance;
        // The service is registered after the hub was built and becomes ready later still, so the
        // tuning getter passes only if it looks the service up on each read and does not keep an
        // early result.
        FrameworkServices.CreateServiceSingleton<IAbTestService, FakeAbTestService>(abService);

        Assert.Same(hub.UaService, DataHub.Instance.Tuning.UaService);
        Assert.Null(DataHub.Instance.Tuning.AbTestData);
        abService.IsReady = true;
        Assert.Same(record, DataHub.Instance.Tuning.AbTestData);
    }

    [Fact]
    public void AFailedBuildKeepsNothingAndAnEngineResetForgetsTheHub()
    {
        // The content root holds nothing but an empty Resources folder, so the build finds no data
        // and throws. The Guid in the name keeps parallel runs apart.
        string root = Path.Combine(Path.GetTempPath(), "anvilory-hub-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Resources"));
        ServicesHub first;
        try
        {
            using (HeadlessHost.Start(new HeadlessOptions { ContentRoot = root }))
            {
                Assert.Throws<InvalidDataException>(() => ServicesHub.Instance);
                Assert.Same(DefaultTuningSource.Instance, DataHub.Instance.Tuning);
            }
        }
        finally
        {
            // Runs after the inner using has disposed the host, so the folder is no longer the
            // content root of a running engine when it is removed.
            Directory.Delete(root, true);
        }

        using (HeadlessHost.Start())
        {
            first = ServicesHub.Instance;
        }

        using var host = HeadlessHost.Start();
        Assert.Same(DefaultTuningSource.Instance, DataHub.Instance.Tuning);
        // The reference in first outlives its host, which makes it possible to see that the new
        // engine start built another hub.
        Assert.NotSame(first, ServicesHub.Instance);
    }
}
