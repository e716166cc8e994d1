using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.Tests.DevTools;

public sealed class WidgetModelTests
{
    [Fact]
    public void ASliderValueBeforeBindingIsSilentAndShownOnceBound()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<float>();
        var model = new SliderModel { Label = "Скорость", Min = 12f, Max = 25f, Value = 1f, onChange = calls.Add };

        SliderView view = UaMenuFixture.Add<SliderView>(model);

        Assert.Empty(calls);
        Assert.Equal(12f, view.slider!.Value);
        Assert.Equal(1f, model.Value);
        Assert.Equal("Скорость", view.label!.Value);
        Assert.Equal("12", view.currentValue!.Value);

        view.slider.Value = 13f;
        Assert.Equal(13f, model.Value);
        Assert.Equal(new[] { 13f }, calls);
        Assert.Equal("13", view.currentValue.Value);

        model.Value = 13f;
        Assert.Single(calls);
    }
}
