namespace Swarmbreaker.Engine;

public enum AnimatorParameterType
{
    Float = 0,
    Int = 1,
    Bool = 2,
    /// <summary>A bool that a transition resets when it uses it.</summary>
    Trigger = 3,
}
