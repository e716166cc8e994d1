/*
 * Runs the collections screen inside the game scene and checks its cells, tabs, purchases and play
 * buttons, with their effect on the menu, the client and the cut mini game. The constructor brings
 * the scene to the menu; Open then enters the Collections state and returns the screen. Tests
 * click by invoking OnClick or the tab handler, and read the buttons, labels and services
 * afterwards. Animation and client changes take frames, so those tests advance run.Host before
 * checking. Unlocks, stars and money live in the hub's services and are prepared before the page
 * that shows them is loaded.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Screens.MiniGame;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Shop;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Collections;

/// <summary>The collections screen shown by the running game scene.</summary>
public sealed class CollectionsScreenTests : IDisposable
{
    private readonly GameSceneRun run = new();
    private readonly GameManager manager;

    public CollectionsScreenTests() => manager = run.StartToMenu();

    public void Dispose() => run.Dispose();

    private static ServicesHub Hub => ServicesHub.Instance;

    private static CollectionsData Data => DataHub.Instance.Collections;

    [Theory]
    [InlineData(4, "SSSS|S___|LL__|L___")]
    [InlineData(5, "SSSSS|LL___|L____")]
    [InlineData(1, "S|S|S|S|S|L|L|L")]
    public void EachQualityStartsOnANewRow(int columns, string rows)
    {
        CollectionsScreen screen = Open();
        screen.SwordButtonsLayout!.ConstraintCount = columns;
        // The gaps are cells of their own, made for the current column count, so the page is
        // loaded again after changing it. With 4 columns the 5 simple swords fill a row and one
        // cell, and 3 gaps complete the second row before the rare ones begin. With 5 columns they
        // fill their row exactly and need no gap.
        screen.LoadCollection(0);

        Assert.Equal(rows, Cells(screen, columns));
    }

    [Fact]
    public void LockedSwordsShowLocksAndPlayedSwordsTheirStars()
    {
        var rare = new CollectionPlace(0, CollectionSwordQuality.Rare, 0);
        new SwordPrefsStorage(rare, Hub.PrefsService).UnlockSword();
        // No unlock is needed for this sword, as the simple swords of collection 0 start unlocked.
        new SwordPrefsStorage(new CollectionPlace(0, CollectionSwordQuality.Simple, 1), Hub.PrefsService).SetResultStarsCount(2);
        CollectionsScreen screen = Open();
        screen.LoadCollection(0);

        Assert.Equal("SSSS|S___|SL__|L___", Cells(screen, CollectionsTemplatesColumns));
        // Simple swords come first, so index 1 is the sword given 2 stars above, which light the
        // first two of three.
        CollectionSwordButton played = screen.SwordButtons[1];
        Assert.True(played.StarsRoot!.ActiveSelf);
        Assert.Equal([true, true, false], played.StarInnerShines.Select(s => s.ActiveSelf));
        CollectionSwordButton fresh = screen.SwordButtons[0];
        Assert.False(fresh.StarsRoot!.ActiveSelf);
        // A sword without a result hides its stars and takes the icon colour of the None material.
        Assert.Equal(DataHub.Instance.SwordMaterials.GetSwordMaterial(SwordMaterialType.None).CollectionIconColor, fresh.SwordImage!.Color);
        Assert.Equal(Data.GetSwordQualityData(CollectionSwordQuality.Simple).OuterButtonColor, fresh.OuterImage!.Color);
    }

    [Fact]
    public void LockedAndComingSoonPagesShowTheirRibbonsOverEmptyRows()
    {
        CollectionsScreen screen = Open();
        // Page indices start at 0, so the count itself is the index of the extra page after the
        // last real collection.
        int comingSoon = Data.CollectionsCount;

        screen.TabButton_OnClick(1);
        Assert.True(screen.PurchaseRoot!.ActiveSelf);
        Assert.False(screen.ComingSoonRoot!.ActiveSelf);
        Assert.Equal("COLLECTION II", screen.PurchaseRibbonLabel!.Value);
        Assert.Equal(Data.GetCollectionData(1).UnlockMoneyPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.PurchasePriceLabel!.Value);
        // Pages without cards still get a fixed number of rows made only of gaps, each as wide as
        // the template's columns.
        Assert.Equal(string.Join("|", Enumerable.Repeat("____", CollectionsScreen.EmptyPageGapRows)), Cells(screen, CollectionsTemplatesColumns));

        screen.TabButton_OnClick(comingSoon);
        Assert.True(screen.ComingSoonRoot.ActiveSelf);
        Assert.False(screen.PurchaseRoot.ActiveSelf);
        // Titles count from 1: index 1 is COLLECTION II, so the last page uses its index plus 1.
        Assert.Equal("COLLECTION " + Anvilory.Game.Shell.Helpers.RomanNumbers.ToRoman(comingSoon + 1), screen.ComingSoonRibbonLabel!.Value);
        Assert.Equal([comingSoon], screen.TabButtons.Where(t => t.IsSelected).Select(t => t.Index));
    }

    [Fact]
    public void TheTabOfTheShownPageDoesNotRebuildIt()
    {
        CollectionsScreen screen = Open();
        CollectionSwordButton first = screen.SwordButtons[0];

        screen.TabButtons[0].Button!.OnClick.Invoke();

        // Compares the object itself: a rebuilt page would have a new button here even though it
        // looked the same.
        Assert.Same(first, screen.SwordButtons[0]);
        Assert.Equal(0, screen.CollectionIndex);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void BuyingACollectionNeedsItsWholePrice(int moneyOverPrice, bool bought)
    {
        int price = Data.GetCollectionData(1).UnlockMoneyPrice;
        // The balance starts at 0, so the two cases hold exactly the price or one less.
        Hub.CurrencyService.EarnMoney(price + moneyOverPrice);
        CollectionsScreen screen = Open();
        screen.TabButton_OnClick(1);

        screen.PurchaseButton!.OnClick.Invoke();

        // A purchase takes the whole price and leaves 0; a refused one leaves the balance
        // untouched at price - 1.
        Assert.Equal(bought ? 0 : price - 1, Hub.CurrencyService.GetMoney());
        Assert.Equal(bought, new CollectionPrefsStorage(1, Hub.PrefsService).IsUnlocked);
        Assert.Equal(!bought, screen.PurchaseRoot!.ActiveSelf);
        // SwordButtons holds cards and not locks, so a bought collection counts just its simple
        // swords and a locked page counts 0.
        Assert.Equal(bought ? Data.GetCollectionData(1).GetSwordsCount(CollectionSwordQuality.Simple) : 0, screen.SwordButtons.Count);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void TheMenuBadgesTheCollectionsButtonOnceALockedCollectionIsAffordable(int moneyOverPrice, bool shown)
    {
        Hub.CurrencyService.EarnMoney(Data.GetCollectionData(1).UnlockMoneyPrice + moneyOverPrice);
        Open();
        // The money arrived while the menu was already up; leaving and entering it again lets the
        // badge be judged against the new balance.
        manager.SetGameState(GameStateType.Menu);
        run.Host.Step();

        CollectionButtonVfx vfx = Assert.Single(manager.GuiRoot!.GetComponentsInChildren<CollectionButtonVfx>());
        Assert.Equal(shown, vfx.VfxRoot!.ActiveSelf);
    }

    [Fact]
    public void OpeningThePageShowsNoPlayButtonUntilACardIsChosenAndThenOnlyItsOwn()
    {
        CollectionsScreen screen = Open();
        float largest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            run.Host.Step();
            // The largest scale over all the frames is kept, so a button that appears briefly and
            // shrinks again is caught too.
            largest = MathF.Max(largest, screen.SwordButtons.Max(b => PlayScale(b)));
        }

        Assert.Equal(0f, largest);
        screen.SwordButtons[1].SwordButton!.OnClick.Invoke();
        run.Host.RunFrames(60);
        // Rounding to two decimals tolerates a small remainder at the end of the scaling.
        Assert.Equal([0f, 1f, 0f], screen.SwordButtons.Take(3).Select(b => MathF.Round(PlayScale(b), 2)));
    }

    [Fact]
    public void PlayingASwordSendsTheCustomerOutAndTheNewOneInBeforeTheMenu()
    {
        int price = Data.GetCollectionData(1).UnlockMoneyPrice;
        Hub.CurrencyService.EarnMoney(price);
        CollectionsScreen screen = Open();
        screen.TabButton_OnClick(1);
        screen.PurchaseButton!.OnClick.Invoke();
        // Taken before the sword is played, to be compared with the client present once the menu
        // is back.
        Client before = ((ClientServiceImpl)Hub.Client).Client!;

        CollectionSwordButton sword = screen.SwordButtons[2];
        sword.SwordButton!.OnClick.Invoke();
        // Clicking a card only expands it; the level choice is made by its play button.
        Assert.Equal([false, false, true, false, false], screen.SwordButtons.Select(b => b.IsExpanded));
        sword.PlayButton!.OnClick.Invoke();

        // State and selection are checked before any frame runs, so both have to change within the
        // click itself.
        Assert.Equal(GameStateType.ClientChange, manager.GameState);
        Assert.Equal(sword.Place, Hub.CollectionsService.SelectedCollectionPlace);
        Assert.True(run.Host.RunUntil(() => manager.GameState == GameStateType.Menu, 900));
        Client after = Assert.IsType<Client>(((ClientServiceImpl)Hub.Client).Client);
        Assert.NotSame(before, after);
        // A new object alone is not enough; the previous client must also have been destroyed.
        Assert.False(before.IsAlive());
        Assert.Equal(sword.Place.GetSwordData().ClientType, Hub.Client.ClientInfo.ClientType);
    }

    [Theory]
    [InlineData(CollectionSwordQuality.Simple, true, null)]
    [InlineData(CollectionSwordQuality.Simple, false, null)]
    [InlineData(CollectionSwordQuality.Simple, null, null)]
    [InlineData(CollectionSwordQuality.Rare, true, true)]
    [InlineData(CollectionSwordQuality.Rare, false, false)]
    [InlineData(CollectionSwordQuality.Rare, null, true)]
    [InlineData(CollectionSwordQuality.Exclusive, true, true)]
    [InlineData(CollectionSwordQuality.Exclusive, false, false)]
    [InlineData(CollectionSwordQuality.Exclusive, null, true)]
    public void ARareOrExclusiveChoiceLeavesTheNextMiniGameToTheRecord(CollectionSwordQuality quality, bool? recordAllows, bool? byAds)
    {
        AbTestData? record = recordAllows is bool allows ? new AbTestData { canShowAdsAfterSelectExclusiveSwordInCollection = allows } : null;
        // A Simple sword gives null whatever the record says. Rare and Exclusive follow the
        // record's switch, and a missing record counts as switched on.
        Assert.Equal(byAds, CollectionsScreen.MiniGameByAdsAfterChoosing(quality, record));
    }

    [Theory]
    [InlineData(CollectionSwordQuality.Simple, false)]
    [InlineData(CollectionSwordQuality.Exclusive, true)]
    public void AfterPlayingASwordTheMiniGameOffersTheStartItsQualityCallsFor(CollectionSwordQuality quality, bool byAds)
    {
        // The shipped record leaves the video start on.
        new SwordPrefsStorage(new CollectionPlace(0, quality, 0), Hub.PrefsService).UnlockSword();
        // Starting from false means that the true expected for an Exclusive sword can only come
        // from playing it.
        Hub.CutService.MiniGameCut.IsShowByAds = false;
        CollectionsScreen screen = Open();

        // Locked swords have no card, which is why the sword is unlocked before the page opens and
        // then found by its quality.
        screen.SwordButtons.First(b => b.Place.quality == quality).PlayButton!.OnClick.Invoke();
        Assert.Equal(byAds, Hub.CutService.MiniGameCut.IsShowByAds);

        // The choice made at the click has to outlast the client change and the return to the
        // menu, because the mini game screen picks its start button from it later.
        Assert.True(run.Host.RunUntil(() => manager.GameState == GameStateType.Menu, 900));
        manager.SetGameState(GameStateType.MiniGameCut);
        run.Host.Step();
        MiniGameCutScreen miniGame = Assert.Single(manager.GuiRoot!.GetComponentsInChildren<MiniGameCutScreen>());
        Assert.Equal(byAds, miniGame.StartButtonAds!.GameObject.ActiveSelf);
        Assert.Equal(!byAds, miniGame.StartButtonFree!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The scale is read from the play button's parent, the object that grows and shrinks with the
    /// card.
    /// </summary>
    private static float PlayScale(CollectionSwordButton button) => button.PlayButton!.Transform.Parent!.LocalScale.X;

    /// <summary>
    /// Taken from the templates that build the screen; the expected rows of four cells in these
    /// tests depend on it being 4.
    /// </summary>
    private const int CollectionsTemplatesColumns = Anvilory.Game.Content.Collections.CollectionsTemplates.Columns;

    /// <summary>
    /// The screen has to exist as soon as the state is set, since no frame is run in between; none
    /// or more than one fails here.
    /// </summary>
    private CollectionsScreen Open()
    {
        manager.SetGameState(GameStateType.Collections);
        return Assert.Single(manager.GuiRoot!.GetComponentsInChildren<CollectionsScreen>());
    }

    // The page's cells row by row: S a sword card, L a lock, _ a gap. Collection 0 holds 5 simple, 2 rare and 1 exclusive sword.
    private static string Cells(CollectionsScreen screen, int columns)
    {
        // Reads the layout's children in order instead of SwordButtons, because locks and gaps are
        // not in that list.
        Transform layout = screen.SwordButtonsLayout!.Transform;
        var cells = new List<char>();
        for (int i = 0; i < layout.ChildCount; i++)
        {
            GameObject cell = layout.GetChild(i).GameObject;
            // The component decides first, then the name: a cell is a lock when its name contains
            // lowercase lock, and a gap otherwise.
            cells.Add(cell.GetComponent<CollectionSwordButton>() != null ? 'S' : cell.Name.Contains("lock", StringComparison.Ordinal) ? 'L' : '_');
        }

        // Rows are cut purely by count, so SSSSS___ with 4 columns becomes SSSS|S___, and a
        // missing gap would show as shifted cells or a short last row.
        return string.Join("|", cells.Chunk(columns).Select(row => new string(row)));
    }
}
