/*
 * Exercises the DevContent menu on a headless host: opening and closing it, adding and removing
 * widgets, and moving their models to and from the JSON file at DevContent.UaDataPath. Each test
 * starts its own host through UaMenuFixture and reaches the menu through the static
 * DevContent.Instance. Saved values are applied while a widget is being added, so tests of that
 * path write the file first, then switch on IsSerializationEnabled, then call AddWidget.
 * WriteSaved and ReadSaved touch the file without going through the menu, and Press feeds
 * simulated fingers to the host.
 */
using Anvilory.Framework.DevTools.UaMenu;
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.DevTools;

public sealed class DevContentTests
{
    // The game plays with multi-touch off; the gesture counts the fingers on the screen all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ExactlyFourTouchesOpenTheMenuOnceAndReleasingKeepsItOpen(bool multiTouch)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Input.MultiTouchEnabled = multiTouch;
        DevContent menu = DevContent.Instance;
        var events = new List<bool>();
        DevContent.OnActiveStateChanged += events.Add;
        Assert.NotNull(EngineObject.FindObjectOfType<EventSystem>());

        // Three and five sit on either side of the required four, so a gesture that accepted "four
        // or more" would fail here on the second round.
        foreach (int count in new[] { 3, 5 })
        {
            Press(host, count);
            Assert.False(menu.IsOpen);
        }

        // Ten held frames show that the gesture fires once per press and not once per frame:
        // events must hold a single true afterwards.
        Press(host, 4, holdFrames: 10);
        Assert.True(menu.IsOpen);
        Assert.True(menu.MenuObject!.GameObject.ActiveSelf);
        Assert.Equal(new[] { true }, events);

        // The menu is already open here and already closed at the second SetActive, so neither
        // call may raise the event. Only the close button adds an entry, which gives true, false.
        menu.SetActive(true);
        menu.closeButton!.OnClick.Invoke();
        menu.SetActive(false);
        Assert.Equal(new[] { true, false }, events);
    }

    [Fact]
    public void ClosingSavesOnlyWithPersistenceOnButTheSaveButtonAlwaysSaves()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        DevContent menu = DevContent.Instance;
        // Added first so that the button pair is Views[0], which the cast below relies on.
        menu.AddSaveLoadButtons(0);
        menu.AddWidget(new TumblerModel { id = "flag", Label = "Флаг", Value = true }, 0);

        // Persistence has not been switched on yet in this test, so closing must leave no file
        // behind.
        menu.SetActive(true);
        menu.SetActive(false);
        Assert.False(File.Exists(DevContent.UaDataPath));

        var buttons = (DoubleButtonView)menu.Views[0];
        buttons.button!.OnClick.Invoke();
        Assert.True(File.Exists(DevContent.UaDataPath));
        // Removing the file means that the next one found can only come from closing the menu.
        File.Delete(DevContent.UaDataPath);

        DevContent.IsSerializationEnabled = true;
        menu.SetActive(true);
        menu.SetActive(false);
        JObject saved = ReadSaved();
        // The button pair has a view but contributes no entry; the version comes first, then the
        // widgets by id.
        Assert.Equal(new[] { "appVersion", "flag" }, saved.Properties().Select(p => p.Name));
        Assert.Equal(Application.Version, (string?)saved["appVersion"]);
        Assert.True((bool)saved["flag"]!["Value"]!);

        File.Delete(DevContent.UaDataPath);
        // Losing focus is a second trigger for saving while persistence is on. The file was
        // deleted just above, so its return after one step proves the save.
        Application.SetFocus(false);
        host.Step();
        Assert.True(File.Exists(DevContent.UaDataPath));
    }

    [Fact]
    public void TheDocumentHoldsSavedKindsInOrderWithTheirPropertiesOnly()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        DevContent menu = DevContent.Instance;
        menu.AddWidget(new SliderModel { Label = "Скорость", Min = 1f, Max = 5f, Value = 2.5f, WholeNumbers = true }, 0);
        menu.AddWidget(new SeparatorModel { Label = "—" }, 0);
        // Kinds that are not saved still use up a generated number: slider 1, separator 2, button
        // 3, group 4, colour 5. That is why the saved keys jump from widget_1 to widget_5, while
        // the vector keeps its own id and takes no number.
        menu.AddWidget(new ButtonModel(), 0);
        WidgetGroupModel group = menu.AddWidget(new WidgetGroupModel(), 0)!;
        group.AddWidget(new ColorModel { Label = null, Value = new Color(1f, 0.5f, 0f, 1f) });
        menu.AddWidget(new Vector2Model { id = "offset", Value = new Vector2(3f, -1f) }, 0);
        menu.AddSaveLoadButtons(0);

        menu.SaveData();

        string text = File.ReadAllText(DevContent.UaDataPath);
        // The file must carry no byte order mark and be indented by two spaces. Line endings are
        // normalised before the comparison so that it holds on every platform.
        Assert.False(text.StartsWith('\uFEFF'));
        Assert.Contains("\n  \"widget_1\": {\n    \"Label\"", text.Replace("\r\n", "\n"));
        JObject saved = JObject.Parse(text);
        Assert.Equal(new[] { "appVersion", "widget_1", "widget_5", "offset" }, saved.Properties().Select(p => p.Name));
        // The order of the properties is compared too. The id appears only as the key of the
        // entry, and the onChange callback is not written.
        Assert.Equal(new[] { "Label", "Min", "Max", "Value", "WholeNumbers" }, ((JObject)saved["widget_1"]!).Properties().Select(p => p.Name));
        Assert.Equal(new[] { "Label", "Value", "DefaultColor" }, ((JObject)saved["widget_5"]!).Properties().Select(p => p.Name));
        // A null label is written as an explicit JSON null; the property is not dropped.
        Assert.Equal(JTokenType.Null, saved["widget_5"]!["Label"]!.Type);
        Assert.Equal(0.5f, (float)saved["widget_5"]!["Value"]!["g"]!);
        Assert.Equal(-1f, (float)saved["offset"]!["Value"]!["y"]!);
    }

    [Fact]
    public void ASavedFileOfTheSameVersionRestoresWidgetsAsTheyAreAdded()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        // The slider below has no id, so it finds its entry through the generated widget_1, while
        // the vector is matched by its own id. Extra matches no saved slider property and the null
        // DefaultValue carries no vector, yet neither may stop the rest of its entry from being
        // applied.
        WriteSaved(new JObject
        {
            ["appVersion"] = Application.Version,
            ["widget_1"] = new JObject { ["Label"] = "Старое", ["Min"] = 0, ["Max"] = 10, ["Value"] = 7.5, ["WholeNumbers"] = false, ["Extra"] = 1 },
            ["pos"] = new JObject { ["Label"] = "Поз", ["Value"] = new JObject { ["x"] = 1, ["y"] = 2, ["z"] = 3 }, ["DefaultValue"] = null },
        });
        DevContent.IsSerializationEnabled = true;
        var calls = new List<float>();
        var slider = new SliderModel { Label = "Новое", Value = 1f, onChange = calls.Add };
        var vector = new Vector3Model { id = "pos" };

        DevContent.Instance.AddWidget(slider, 0);
        DevContent.Instance.AddWidget(vector, 0);

        // Saved values win over those set in code, the label included. The callback hears 7.5 once
        // and never the initial 1, and the view's text shows the restored number.
        Assert.Equal(("Старое", 10f, 7.5f), (slider.Label, slider.Max, slider.Value));
        Assert.Equal(new[] { 7.5f }, calls);
        Assert.Equal("7.5", ((SliderView)slider.widgetInstance!).currentValue!.Value);
        Assert.Equal(new Vector3(1f, 2f, 3f), vector.Value);
    }

    [Theory]
    [InlineData("0.0.1-old", false)]
    [InlineData(null, true)]
    public void OnlyAnotherVersionStopsTheRestore(string? version, bool restored)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var document = new JObject { ["widget_1"] = new JObject { ["Value"] = true } };
        // For a null version the property is left out altogether, which covers a document that
        // carries no version. Such a document is restored; only a version that differs blocks it.
        if (version != null)
        {
            document.AddFirst(new JProperty("appVersion", version));
        }

        WriteSaved(document);
        DevContent.IsSerializationEnabled = true;
        TumblerModel tumbler = DevContent.Instance.AddWidget(new TumblerModel(), 0)!;

        Assert.Equal(restored, tumbler.Value);
        // Even after a refused restore, the next save writes the document under the running
        // version.
        DevContent.Instance.SaveData();
        Assert.Equal(Application.Version, (string?)ReadSaved()["appVersion"]);
    }

    /// <summary>
    /// An empty object and an empty text both count as "nothing saved" and pass without a log line.
    /// An array at the root and a truncated object count as malformed.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("", false)]
    [InlineData("[1, 2]", true)]
    [InlineData("{\"appVersion\": ", true)]
    public void AMalformedFileIsLoggedAndSetAsideAndRestoresNothing(string text, bool malformed)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        File.WriteAllText(DevContent.UaDataPath, text);
        using var log = new LogCapture();

        DevContent.IsSerializationEnabled = true;
        TumblerModel tumbler = DevContent.Instance.AddWidget(new TumblerModel(), 0)!;

        Assert.False(tumbler.Value);
        // A malformed file gives exactly one error and is moved to the path with MalformedSuffix,
        // so it is gone from its usual place. The other two cases leave the file where it was.
        Assert.Equal(malformed ? new[] { "Error UA data is malformed" } : Array.Empty<string>(), log.Lines);
        Assert.Equal(malformed, File.Exists(DevContent.UaDataPath + DevContent.MalformedSuffix));
        Assert.Equal(!malformed, File.Exists(DevContent.UaDataPath));
    }

    [Fact]
    public void AValueOfTheWrongTypeKeepsWhatWasSetBeforeAndSkipsTheHook()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        // Properties are applied in turn until one fails: Label is set, Min cannot be read from
        // text, and Max is never reached. The slider therefore ends with the saved label but keeps
        // 0 and 1 as its limits.
        WriteSaved(new JObject { ["s"] = new JObject { ["Label"] = "Да", ["Min"] = "много", ["Max"] = 9 } });
        using var log = new LogCapture();
        DevContent.IsSerializationEnabled = true;

        var slider = new SliderModel { id = "s" };
        DevContent.Instance.AddWidget(slider, 0);

        Assert.Equal(("Да", 0f, 1f), (slider.Label, slider.Min, slider.Max));
        Assert.Equal("Warning", Assert.Single(log.Lines).Split(' ')[0]);
    }

    [Theory]
    [InlineData("1e39")]
    [InlineData("1000000000000000000000000000000000000000")]
    [InlineData("NaN")]
    public void ASavedNumberOutOfTheFloatRangeIsNotApplied(string number)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        // The JSON is put together as text so that each number reaches the parser exactly as
        // spelled. 1e39 lies above the largest float, about 3.4e38, and NaN is not a finite
        // number.
        File.WriteAllText(DevContent.UaDataPath, "{\"t\":{\"Label\":\"Меч\",\"LocalPosition\":{\"x\":" + number + ",\"y\":0,\"z\":0}},\"f\":{\"Value\":" + number + "}}");
        using var log = new LogCapture();
        DevContent.IsSerializationEnabled = true;
        var transform = new TransformModel { id = "t", Label = "Клинок", LocalPosition = new Vector3(1f, 2f, 3f) };
        var single = new FloatInputModel { id = "f", Value = 4f };

        DevContent.Instance.AddWidget(transform, 0);
        DevContent.Instance.AddWidget(single, 0);

        // Unlike a value of the wrong type, an out-of-range number rejects the whole entry: the
        // saved label stands before the position in the file and still is not applied. Each of the
        // two widgets logs its own warning.
        Assert.Equal(("Клинок", new Vector3(1f, 2f, 3f)), (transform.Label, transform.LocalPosition));
        Assert.Equal(4f, single.Value);
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("Warning", StringComparison.Ordinal) && l.Contains("out of range", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFailingSaveLeavesThePreviousFile()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        File.WriteAllText(DevContent.UaDataPath, "{\"appVersion\": \"keep\"}");
        DevContent menu = DevContent.Instance;
        // Ids are the keys of the saved object, so two equal ids make the save throw. The old file
        // must survive this untouched.
        menu.AddWidget(new TumblerModel { id = "same" }, 0);
        menu.AddWidget(new TumblerModel { id = "same" }, 0);

        Assert.Throws<ArgumentException>(menu.SaveData);

        Assert.Equal("{\"appVersion\": \"keep\"}", File.ReadAllText(DevContent.UaDataPath));
        // A single file in the data folder also shows that the failed save left no partial output
        // beside the old one.
        Assert.Single(Directory.GetFiles(host.DataFolder));
    }

    [Fact]
    public void GeneratedIdsCountOnlyModelsWithoutIdsThatGotAView()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        DevContent menu = DevContent.Instance;
        var first = new TumblerModel();
        var named = new TumblerModel { id = "named" };
        var unknown = new UnknownModel();
        var second = new SliderModel();

        menu.AddWidget(first, 0);
        menu.AddWidget(named, 0);
        // No template is registered for this kind, so AddWidget returns null and the model gets no
        // id, no view and no place in Widgets. It uses up no number either, so the slider after it
        // becomes widget_2.
        Assert.Null(menu.AddWidget(unknown, 0));
        menu.AddWidget(second, -1);

        Assert.Equal(new[] { "widget_1", "named", "widget_2" }, menu.Widgets.Select(w => w.id));
        Assert.Null(unknown.id);
        Assert.Null(unknown.widgetInstance);
    }

    [Fact]
    public void TheTransparencySliderEndsAtZeroAfterARestoredValue()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        WriteSaved(new JObject { ["transparency_slider"] = new JObject { ["Value"] = 0.6 } });
        var alphas = new List<float>();
        DevContent.OnMenuOpacityChanged += alphas.Add;
        DevContent.IsSerializationEnabled = true;
        DevContent menu = DevContent.Instance;

        menu.AddTransparencySlider(0);

        // Adding the slider first reports the restored 0.6 and then sets 0, so the order matters:
        // the saved opacity is announced but does not last. Both backgrounds end with an alpha of
        // 0.
        Assert.Equal(new[] { 0.6f, 0f }, alphas);
        Assert.Equal(0f, menu.MenuObject!.Color.A);
        Assert.Equal(0f, menu.tabsBackground!.Color.A);
        Assert.Equal(Labels.TransparencySlider, ((SliderModel)menu.Widgets[0]).Label);
    }

    [Fact]
    public void RemovingAGroupDestroysItsInnerViewsButKeepsTheirModels()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        DevContent menu = DevContent.Instance;
        WidgetGroupModel group = menu.AddWidget(new WidgetGroupModel { id = "g" }, 0)!;
        TumblerModel inner = group.AddWidget(new TumblerModel { id = "inner" })!;

        // The unknown id comes first to show that it is skipped without keeping "g" from being
        // removed.
        menu.RemoveWidgets(new[] { "missing", "g" });
        host.Step();

        Assert.False(inner.widgetInstance.IsAlive());
        // A widget added through a group is also listed in the menu itself. Removing the group
        // destroys the inner view only, so the inner model is still listed and still saved.
        Assert.Equal(new[] { "inner" }, menu.Widgets.Select(w => w.id));
        menu.SaveData();
        Assert.NotNull(ReadSaved()["inner"]);
    }

    [Fact]
    public void SwitchingPersistenceOnReadsTheFileWithoutRepopulatingAndTheLoadButtonDoes()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        DevContent menu = DevContent.Instance;
        TumblerModel tumbler = menu.AddWidget(new TumblerModel { id = "t" }, 0)!;
        // Written after the widget was added, so its chance to restore at add time has passed.
        // Switching persistence on then loads the document but leaves existing models alone.
        WriteSaved(new JObject { ["t"] = new JObject { ["Value"] = true } });

        DevContent.IsSerializationEnabled = true;
        Assert.False(tumbler.Value);

        // The tumbler owns Views[0], which puts the button pair at Views[1]. Its secondary button
        // applies the loaded document to widgets that already exist.
        menu.AddSaveLoadButtons(0);
        ((DoubleButtonView)menu.Views[1]).secondaryButton!.OnClick.Invoke();
        Assert.True(tumbler.Value);
    }

    [Fact]
    public void ADestroyedMenuIsMadeAnewWithEmptyLists()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        DevContent first = DevContent.Instance;
        first.AddWidget(new TumblerModel(), 0);

        // The step lets the destruction take effect before Instance is read again; otherwise the
        // old menu could still be returned.
        EngineObject.Destroy(first.GameObject);
        host.Step();
        DevContent second = DevContent.Instance;
        second.AddWidget(new TumblerModel(), 0);

        Assert.NotSame(first, second);
        // The id counter starts again with the new menu, and the existing EventSystem is reused,
        // not doubled.
        Assert.Equal("widget_1", second.Widgets.Single().id);
        Assert.Single(EngineObject.FindObjectsOfType<EventSystem>());
    }

    [Fact]
    public void ARegisteredTemplateReplacesTheKindsDefaultAndAMissingMenuTemplateIsAClearError()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        WidgetsConfigStorage storage = WidgetsConfigStorage.Instance;
        Assert.IsType<TumblerView>(storage.GetTemplate<TumblerModel>());
        Assert.Null(storage.GetTemplate<UnknownModel>());
        Assert.Null(WidgetsConfigStorage.LoadTemplate("NoSuchWidget"));

        // Registering a template is enough to give a kind a view: the same model type that had
        // none above now gets the separator's view.
        storage.RegisterWidget<UnknownModel>(storage.GetTemplate<SeparatorModel>()!);
        var unknown = new UnknownModel();
        Assert.Same(unknown, DevContent.Instance.AddWidget(unknown, 0));
        Assert.IsType<SeparatorView>(unknown.widgetInstance);

        // The live menu has to go first, because the template path only matters when Instance must
        // build a new one. DestroyImmediate needs no step in between.
        EngineObject.DestroyImmediate(DevContent.Instance.GameObject);
        DevContent.SetDevMenuTemplatePath("NoSuchMenu");
        Assert.Throws<InvalidOperationException>(() => DevContent.Instance);
    }

    private static void Press(HeadlessHost host, int fingers, int holdFrames = 1)
    {
        // Fingers stand 50 apart in a row, so three land at x = 100, 150 and 200. The same array
        // is used to lift them, which keeps the pointer ids matched.
        var down = Enumerable.Range(0, fingers).Select(i => (i, new Vector2(100f + (i * 50f), 400f))).ToArray();
        InputFeed.PointersDown(down);
        // The fingers must be down for at least one frame to be seen; the last step processes
        // their release.
        host.RunFrames(holdFrames);
        InputFeed.PointersUp(down);
        host.Step();
    }

    private static void WriteSaved(JObject document) => File.WriteAllText(DevContent.UaDataPath, document.ToString());

    private static JObject ReadSaved() => JObject.Parse(File.ReadAllText(DevContent.UaDataPath));

    /// <summary>
    /// A kind without a default template, used to reach the paths where no view can be made.
    /// </summary>
    private sealed class UnknownModel : WidgetModel
    {
    }
}
