namespace Swarmbreaker.Engine;

public enum AnimatorConditionMode
{
    /// <summary>A trigger is set, a bool is true, a number is not 0.</summary>
    If = 0,
    IfNot = 1,
    Greater = 2,
    Less = 3,
    Equals = 4,
    NotEqual = 5,
}
