/*
 * Runs the demo menu content as a whole and checks its tab layout, its change log and the return
 * of saved values in a second run; a separate test covers two moving demo components. StartDemo
 * creates the demo and steps the host once, after which the menu can be inspected. Find then picks
 * a model by type and label, and TabOf works out which tab panel holds its view.
 */
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Extras;
using Anvilory.Framework.DevTools.UaMenu.Extras.Demo;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.DevTools.Extras;

public sealed class TestDevContentTests
{
    [Fact]
    public void TheDemoFillsFourTabsAndTheLaterTabsFallBackToTabZero()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        StartDemo(host);
        DevContent menu = DevContent.Instance;

        Assert.Equal(4, menu.TabsWidget!.TabCount);
        Assert.Equal(0, TabOf(menu, "transparency_slider"));
        Assert.Equal(0, TabOf(menu, menu.Widgets.OfType<AbTestModel>().Single().id!));
        Assert.Equal(1, TabOf(menu, Find<SeparatorModel>(menu, m => m.Label == "SECOND TAB").id!));
        Assert.Equal(2, TabOf(menu, Find<RadioModel>(menu, m => m.Label == "Some Radio").id!));
        Assert.Equal(1, TabOf(menu, Find<TumblerModel>(menu, m => m.Label == "Some Tumbler").id!));
        Assert.Equal(3, TabOf(menu, Find<TransformModel>(menu, m => m.Label == "Transformation").id!));
        Assert.Equal(0, TabOf(menu, Find<WidgetGroupModel>(menu, m => m.Label == "Test Group").id!));
        Assert.Equal(1, Find<SwitchModel>(menu, m => m.Label == "Some Switch").Value);
    }

    [Fact]
    public void ChangesAreLoggedWithTheReplacedOptionsAndComeBackInTheNextRun()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        StartDemo(host);
        DevContent menu = DevContent.Instance;
        using var log = new LogCapture();

        Find<DropdownModel>(menu, m => m.Label == "My Dropdown").Value = 3;
        Find<DropdownModel>(menu, m => m.Label == "My Dropdown").Value = 1;
        Find<SliderModel>(menu, m => m.Label == "Some Slider").Value = 20f;
        Find<TumblerModel>(menu, m => m.Label == "Some Tumbler").Value = true;
        Find<IntInputModel>(menu, m => m.Label == "Some Int").Value = 40;
        // The number is the index counted from zero, while the option text counts from one, so
        // index 3 logs "New Option 4".
        Assert.Contains("Info Dropdown Field 3: New Option 4", log.Lines);
        Assert.Contains("Info Dropdown Field 1: New option 2", log.Lines);
        Assert.Contains("Info Slider Field 20", log.Lines);
        Assert.Contains("Info Tumbler Field True", log.Lines);

        menu.SetActive(true);
        // Opening and closing the menu gets the values written; the data file is read straight
        // afterwards.
        menu.SetActive(false);
        var saved = JObject.Parse(File.ReadAllText(DevContent.UaDataPath));
        // Entries that are not objects or have no label drop out here, so the checks below cover
        // labelled models only.
        string[] savedLabels = saved.Properties().Select(p => (string?)(p.Value as JObject)?["Label"]).OfType<string>().ToArray();
        Assert.Contains("Some Slider", savedLabels);
        // An input inside a group is saved in its own right, although the group itself is not.
        Assert.Contains("Input in group", savedLabels);
        Assert.DoesNotContain("FIRST TAB", savedLabels);
        Assert.DoesNotContain("Some Button", savedLabels);
        Assert.DoesNotContain("Test Group", savedLabels);
        Assert.DoesNotContain("Nullable input", savedLabels);
        Assert.True(saved.ContainsKey("color_scheme_model"));
        // Saved entries are keyed by model id, so the A/B widget is looked for among the property
        // names.
        Assert.DoesNotContain(menu.Widgets.OfType<AbTestModel>().Single().id!, saved.Properties().Select(p => p.Name));

        EngineObject.Destroy(menu.GameObject);
        EngineObject.Destroy(EngineObject.FindObjectOfType<TestDevContent>()!.GameObject);
        // Destroy takes effect with the frame, so this step must pass before the demo starts
        // again; otherwise the old menu could still be found.
        host.Step();
        StartDemo(host);
        DevContent again = DevContent.Instance;
        Assert.NotSame(menu, again);
        // The dropdown was set to 3 and then to 1, and the last value is the one that returns.
        Assert.Equal(1, Find<DropdownModel>(again, m => m.Label == "My Dropdown").Value);
        Assert.Equal(20f, Find<SliderModel>(again, m => m.Label == "Some Slider").Value);
        Assert.True(Find<TumblerModel>(again, m => m.Label == "Some Tumbler").Value);
        Assert.Equal(40, Find<IntInputModel>(again, m => m.Label == "Some Int").Value);
    }

    [Fact]
    public void TheMoversTurnAndJumpOnTheirClock()
    {
        using HeadlessHost host = HeadlessHost.Start();
        var rotator = new GameObject("spinner").AddComponent<Rotator>();
        rotator.speed = new Vector3(0f, 90f, 0f);
        var mover = new GameObject("mover").AddComponent<TrailMover>();
        mover.radius = 2f;
        mover.delay = 0.5f;

        host.Step(0.25f);
        Vector3 first = mover.Transform.Position;
        Assert.True(new Vector2(first.X, first.Y).Length() <= 2f && first.Z == 0f, $"{first}");
        // A quarter of a second at 90 degrees per second gives 22.5 degrees.
        Assert.True(MathF.Abs(rotator.Transform.EulerAngles.Y - 22.5f) < 0.01f, $"{rotator.Transform.EulerAngles}");

        host.Step(0.2f);
        // The clock stands at 0.45 s, still under the 0.5 s delay, so the mover must not have
        // jumped. Two more steps take it to 0.95 s, past the delay.
        Assert.Equal(first, mover.Transform.Position);
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.NotEqual(first, mover.Transform.Position);
    }

    private static void StartDemo(HeadlessHost host)
    {
        var target = new GameObject("target");
        var demo = new GameObject("demo").AddComponent<TestDevContent>();
        // Set before the step, so that the target is in place when the demo runs its first frame.
        demo.objectToTransform = target.Transform;
        host.Step();
    }

    /// <summary>
    /// Single throws when no model or more than one matches, so a label has to be unique within its
    /// model type.
    /// </summary>
    private static T Find<T>(DevContent menu, Func<T, bool> match)
        where T : WidgetModel => menu.Widgets.OfType<T>().Single(match);

    /// <summary>
    /// Walks the tab panels and returns the index of the one that is an ancestor of the widget's
    /// view, or -1 if the view lies in none. An unknown id throws in First.
    /// </summary>
    private static int TabOf(DevContent menu, string id)
    {
        WidgetView view = menu.Widgets.First(w => w.id == id).widgetInstance!;
        var panels = menu.TabsWidget!.Panels;
        for (int i = 0; i < panels.Count; i++)
        {
            if (view.Transform.IsChildOf(panels[i].Transform))
            {
                return i;
            }
        }

        return -1;
    }
}
