using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Tabs;

/// <summary>
/// The menu's notice box with a "don't show again" tumbler. <see cref="Hide"/> calls the last callback given to
/// <see cref="Show"/> with the tumbler's value. Main thread.
/// </summary>
public sealed class Popup : Behaviour
{
    [SerializeField]
    internal Text? text;

    [SerializeField]
    internal TumblerView? dontShowTumbler;

    [SerializeField]
    internal Button? closeButton;

    private TumblerModel? tumblerModel;
    private Action<bool>? callback;

    protected override void Awake() => closeButton?.OnClick.AddListener(Hide);

    public void Show(string message, Action<bool>? onClosed)
    {
        if (text != null)
        {
            text.Value = message;
        }

        callback = onClosed;
        if (tumblerModel == null)
        {
            tumblerModel = new TumblerModel { Label = Labels.DontShowAgain };
            if (dontShowTumbler != null)
            {
                tumblerModel.widgetInstance = dontShowTumbler;
                dontShowTumbler.Init(tumblerModel);
            }
        }

        tumblerModel.Value = false;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        callback?.Invoke(tumblerModel?.Value ?? false);
    }
}
