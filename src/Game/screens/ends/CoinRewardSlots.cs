using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>The coin multiplying video reward shared by the victory and endless game-over screens.</summary>
internal static class CoinRewardSlots
{
    /// <summary>Multiplies every shown coin reward; returns how many slots held one.</summary>
    public static int Multiply(UIReward_Generic[] slots, int factor, DataUser record, out int before, out int after)
    {
        before = 0;
        after = 0;
        int coinSlots = 0;
        foreach (var slot in slots)
        {
            if (!slot.Object.ActiveSelf || slot.m_Input is not { Type: RewardType.Gold } reward) continue;
            coinSlots++;
            before += reward.Amount;
            reward.MultipleReward(factor, record);
            slot.SetInput(reward);
            after += reward.Amount;
        }
        return coinSlots;
    }

    /// <summary>Shows the old total, pulses twice, then shows the new one.</summary>
    public static void PulseTotal(Label label, int before, int after)
    {
        label.Text = before.ToString(CultureInfo.InvariantCulture);
        var t = label.Transform;
        label.Engine.Tweens.Kill(t);
        t.LocalScale = Vector2.One;
        string total = after.ToString(CultureInfo.InvariantCulture);
        label.Engine.Tweens.To(() => t.LocalScale, v => t.LocalScale = v, new Vector2(1.2f, 1.2f), 0.2f)
            .SetLoops(2, LoopType.Yoyo).SetTarget(t).OnComplete(() => label.Text = total);
    }
}
