using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>A bone of a rig as written in its file: a name, a parent and the set-up pose relative to the parent.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, int parent, Vector2 position, float rotation, Vector2 scale)
    {
        Index = index;
        Name = name;
        ParentIndex = parent;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>-1 for a bone fixed to the animated object itself.</summary>
    public int ParentIndex { get; }

    public Vector2 Position { get; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; }

    public Vector2 Scale { get; }
}
