namespace Anvilory.Engine.Animation;

/// <summary>Kinds of animator parameters.</summary>
public enum AnimatorParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,

    /// <summary>A bool that stays set until a transition uses it (or it is reset).</summary>
    Trigger = 9,
}

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Bool true, or trigger set.</summary>
    If = 1,

    /// <summary>Bool false.</summary>
    IfNot = 2,

    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}

/// <summary>Which clock advances an animator in the frame loop.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time.</summary>
    Normal = 0,

    /// <summary>Unscaled frame time (keeps playing while the game is paused by time scale 0).</summary>
    UnscaledTime = 2,
}
