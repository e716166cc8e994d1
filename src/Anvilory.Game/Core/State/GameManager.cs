using Anvilory.Framework.Analytics.Revenue;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.State;

/// <summary>
/// The game's scene singleton and state machine: its creation starts the services and the start-up queue, and every
/// step of a level is a <see cref="SetGameState"/>. Main thread; the two state events may be joined from any thread.
/// </summary>
public sealed partial class GameManager : SingletonBehaviour<GameManager>, IGameManagerLink
{
    public const int TargetFrameRate = 60;

    private static Action<GameManager, GameStateType>? onGameStateWillChange;
    private static Action<GameManager>? onGameStateChanged;

    [SerializeField]
    private Transform? gameRoot;

    [SerializeField]
    private Transform? guiRoot;

    [SerializeField]
    private Transform? lateGuiRoot;

    [SerializeField]
    private Camera? gameCamera;

    [SerializeField]
    private Camera? guiCamera;

    [SerializeField]
    private GameObject? loader;

    [SerializeField]
    private bool enableVSync = true;

    private GameStateType gameState;
    private ServicesHub? servicesHub;
    private readonly AbTestData abTestData = new();
    private readonly AdAbTestData adAbTestData = new();
    private readonly RemoteAvailabilityAbTestData remoteAvailabilityAbTestData = new();
    private readonly AdNecessaryInfo adNecessaryInfo = new();
    private readonly HashSet<object> pauseSenders = [];
    private readonly AdRevenueAbTestData adRevenueAbTestData = new();
    private IAdvertisingManager? subscribedAdvertisingManager;

    /// <summary>Raised before a state change, with the requested state; <see cref="GameState"/> still holds the old one.</summary>
    public static event Action<GameManager, GameStateType>? OnGameStateWillChange
    {
        add => Swap(ref onGameStateWillChange, h => (Action<GameManager, GameStateType>?)Delegate.Combine(h, value));
        remove => Swap(ref onGameStateWillChange, h => (Action<GameManager, GameStateType>?)Delegate.Remove(h, value));
    }

    /// <summary>Raised after the new state has been stored.</summary>
    public static event Action<GameManager>? OnGameStateChanged
    {
        add => Swap(ref onGameStateChanged, h => (Action<GameManager>?)Delegate.Combine(h, value));
        remove => Swap(ref onGameStateChanged, h => (Action<GameManager>?)Delegate.Remove(h, value));
    }

    /// <summary>Parent of the level, the cut stage and the shop scene.</summary>
    public Transform? GameRoot => gameRoot;

    /// <summary>Parent of the screens.</summary>
    public Transform? GuiRoot => guiRoot;

    /// <summary>Parent of the popups, drawn above the screens.</summary>
    public Transform? LateGuiRoot => lateGuiRoot;

    public Camera? GameCamera => gameCamera;

    public Camera? GuiCamera => guiCamera;

    /// <summary>The stored state; None until the first change. Reset is never stored (it is stored as InGame).</summary>
    public GameStateType GameState => gameState;

    /// <summary>True while any sender asks for a pause; only <see cref="Pause"/> changes it.</summary>
    public bool IsGamePaused { get; private set; }

    /// <summary>Adds (true) or removes (false) a sender of a pause; the game is paused while any sender is left.</summary>
    public void Pause(bool state, object sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (state)
        {
            pauseSenders.Add(sender);
        }
        else
        {
            pauseSenders.Remove(sender);
        }

        IsGamePaused = pauseSenders.Count > 0;
    }

    /// <summary>Sets the objects of the first scene; called by the scene before the manager's object becomes active.</summary>
    internal void SetSceneObjects(Transform gameRoot, Transform guiRoot, Transform lateGuiRoot, Camera gameCamera, Camera guiCamera, GameObject loader)
    {
        this.gameRoot = gameRoot;
        this.guiRoot = guiRoot;
        this.lateGuiRoot = lateGuiRoot;
        this.gameCamera = gameCamera;
        this.guiCamera = guiCamera;
        this.loader = loader;
    }

    /// <summary>Whether the engine's vertical sync is kept at creation; set before the object becomes active.</summary>
    internal bool EnableVSync
    {
        get => enableVSync;
        set => enableVSync = value;
    }

    /// <summary>Forgets every handler of the two state events; the engine reset calls it.</summary>
    internal static void ResetStateEvents()
    {
        Volatile.Write(ref onGameStateWillChange, null);
        Volatile.Write(ref onGameStateChanged, null);
    }

    protected override void HandleCreated()
    {
        base.HandleCreated();
        if (!enableVSync)
        {
            Application.VSyncCount = 0;
        }

        Application.TargetFrameRate = TargetFrameRate;
        Input.MultiTouchEnabled = false;
        QoSystemPopupManager.Initialize();

        // Everything reaches the manager through this link.
        GameManagerLink.Current = this;
        servicesHub = ServicesHub.Instance;
        Initialize();
    }

    protected override void HandleDestroyed()
    {
        if (subscribedAdvertisingManager != null)
        {
            subscribedAdvertisingManager.OnAdShow -= AdvertisingManager_OnAdShow;
            subscribedAdvertisingManager.OnAdHide -= AdvertisingManager_OnAdHide;
            subscribedAdvertisingManager = null;
        }

        if (ReferenceEquals(GameManagerLink.Current, this))
        {
            GameManagerLink.Current = null;
        }

        base.HandleDestroyed();
    }

    private static void Swap<TDelegate>(ref TDelegate? field, Func<TDelegate?, TDelegate?> change)
        where TDelegate : Delegate
    {
        TDelegate? seen;
        TDelegate? current = Volatile.Read(ref field);
        do
        {
            seen = current;
            current = Interlocked.CompareExchange(ref field, change(seen), seen);
        }
        while (current != seen);
    }

    private void AdvertisingManager_OnAdShow(AdModule module, AdActionResultType result)
    {
        if (module == AdModule.Interstitial)
        {
            Pause(true, subscribedAdvertisingManager!);
        }
    }

    private void AdvertisingManager_OnAdHide(AdModule module, AdActionResultType result)
    {
        if (module == AdModule.Interstitial)
        {
            Pause(false, subscribedAdvertisingManager!);
        }
    }
}
