using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The fly-in, the relative drag under the pointer and the tilt that follows it.
public abstract partial class PlaneController
{
    /// <summary>The fly-in from below the screen; the shorter one after a revival. Ends in the ready step.</summary>
    protected IEnumerator MoveReady()
    {
        var gc = Controller;
        float camH = gc?.m_CameraHeight ?? 0f;
        bool revival = gc is { m_Revival: > 0 };
        var tweens = Engine.Tweens;
        float frame = (float)Time.FixedStep;
        if (!revival)
        {
            tweens.DelayedCall(frame, FreezeFlyInAnimation);
            Transform.LocalScale = new Vector2(0.6f, 0.6f);
            float hA = 8f - camH;
            while (StepTowards(hA))
            {
                BackGroundController.instance?.SetSpeedFast();
                yield return FlyWait;
            }
            float hB = RestHeight(camH);
            yield return new WaitForSeconds(1f);
            TailNormal?.SetActive(true);
            TailMoveInMoveOut?.SetActive(false);
            while (StepTowards(hB))
            {
                if (Transform.Position.Y < 4f - camH) Transform.LocalScale -= new Vector2(0.0032f, 0.0032f);
                BackGroundController.instance?.SetSpeedNormal();
                yield return FlyWait;
            }
            BackGroundController.instance?.SetSpeedDefault();
            Transform.LocalScale = new Vector2(Scale, Scale);
            if (gc?.m_InfoLevel is not null) PlaneController.OnPlaneAppearCompleted.Raise();
        }
        else
        {
            Transform.LocalScale = new Vector2(Scale, Scale);
            tweens.DelayedCall(frame, IdleOnce);
            float hB = RestHeight(camH);
            while (StepTowards(hB)) yield return FlyWait;
            TailNormal?.SetActive(true);
            TailMoveInMoveOut?.SetActive(false);
            tweens.DelayedCall(2f, LowerShieldAfterRevival);
        }
        BecomeReady();
    }

    /// <summary>Moves at most 0.1 up or down towards a height, at x 0; false once there.</summary>
    private bool StepTowards(float height)
    {
        float y = Transform.Position.Y;
        if (y == height) return false;
        y = GameMath.MoveTowards(y, height, 0.1f);
        Transform.Position = new Vector2(0f, y);
        return true;
    }

    private void BecomeReady()
    {
        var audio = Engine.Audio;
        if (audio.GetVolume(AudioCategory.Music) != 0f) audio.SetVolume(AudioCategory.Music, 0.7f);
        ComputeBounds();
        m_IsReady = true;
        PlayAnimation(AnimIdle, loop: true);
        SpawnBullet();
        if (Controller is { } gc)
        {
            // A drone may leave the list while another is told to shoot.
            for (int i = gc.m_ListSupport.Count - 1; i >= 0; i--)
            {
                if (i < gc.m_ListSupport.Count) gc.m_ListSupport[i].Shoot();
            }
        }
    }

    private void FreezeFlyInAnimation()
    {
        if (BodySkeleton is not { IsValid: true } skeleton) return;
        var state = skeleton.AnimationState;
        state.SetEmptyAnimation(0, 0f);
        var entry = state.AddAnimation(0, AnimFlyIn, false, 0f);
        entry.MixDuration = 0f;
        entry.TimeScale = 0f;
        Engine.Tweens.DelayedCall(2f, () => entry.TimeScale = 1f);
    }

    private void IdleOnce() => PlayAnimation(AnimIdle, loop: false);

    private void LowerShieldAfterRevival() => Shield = false;

    /// <summary>
    /// A press starts a drag (ending any drag still running); a release ends it, also in the frame of the press. When
    /// both come in one frame, the pointer's state at the end of the frame tells which came last. A touch already
    /// down when the aircraft became ready (held through the fly-in, or kept from the briefing's START) steers from
    /// where it is then, as a fresh press would.
    /// </summary>
    private void ReadPointer()
    {
        var input = Engine.Input;
        if (input.PointerDown && Time.TimeScale > 0f)
        {
            StartDrag(input.PointerDownPosition);
        }
        else if (input.PointerHeld && Time.TimeScale > 0f && RoutineMove is not { IsRunning: true })
        {
            StartDrag(input.PointerPosition);
        }
        if (input.PointerUp && !input.PointerHeld)
        {
            StopRoutine(RoutineMove);
            RoutineMove = null;
            if (PlayAnimation(AnimIdle, loop: true) is { } idle) idle.TimeScale = 1f;
            _directionXPrevious = 0f;
        }
    }

    private void StartDrag(Vector2 screen)
    {
        _posTouch = Engine.Rendering.ScreenToWorld(screen);
        _previousPos = _lastPos = _posTouch;
        StopRoutine(RoutineMove);
        RoutineMove = StartRoutine(Drag());
    }

    private IEnumerator Drag()
    {
        var input = Engine.Input;
        while (m_IsReady)
        {
            // Only a touch drags: without one the last point is kept and the aircraft stays.
            if (input.TouchCount > 0) _posTouch = Engine.Rendering.ScreenToWorld(input.PointerPosition);
            _previousPos = _posTouch;
            _offsetMove = _previousPos - _lastPos;
            Move(_offsetMove);
            _lastPos = _previousPos;
            yield return null;
        }
        RoutineMove = null;
    }

    /// <summary>Moves by the finger's movement, clamped to the bounds, and tilts when the movement turns sideways.</summary>
    public void Move(Vector2 direction)
    {
        var p = Transform.Position;
        _pos = new Vector2(GameMath.Clamp(p.X + direction.X, _min.X, _max.X), GameMath.Clamp(p.Y + direction.Y, _min.Y, _max.Y));
        float t = GameMath.Clamp(Time.DeltaTime * 100f, 0f, 1f);
        Transform.Position = p + (_pos - p) * t;

        float d = direction.X;
        float q = _directionXPrevious;
        if (d > 0.1f && q <= 0.1f) PlayAnimation(AnimNghiengPhai, loop: false, timeScale: 3f);
        else if (d < -0.1f && q >= -0.1f) PlayAnimation(AnimNghiengTrai, loop: false, timeScale: 3f);
        else if (d == 0f && q != 0f) PlayAnimation(AnimIdle, loop: true);
        _directionXPrevious = d;
    }
}
