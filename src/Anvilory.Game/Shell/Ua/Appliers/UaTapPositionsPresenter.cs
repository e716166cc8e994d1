using Anvilory.Game.Core.State;

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>Shows a cross under the primary pointer (first touch or left mouse button) while it is held, under the GUI root.</summary>
public sealed class UaTapPositionsPresenter : Behaviour
{
    public const string CrossTemplatePath = "Prefabs/Ua/Ua_cross";

    private GameObject? crossPrefab;
    private GameObject? activeCross;

    /// <summary>The cross shown now; null while the pointer is up.</summary>
    public GameObject? ActiveCross => activeCross;

    protected override void Awake()
    {
        crossPrefab = Resources.Load<GameObject>(CrossTemplatePath);
        if (crossPrefab == null)
        {
            Log.Warning($"UA: the cross template '{CrossTemplatePath}' is missing; taps are not shown", this);
        }
    }

    protected override void Update()
    {
        if (!TryGetPointer(out Vector2 pointer))
        {
            DestroyCross();
            return;
        }

        if (crossPrefab == null)
        {
            return;
        }

        IGameManagerLink? game = GameManagerLink.Current;
        if (activeCross == null)
        {
            activeCross = Instantiate(crossPrefab, game?.GuiRoot);
        }

        Camera? guiCamera = game?.GuiCamera;
        if (guiCamera != null)
        {
            activeCross.Transform.Position = guiCamera.ScreenToWorldPoint(new Vector3(pointer, 0f));
        }

        Vector3 local = activeCross.Transform.LocalPosition;
        activeCross.Transform.LocalPosition = local with { Z = 0f };
    }

    protected override void OnDestroy() => DestroyCross();

    private static bool TryGetPointer(out Vector2 position)
    {
        // A lifted finger still shows as an ended touch during the frame it was lifted.
        if (Input.TouchCount > 0)
        {
            Touch touch = Input.GetTouch(0);
            position = touch.Position;
            return touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }

        position = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        return Input.GetMouseButton(0);
    }

    private void DestroyCross()
    {
        if (activeCross != null)
        {
            Destroy(activeCross);
        }

        activeCross = null;
    }
}
