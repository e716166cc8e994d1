/*
 * Checks which UI object receives a pointer event and in what order events arrive. Each case
 * starts a headless host, adds an EventSystem and builds its own canvases; the test then sends
 * taps, raw pointer input or a parsed script, and stepping the host delivers it. Objects are
 * placed in canvas units but touched in window pixels, which is why there are two centre
 * constants. Click listeners and the nested Recorder note what arrived.
 */
namespace Anvilory.Engine.Tests.UI;

public sealed class EventRoutingTests : IDisposable
{
    // Canvas centre on the default 540 x 960 window (scale 0.5).
    private static readonly Vector2 Centre = new(270f, 480f);
    /// <summary>
    /// The same point in canvas units, twice the window coordinates. Use this one to place objects
    /// and Centre to touch them; mixing them up makes the taps miss.
    /// </summary>
    private static readonly Vector2 CanvasCentre = new(540f, 960f);

    private readonly HeadlessHost host = HeadlessHost.Start();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already running when the
    /// EventSystem is created.
    /// </summary>
    public EventRoutingTests() => new GameObject("EventSystem").AddComponent<EventSystem>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The front canvas is created first yet wins the first tap through its higher order. Once it
    /// is disabled, the two overlapping buttons on the back canvas compete and the later sibling
    /// wins.
    /// </summary>
    [Fact]
    public void TopmostTargetWinsBySiblingOrderAndCanvasOrder()
    {
        Canvas front = UiFixture.Canvas("front", order: 10);
        Canvas back = UiFixture.Canvas("back", order: 0);
        Button underFront = UiFixture.Graphic<Button>(front.Transform, "a", CanvasCentre, new(300f, 300f));
        Button onBack = UiFixture.Graphic<Button>(back.Transform, "b", CanvasCentre, new(300f, 300f));
        Button onBackLater = UiFixture.Graphic<Button>(back.Transform, "c", CanvasCentre, new(300f, 300f));
        var clicks = new List<string>();
        underFront.OnClick.AddListener(() => clicks.Add("front"));
        onBack.OnClick.AddListener(() => clicks.Add("back"));
        onBackLater.OnClick.AddListener(() => clicks.Add("backLater"));

        UiFixture.Tap(host, Centre);
        front.Enabled = false;
        UiFixture.Tap(host, Centre);

        Assert.Equal(new[] { "front", "backLater" }, clicks);
    }

    /// <summary>
    /// The group is fully transparent in both rows, so what decides is BlocksRaycasts and not
    /// visibility: an invisible group can still catch the tap. The first raycast hit must name the
    /// same object as the click.
    /// </summary>
    [Theory]
    [InlineData(true, "top")]
    [InlineData(false, "bottom")]
    public void CanvasGroupBlocksOrPassesPointersThrough(bool blocksRaycasts, string expected)
    {
        Canvas canvas = UiFixture.Canvas();
        Button bottom = UiFixture.Graphic<Button>(canvas.Transform, "bottom", CanvasCentre, new(300f, 300f));
        Button top = UiFixture.Graphic<Button>(canvas.Transform, "top", CanvasCentre, new(300f, 300f));
        CanvasGroup group = top.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Alpha = 0f;
        string? clicked = null;
        bottom.OnClick.AddListener(() => clicked = "bottom");
        top.OnClick.AddListener(() => clicked = "top");

        UiFixture.Tap(host, Centre);

        Assert.Equal(expected, clicked);
        var hits = new List<GameObject>();
        EventSystem.Current!.RaycastAll(Centre, hits);
        Assert.Equal(blocksRaycasts ? top.GameObject : bottom.GameObject, hits[0]);
    }

    /// <summary>
    /// The group's Interactable flag reaches the button on the same object: its state becomes
    /// Disabled and its click listener is not called.
    /// </summary>
    [Fact]
    public void NonInteractableGroupKeepsTheClickFromTheButton()
    {
        Canvas canvas = UiFixture.Canvas();
        Button button = UiFixture.Graphic<Button>(canvas.Transform, "b", CanvasCentre, new(300f, 300f));
        button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        UiFixture.Tap(host, Centre);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void An_input_script_replays_headless_as_in_the_window()
    {
        Canvas canvas = UiFixture.Canvas();
        Button button = UiFixture.Graphic<Button>(canvas.Transform, "b", CanvasCentre, new(300f, 300f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The press at 3 and release at 4 make the one click. The drag over 6 to 9 travels 200
        // window pixels up, well past the button's edge 75 pixels from its centre, so it must not
        // count as a second click.
        InputScript script = InputScript.Parse($"3 down {Centre.X} {Centre.Y}\n4 up {Centre.X} {Centre.Y}\n6-9 drag {Centre.X} {Centre.Y} {Centre.X} {Centre.Y + 200f}\n");

        host.RunScript(script, 10);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The press lands on the button, which covers the middle of the list. The drag still goes to
    /// the parent that handles it, and the button loses its click.
    /// </summary>
    [Fact]
    public void DragSequenceGoesToTheDragHandlerAndCancelsTheClick()
    {
        Canvas canvas = UiFixture.Canvas();
        Recorder parent = UiFixture.Graphic<Recorder>(canvas.Transform, "list", CanvasCentre, new(600f, 600f));
        Button child = UiFixture.Graphic<Button>(parent.Transform, "item", new Vector2(300f, 300f), new(200f, 200f));
        int clicks = 0;
        child.OnClick.AddListener(() => clicks++);

        host.Step();
        InputFeed.PointerDown(0, Centre);
        host.Step();
        // Four pixels are too few to begin a drag, so this move leaves no event in the list.
        InputFeed.PointerMove(0, Centre + new Vector2(0f, 4f));
        host.Step();
        // This move passes the drag threshold and produces both "begin" and the first "drag".
        // Stepping after each move keeps the moves apart; the next one adds the second "drag".
        InputFeed.PointerMove(0, Centre + new Vector2(0f, 30f));
        host.Step();
        InputFeed.PointerMove(0, Centre + new Vector2(0f, 60f));
        host.Step();
        InputFeed.PointerUp(0, Centre + new Vector2(0f, 60f));
        host.Step();

        Assert.Equal(0, clicks);
        // The pointer is still over the list when released, 60 pixels from a centre whose edge is
        // 150 away, yet "exit" follows "end": the release itself ends the hover.
        Assert.Equal(new[] { "enter", "begin", "drag", "drag", "end", "exit" }, parent.Events);
        // The delta is measured from the previous move, 60 - 30 = 30, and not from the point of
        // the press.
        Assert.Equal(new Vector2(0f, 30f), parent.LastDelta);
    }

    [Fact]
    public void EventTriggerEntriesAddedAtRunTimeReceiveTheirEvents()
    {
        Canvas canvas = UiFixture.Canvas();
        EventTrigger trigger = UiFixture.Graphic<EventTrigger>(canvas.Transform, "t", CanvasCentre, new(300f, 300f));
        var seen = new List<string>();
        trigger.Add(EventTriggerType.PointerDown).AddListener(_ => seen.Add("down"));
        // The position in the event data is in window pixels, so the tap reads 270 and not the
        // canvas value 540.
        trigger.Add(EventTriggerType.PointerClick).AddListener(d => seen.Add($"click@{d.Position.X}"));

        UiFixture.Tap(host, Centre);

        Assert.Equal(new[] { "down", "click@270" }, seen);
    }

    /// <summary>
    /// Notes the order of hover and drag callbacks. It handles no clicks, and LastDelta is
    /// overwritten by each drag, so it holds the most recent one.
    /// </summary>
    private sealed class Recorder : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = new();

        public Vector2 LastDelta { get; private set; }

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("drag");
            LastDelta = eventData.Delta;
        }

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");
    }
}
