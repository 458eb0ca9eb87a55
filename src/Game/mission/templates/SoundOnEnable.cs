using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>On effect templates: plays a named sound each time its object is switched on.</summary>
public sealed class SoundOnEnable : Component
{
    public string? SoundName;

    protected override void OnEnable()
    {
        if (SoundName is { Length: > 0 } name) Engine.Audio.Play(name);
    }
}
