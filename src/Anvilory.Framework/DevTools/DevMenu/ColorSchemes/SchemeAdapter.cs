namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>A settings asset giving a scheme access to a kind of target that has no built-in access; this base changes nothing.</summary>
public class SchemeAdapter : ScriptableAsset, IColorAccess
{
    public virtual bool IsGradientApplicable => false;

    public virtual int ColorsCount => 1;

    public virtual void SetColor(EngineObject? target, Color[] colors)
    {
    }

    public virtual Color[]? GetColor(EngineObject? target) => null;

    public virtual string GetColorFieldNameByIndex(int index) => SingleColorAccess<Image>.ColorSlotName;

    public virtual void SetGradient(EngineObject? target, Gradient? gradient)
    {
    }

    public virtual Gradient? GetGradient(EngineObject? target) => null;
}
