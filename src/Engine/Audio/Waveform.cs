namespace Swarmbreaker.Engine;

/// <summary>The oscillator shape of a synthesised voice.</summary>
public enum Waveform
{
    Square = 0,
    Saw = 1,
    Triangle = 2,
    Sine = 3,
    /// <summary>Random values held for half a period of the frequency: high frequencies hiss, low ones rumble.</summary>
    Noise = 4,
}
