using Anvilory.Framework.DevTools.DevMenu;
using Anvilory.Framework.DevTools.DevMenu.Templates;

namespace Anvilory.Framework.Tests.DevTools.DevMenu;

/// <summary>A headless host with the developer menu's templates registered, and small input helpers.</summary>
internal static class DevMenuFixture
{
    public static HeadlessHost Start()
    {
        HeadlessHost host = HeadlessHost.Start();
        DevMenuTemplates.Register();
        return host;
    }

    /// <summary>A fresh copy of a view template, outside any menu.</summary>
    public static T View<T>()
        where T : Component => EngineObject.Instantiate(Resources.Load<T>(DevMenuTemplates.ViewPath<T>())!);

    public static (int Id, Vector2 Position)[] Fingers(int count, int firstId = 0) =>
        Enumerable.Range(firstId, count).Select(i => (i, new Vector2(60f + (i * 40f), 300f))).ToArray();

    /// <summary>The screen pixel position of a UI object's pivot.</summary>
    public static Vector2 ScreenPoint(Component ui) => ui.GetComponentInParent<Canvas>()!.WorldToScreenPoint(ui.Transform.Position);

    public static DevCanvas Canvas => DevCanvas.Prefab.Instance;
}
