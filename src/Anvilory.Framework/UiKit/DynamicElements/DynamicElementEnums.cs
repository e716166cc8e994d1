namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>What one tween entry animates (stored as a 32-bit code).</summary>
public enum TweenType
{
    Move = 0,
    LocalMove = 1,
    AnchoredMove = 2,
    Rotate = 3,
    LocalRotate = 4,
    Scale = 5,
    Fade = 6,
    Color = 7,
}

/// <summary>Whether an entry plays together with the entry before it or after everything before it.</summary>
public enum JoinType
{
    Join = 0,
    Append = 1,
}

/// <summary>Which end of an entry is asked for: the configured value or the captured placement (see <see cref="TweenSettings.inverted"/>).</summary>
public enum AnimationTargetValueType
{
    None = 0,
    Target = 1,
    Start = 2,
}
