using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The five boosters, their timers and the slow-down they set.
public sealed partial class GameController
{
    public const float FreezeDuration = 8f;
    public const float ProtectionDuration = 15f;
    public const float BombDelay = 0.5f;
    public const float FreezeSlowDown = 0.2f;
    public const float PowerBoosterFactor = 1.75f;

    private static readonly string[] BoosterNames = { "IncreasePower", "Extralife", "Freeze", "Bomb", "Protection" };

    // Boosters lit by a picked-up item and not used yet: using one of these takes nothing from the stock.
    private readonly bool[] boosterFromItem = new bool[5];

    // Tweens a protection paused, resumed when it ends; tweens paused for other reasons are not in here.
    private readonly List<(object Target, Tween Tween)> protectionPaused = new();
    private readonly List<Tween> tweenScratch = new();

    private Routine? freezeEnd;
    private Routine? protectionEnd;
    private bool freezeActive;
    private bool protectionActive;

    /// <summary>True while a protection booster lasts.</summary>
    public bool IsProtectionActive => protectionActive;

    /// <summary>True while a freeze booster lasts.</summary>
    public bool IsFreezeActive => freezeActive;

    /// <summary>
    /// Uses one booster. In a campaign a stored one is taken when <paramref name="cost"/> is above 0 and no
    /// picked-up item lit the button; with no stock the use is refused with a log line. A cost of 0 (a free offer)
    /// takes nothing.
    /// </summary>
    public void TriggerBooster(Booster booster, int cost)
    {
        Time.TimeScale = 1f;
        if ((uint)booster >= (uint)BoosterNames.Length)
        {
            Engine.Log.Error($"TriggerBooster: {(int)booster} is no booster; nothing is used.");
            return;
        }
        if (boosterFromItem[(int)booster])
        {
            boosterFromItem[(int)booster] = false;
        }
        else if (PlayMode == PlayMode.CAMPAIGN && cost > 0)
        {
            if (m_DataUser.GetBooster(booster) <= 0)
            {
                Engine.Log.Warning($"TriggerBooster: no {booster} in stock and none picked up; nothing is used.");
                return;
            }
            m_DataUser.AddBooster(booster, -1);
            m_DataUser.Save();
        }

        var plane = m_Player;
        switch (booster)
        {
            case Booster.INCREASEPOWER:
                plane?.TriggerItem_IncrasePower();
                m_IncreasePower = PowerBoosterFactor;
                if (plane is not null)
                {
                    plane.m_Damage = plane.GetDamage();
                    plane.m_EffectIncreasePower?.SetActive(true);
                }
                break;
            case Booster.EXTRALIFE:
                plane?.TriggerItem_ExtraLife();
                if (plane is not null)
                {
                    plane.m_Hp += 1;
                    UI_InGame.UpdateHp(plane.m_Hp);
                }
                break;
            case Booster.FREEZE:
                plane?.TriggerItem_Freeze();
                StopRoutine(freezeEnd);
                UI_InGame.ResetEffect();
                freezeActive = true;
                ApplySlowDown();
                freezeEnd = BehaviourExtensions.Invoke(this, DestroySlowDown, FreezeDuration);
                UI_InGame.EffectFreeze();
                break;
            case Booster.BOMB:
                plane?.TriggerItem_Bomb();
                BehaviourExtensions.Invoke(this, BombDestroyAll, BombDelay);
                MakeEffect(m_EffectBomb, plane);
                Sound?.AudioBombExplosion();
                Scenery?.ShakeCamera(5f, 5f, 5f, 1f, false);
                break;
            case Booster.PROTECTION:
                plane?.TriggerItem_Immobility();
                StopRoutine(protectionEnd);
                UI_InGame.ResetEffect();
                protectionActive = true;
                if (Pools?.m_TransformBug is { } bug) PauseForProtection(bug);
                protectionEnd = BehaviourExtensions.Invoke(this, DestroyProtection, ProtectionDuration);
                ApplySlowDown();
                eventProtection.Raise();
                MakeEffect(m_EffectProtectionWave, plane);
                break;
        }
        m_BoosterUse += 1;
        m_DataUser.m_TotalBossterUseDaily += 1;
        Analytics.LogEvent("gameSceneUseBooster", new[]
        {
            MissionEventParameter.Of("level_name", NumberText.Of(m_CurrentMission)),
            MissionEventParameter.Of("booster_name", BoosterNames[(int)booster]),
        });
    }

    /// <summary>Buys boosters for gems; with too few gems the gem dialog opens and nothing changes.</summary>
    public void BuyBooster(Booster booster, int price, int number)
    {
        if (m_DataUser.m_Diamond < price)
        {
            Screens.ShowDialogShopGem();
            return;
        }
        AddGem(-price);
        OnBuyBooster(booster, number);
        UI_InGame.EnableBooster(booster);
        UI_InGame.UpdateBoosterAmounts();
        Engine.Log.Info(booster.ToString() + NumberText.Of(price) + NumberText.Of(number));
    }

    /// <summary>Adds boosters to the record's stock and saves it; a value that is no booster does nothing.</summary>
    public void OnBuyBooster(Booster booster, int number)
    {
        if ((uint)booster >= (uint)BoosterNames.Length) return;
        if (m_DataUser.AddBooster(booster, number)) m_DataUser.Save();
    }

    /// <summary>
    /// The end of a protection (also at every wave end and when the last visible wave enemy dies): the tweens it
    /// paused go on, the enemies hear of it, and the slow-down falls back to a freeze still running or to 1.
    /// </summary>
    public void DestroyProtection()
    {
        protectionActive = false;
        StopRoutine(protectionEnd);
        protectionEnd = null;
        ApplySlowDown();
        for (int i = 0; i < protectionPaused.Count; i++)
        {
            var t = protectionPaused[i].Tween;
            if (t.IsActive) t.Play();
        }
        protectionPaused.Clear();
        eventDestroyProtection.Raise();
        EntityPools?.ReturnProtectionEffects();
    }

    /// <summary>The end of a freeze; an active protection keeps the enemies still.</summary>
    public void DestroySlowDown()
    {
        freezeActive = false;
        freezeEnd = null;
        ApplySlowDown();
    }

    /// <summary>The bomb's blast: every live enemy hears <see cref="eventBoomAll"/>.</summary>
    public void BombDestroyAll() => eventBoomAll.Raise();

    /// <summary>
    /// Pauses the playing tweens of a target for the protection and remembers them, so its end resumes exactly
    /// those. Enemies call this from their protection handler; outside a protection it does nothing.
    /// </summary>
    public void PauseForProtection(object target)
    {
        if (!protectionActive) return;
        tweenScratch.Clear();
        Engine.Tweens.CollectPlaying(target, tweenScratch);
        for (int i = 0; i < tweenScratch.Count; i++)
        {
            tweenScratch[i].Pause();
            protectionPaused.Add((target, tweenScratch[i]));
        }
        tweenScratch.Clear();
    }

    /// <summary>A target paused for its own reasons during a protection (a sweep before its dive) stays paused after it.</summary>
    public void KeepPausedAfterProtection(object target)
    {
        for (int i = protectionPaused.Count - 1; i >= 0; i--)
        {
            if (SameTarget(protectionPaused[i].Target, target)) protectionPaused.RemoveAt(i);
        }
    }

    /// <summary>A booster item reached the aircraft: its button lights and its first use is free.</summary>
    internal void LightBoosterFromItem(Booster booster, Vector2 position)
    {
        boosterFromItem[(int)booster] = true;
        UI_InGame.EnableBooster(booster, position);
    }

    private static bool SameTarget(object a, object b) =>
        ReferenceEquals(a, b) || (a is Transform ta && ReferenceEquals(ta.Object, b)) || (b is Transform tb && ReferenceEquals(tb.Object, a));

    private void ApplySlowDown() => m_SlowDown = protectionActive ? 0f : freezeActive ? FreezeSlowDown : 1f;

    private void MakeEffect(Prefab? template, PlaneController? plane)
    {
        if (template is null) return;
        var at = plane?.Transform.Position ?? Vector2.Zero;
        template.Instantiate(Engine, null, at, 0f);
    }
}
