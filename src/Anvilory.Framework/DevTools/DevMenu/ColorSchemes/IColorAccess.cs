namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>Reads and writes the colours of one kind of target; a target of another kind is left alone and reads as null.</summary>
public interface IColorAccess
{
    bool IsGradientApplicable { get; }

    int ColorsCount { get; }

    void SetColor(EngineObject? target, Color[] colors);

    Color[]? GetColor(EngineObject? target);

    string GetColorFieldNameByIndex(int index);

    void SetGradient(EngineObject? target, Gradient? gradient);

    Gradient? GetGradient(EngineObject? target);
}
