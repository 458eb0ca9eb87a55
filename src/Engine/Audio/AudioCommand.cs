namespace Swarmbreaker.Engine;

/// <summary>
/// One request for the sound output. <see cref="Volume"/> is final: category volume, category mute and the
/// master mute are already applied. <see cref="Pitch"/> is a speed factor (2 plays an octave up and twice as fast).
/// </summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, int Voice, AudioClip? Clip, float Volume, float Pitch, bool Loop);
