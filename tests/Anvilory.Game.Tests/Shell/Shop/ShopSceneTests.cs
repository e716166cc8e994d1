/*
 * Follows the customer from the cashier, through taking the sword and leaving, to the next
 * customer and the menu. Most tests put a sword, a star count and a reaction variant into the
 * client service with HandOverSword, switch the game to ClientGetSword and then step frames,
 * because star count and variant decide whether the sword starts on the table or in the hand. The
 * states list records each state change after startup, so a test can see which states the
 * cut-scene passed. Times to wait are summed from the constants of Client and ClientAnimation, so
 * they follow when those change.
 */
using Anvilory.Game.Content.Shop;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Shop;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Shop;

/// <summary>The shop's cut-scene in the running game scene, stepped frame by frame.</summary>
public sealed class ShopSceneTests : IDisposable
{
    /// <summary>
    /// Upper bound on the frames for the whole cut-scene; a scene that hangs makes RunUntil return
    /// false and does not block the run.
    /// </summary>
    private const int CutSceneFrames = 900;

    private readonly GameSceneRun run = new();
    private readonly List<GameStateType> states = [];
    private readonly GameManager manager;

    public ShopSceneTests()
    {
        // Startup runs before the subscription, so states begins empty at the menu and holds only
        // what the test causes.
        manager = run.StartToMenu();
        GameManager.OnGameStateChanged += OnChanged;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this finished test alive and go on calling
        // it. Removing the handler first also keeps changes during the shutdown out of the list.
        GameManager.OnGameStateChanged -= OnChanged;
        run.Dispose();
    }

    /// <summary>
    /// Fetched from the hub on each use, so no reference from an earlier engine start is kept.
    /// </summary>
    private static ClientServiceImpl Service => (ClientServiceImpl)ServicesHub.Instance.Client;

    private static ClientInfo Info => Service.ClientInfo;

    [Fact]
    public void TheMenuShowsTheShopWithTheCustomerOfTheSelectedSwordAtTheCashier()
    {
        SceneShop shop = Assert.IsType<SceneShop>(Service.SceneShop);
        Client client = Assert.IsType<Client>(Service.Client);

        Assert.Same(manager.GameRoot, shop.Transform.Parent);
        Assert.Same(shop.ClientRoot, client.Transform.Parent);
        Assert.Equal(ServicesHub.Instance.CollectionsService.SelectedCollectionPlace.GetSwordData().ClientType, Info.ClientType);
        Assert.Equal(ClientStateType.InShop, Info.ClientStateType);
        Assert.True(Vector3.Distance(shop.PointNearCashier!.Position, client.Transform.Position) < 1e-4f);
        // The bubble has reached full size once its show time is over; the extra 0.1 seconds
        // covers frame rounding.
        run.Host.RunSeconds(BubbleSword.ShowDuration + 0.1f);
        Assert.Equal(1f, client.BubbleSword!.BubbleRoot!.LocalScale.X, 2);

        // The same step again rebuilds nothing.
        Service.PlayAnimation(ClientStateType.InShop);
        Assert.Same(client, Service.Client);
    }

    [Fact]
    public void TheCustomerLeavesWithTheSwordAndTheNextWalksInBeforeTheMenu()
    {
        GameObject sword = HandOverSword(stars: 2, variant: 0);
        Client leaving = Service.Client!;
        manager.SetGameState(GameStateType.ClientGetSword);

        // Variant 0 of a good sword starts on the table and is picked up into the hand.
        Assert.True(leaving.IsSwordOnTable);
        // The sword starts to move only at the pick-up moment of the animation and then needs its
        // own move time, so both are waited for.
        run.Host.RunSeconds(ClientAnimation.PickUpTime + Client.SwordMoveDuration + 0.1f);
        Assert.False(leaving.IsSwordOnTable);
        Assert.Same(leaving.SwordRoot, sword.Transform.Parent);

        Assert.True(run.Host.RunUntil(() => manager.GameState == GameStateType.Menu, CutSceneFrames));
        // Exactly two entries: the state set above and the menu that the cut-scene set itself,
        // with nothing in between.
        Assert.Equal([GameStateType.ClientGetSword, GameStateType.Menu], states);
        // The variable still holds the object, so IsAlive is asked whether the engine has
        // destroyed it.
        Assert.False(leaving.IsAlive());
        Client next = Assert.IsType<Client>(Service.Client);
        Assert.Equal(ClientStateType.InShop, Info.ClientStateType);
        Assert.True(Vector3.Distance(Service.SceneShop!.PointNearCashier!.Position, next.Transform.Position) < 1e-3f);

        // The good reaction advanced the variant for the next customer.
        Assert.Equal(1, Info.GoodId);
    }

    [Fact]
    public void ThreeStarsWithTheLastBestVariantGiveTheSwordInHandAndTheVariantWraps()
    {
        GameObject sword = HandOverSword(stars: 3, variant: 5);
        manager.SetGameState(GameStateType.ClientGetSword);

        // No frame has been run since the state change, so the sword is in the hand at once and
        // not after a pick-up.
        Assert.False(Service.Client!.IsSwordOnTable);
        Assert.Same(Service.Client.SwordRoot, sword.Transform.Parent);
        run.Host.RunSeconds(ClientAnimation.ReactionLength + 0.1f);
        // Variant 5 is followed by 0, so the best reactions run from 0 to 5.
        Assert.Equal(0, Info.BestId);
    }

    [Fact]
    public void WithoutAHandedOverSwordTheCustomerTakesTheShopsStandIn()
    {
        // Service.Sword is left unset here, which makes the service supply a sword of its own.
        Info.StarsCount = 3;
        Info.BestId = 4;
        manager.SetGameState(GameStateType.ClientGetSword);

        GameObject sword = Assert.IsType<GameObject>(Service.Sword);
        Assert.Same(Service.Client!.SwordRoot, sword.Transform.Parent);
        Assert.True(sword.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHandedOverBladeLiesOnTheTableByItsOwnShapeNotTheNextSwords(bool pole)
    {
        // The level is played with one kind; by the hand-over the result has selected a sword of the other kind.
        ServicesHub hub = ServicesHub.Instance;
        hub.CollectionsService.SelectedCollectionPlace = PlaceOf(pole);
        // The restart builds the level's blade from the place selected just before, so the
        // selection has to come first.
        hub.LevelService.Restart();
        GameObject sword = Anvilory.Game.Shell.Screens.Result.ResultScreen.GetSword();
        // From here the selection names a sword of the other kind. Code that chose the table root
        // by the current selection and not by the handed-over blade would put it in the wrong
        // place.
        hub.CollectionsService.SelectedCollectionPlace = PlaceOf(!pole);
        Service.Sword = sword;
        // Two stars with good variant 0 is a reaction that begins with the sword on the table.
        Info.StarsCount = 2;
        Info.GoodId = 0;

        manager.SetGameState(GameStateType.ClientGetSword);
        Client client = Service.Client!;
        SceneShop shop = Service.SceneShop!;
        Transform root = pole ? shop.TablePoleRoot! : shop.TableSwordRoot!;
        Assert.True(client.IsSwordOnTable);
        AssertLies(sword, root, pole ? Client.PoleTableRotation : Client.SwordTableRotation);

        // The animation events come from the test: into the hand, then dropped back on the table.
        client.Animator!.Enabled = false;
        // The same call works in both directions: with the sword on the table it goes to the hand,
        // and with the sword in the hand it goes back. Each move needs its full duration before
        // the position is checked.
        client.DropOnTheTable();
        run.Host.RunSeconds(Client.SwordMoveDuration + 0.1f);
        Assert.Same(client.SwordRoot, sword.Transform.Parent);
        client.DropOnTheTable();
        run.Host.RunSeconds(Client.SwordMoveDuration + 0.1f);
        // A pole weapon ends in a different rotation when dropped than when first laid out, while
        // a sword uses the same one both times.
        AssertLies(sword, root, pole ? Client.PoleDropRotation : Client.SwordTableRotation);
    }

    /// <summary>
    /// The three moments lie inside the reaction, half a second after the customer has turned, and
    /// 0.3 seconds after the walk out of the shop should have ended.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(ClientAnimation.ReactionLength + ClientAnimation.TurnLength + 0.5f)]
    [InlineData(ClientAnimation.ReactionLength + ClientAnimation.TurnLength + Client.OutShopDelay + Client.OutShopDuration + 0.3f)]
    public void ASkipAtAnyPointOfTheCutSceneReachesTheMenuWithACustomerAtTheCashier(float after)
    {
        GameObject sword = HandOverSword(stars: 1, variant: 0);
        manager.SetGameState(GameStateType.ClientGetSword);
        run.Host.RunSeconds(after);

        ScreenTap();
        // A single frame is allowed between the tap and the menu, so the skip cannot simply play
        // the rest faster.
        run.Host.Step();

        Assert.Equal(GameStateType.Menu, manager.GameState);
        Client client = Assert.IsType<Client>(Service.Client);
        Assert.True(client.IsAlive());
        Assert.Equal(ClientStateType.InShop, Info.ClientStateType);
        // Only the skip during the reaction is checked for the sword, which must be destroyed
        // together with the scene it was part of.
        if (after < ClientAnimation.ReactionLength)
        {
            Assert.False(sword.IsAlive());
        }

        // Nothing left walking: the customer stays at the cashier.
        run.Host.RunSeconds(3f);
        Assert.Equal(GameStateType.Menu, manager.GameState);
        Assert.Same(client, Service.Client);
        Assert.True(Vector3.Distance(Service.SceneShop!.PointNearCashier!.Position, client.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void StartingALevelTakesTheShopAwayAndTheNextMenuBuildsItAgain()
    {
        manager.SetGameState(GameStateType.InGame);
        // The shop is gone after one frame, whereas the return to the menu below builds it within
        // the call itself, with no step in between.
        run.Host.Step();
        Assert.Null(Service.SceneShop);

        manager.SetGameState(GameStateType.Menu);
        Assert.NotNull(Service.SceneShop);
        Assert.NotNull(Service.Client);
    }

    private static void AssertLies(GameObject sword, Transform root, Vector3 euler)
    {
        Assert.True(Vector3.Distance(root.Position, sword.Transform.Position) < 1e-3f, $"at {sword.Transform.Position}, the root is at {root.Position}");
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. The limit of 0.9999 lets through a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(Quat.Euler(euler), sword.Transform.Rotation)) > 0.9999f, $"turned {Quat.ToEuler(sword.Transform.Rotation)}, expected {euler}");
    }

    // The first place of the shipped collections whose sword is (or is not) a pole weapon.
    private static CollectionPlace PlaceOf(bool pole)
    {
        var collections = Anvilory.Game.Core.Data.DataHub.Instance.Collections;
        foreach (int c in Enumerable.Range(0, collections.CollectionsCount))
        {
            foreach (var quality in new[] { CollectionSwordQuality.Simple, CollectionSwordQuality.Rare, CollectionSwordQuality.Exclusive })
            {
                for (int i = 0; i < collections.GetCollectionData(c).GetSwordsCount(quality); i++)
                {
                    var place = new CollectionPlace(c, quality, i);
                    // Comparing the two booleans serves both searches: with pole false, a blade
                    // that is no pole weapon gives false == false and is returned.
                    if ((place.GetSwordData().ShapeType.GetSwordType() == SwordType.Pole) == pole)
                    {
                        return place;
                    }
                }
            }
        }

        throw new InvalidOperationException("No such sword is shipped.");
    }

    private static void ScreenTap()
    {
        // Also fails if the shop screen is missing or present twice, before any click is made.
        SceneShopScreen screen = Assert.Single(GameManagerLink.Current!.GuiRoot!.GetComponentsInChildren<SceneShopScreen>());
        screen.AllScreenButton!.OnClick.Invoke();
    }

    /// <summary>
    /// Writes the variant to all three counters, so a test need not know which one its star count
    /// will use. Call it before switching to ClientGetSword, which reads these values.
    /// </summary>
    private GameObject HandOverSword(int stars, int variant)
    {
        Info.StarsCount = stars;
        Info.BestId = variant;
        Info.GoodId = variant;
        Info.BadId = variant;
        var sword = new GameObject("Sword");
        Service.Sword = sword;
        return sword;
    }

    private void OnChanged(GameManager changed) => states.Add(changed.GameState);
}
