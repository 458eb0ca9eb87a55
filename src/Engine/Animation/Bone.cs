using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A bone of a live skeleton: a child object whose local pose the animations set each frame. Effects attach to
/// its <see cref="Transform"/> or read <see cref="WorldPosition"/>.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Transform transform)
    {
        Data = data;
        Transform = transform;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Transform Transform { get; }

    public Vector2 Position { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; }

    /// <summary>Where the bone is in the world, with the pose of the last applied frame.</summary>
    public Vector2 WorldPosition => Transform.Position;

    public void SetToSetupPose()
    {
        Position = Data.Position;
        Rotation = Data.Rotation;
        Scale = Data.Scale;
    }

    internal void Write()
    {
        Transform.LocalPosition = Position;
        Transform.LocalRotation = Rotation;
        Transform.LocalScale = Scale;
    }

    public override string ToString() => Name;
}
