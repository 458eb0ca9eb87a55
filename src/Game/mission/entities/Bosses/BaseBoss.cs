using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A monster that fights in numbered attack stages, one <see cref="BossAttackStateScript"/> each. It enters from
/// above (protected), fights stage by stage and dies slowly: shake, explosion, coins and counters at once, the
/// boss-died event 2.8 s later. A boss dies once per spawn, and the timed steps of its stages belong to it: its
/// death and its switch-off withdraw them.
/// </summary>
public abstract partial class BaseBoss : BaseMonster
{
    /// <summary>Seconds of game time before which a boss waits to enter.</summary>
    public const float EarliestEntry = 2f;

    /// <summary>Seconds the boss takes to move down into view.</summary>
    public const float EntryDuration = 5f;

    /// <summary>Seconds from the death to the boss-died event.</summary>
    public const float DeadWaitDelay = 2.8f;

    /// <summary>Seconds after the death at which the growing shake stops.</summary>
    public const float ShakeStopDelay = 2.3f;

    public List<BossAttackStateScript> AttackSripts = new();

    public List<BaseEnemy> Satellites = new();

    /// <summary>Units per second of the left-right sweep.</summary>
    public float MoveSpeed = 1f;

    public int CoinDrop = 10;

    protected Routine? MovingRoutine;

    private bool _moveReverse;
    private bool _stopMoving;
    private bool entering;
    private bool missingScriptLogged;
    private Action? entryStep;
    private Action? deadWait;

    /// <summary>The current stage, or -1 outside the attack state.</summary>
    public int Stage => m_StateMachine.CurrentState is BaseCharacterAttackState a ? a.Stage : -1;

    public bool IsMovingLeft => _moveReverse;

    public bool IsMovingPaused => _stopMoving;

    /// <summary>The boss and its satellites, the satellites scaled from the boss's hit points.</summary>
    public override void SetupCharacter(int hp)
    {
        base.SetupCharacter(hp);
        for (int i = 0; i < Satellites.Count; i++)
        {
            if (Satellites[i] is { } s) s.SetupCharacter(SatelliteHp(s));
        }
    }

    public override void Spawn()
    {
        base.Spawn();
        _moveReverse = false;
        _stopMoving = false;
    }

    /// <summary>(Re)starts the left-right sweep, pausing <paramref name="delayEachTurn"/> seconds at each turn.</summary>
    public void StartMoveLeftAndRight(float delayEachTurn)
    {
        StopRoutine(MovingRoutine);
        MovingRoutine = StartRoutine(MoveLeftAndRight(delayEachTurn));
    }

    /// <summary>A bomb takes a fifth of the set-up hit points, rounded up, unless the boss is protected.</summary>
    public override void OnTakeDamgeByBomb()
    {
        if (!IsVulnerable) TakeDamage((int)(((long)SetupHp + 4) / 5));
    }

    /// <summary>The slow death, once per spawn; <paramref name="immediately"/> is not read.</summary>
    public override void Dead(bool immediately)
    {
        if (IsDead) return;
        base.Dead(false);
        CancelSteps();
        IsVulnerable = true;
        var gc = GameController.instance;
        if (gc?.WaveController?.MasterPlane is { } plane) plane.IsInvunerable = true;
        ChangeState(new BaseCharacterIdleState());
        if (gc is not null) gc.m_DataUser.m_TotalTimeDestroyBossDaily += 1;
        Engine.Tweens.Kill(Transform);
        StopRoutine(MovingRoutine);
        MovingRoutine = null;
        gc?.Scenery?.ShakeCamera(8f, 10f, 5f, 1f, true);
        if (gc?.Scenery is { } scenery) Engine.Tweens.DelayedCall(ShakeStopDelay, scenery.StopShake);
        deadWait ??= DeadWait;
        BehaviourExtensions.Invoke(this, deadWait, DeadWaitDelay);
        ObjectPoolerManager.Instance?.BossDieEffectPooler?.RentAsGameObject(Transform.Position);
        gc?.WaveController?.SpawnGold(CoinDrop, Transform.Position);
        if (gc is not null) CountDefeat(gc);
    }

    /// <summary>The second half of the death: the explosion sound, a last shake, the boss-died event, and the boss goes.</summary>
    public void DeadWait()
    {
        AudioPlay.audioPlay?.AudioBossExplosion();
        var gc = GameController.instance;
        gc?.Scenery?.ShakeCamera(8f, 10f, 5f, 1f, false);
        gc?.WaveController?.OnBossDied.Raise(Transform);
        Object.SetActive(false);
    }

    public override void OnCharacterAppearEnter()
    {
        entering = false;
        TryEnter();
    }

    // A boss that arrives in the first seconds of the game waits for them to pass, then enters.
    public override void OnCharacterAppearExecute() => TryEnter();

    public override void OnCharacterAttackEnter(int stage)
    {
        base.OnCharacterAttackEnter(stage);
        var script = ScriptOf(stage);
        if (script is null) return;
        IsVulnerable = script.Vunerable;
        for (int i = 0; i < Satellites.Count; i++)
        {
            if (Satellites[i] is { IsDead: false } s) s.IsVulnerable = script.SatelliteVunerable;
        }
        var actions = script.BossStateActions;
        for (int i = 0; i < actions.Count; i++) ScheduleAction(actions[i]);
        var body = MonsterBodyComponent;
        if (body is not null && stage < body.WeaponsByStage.Count)
        {
            if (script.DelayFiring > 0f)
            {
                body.WeaponFiring(-1);
                Schedule(script.DelayFiring, StepKind.WeaponFiring, stage);
            }
            else
            {
                body.WeaponFiring(stage);
            }
        }
        if (script.DelaySatelliteFiring > 0f)
        {
            SatellitesTo(attack: false);
            Schedule(script.DelaySatelliteFiring, StepKind.SatelliteAttack, 0f);
        }
        else
        {
            SatellitesTo(attack: true);
        }
    }

    /// <summary>The stage's condition, checked every frame; the last stage lasts until death.</summary>
    public override void OnCharacterAttackExecute(int stage)
    {
        if (stage >= AttackSripts.Count - 1) return;
        var script = AttackSripts[stage];
        bool next = script.BossStateChangeType switch
        {
            BossAttackStateScript.BossStateChangeCondition.HpPercentage => SetupHp > 0 && (float)Hp / SetupHp < script.Agrument,
            BossAttackStateScript.BossStateChangeCondition.SatelliteDestroyed => AllSatellitesDead(),
            _ => false,
        };
        if (next) ChangeState(new BaseCharacterAttackState(stage + 1));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsVulnerable = true;
        // Bound to the boss: switched off before its next frame, it does not come.
        entryStep ??= EntryStep;
        Invoke(entryStep, Time.DeltaTime);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelSteps();
        MovingRoutine = null;
    }

    protected override void Update()
    {
        base.Update();
        RunSteps();
    }

    private void EntryStep()
    {
        for (int i = 0; i < Satellites.Count; i++)
        {
            if (Satellites[i] is not { } s) continue;
            s.Object.SetActive(true);
            // A satellite killed in an earlier life comes back; its hit points follow the boss's set-up.
            s.Spawn();
            s.SetupCharacter(SatelliteHp(s));
            s.IsVulnerable = true;
        }
        ChangeState(new BaseCharacterAppearState());
    }

    private void TryEnter()
    {
        if (entering || IsDead || Time.Seconds <= EarliestEntry) return;
        entering = true;
        AudioPlay.audioPlay?.AudioStopInGame();
        float top = GameController.instance?.m_CameraHeight ?? 8.9f;
        Transform.DoMoveY(top - 5f, EntryDuration).SetTarget(Transform).OnComplete(OnEntered);
    }

    private void OnEntered()
    {
        GameController.instance?.WaveController?.StartCountingTime();
        ChangeState(new BaseCharacterAttackState(0));
    }

    private BossAttackStateScript? ScriptOf(int stage)
    {
        if (AttackSripts.Count == 0)
        {
            if (!missingScriptLogged) Engine.Log.Error($"Boss '{Object.Name}' has no attack script; it fights with its stage weapons only.");
            missingScriptLogged = true;
            return null;
        }
        return AttackSripts[Math.Clamp(stage, 0, AttackSripts.Count - 1)];
    }

    private int SatelliteHp(BaseCharacter satellite) =>
        HpStart > 0 ? (int)((float)SetupHp / HpStart * satellite.HpStart) : satellite.HpStart;

    private bool AllSatellitesDead()
    {
        for (int i = 0; i < Satellites.Count; i++)
        {
            if (Satellites[i] is { IsDead: false }) return false;
        }
        return true;
    }

    private void SatellitesTo(bool attack)
    {
        for (int i = 0; i < Satellites.Count; i++)
        {
            if (Satellites[i] is not { IsDead: false } s) continue;
            if (attack) s.ChangeState(new BaseCharacterAttackState(0));
            else s.ChangeState(new BaseCharacterIdleState());
        }
    }

    private void CountDefeat(GameController gc)
    {
        var record = gc.m_DataUser;
        record.m_TotalDefeatBossDaily += 1;
        switch (GameController.m_CurrentPlane)
        {
            case 1:
                record.m_TotalDefeatBossByRadorivovDaily += 1;
                break;
            case 2:
                record.m_TotalDefeatBossByVuvadiDevtDaily += 1;
                break;
            case 3:
                record.m_TotalDefeatBossByVuzozazidoDaily += 1;
                break;
            case 4:
                record.m_TotalDefeatBossByRurezUvivodeDaily += 1;
                break;
        }
    }
}
