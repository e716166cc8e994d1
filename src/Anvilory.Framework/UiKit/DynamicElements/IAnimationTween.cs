namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>Something that can build a tween toward one end of its values, or jump there at once.</summary>
public interface IAnimationTween
{
    /// <summary>A new tween from the current value to the value of the given end; the caller plays or nests it.</summary>
    Tween Animate(AnimationTargetValueType valueType);

    void ForceSetTargetValue(AnimationTargetValueType valueType);
}
