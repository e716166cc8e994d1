/*
 * Builds popups, screens and an animator controller in code, so UI tests need no assets. Item
 * assembles a live object, and the template methods wrap it in an inactive one that is registered
 * with Resources and loaded back. Controller and AddAnimator give a popup timed show and hide
 * states, while ManualTransition lets a test end a transition by hand. RecordingPopup notes the
 * order in which its hooks run.
 */
using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.Tests.UiKit;

/// <summary>Small UI items built in code, and an animator controller whose show and hide states carry the kit's state behaviours.</summary>
internal static class UiKitFixtures
{
    /// <summary>Seconds the fixture controller spends in its show and hide states.</summary>
    public const float StateSeconds = 1f;

    public static T Item<T>(string key, bool active = true, Transform? parent = null)
        where T : Behaviour
    {
        // The object gets its active flag before any component is added, so with active false the
        // item is not enabled while it is being built.
        var go = new GameObject(key, typeof(RectTransform));
        go.SetActive(active);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        Canvas canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasGroup>();
        T item = go.AddComponent<T>();
        // Popups and screens need Configure to receive their canvas and key, here with null for
        // the animator; any other Behaviour is returned as added.
        switch (item)
        {
            case UiPopup popup:
                popup.Configure(canvas, null, key);
                break;
            case UiScreen screen:
                screen.Configure(canvas, null, key);
                break;
        }

        return item;
    }

    /// <summary>An inactive popup template registered under a path and loaded, as the managers receive it.</summary>
    public static T PopupTemplate<T>(string key, Action<GameObject>? build = null)
        where T : UiPopup
    {
        // The path joins key and type name, so two templates with the same key and type share one
        // path.
        string path = "Tests/UiKit/Popup/" + key + "/" + typeof(T).Name;
        Resources.RegisterTemplate(path, () =>
        {
            T item = Item<T>(key, active: false);
            // build runs inside the factory, after Item has configured the popup, so it can add
            // children or components while the object is still inactive.
            build?.Invoke(item.GameObject);
            return item.GameObject;
        });
        return Resources.Load<GameObject>(path)!.GetComponent<T>()!;
    }

    public static T ScreenTemplate<T>(string key)
        where T : UiScreen
    {
        string path = "Tests/UiKit/Screen/" + key + "/" + typeof(T).Name;
        Resources.RegisterTemplate(path, () => Item<T>(key, active: false).GameObject);
        return Resources.Load<GameObject>(path)!.GetComponent<T>()!;
    }

    /// <summary>Hidden -> Showing (show behaviour) -> Shown -> Hiding (hide behaviour, when asked) -> Hidden, one second per animated state.</summary>
    public static AnimatorController Controller(bool withHideBehaviour)
    {
        // The Show trigger leads from Hidden to Showing, and one second later the exit time moves
        // on to Shown. The Hide trigger does the same through Hiding back to Hidden. Hide has no
        // transition out of Showing, so it can act only once Shown is reached.
        var controller = new AnimatorController("UiItem");
        controller.AddParameter(TransitionConditionKeys.Show, AnimatorParameterType.Trigger);
        controller.AddParameter(TransitionConditionKeys.Hide, AnimatorParameterType.Trigger);
        controller.AddState("Hidden").AddTransition("Showing").When(TransitionConditionKeys.Show, AnimatorConditionMode.If);
        AnimatorState showing = controller.AddState("Showing").AddBehaviour<UiItemShowStateMachineBehaviour>();
        showing.AddTransition("Shown").AfterExitTime(StateSeconds);
        controller.AddState("Shown").AddTransition("Hiding").When(TransitionConditionKeys.Hide, AnimatorConditionMode.If);
        AnimatorState hiding = controller.AddState("Hiding");
        // Without the behaviour the Hiding state still runs its second and returns to Hidden, but
        // carries no kit behaviour to report it.
        if (withHideBehaviour)
        {
            hiding.AddBehaviour<UiItemHideStateMachineBehaviour>();
        }

        hiding.AddTransition("Hidden").AfterExitTime(StateSeconds);
        return controller;
    }

    public static Animator AddAnimator(UiPopup popup, bool withHideBehaviour)
    {
        Animator animator = popup.GameObject.AddComponent<Animator>();
        animator.Controller = Controller(withHideBehaviour);
        // Configure runs again because Item passed no animator; the canvas and key are handed back
        // unchanged.
        popup.Configure(popup.Canvas, animator, popup.ItemType);
        return animator;
    }
}

/// <summary>A code transition that finishes only when the test says so.</summary>
internal sealed class ManualTransition : UiItemTransition
{
    public int ShowsPlayed { get; private set; }

    public int HidesPlayed { get; private set; }

    /// <summary>
    /// Counts the request without calling OnShown, so the item stays in transition until the test
    /// calls FinishShow. Hiding works the same way with FinishHide.
    /// </summary>
    public override void PlayShowTransition() => ShowsPlayed++;

    public override void PlayHideTransition() => HidesPlayed++;

    public void FinishShow() => OnShown();

    public void FinishHide() => OnHidden();
}

/// <summary>A popup that records its hooks.</summary>
internal sealed class RecordingPopup : UiPopup
{
    public List<string> Steps { get; } = [];

    protected override void OnShow()
    {
        // The base hook runs before the entry is added, whereas OnShown and OnHidden add theirs
        // first. If a base hook sets off another hook at once, this decides the order in Steps.
        base.OnShow();
        Steps.Add("OnShow");
    }

    protected override void OnShown()
    {
        Steps.Add("OnShown");
        base.OnShown();
    }

    protected override void OnHide()
    {
        base.OnHide();
        Steps.Add("OnHide");
    }

    protected override void OnHidden()
    {
        Steps.Add("OnHidden");
        base.OnHidden();
    }
}
