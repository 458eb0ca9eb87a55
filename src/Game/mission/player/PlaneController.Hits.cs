using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Hits, the blink shield after one, death and the victory fly-out.
public abstract partial class PlaneController
{
    /// <summary>Seconds of the blink shield after a hit.</summary>
    public const float HitShieldSeconds = 2f;

    private Action? connectTakeDamage;

    /// <summary>One hit from any enemy contact: one hit point, a short shield unless it was the last, death at 0.</summary>
    public virtual void TakeDamage()
    {
        if (Shield || m_IsDead || IsInvunerable) return;
        if (m_Hp > 1)
        {
            if (BlinkAnimator is not null) BlinkAnimator.Enabled = true;
            Shield = true;
            BehaviourExtensions.Invoke(this, connectTakeDamage ??= ConnectTakeDamage, HitShieldSeconds);
        }
        m_Hp -= 1;
        Hud?.EffectBlood();
        Hud?.UpdateHp(m_Hp);
        Engine.Platform.Vibrate(100);
        if (m_Hp <= 0) Dead();
    }

    private void ConnectTakeDamage()
    {
        if (BlinkAnimator is not null) BlinkAnimator.Enabled = false;
        Shield = false;
    }

    private void Dead()
    {
        m_IsDead = true;
        m_IsReady = false;
        var gc = Controller;
        if (gc is not null)
        {
            gc.gameEnd = true;
            gc.SaveDataUser();
        }
        if (ObjectPoolerManager.Instance?.ExplosionPlanePooler is { } explosions) explosions.RentAsGameObject(Transform.Position);
        Object.SetActive(false);
        HideDrones();
        gc?.Scenery?.ShakeCamera(5f, 5f, 5f, 1f, false);
        Sound?.AudioExplosionPlane();
        gc?.OnPlaneDead();
    }

    /// <summary>Hides every drone of the mission's list.</summary>
    protected static void HideDrones()
    {
        if (Controller is not { } gc) return;
        var list = gc.m_ListSupport;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count) list[i].Object.SetActive(false);
        }
    }

    /// <summary>The victory fly-out, run by the mission controller on its own object; ends in the victory screen.</summary>
    public virtual IEnumerator MoveWin() => FlyOut();

    protected IEnumerator FlyOut()
    {
        var gc = Controller;
        // The pending end of an over-bullet would switch the attack objects on again on the departing aircraft.
        StopSpawnBullet(true);
        m_Win = true;
        TimeIcons?.AnimationNotificationTimeEnd(gc?.m_TimeMission ?? 0);
        yield return new WaitForSeconds(1.25f);

        m_IsReady = false;
        PlayAnimation(AnimIdle, loop: true);
        _directionXPrevious = 0f;
        var target = new Vector2(Transform.Position.X, FlyOutHeight);
        EffectMoveOut?.SetActive(true);
        yield return new WaitForSeconds(1.2f);

        TailNormal?.SetActive(false);
        TailMoveInMoveOut?.SetActive(true);
        Sound?.AudioAircraftDisappear();
        while (true)
        {
            if (Transform.Position.Y == FlyOutHeight)
            {
                HideDrones();
                yield return new WaitForSeconds(0.5f);
                gc?.Screens.ShowPopup(Popups.POPUP_VICTORY, false);
                Object.SetActive(false);
                yield break;
            }
            Transform.Position = GameMath.MoveTowards(Transform.Position, target, Time.DeltaTime * 100f);
            yield return null;
        }
    }
}
