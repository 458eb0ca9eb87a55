namespace Swarmbreaker.Game.Foundation;

/// <summary>The aircraft power the briefing recommends for one mission in each mode.</summary>
public sealed class RecommenedPower
{
    public int NormalModePower;
    public int HardModePower;
    public int NightmareModePower;

    public int GetModePower(int index) => index switch
    {
        2 => NightmareModePower,
        1 => HardModePower,
        _ => NormalModePower,
    };
}
