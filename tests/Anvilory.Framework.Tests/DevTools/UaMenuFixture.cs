using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Templates;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.Tests.DevTools;

/// <summary>A headless host with the UA menu's templates registered, and helpers to add bound widgets.</summary>
internal static class UaMenuFixture
{
    public static HeadlessHost Start()
    {
        HeadlessHost host = HeadlessHost.Start();
        UaMenuTemplates.Register();
        return host;
    }

    /// <summary>Adds the model to the menu's first tab and returns its view.</summary>
    public static TView Add<TView>(WidgetModel model)
        where TView : WidgetView
    {
        DevContent.Instance.AddWidget(model, 0);
        return Assert.IsType<TView>(model.widgetInstance);
    }

    /// <summary>Makes the view of a model without a menu, as a compound view does for its inner models.</summary>
    public static TView Bind<TView>(WidgetModel model, string template)
        where TView : WidgetView
    {
        TView view = EngineObject.Instantiate(Resources.Load<TView>(template)!);
        model.widgetInstance = view;
        view.Init(model);
        return view;
    }
}
