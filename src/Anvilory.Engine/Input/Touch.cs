namespace Anvilory.Engine.Input;

/// <summary>One finger as seen in the current frame. Positions are screen pixels from the bottom-left; times are unscaled seconds.</summary>
/// <param name="FingerId">Stable for as long as the finger stays down.</param>
/// <param name="Position">Where the finger is now.</param>
/// <param name="DeltaPosition">Movement since the previous frame (zero when the touch began this frame).</param>
/// <param name="Phase">What the finger did this frame.</param>
/// <param name="TapCount">1 for a first tap, 2 for a quick second tap near the first, and so on.</param>
/// <param name="DeltaTime">Seconds since the touch last changed (zero when it began this frame).</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount, float DeltaTime);
