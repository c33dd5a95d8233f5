namespace Swell.Engine;

public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,

    /// <summary>The bool is clear.</summary>
    IfNot,

    /// <summary>The float or integer is above the threshold.</summary>
    Greater,

    /// <summary>The float or integer is below the threshold.</summary>
    Less,

    /// <summary>The integer equals the threshold.</summary>
    Equals,

    /// <summary>The integer differs from the threshold.</summary>
    NotEqual,
}
