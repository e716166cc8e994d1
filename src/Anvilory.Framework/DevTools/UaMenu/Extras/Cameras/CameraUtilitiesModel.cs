using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Extras.Cameras;

/// <summary>
/// The camera tools widget. Never saved. A build that wants it derives a concrete kind and registers the
/// "CameraUtilsWidget" template for that kind too (the registry is keyed by the exact kind).
/// </summary>
public abstract class CameraUtilitiesModel : WidgetModel
{
    private bool shouldBeSerialized;

    protected CameraUtilitiesModel()
        : base(savedByDefault: false)
    {
    }

    public override bool ShouldBeSerialized
    {
        get => shouldBeSerialized;
        set => shouldBeSerialized = value;
    }
}
