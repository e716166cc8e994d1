/*
 * Holds the Russian captions as constants, which the compiler copies into the code that uses them,
 * so assemblies built against this one must be rebuilt to show a changed text. Saved data is keyed
 * by widget ids, not by these captions.
 */
namespace Anvilory.Framework.DevTools.UaMenu;

/// <summary>The UA menu's own captions.</summary>
public static class Labels
{
    public const string TransparencySlider = "Прозрачность меню";
    public const string SaveButton = "Сохранить";
    public const string LoadButton = "Загрузить";
    public const string LocalPosition = "Локальная позиция";
    public const string LocalRotation = "Локальный поворот";
    public const string LocalScale = "Локальный масштаб";
    public const string DontShowAgain = "Больше не показывать";
    public const string Color = "Цвет";
    /// <summary>
    /// Also the caption of the camera tools' button that applies a preset.
    /// </summary>
    public const string Preset = "Пресет";
    public const string Target = "Целевой объект";
    public const string Parameter = "Параметр";
    public const string ColorScheme = "Цветовая схема";
    public const string UseTestUrl = "Использовать тестовый URL";
    public const string AbTestGroup = "Группа AB тестов";
    public const string ResetAbTest = "Сбросить привязку";
    public const string Reset = "Сбросить";
    public const string ReloadMessage = "Перезапустите приложение, чтобы изменения вступили в силу";
}
