namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>An access to the one colour of a kind of component, slot "Color", without a gradient.</summary>
public abstract class SingleColorAccess<T> : IColorAccess
    where T : EngineObject
{
    public const string ColorSlotName = "Color";

    public bool IsGradientApplicable => false;

    public int ColorsCount => 1;

    /// <summary>Takes the first colour; an empty array gives all-zero.</summary>
    public void SetColor(EngineObject? target, Color[] colors)
    {
        if (target is T typed && typed.IsAlive())
        {
            Write(typed, colors != null && colors.Length > 0 ? colors[0] : default);
        }
    }

    public Color[]? GetColor(EngineObject? target) => target is T typed && typed.IsAlive() ? new[] { Read(typed) } : null;

    public string GetColorFieldNameByIndex(int index) => ColorSlotName;

    public void SetGradient(EngineObject? target, Gradient? gradient)
    {
    }

    public Gradient? GetGradient(EngineObject? target) => null;

    protected abstract Color Read(T target);

    protected abstract void Write(T target, Color color);
}
