namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A content with the usual game switches (unlock, UI/UX, background and its colour) after the transparency slider.</summary>
public abstract class OptionalDevContent : BaseDevContent
{
    protected OptionalDevContent(string[] backgrounds, int currentIndex, Color currentColor)
    {
        AddButtonWidget("Unlock all", "UNLOCK", OnUnlockAll);
        AddTumblerWidget("UI/UX", true, OnChangeUIUX);
        AddSwitchWidget("Background", backgrounds, currentIndex, OnChangeBackground);
        AddColorWidget("BackgroundColor", currentColor, OnChangeBackgroundColor);
        AddSeparator("Game settings");
    }

    public abstract void OnUnlockAll();

    public abstract void OnChangeUIUX(bool isActive);

    public abstract void OnChangeBackground(string backgroundName);

    public abstract void OnChangeBackgroundColor(Color color);
}
