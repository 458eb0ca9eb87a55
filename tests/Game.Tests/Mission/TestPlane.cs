/*
 * Plays the player's aircraft in mission tests with fixed frame counts and records what the
 * mission code asks of it. OnEnable resets the flags and starts FlyIn, which makes the plane ready
 * after its wait; from then on Die or MoveWin ends the flight, and both clear m_IsReady and hide
 * the object. Hits, Inits, LastInit and Hooks are the record that tests read. OnEnable leaves them
 * alone, so they carry over from one life to the next.
 */
using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

/// <summary>
/// An aircraft stand-in: flies in for <see cref="FlyInFrames"/> frames (raising the first-fly-in event on a
/// mission's first life), dies on <see cref="Die"/> the way the aircraft does, and flies out into the victory screen.
/// </summary>
internal sealed class TestPlane : FakePlane
{
    public const int FlyInFrames = 30;

    public int Hits { get; private set; }

    public override void TakeDamage()
    {
        // A hit under a shield, while invulnerable or after death is not counted. Reaching zero
        // hit points does not call Die; a test ends the life itself.
        if (Shield || IsInvunerable || m_IsDead) return;
        Hits++;
        m_Hp -= 1;
    }

    /// <summary>
    /// Item calls in the order they came, each as its name with the argument attached:
    /// TriggerItem_Coin(5) adds "Coin5".
    /// </summary>
    public List<string> Hooks { get; } = new();

    public int Inits { get; private set; }

    /// <summary>
    /// Scales a base of 100 by the controller's power and cuts off the fraction; without a
    /// controller the factor is 1.
    /// </summary>
    public override int GetDamage() => (int)(100 * (GameController.instance?.m_IncreasePower ?? 1f));

    /// <summary>What the last set-up gave: aircraft kind, its level, the drone and the drone's level.</summary>
    public (Swarmbreaker.Game.Foundation.Planes Kind, int Level, SupportWeapon Support, int SupportLevel) LastInit { get; private set; }

    public override void InitMasterPlane(Swarmbreaker.Game.Foundation.Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel)
    {
        Inits++;
        LastInit = (initType, planeLevel, initSupport, supportLevel);
    }

    public override IEnumerator MoveWin()
    {
        m_Win = true;
        m_IsReady = false;
        // The victory popup comes only after 60 waited frames, so a test must step past them to
        // see it.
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

    public override void TriggerItem_Coin(int coin) => Hooks.Add("Coin" + coin);

    public override void TriggerItem_GoldBag(int coin) => Hooks.Add("GoldBag" + coin);

    public override void TriggerItem_IncreaseDamage() => Hooks.Add("IncreaseDamage");

    public override void TriggerItem_OverBullet() => Hooks.Add("OverBullet");

    public override void TriggerItem_Shield() => Hooks.Add("Shield");

    public override void TriggerItem_Plane(int itemLevel) => Hooks.Add("Plane" + itemLevel);

    public override void TriggerItem_Support(int itemLevel) => Hooks.Add("Support" + itemLevel);

    public override void TriggerItem_IncrasePower() => Hooks.Add("IncrasePower");

    public override void TriggerItem_ExtraLife() => Hooks.Add("ExtraLife");

    public override void TriggerItem_Freeze() => Hooks.Add("Freeze");

    public override void TriggerItem_Bomb() => Hooks.Add("Bomb");

    public override void TriggerItem_Immobility() => Hooks.Add("Immobility");

    public TestPlane()
    {
        m_Hp = m_HpStart = 3;
        m_Damage = 100;
    }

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
        // Needs a loaded level and no revival so far: a revived plane becomes ready without
        // raising the event again.
        if (GameController.instance is { m_InfoLevel: not null, m_Revival: 0 }) PlaneController.OnPlaneAppearCompleted.Raise();
    }
}
