using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// An aircraft stand-in: flies in for <see cref="FlyInFrames"/> frames (raising the first-fly-in event on a
/// mission's first life), dies on <see cref="Die"/> the way the aircraft does, and flies out into the victory screen.
/// </summary>
internal sealed class TestPlane : Component, IMissionPlane
{
    public const int FlyInFrames = 30;

    public int m_Hp { get; set; } = 3;

    public int m_HpStart { get; set; } = 3;

    public int m_Damage { get; set; } = 100;

    public int m_BulletLevel { get; set; }

    public bool m_IsReady { get; set; }

    public bool m_IsDead { get; set; }

    public bool m_Win { get; set; }

    public bool IsInvunerable { get; set; }

    public bool Shield { get; set; }

    public int Hits { get; private set; }

    public void TakeDamage()
    {
        if (Shield || IsInvunerable || m_IsDead) return;
        Hits++;
        m_Hp -= 1;
    }

    public SceneObject? m_EffectIncreasePower { get; set; }

    public List<string> Hooks { get; } = new();

    public int Inits { get; private set; }

    public int GetDamage() => (int)(100 * (GameController.instance?.m_IncreasePower ?? 1f));

    /// <summary>What the last set-up gave: aircraft kind, its level, the drone and the drone's level.</summary>
    public (Swarmbreaker.Game.Foundation.Planes Kind, int Level, SupportWeapon Support, int SupportLevel) LastInit { get; private set; }

    public void InitMasterPlane(Swarmbreaker.Game.Foundation.Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel)
    {
        Inits++;
        LastInit = (initType, planeLevel, initSupport, supportLevel);
    }

    public IEnumerator MoveWin()
    {
        m_Win = true;
        m_IsReady = false;
        for (int i = 0; i < 60; i++) yield return null;
        Object.SetActive(false);
        GameController.instance?.Screens.ShowPopup(Popups.POPUP_VICTORY, false);
    }

    /// <summary>The aircraft's death: flags, the mission record, hidden, then the controller hears of it.</summary>
    public void Die()
    {
        var gc = GameController.instance!;
        m_IsDead = true;
        m_IsReady = false;
        gc.gameEnd = true;
        gc.SaveDataUser();
        Object.SetActive(false);
        gc.OnPlaneDead();
    }

    public void TriggerItem_Coin(int coin) => Hooks.Add("Coin" + coin);

    public void TriggerItem_GoldBag(int coin) => Hooks.Add("GoldBag" + coin);

    public void TriggerItem_IncreaseDamage() => Hooks.Add("IncreaseDamage");

    public void TriggerItem_OverBullet() => Hooks.Add("OverBullet");

    public void TriggerItem_Shield() => Hooks.Add("Shield");

    public void TriggerItem_Plane(int itemLevel) => Hooks.Add("Plane" + itemLevel);

    public void TriggerItem_Support(int itemLevel) => Hooks.Add("Support" + itemLevel);

    public void TriggerItem_IncrasePower() => Hooks.Add("IncrasePower");

    public void TriggerItem_ExtraLife() => Hooks.Add("ExtraLife");

    public void TriggerItem_Freeze() => Hooks.Add("Freeze");

    public void TriggerItem_Bomb() => Hooks.Add("Bomb");

    public void TriggerItem_Immobility() => Hooks.Add("Immobility");

    protected override void OnEnable()
    {
        m_IsDead = false;
        m_Win = false;
        m_IsReady = false;
        m_Hp = m_HpStart;
        if (GameController.instance is { } gc) gc.gameEnd = false;
        StartRoutine(FlyIn());
    }

    private IEnumerator FlyIn()
    {
        for (int i = 0; i < FlyInFrames; i++) yield return null;
        Transform.Position = new System.Numerics.Vector2(0f, -6f);
        m_IsReady = true;
        if (GameController.instance is { m_InfoLevel: not null, m_Revival: 0 }) PlaneEvents.OnPlaneAppearCompleted.Raise();
    }
}
