namespace Swarmbreaker.Engine;

public enum RigidBodyType
{
    /// <summary>Moves by its velocity and falls with gravity times its gravity scale.</summary>
    Dynamic,

    /// <summary>Moves by its velocity only; gravity does not act on it.</summary>
    Kinematic,
}
