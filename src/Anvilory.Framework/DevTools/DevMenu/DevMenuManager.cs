using Anvilory.Framework.DevTools.DevMenu.Content;

namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>Builds the developer menu from a content and hides its panel. Main thread.</summary>
public static class DevMenuManager
{
    /// <summary>
    /// Makes the canvas (or reuses the live one) and adds one view per description, in order; calling it again adds
    /// a second set of views.
    /// </summary>
    /// <exception cref="NotImplementedException">A description is missing or of a kind the menu has no view for; later ones are not built.</exception>
    public static void Initialize(BaseDevContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        DevCanvas.Prefab.Instantiate();
        DevMenu panel = DevCanvas.Prefab.Instance.DevMenu
            ?? throw new InvalidOperationException("The developer menu canvas has no panel.");
        foreach (Widget widget in content.Widgets)
        {
            switch (widget)
            {
                case ButtonWidget button:
                    panel.AddButtonWidget(button);
                    break;
                case ColorWidget color:
                    panel.AddColorWidget(color);
                    break;
                case InputWidget input:
                    panel.AddInputWidget(input);
                    break;
                case SwitchWidget item:
                    panel.AddSwitchWidget(item);
                    break;
                case TumblerWidget tumbler:
                    panel.AddTumblerWidget(tumbler);
                    break;
                case SeparatorWidget separator:
                    panel.AddSeparatorWidget(separator);
                    break;
                case SliderWidget slider:
                    panel.AddSliderWidget(slider);
                    break;
                case StaticCameraPresetWidget cameras:
                    panel.AddStaticCameraPresetWidget(cameras);
                    break;
                case ColorSchemeWidget schemes:
                    panel.AddColorSchemeWidget(schemes);
                    break;
                case DropdownWidget dropdown:
                    panel.AddDropdownWidget(dropdown);
                    break;
                case RadioButtonsWidget radio:
                    panel.AddRadioButtonsWidget(radio);
                    break;
                default:
                    throw new NotImplementedException(
                        widget == null ? "A developer menu entry is missing." : $"The developer menu has no view for {widget.GetType().Name}.");
            }
        }
    }

    /// <summary>Closes the panel of the canvas, making the canvas first when there is none.</summary>
    public static void HideDevMenu() => DevCanvas.Prefab.Instance.ChangeDevMenuVisibility(false);
}
