using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Shop;

/// <summary>
/// A customer in the shop: plays the cut-scene step on its animator, walks between the shop's points and takes the sword in
/// hand or from the table, driven by the animator's events. Tweens aim at the customer and die with it. Main thread.
/// </summary>
public sealed class Client : Behaviour
{
    public const string IsManParameter = "IsMan";
    public const string StarsCountParameter = "StarsCount";
    public const string BestIdParameter = "BestId";
    public const string GoodIdParameter = "GoodId";
    public const string BadIdParameter = "BadId";

    public const float ToCashierDelay = 0.5f;
    public const float ToCashierDuration = 0.8f;
    public const float OutShopDelay = 0.2f;
    public const float OutShopDuration = 1.5f;
    public const float SwordMoveDuration = 0.2f;
    public const float ThrowDuration = 0.7f;

    /// <summary>
    /// Scale of the finished sword in the shop: a 3.5-unit blade made at the grinder comes to about a customer's arm
    /// and a half (the customers stand about 1.9 tall), in the hand and on the table alike.
    /// </summary>
    public const float HandedSwordScale = 0.25f;

    public static readonly Vector3 ThrowOffset = new(0f, 5f, -10f);
    public static readonly Vector3 SwordTableRotation = new(75f, 0f, 270f);
    public static readonly Vector3 PoleTableRotation = new(0f, 150f, 0f);
    public static readonly Vector3 PoleDropRotation = new(0f, 20f, 0f);
    public static readonly Vector3 CashierTurn = new(0f, 270f, 0f);

    [SerializeField] private Animator? animator;
    [SerializeField] private Transform? swordRoot;
    [SerializeField] private BubbleSword? bubbleSword;
    [SerializeField] private Transform? animationRoot;

    private IClientService? clientService;
    private Sequence? clientMoving;
    private Sequence? swordMoving;
    private bool isSwordOnTable;

    public Animator? Animator => animator;

    public Transform? SwordRoot => swordRoot;

    public BubbleSword? BubbleSword => bubbleSword;

    public Transform? AnimationRoot => animationRoot;

    public ClientInfo? ClientInfo => clientService?.ClientInfo;

    public bool IsSwordOnTable => isSwordOnTable;

    /// <summary>Whether the customer is walking between the shop's points.</summary>
    public bool IsMoving => clientMoving != null;

    /// <summary>Sets the parts of a customer built in code.</summary>
    public void Configure(Animator animatorOfModel, Transform hand, BubbleSword bubble, Transform model)
    {
        animator = animatorOfModel;
        swordRoot = hand;
        bubbleSword = bubble;
        animationRoot = model;
    }

    /// <summary>The service the customer reports to; set before the customer first plays.</summary>
    public void Bind(IClientService service) => clientService = service;

    protected override void Awake() => clientService ??= ServicesHub.Instance.Client;

    protected override void OnDestroy()
    {
        // Without completing: a skipped walk must not ask for the next step.
        Tweening.Kill(this);
        clientMoving = null;
        swordMoving = null;
    }

    public void PlayAnimation()
    {
        ClientInfo info = Service.ClientInfo;
        if (animator != null)
        {
            animator.SetBool(IsManParameter, info.IsMan);
            animator.SetInteger(StarsCountParameter, info.StarsCount);
        }

        Bubble(true);
        switch (info.ClientStateType)
        {
            case ClientStateType.InShop:
                Trigger(nameof(ClientStateType.InShop));
                break;
            case ClientStateType.GoToCashier:
                if (animationRoot != null)
                {
                    animationRoot.LocalRotation = Quat.Euler(CashierTurn);
                }

                Trigger(nameof(ClientStateType.GoToCashier));
                SceneShop? shop = Service.SceneShop;
                if (shop != null && shop.PointNearCashier != null)
                {
                    ClientMoveTo(ToCashierDelay, ToCashierDuration, shop.PointNearCashier.Position, null);
                }

                break;
            case ClientStateType.GoOutShop:
                Trigger(nameof(ClientStateType.GoOutShop));
                break;
            case ClientStateType.GoOutShopWin:
                Bubble(false);
                Trigger(nameof(ClientStateType.GoOutShopWin));
                if (animator != null)
                {
                    animator.SetInteger(BadIdParameter, info.BadId);
                    animator.SetInteger(GoodIdParameter, info.GoodId);
                    animator.SetInteger(BestIdParameter, info.BestId);
                }

                SetStartPositionSword(info.StarsCount);
                break;
            case ClientStateType.GoOutShopLose:
                Trigger(nameof(ClientStateType.GoOutShopLose));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(info.ClientStateType), info.ClientStateType, null);
        }
    }

    /// <summary>Walks to a world position after a delay; the sequence is forgotten when it completes.</summary>
    public void ClientMoveTo(float startDelay, float duration, Vector3 position, Action? onComplete)
    {
        clientMoving?.Kill();
        clientMoving = Tweening.Sequence().SetTarget(this)
            .AppendInterval(startDelay)
            .Append(Transform.DOMove(position, duration).SetEase(Ease.Linear))
            .OnComplete(() =>
            {
                clientMoving = null;
                onComplete?.Invoke();
            });
    }

    /// <summary>Where the sword starts for the variant that will play: in the hand for the variants that hold it, else on the table.</summary>
    public void SetStartPositionSword(int stars)
    {
        ClientInfo info = Service.ClientInfo;
        bool? inHand = stars switch
        {
            3 => info.BestId is 4 or 5,
            2 => info.GoodId is 2 or 3,
            1 => info.BadId == 4,
            _ => null,
        };
        if (inHand == true)
        {
            SetSwordInHand();
        }
        else if (inHand == false)
        {
            SetSwordOnTable();
        }
    }

    public void SetSwordInHand()
    {
        GameObject? sword = Service.Sword;
        if (sword == null || swordRoot == null)
        {
            return;
        }

        isSwordOnTable = false;
        sword.Transform.SetParent(swordRoot, true);
        sword.Transform.LocalPosition = Vector3.Zero;
        sword.Transform.LocalRotation = Quaternion.Identity;
        sword.SetActive(true);
    }

    public void SetSwordOnTable()
    {
        GameObject? sword = Service.Sword;
        SceneShop? shop = Service.SceneShop;
        if (sword == null || shop == null)
        {
            return;
        }

        isSwordOnTable = true;
        bool pole = IsPole(sword);
        Transform? root = pole ? shop.TablePoleRoot : shop.TableSwordRoot;
        sword.Transform.SetParent(shop.Transform, true);
        sword.Transform.Position = root != null ? root.Position : shop.Transform.Position;
        sword.Transform.Rotation = Quat.Euler(pole ? PoleTableRotation : SwordTableRotation);
        sword.SetActive(true);
    }

    /// <summary>Step GoOutShop or GoOutShopWin: the door opens and the customer walks out, then the next one walks in.</summary>
    public void TurnLeftEnd()
    {
        ClientStateType step = Service.ClientInfo.ClientStateType;
        SceneShop? shop = Service.SceneShop;
        if (step is not (ClientStateType.GoOutShop or ClientStateType.GoOutShopWin) || shop == null)
        {
            return;
        }

        shop.OpenDoor();
        Vector3 outside = shop.PointOutShop != null ? shop.PointOutShop.Position : Transform.Position;
        ClientMoveTo(OutShopDelay, OutShopDuration, outside, () => Service.PlayAnimation(ClientStateType.GoToCashier));
    }

    /// <summary>Step GoToCashier: the new customer has arrived; back to the menu.</summary>
    public void TurnRightEnd()
    {
        if (Service.ClientInfo.ClientStateType != ClientStateType.GoToCashier)
        {
            return;
        }

        Service.SendAnalyticEventCutScene(false);
        Service.ClientInfo.ClientStateType = ClientStateType.InShop;
        GameManagerLinkSetState(GameStateType.Menu);
    }

    /// <summary>Moves the sword between the table and the hand.</summary>
    public void DropOnTheTable()
    {
        GameObject? sword = Service.Sword;
        SceneShop? shop = Service.SceneShop;
        if (sword == null || shop == null || swordRoot == null)
        {
            return;
        }

        Transform t = sword.Transform;
        Tweening.Kill(t);
        if (isSwordOnTable)
        {
            isSwordOnTable = false;
            t.SetParent(swordRoot, true);
            swordMoving = Tweening.Sequence().SetTarget(this)
                .Append(t.DOMove(swordRoot.Position, SwordMoveDuration))
                .Join(t.DORotate(Quat.ToEuler(swordRoot.Rotation), SwordMoveDuration))
                .OnComplete(() =>
                {
                    swordMoving = null;
                    SetSwordInHand();
                });
            return;
        }

        isSwordOnTable = true;
        bool pole = IsPole(sword);
        Transform? root = pole ? shop.TablePoleRoot : shop.TableSwordRoot;
        Vector3 target = root != null ? root.Position : shop.Transform.Position;
        t.SetParent(shop.Transform, true);
        swordMoving = Tweening.Sequence().SetTarget(this)
            .Append(t.DOMove(target, SwordMoveDuration))
            .Join(t.DORotate(pole ? PoleDropRotation : SwordTableRotation, SwordMoveDuration))
            .OnComplete(() => swordMoving = null);
    }

    /// <summary>The customer throws the sword away over the shoulder; it is gone when it lands.</summary>
    public void ThrowsOutSword()
    {
        GameObject? sword = Service.Sword;
        SceneShop? shop = Service.SceneShop;
        if (sword == null || shop == null)
        {
            return;
        }

        Transform t = sword.Transform;
        t.SetParent(shop.Transform, true);
        Vector3 angles = Quat.ToEuler(t.Rotation);
        swordMoving = Tweening.Sequence().SetTarget(this)
            .Append(t.DOMove(shop.Transform.Position + ThrowOffset, ThrowDuration))
            .Join(t.DORotate(angles with { Z = angles.Z - 360f }, ThrowDuration, RotateMode.FastBeyond360))
            .OnComplete(() =>
            {
                swordMoving = null;
                Destroy(sword);
                Service.Sword = null;
            });
    }

    private IClientService Service => clientService ?? throw new InvalidOperationException("The customer has no service.");

    private static void GameManagerLinkSetState(GameStateType state) => GameManagerLink.SetGameState(state);

    private void Trigger(string name)
    {
        if (animator != null)
        {
            animator.SetTrigger(name);
        }
    }

    private void Bubble(bool visible)
    {
        if (bubbleSword != null)
        {
            bubbleSword.Visible(visible);
        }
    }

    // The handed-over blade carries its shape; the shop's stand-in was made from the selected sword, so that one decides.
    private static bool IsPole(GameObject sword)
    {
        Shape? shape = sword.GetComponentInChildren<Shape>(includeInactive: true);
        if (shape != null)
        {
            return shape.ShapeType.GetSwordType() == SwordType.Pole;
        }

        ICollectionsService collections = ServicesHub.Instance.CollectionsService;
        return collections.SelectedCollectionPlace.TryGetSwordData(out CollectionSwordData? data) && data != null
            && data.ShapeType.GetSwordType() == SwordType.Pole;
    }
}
