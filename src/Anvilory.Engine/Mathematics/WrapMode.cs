namespace Anvilory.Engine.Mathematics;

/// <summary>How a curve is read before its first key or after its last; numbered to match stored data (Default, Clamp and ClampForever all hold the end value).</summary>
public enum WrapMode
{
    Default = 0,
    Clamp = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
