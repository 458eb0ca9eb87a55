using System.Globalization;
using System.Numerics;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The HUD's state without drawing: labels, hit points, overlays and booster buttons as values, for scenes without
/// the screens and for tests. <see cref="UseBooster"/> stands for a tap on a lit button.
/// </summary>
public sealed class MissionHud : IMissionHud
{
    private readonly bool[] lit = new bool[5];

    public int Gold { get; private set; }

    public int Wave { get; private set; }

    public int MaxWave { get; private set; }

    public int Hp { get; private set; }

    public bool FreezeShown { get; private set; }

    public int BloodCount { get; private set; }

    public int EatGoldCount { get; private set; }

    public int StartCount { get; private set; }

    public int AmountRefreshes { get; private set; }

    public string LableTimeWave { get; set; } = "";

    public Vector2 CoinCounterPosition { get; set; } = new(-4f, 8.3f);

    /// <summary>The wave label as the HUD writes it: "Wave:2/5", or "Wave : 2" without a wave count.</summary>
    public string WaveText => MaxWave >= 1
        ? string.Create(CultureInfo.InvariantCulture, $"Wave:{Wave}/{MaxWave}")
        : string.Create(CultureInfo.InvariantCulture, $"Wave : {Wave}");

    public void StartPlay()
    {
        StartCount++;
        FreezeShown = false;
    }

    public void SetLabelGold(int coin) => Gold = coin;

    public void SetLableWave(int wave, int maxWave)
    {
        Wave = wave;
        MaxWave = maxWave;
    }

    public void UpdateHp(int hp) => Hp = hp;

    public void ResetEffect() => FreezeShown = false;

    public void EffectFreeze() => FreezeShown = true;

    public void EffectBlood() => BloodCount++;

    public void ShowEffectEatGold() => EatGoldCount++;

    public void ResetTimeIcons()
    {
    }

    public void ResetBoosters() => Array.Clear(lit);

    public void EnableBooster(Booster booster) => Set(booster, true);

    public void EnableBooster(Booster booster, Vector2 itemPosition) => Set(booster, true);

    public bool CheckIfBoosterEnableAlready(Booster booster) => (uint)booster < (uint)lit.Length && lit[(int)booster];

    public bool IsBoosterRunning(Booster booster) => CheckIfBoosterEnableAlready(booster);

    public void UpdateBoosterAmounts() => AmountRefreshes++;

    /// <summary>A tap on a booster button: it goes out and the mission controller uses the booster.</summary>
    public void UseBooster(GameController controller, Booster booster)
    {
        Set(booster, false);
        controller.TriggerBooster(booster, 1);
    }

    private void Set(Booster booster, bool value)
    {
        if ((uint)booster < (uint)lit.Length) lit[(int)booster] = value;
    }
}
