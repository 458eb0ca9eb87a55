using System.Globalization;

namespace Swarmbreaker.Game.Screens;

/// <summary>The endless reward slots' captions: the wave at which each reward of a pack is earned.</summary>
internal static class EndlessCaptions
{
    public static string ForPackReward(int index) => "Wave\n" + (5 * (index + 1)).ToString(CultureInfo.InvariantCulture);

    public static void Write(UIReward_Generic[] slots)
    {
        for (int i = 0; i < slots.Length; i++) slots[i].SetText(ForPackReward(i));
    }
}
