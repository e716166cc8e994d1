using System.Globalization;
using Anvilory.Engine.Slicing;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Core.Cut;

/// <summary>
/// One part of a cut-stage object: its health, and what a sword contact does to it (slice in two along the blade's
/// motion, or rebound the sword). The object kinds throw the pieces their own way. Main thread (physics and frame callbacks).
/// </summary>
public class Sliceable : Behaviour
{
    [SerializeField] private SliceableSound.SoundType soundType;
    [SerializeField] private Color scratchColor = new(1f, 0f, 0f, 1f);
    [SerializeField] private GameObject? vfxRebound;

    private ICutService? cutService;
    private SliceableSound? sound;
    private IVibrationService? vibrationService;
    private IGameManagerLink? gameManager;
    private int sliceId;

    public int Health { get; set; }

    public SliceableSound.SoundType SoundType
    {
        get => soundType;
        set => soundType = value;
    }

    public Color ScratchColor
    {
        get => scratchColor;
        set => scratchColor = value;
    }

    public GameObject? VfxRebound
    {
        get => vfxRebound;
        set => vfxRebound = value;
    }

    /// <summary>The strike that sliced this part or made it as a piece; 0 while untouched.</summary>
    public int SliceId => sliceId;

    protected ICutService? CutService => cutService;

    public void Initialize(int health) => Health = health;

    /// <summary>Handles a sword contact as the cut stage's and the mini game's rules say.</summary>
    public void OnSwordContact(SwordCut swordCut)
    {
        ArgumentNullException.ThrowIfNull(swordCut);
        if (swordCut.SliceId == sliceId)
        {
            return;
        }

        GameStateType state = gameManager != null ? gameManager.GameState : GameStateType.None;
        if (state == GameStateType.MiniGameCut)
        {
            swordCut.CutNumber++;
            Slice(swordCut);
            return;
        }

        if (state != GameStateType.Cut)
        {
            return;
        }

        int before = Health;
        int dealt = Math.Min(swordCut.Damage, Health);
        swordCut.Damage -= dealt;
        Health -= dealt;
        if (Health > 0)
        {
            Rebound(swordCut);
            ShowText(FlyingObjects.CreateNegativeText(dealt.ToString(CultureInfo.InvariantCulture)), swordCut);
            return;
        }

        Slice(swordCut);
        if (before > 0)
        {
            ShowText(FlyingObjects.CreatePositiveText(dealt.ToString(CultureInfo.InvariantCulture)), swordCut);
        }
    }

    /// <summary>Slices the part by the plane of the blade's motion; the result arrives through the slicer.</summary>
    public void Slice(SwordCut swordCut)
    {
        ArgumentNullException.ThrowIfNull(swordCut);
        Vector3 point = GetCollisionPoint(swordCut);
        Vector3 normal = Vector3.Cross(swordCut.MoveDirection, swordCut.BladeDirection);
        CutSide cutSide = swordCut.MoveDirection.X > 0f ? CutSide.Right : CutSide.Left;
        ObjectSlicer? slicer = GetComponent<ObjectSlicer>();
        if (slicer == null || normal.LengthSquared() < float.Epsilon)
        {
            return;
        }

        // Marked only when a plane exists: a move along the blade or no move at all leaves the part uncut.
        if (GetComponent<IsSlice>() == null)
        {
            GameObject.AddComponent<IsSlice>();
        }

        slicer.Slice(new Plane(Vector3.Normalize(normal), point), swordCut.SliceId, result => ResultCallback(result, cutSide, point, swordCut));
    }

    /// <summary>Sends the sword back to its start, with the rebound effect and the scrape search.</summary>
    public void Rebound(SwordCut swordCut)
    {
        ArgumentNullException.ThrowIfNull(swordCut);
        CreateEffect(vfxRebound, GetCollisionPoint(swordCut));
        SwordMovement? movement = swordCut.GetMovement();
        if (movement != null)
        {
            movement.GoToCutStartWithFinishCheck();
        }

        SliceableDecal.TryPlaceDecal(GameObject, swordCut, scratchColor);
    }

    /// <summary>The point of the blade's cutting line nearest to the part.</summary>
    public Vector3 GetCollisionPoint(SwordCut sword)
    {
        ArgumentNullException.ThrowIfNull(sword);
        Vector3 originPoint = sword.Origin;
        Vector3 direction = sword.BladeDirection;
        if (direction.LengthSquared() < float.Epsilon)
        {
            return originPoint;
        }

        return originPoint + Vector3.Dot(Transform.Position - originPoint, direction) / direction.LengthSquared() * direction;
    }

    /// <summary>Gives a piece the strike's id and no health; a copy of the object's health bar inside a new piece goes.</summary>
    public void TryInitializeSlicedPart(GameObject? piece, int id)
    {
        if (piece == null)
        {
            return;
        }

        Sliceable? part = piece.GetComponent<Sliceable>();
        if (part != null)
        {
            part.sliceId = id;
            part.Health = 0;
        }

        if (piece != GameObject)
        {
            SliceableHealthBar? copy = piece.GetComponentInChildren<SliceableHealthBar>(includeInactive: true);
            if (copy != null)
            {
                Destroy(copy.GameObject);
            }
        }
    }

    /// <summary>The slicer's answer: break sound, haptic, and both pieces marked as this strike's.</summary>
    protected virtual void ResultCallback(SliceResult result, CutSide cutSide, Vector3 point, SwordCut sword)
    {
        if (sound != null && soundType != SliceableSound.SoundType.None)
        {
            SliceableSound.PlaySound(soundType, sword.CutNumber);
        }

        vibrationService?.PlayVibration(HapticKind.HeavyImpact);
        TryInitializeSlicedPart(result.NegativePiece, sword.SliceId);
        TryInitializeSlicedPart(result.PositivePiece, sword.SliceId);
    }

    /// <summary>Creates an effect under the row's transform, unrotated; nothing without a template.</summary>
    protected GameObject? CreateEffect(GameObject? template, Vector3 position)
    {
        if (template == null)
        {
            return null;
        }

        SliceableRoot? root = cutService?.SliceableRoot;
        GameObject effect = Instantiate(template, root != null ? root.Transform : null);
        effect.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        return effect;
    }

    /// <summary>Sets a piece's body flying with (x, y, 0).</summary>
    protected static void Throw(GameObject? piece, float x, float y)
    {
        if (piece == null)
        {
            return;
        }

        Rigidbody? body = piece.GetComponent<Rigidbody>();
        if (body == null)
        {
            return;
        }

        body.IsKinematic = false;
        body.Velocity = new Vector3(x, y, 0f);
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        cutService = hub.CutService;
        vibrationService = hub.Vibration;
        sound = GetComponent<SliceableSound>();
        gameManager = GameManagerLink.Current;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        SwordCut? swordCut = other.GetComponent<SwordCut>();
        if (swordCut != null)
        {
            OnSwordContact(swordCut);
        }
    }

    private static void ShowText(GameObject text, SwordCut swordCut)
    {
        Vector3 start = GuiProjection.GameToGuiWorld(GameManagerLink.Current, swordCut.Transform.Position);
        FlyingObjects.FlyParabolic(text, start).OnComplete(() =>
        {
            if (text.IsAlive())
            {
                Destroy(text);
            }
        });
    }
}
