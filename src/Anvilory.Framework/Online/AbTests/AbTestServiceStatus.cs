namespace Anvilory.Framework.Online.AbTests;

/// <summary>Life of the A/B service: never goes back to <see cref="None"/>.</summary>
public enum AbTestServiceStatus
{
    None = 0,
    Starting = 1,
    Ready = 2,
}
