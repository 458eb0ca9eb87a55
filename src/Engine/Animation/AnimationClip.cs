namespace Swarmbreaker.Engine;

/// <summary>
/// Keyed property tracks on the animated object or its children (by path): position, rotation, scale, sprite,
/// colour, alpha and active, over <see cref="Length"/> seconds.
/// </summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, bool loop, Track[] tracks)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    internal Track[] Tracks { get; }

    /// <summary>The keys of one property of the object at <paramref name="Path"/> ("" is the animated object).</summary>
    internal readonly record struct Track(string Path, AnimatedProperty Property, KeyTrack Keys);
}
