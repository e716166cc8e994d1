namespace Anvilory.Game.Core.Cut;

/// <summary>The side toward which the sword moved when it sliced: Right for a positive x motion, else Left.</summary>
public enum CutSide
{
    None = 0,
    Left = 1,
    Right = 2,
}
