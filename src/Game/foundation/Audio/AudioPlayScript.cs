using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Swaps two sounds with its object: while the object is on, <see cref="Audio1"/> plays and <see cref="Audio2"/> is
/// stopped; when it goes off, the other way round. With the defaults the boss music stands in for the mission music.
/// </summary>
public sealed class AudioPlayScript : Component
{
    public string Audio1 = "BossAppear";

    public string Audio2 = "InGame";

    protected override void OnEnable()
    {
        Engine.Audio.Play(Audio1);
        Engine.Audio.Stop(Audio2);
    }

    protected override void OnDisable()
    {
        Engine.Audio.Stop(Audio1);
        Engine.Audio.Play(Audio2);
    }
}
