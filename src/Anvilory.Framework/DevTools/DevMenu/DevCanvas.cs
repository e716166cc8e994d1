using Anvilory.Framework.DevTools.DevMenu.Content;

namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>
/// The root of the developer menu's canvas: the floating button and the panel, shown one at a time. The panel opens
/// on a tap of the button or when four fingers are lifted in the same frame, which needs
/// <see cref="Input.MultiTouchEnabled"/> (with it off the engine reports one touch). Main thread.
/// </summary>
public sealed class DevCanvas : Behaviour
{
    public const string PrefabPath = "DevCanvas";

    private const int OpeningTouchCount = 4;

    [SerializeField]
    internal DraggableButton? buttonDevMenu;

    [SerializeField]
    internal DevMenu? devMenu;

    [SerializeField]
    internal GameObject? eventSystemPrefab;

    /// <summary>Raised after the panel was shown (true) or hidden (false).</summary>
    public static event Action<bool>? OnDevContentEnable;

    /// <summary>The canvas template and its live copy.</summary>
    public static ResourceSceneObject<DevCanvas> Prefab { get; private set; } = new(PrefabPath);

    public DevMenu? DevMenu => devMenu;

    public DraggableButton? ButtonDevMenu => buttonDevMenu;

    public bool IsDevMenuShown => devMenu != null && devMenu.GameObject.ActiveSelf;

    /// <summary>Shows the panel and hides the floating button, or the other way round, then raises <see cref="OnDevContentEnable"/>.</summary>
    public void ChangeDevMenuVisibility(bool visible)
    {
        devMenu?.GameObject.SetActive(visible);
        buttonDevMenu?.GameObject.SetActive(!visible);
        OnDevContentEnable?.Invoke(visible);
    }

    public void ShowDevMenuIfHidden()
    {
        if (devMenu != null && !devMenu.GameObject.ActiveSelf)
        {
            ChangeDevMenuVisibility(true);
        }
    }

    protected override void Awake()
    {
        if (buttonDevMenu != null)
        {
            buttonDevMenu.OnClick += Open;
        }

        if (devMenu != null)
        {
            devMenu.OnClose += Close;
        }

        BaseDevContent.OnChangeDebugButtonVisibility += ChangeDebugButtonVisibility;
        BaseDevContent.OnChangeMenuOpacity += ChangeMenuOpacity;
        if (!EventSystem.ExistsInScene() && eventSystemPrefab != null)
        {
            Instantiate(eventSystemPrefab, Transform);
        }
    }

    protected override void LateUpdate()
    {
        if (Input.TouchCount != OpeningTouchCount)
        {
            return;
        }

        foreach (Touch touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Ended)
            {
                return;
            }
        }

        ShowDevMenuIfHidden();
    }

    protected override void OnDestroy()
    {
        if (buttonDevMenu != null)
        {
            buttonDevMenu.OnClick -= Open;
        }

        if (devMenu != null)
        {
            devMenu.OnClose -= Close;
        }

        BaseDevContent.OnChangeDebugButtonVisibility -= ChangeDebugButtonVisibility;
        BaseDevContent.OnChangeMenuOpacity -= ChangeMenuOpacity;
    }

    internal static void ResetStatics()
    {
        OnDevContentEnable = null;
        Prefab = new ResourceSceneObject<DevCanvas>(PrefabPath);
    }

    private void Open() => ChangeDevMenuVisibility(true);

    private void Close() => ChangeDevMenuVisibility(false);

    private void ChangeDebugButtonVisibility(bool visible)
    {
        if (buttonDevMenu == null)
        {
            return;
        }

        if (visible)
        {
            buttonDevMenu.ShowImage();
        }
        else
        {
            buttonDevMenu.HideImage();
        }
    }

    private void ChangeMenuOpacity(float value)
    {
        if (devMenu != null)
        {
            devMenu.Opacity = value;
        }
    }
}
