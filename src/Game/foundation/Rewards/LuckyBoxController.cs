using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A small reward popup: when shown it rolls coins, gems and a material grade, plays the box opening, and its claim
/// button grants the roll into the player record once.
/// </summary>
public sealed class LuckyBoxController : Component
{
    public string m_SkinMaterialBronze = "bronze";
    public string m_SkinMaterialSilver = "silver";
    public string m_SkinMateralGold = "gold";
    public string m_LuckyboxOpen = "open";
    public string m_LuckyboxItemOpen = "item_open";
    public string m_LuckyboxItemIdle = "item_idle";

    private readonly WaitForSeconds wait = new(0f);
    private bool claimed;
    private bool rolled;

    public ILuckyBoxView? View { get; set; }

    /// <summary>The player record the claim grants into.</summary>
    public Func<DataUser?>? Record { get; set; }

    /// <summary>The button click sound.</summary>
    public Action? ClickSound { get; set; }

    public int Coins { get; private set; }

    public int Gems { get; private set; }

    public LuckyBoxGrade Grade { get; private set; }

    public bool Claimed => claimed;

    /// <summary>The grade of a roll from 0 to 99: up to 84 bronze, 85 to 96 silver, 97 and above gold.</summary>
    public static LuckyBoxGrade GradeOf(int roll) => roll <= 84 ? LuckyBoxGrade.Bronze : roll <= 96 ? LuckyBoxGrade.Silver : LuckyBoxGrade.Gold;

    protected override void OnEnable()
    {
        View?.SetLabels(false, "", "", "");
        View?.SetLightVisible(false);
        claimed = false;
        rolled = false;
        StartRoutine(Open());
    }

    /// <summary>The claim button: grants the roll once and closes the popup.</summary>
    public void Claim()
    {
        ClickSound?.Invoke();
        var user = Record?.Invoke();
        if (!rolled || claimed || user is null)
        {
            Engine.Log.Warning(claimed ? "Lucky box: already claimed." : !rolled ? "Lucky box: claimed before it opened; nothing granted." : "Lucky box: no player record; nothing granted.");
            return;
        }
        user.m_Coin += Coins;
        user.m_Diamond += Gems;
        switch (Grade)
        {
            case LuckyBoxGrade.Bronze: user.m_BronzeMaterial++; break;
            case LuckyBoxGrade.Silver: user.m_SilverMaterial++; break;
            default: user.m_GoldMaterial++; break;
        }
        user.Save();
        claimed = true;
        Object.SetActive(false);
    }

    private IEnumerator Open()
    {
        yield return Wait(0.2f);
        var random = Engine.Random;
        int roll = random.Range(0, 100);
        Coins = random.Range(100, 250);
        Gems = random.Range(1, 3);
        Grade = GradeOf(roll);
        rolled = true;
        View?.PlayAnimation(m_LuckyboxOpen, false);
        View?.SetSkin(Grade switch { LuckyBoxGrade.Bronze => m_SkinMaterialBronze, LuckyBoxGrade.Silver => m_SkinMaterialSilver, _ => m_SkinMateralGold });
        if (Grade == LuckyBoxGrade.Bronze)
        {
            yield return Wait(1.3f);
            View?.PlayAnimation(m_LuckyboxItemOpen, false);
            View?.SetLightVisible(true);
            yield return Wait(2.9f);
            View?.PlayAnimation(m_LuckyboxItemIdle, true);
        }
        else
        {
            yield return Wait(1.5f);
            View?.PlayAnimation(m_LuckyboxItemOpen, false);
            yield return Wait(0.8f);
            View?.PlayAnimation(m_LuckyboxItemIdle, false);
        }
        View?.SetLabels(true, "x" + Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), "x" + Gems.ToString(System.Globalization.CultureInfo.InvariantCulture), "x1");
    }

    private WaitForSeconds Wait(float seconds)
    {
        wait.Seconds = seconds;
        return wait;
    }
}
