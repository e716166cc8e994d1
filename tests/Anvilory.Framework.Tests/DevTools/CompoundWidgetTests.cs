/*
 * Checks the menu widgets built from several controls: colour, vector, transform, group and
 * nullable widgets. A test creates a model, binds it to a view through UaMenuFixture.Add, then
 * writes to the model or operates the view's controls and compares the values on both sides. The
 * lists and counters passed as onChange show how many notifications a write causes, which matters
 * because model and controls update each other and could echo. Text fields are driven through
 * EndEdit.
 */
using Anvilory.Framework.DevTools.UaMenu;
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.Tests.DevTools;

public sealed class CompoundWidgetTests
{
    /// <summary>
    /// The alpha differs from 1 so that the slider's starting position can be told apart from an
    /// opaque colour.
    /// </summary>
    private static readonly Color Teal = new(0f, 0.5f, 0.5f, 0.25f);

    [Fact]
    public void AColourWrittenBeforeBindingSetsPickerAndAlphaAfterwardsOnlyThePicker()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<Color>();
        var model = new ColorModel { Value = Teal, onChange = calls.Add };
        ColorView view = UaMenuFixture.Add<ColorView>(model);

        Assert.Equal(Teal, view.colorPicker!.CurrentColor);
        Assert.Equal(0.25f, view.alphaSlider!.Value);
        Assert.False(view.colorEditorObject!.ActiveSelf);
        // Binding copies the earlier value into the controls without reporting it as a change.
        Assert.Empty(calls);

        var red = new Color(1f, 0f, 0f, 0.9f);
        model.Value = red;
        Assert.Equal(red, view.colorPicker.CurrentColor);
        // The new colour has alpha 0.9, yet the slider keeps the 0.25 from binding; later model
        // writes reach the picker alone.
        Assert.Equal(0.25f, view.alphaSlider.Value);
        Assert.Equal(new[] { red }, calls);

        model.IsCollapsed = false;
        Assert.True(view.colorEditorObject.ActiveSelf);
        Assert.Equal(view.expandedHeight, view.GetComponent<LayoutElement>()!.MinHeight);
    }

    [Fact]
    public void TheAlphaSliderChangesOnlyADifferentAlphaAndRevertToTheSameColourIsSilent()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<Color>();
        var model = new ColorModel { Value = Teal, DefaultColor = Teal, onChange = calls.Add };
        ColorView view = UaMenuFixture.Add<ColorView>(model);

        // The slider already stands at 0.25 and the value equals the default, so neither this line
        // nor the revert counts as a change.
        view.alphaSlider!.Value = 0.25f;
        view.RevertColor();
        Assert.Empty(calls);

        view.alphaSlider.Value = 0.75f;
        Assert.Equal(new[] { new Color(0f, 0.5f, 0.5f, 0.75f) }, calls);

        view.RevertColor();
        Assert.Equal(Teal, model.Value);
        // One call for the slider move and one for the revert; the revert must not echo through
        // the picker.
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void VectorFieldsApplyOnlyWhenEveryFieldParses()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<Vector3>();
        var model = new Vector3Model { Value = new Vector3(1f, 2f, 3f), DefaultValue = Vector3.One, onChange = calls.Add };
        Vector3View view = UaMenuFixture.Add<Vector3View>(model);
        Assert.Equal("2", view.yInputField!.Text);

        EndEdit(view.yInputField, "abc");
        Assert.Empty(calls);
        // This field is valid, but y still contains abc, so the vector is held back. Once y
        // becomes 6.5, both edits arrive in a single change.
        EndEdit(view.xInputField!, "5");
        Assert.Empty(calls);
        EndEdit(view.yInputField, "6.5");
        Assert.Equal(new[] { new Vector3(5f, 6.5f, 3f) }, calls);

        view.DropToDefault();
        Assert.Equal(Vector3.One, model.Value);
        Assert.Equal("1", view.zInputField!.Text);
    }

    /// <summary>
    /// Moves are scaled by the multiplier and collected until they fill whole steps. First case: 7
    /// gives 3.5, so x becomes 3 with 0.5 left, and 1 adds 0.5 to reach 4. Second: -3 gives -1.5,
    /// six steps of 0.25. Third: 0.5, then 0, then 1.5, so one write of 1 and 0.5 remaining.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, new[] { 7f, 1f }, new[] { 3f, 4f }, 0f)]
    [InlineData(0.5f, 0.25f, new[] { -3f }, new[] { -1.5f }, 0f)]
    [InlineData(0.5f, 1f, new[] { 1f, -1f, 3f }, new[] { 1f }, 0.5f)]
    public void DraggingAnAxisMovesItInWholeSteps(float multiplier, float step, float[] moves, float[] xAfterWrites, float rest)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var writes = new List<float>();
        // The callback records x after each write, so a move too small for a step leaves no entry.
        var model = new Vector2Model { Value = new Vector2(0f, 9f), onChange = v => writes.Add(v.X) };
        Vector2View view = UaMenuFixture.Add<Vector2View>(model);
        view.dragMultiplier = multiplier;
        view.dragStep = step;

        foreach (float move in moves)
        {
            view.Drag(0, move);
        }

        Assert.Equal(xAfterWrites, writes);
        Assert.Equal(rest, view.currentDragX, 5);
        Assert.Equal(9f, model.Value.Y);
    }

    [Fact]
    public void ATransformModelMovesItsObjectAndShowsTheVectors()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var target = new GameObject("Target");
        target.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        target.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        int changes = 0;
        var model = new TransformModel { onChange = () => changes++ };
        TransformView view = UaMenuFixture.Add<TransformView>(model);

        model.Transform = target.Transform;
        // Position and scale differ from their defaults while rotation was left alone, which
        // accounts for two changes rather than three.
        Assert.Equal(2, changes);
        Assert.Equal(new Vector3(1f, 2f, 3f), view.positionModel!.Value);
        Assert.Equal("2", view.scaleView!.xInputField!.Text);
        Assert.Equal(Labels.LocalRotation, view.rotationView!.label!.Value);

        // The model keeps the angle as entered, 370, while the transform reports the equivalent 10
        // degrees.
        model.LocalRotation = new Vector3(0f, 370f, 0f);
        Assert.Equal(new Vector3(0f, 370f, 0f), model.LocalRotation);
        Assert.Equal(10f, target.Transform.LocalEulerAngles.Y, 3);

        EndEdit(view.positionView!.zInputField!, "-4");
        Assert.Equal(new Vector3(1f, 2f, -4f), target.Transform.LocalPosition);
        // The two changes from assigning the transform, one from the rotation and one from the
        // typed z value.
        Assert.Equal(4, changes);
    }

    /// <summary>
    /// The numeric entries lie outside the float range of about 3.4e38 and would turn into an
    /// infinity; the other two are non-finite names that float parsing accepts.
    /// </summary>
    [Theory]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    [InlineData("1000000000000000000000000000000000000000000000000")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void ANonFiniteNumberTypedIntoAFieldIsRefused(string typed)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var target = new GameObject("Target");
        target.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var model = new TransformModel();
        TransformView view = UaMenuFixture.Add<TransformView>(model);
        model.Transform = target.Transform;
        var floats = new List<float>();
        var number = new FloatInputModel { Value = 2f, onChange = floats.Add };
        InputView numberView = UaMenuFixture.Add<InputView>(number);

        EndEdit(view.positionView!.xInputField!, typed);
        EndEdit(numberView.inputField!, typed);

        // Both model and object keep their old position, so the refusal happens before anything is
        // written through.
        Assert.Equal(new Vector3(1f, 2f, 3f), model.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 3f), target.Transform.LocalPosition);
        Assert.Equal(2f, number.Value);
        Assert.Empty(floats);
    }

    [Fact]
    public void ANonFiniteVectorWrittenByCodeIsSetOnceWithoutAnEcho()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        int changes = 0;
        var model = new TransformModel { onChange = () => changes++ };
        TransformView view = UaMenuFixture.Add<TransformView>(model);
        var infinite = new Vector3(float.PositiveInfinity, 0f, float.NaN);

        model.LocalPosition = infinite;
        // Writing the same value again must be silent even with NaN in it. Comparing components
        // with == would not do, since NaN == NaN is false and each write would look like a change.
        model.LocalPosition = infinite;

        Assert.Equal(1, changes);
        Assert.True(float.IsPositiveInfinity(view.positionModel!.Value.X));
        Assert.True(float.IsNaN(view.positionModel.Value.Z));
    }

    [Fact]
    public void AGroupHoldsWidgetsOnlyOnceBoundAndEveryCollapseWriteRaises()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var raised = new List<bool>();
        var group = new WidgetGroupModel { Label = "Группа", onChange = raised.Add };
        // Before binding there is no container to hold a child, so adding returns null instead of
        // the widget.
        Assert.Null(group.AddWidget(new TumblerModel()));

        WidgetGroupView view = UaMenuFixture.Add<WidgetGroupView>(group);
        var inner = new TumblerModel();
        Assert.Same(inner, group.AddWidget(inner));
        Assert.True(inner.widgetInstance!.Transform.IsChildOf(view.Container!));

        group.IsCollapsed = true;
        // Writing the same state again still raises, unlike the colour and vector models, which
        // stay silent on equal values.
        group.IsCollapsed = true;
        Assert.Equal(new[] { true, true }, raised);
        Assert.False(view.groupObject!.ActiveSelf);

        // Activating the view from its own side must also clear the model's collapsed flag.
        view.SetActive(true);
        Assert.False(group.IsCollapsed);
        Assert.True(view.groupObject.ActiveSelf);
    }

    [Fact]
    public void ANullableWidgetHasNoValueWhileCollapsed()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        int changes = 0;
        var slider = new SliderModel();
        // Starts collapsed, and the wrapped slider counts as having no value until its group is
        // expanded.
        var nullable = new NullableWidget<SliderModel>("Масштаб", true, slider, () => changes++, 0);

        Assert.False(nullable.TryGetWidget(out SliderModel? none));
        Assert.Null(none);

        // The wrapper adds its own group view to the menu, so the test looks it up there.
        var groupView = (WidgetGroupView)DevContent.Instance.Views.First(v => v is WidgetGroupView);
        groupView.SetActive(true);
        Assert.True(nullable.TryGetWidget(out SliderModel? value));
        Assert.Same(slider, value);

        slider.Value = 0.5f;
        // Expanding the group is the first change and moving the slider the second.
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// Imitates a user's edit: the field is activated before the text is set, and deactivating it
    /// ends the edit, after which the tests expect the view to react.
    /// </summary>
    private static void EndEdit(InputField field, string text)
    {
        field.ActivateInputField();
        field.Text = text;
        field.DeactivateInputField();
    }
}
