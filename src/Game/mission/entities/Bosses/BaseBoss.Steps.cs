/*
 * Turns a stage's scripted actions and firing delays into entries with a due time, then plays them
 * back. OnCharacterAttackEnter fills the list through ScheduleAction and Schedule; Update calls
 * RunSteps, which takes out what is due and hands it to Run. The sweep is a separate routine that
 * the steps steer by restarting it or through _stopMoving. Entering a stage adds to the waiting
 * steps without clearing them.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

// The timed steps of the attack stages and the left-right sweep. Steps wait in a small array of the boss's own,
// advanced on its frames: cheap, and gone with the boss's death or switch-off.
public abstract partial class BaseBoss
{
    /// <summary>
    /// One wait object reused by the sweep, which sets its seconds on starting;
    /// StartMoveLeftAndRight stops the old sweep first, so two never share it.
    /// </summary>
    private readonly WaitForSeconds turnPause = new(0f);
    private Step[] steps = new Step[8];
    /// <summary>
    /// Only the first stepCount entries of the array are live; anything beyond is stale.
    /// </summary>
    private int stepCount;

    private enum StepKind : byte
    {
        MoveLeftToRight,
        MoveToCenter,
        VunerableEscape,
        SatelliteVunerableEscape,
        ResumeMoving,
        WeaponFiring,
        SatelliteAttack,
    }

    /// <summary>Timed steps still waiting.</summary>
    public int PendingSteps => stepCount;

    /// <summary>
    /// The wait comes from a different field per action: a sweep waits Delay and keeps Time as its
    /// turn pause, while the two escapes wait Time and ignore Delay.
    /// </summary>
    private void ScheduleAction(BossStateAction action)
    {
        switch (action.Action)
        {
            case BossStateAction.BossStateActionEnum.MoveLeftToRight:
                Schedule(action.Delay, StepKind.MoveLeftToRight, action.Time);
                break;
            case BossStateAction.BossStateActionEnum.MoveToCenter:
                Schedule(action.Delay, StepKind.MoveToCenter, 0f);
                break;
            case BossStateAction.BossStateActionEnum.VunerableEscape:
                Schedule(action.Time, StepKind.VunerableEscape, 0f);
                break;
            case BossStateAction.BossStateActionEnum.SatelliteVunerableEscape:
                Schedule(action.Time, StepKind.SatelliteVunerableEscape, 0f);
                break;
            case BossStateAction.BossStateActionEnum.StopMovingInSecond:
                _stopMoving = true;
                // With a Time of 0 no resume is queued, so the pause lasts until another
                // ResumeMoving step or the next Spawn.
                if (action.Time > 0f) Schedule(action.Time, StepKind.ResumeMoving, 0f);
                break;
            default:
                Engine.Log.Warning($"Boss '{Object.Name}': stage step {(int)action.Action} is unknown; it is skipped.");
                break;
        }
    }

    private void Schedule(float delay, StepKind kind, float argument)
    {
        if (stepCount == steps.Length) Array.Resize(ref steps, steps.Length * 2);
        // Due is absolute game time: a delay of 1.5 at second 10 gives 11.5, and a negative delay
        // counts as 0.
        steps[stepCount++] = new Step(Time.Seconds + Math.Max(0f, delay), kind, argument);
    }

    private void CancelSteps() => stepCount = 0;

    private void RunSteps()
    {
        if (stepCount == 0) return;
        // The small tolerance keeps a rounding error in the due time from costing a frame.
        float now = Time.Seconds + 1e-5f;
        int i = 0;
        while (i < stepCount)
        {
            var s = steps[i];
            if (s.Due > now)
            {
                i++;
                continue;
            }
            // Kept in order, so steps due on the same frame run as their script lists them.
            Array.Copy(steps, i + 1, steps, i, stepCount - i - 1);
            // The step is already out of the list when it runs, so it may schedule or cancel
            // others. The index stays put because the next entry has moved into this slot.
            stepCount--;
            Run(s);
            if (IsDead || !Object.ActiveInHierarchy) return;
        }
    }

    private void Run(Step s)
    {
        switch (s.Kind)
        {
            case StepKind.MoveLeftToRight:
                StartMoveLeftAndRight(s.Argument);
                break;
            case StepKind.MoveToCenter:
                Engine.Log.Error("NotImplementedException MoveToCenter");
                break;
            case StepKind.VunerableEscape:
                // True means protected here, so false opens the boss to damage.
                IsVulnerable = false;
                break;
            case StepKind.SatelliteVunerableEscape:
                for (int i = 0; i < Satellites.Count; i++)
                {
                    if (Satellites[i] is { } sat) sat.IsVulnerable = false;
                }
                break;
            case StepKind.ResumeMoving:
                _stopMoving = false;
                break;
            case StepKind.WeaponFiring:
                MonsterBodyComponent?.WeaponFiring((int)s.Argument);
                break;
            case StepKind.SatelliteAttack:
                SatellitesTo(attack: true);
                break;
        }
    }

    private System.Collections.IEnumerator MoveLeftAndRight(float delayEachTurn)
    {
        // Starts true so that the middle causes no pause until an edge has been reached; after
        // that, each crossing pauses once.
        bool centre = true;
        turnPause.Seconds = delayEachTurn;
        while (true)
        {
            // Waiting comes first so that the continue below still gives up the frame instead of
            // looping forever.
            yield return WaitForEndOfFrame.Instance;
            // A view too narrow for a sweep holds the boss still rather than flipping it every frame.
            float edge = MathF.Max(0f, (GameController.instance?.m_CameraWidth ?? 5f) - 4f);
            // A camera width of 5 gives an edge of 1, a sweep from -1 to 1. While held, position
            // and direction are kept.
            if (_stopMoving || !(GameController.instance?.EnemyFirable() ?? true) || edge <= 0f) continue;
            float dx = MoveSpeed * Time.DeltaTime;
            var p = Transform.Position;
            bool pause = false;
            if (!_moveReverse)
            {
                p.X += dx;
                if (!centre && p.X > 0f)
                {
                    centre = true;
                    pause = true;
                }
                if (p.X > edge)
                {
                    p.X = edge;
                    _moveReverse = true;
                    centre = false;
                    pause = true;
                }
            }
            else
            {
                p.X -= dx;
                if (!centre && p.X < 0f)
                {
                    centre = true;
                    pause = true;
                }
                if (p.X < -edge)
                {
                    p.X = -edge;
                    _moveReverse = false;
                    centre = false;
                    pause = true;
                }
            }
            Transform.Position = p;
            if (pause && delayEachTurn > 0f)
            {
                yield return turnPause;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Argument depends on Kind: the turn pause for MoveLeftToRight, the stage for WeaponFiring,
    /// otherwise unread.
    /// </summary>
    private readonly record struct Step(float Due, StepKind Kind, float Argument);
}
