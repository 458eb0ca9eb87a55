using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Shakes the camera on its object by tilting it a random amount each frame, fading (or, for a boss's death,
/// growing) over the shake's duration. A new shake stops the running one and adds its amount and duration to
/// what is left of it; a finished shake leaves nothing behind for the next one.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>A fading shake ends when this little of its duration is left.</summary>
    public const float EndDuration = 0.01f;

    public float shakeAmount;
    public float shakeDuration;
    public float shakePercentage;
    public float startAmount;
    public float startDuration;
    public bool isRunning;

    /// <summary>Ease the tilt toward each new target instead of jumping to it.</summary>
    public bool smooth;

    public float smoothAmount = 5f;

    public float timeFactor = 1f;

    private Routine? routine;
    private Camera? camera;

    public static CameraShake? m_CameraShake => InstanceSlot<CameraShake>.Live;

    /// <summary>The tilt now, degrees about the screen's horizontal and vertical axes.</summary>
    public Vector2 Tilt => camera is null ? Vector2.Zero : new Vector2(camera.Pitch, camera.Yaw);

    protected override void Awake()
    {
        InstanceSlot<CameraShake>.Claim(this);
        camera = GetComponent<Camera>();
        if (camera is null) Engine.Log.Warning($"CameraShake on '{Object.Name}': the object has no camera; shakes move nothing.");
    }

    /// <summary>Switching the camera off stops its routine; the shake ends there rather than waiting half done.</summary>
    protected override void OnDisable()
    {
        if (isRunning) Finish();
    }

    public void ShakeCamera(float amount, float duration, float smooth, float timeFactor, bool increase)
    {
        StopRoutine(routine);
        routine = null;
        smoothAmount = smooth;
        this.timeFactor = timeFactor;
        shakeAmount += Finite(amount);
        shakeDuration += Finite(duration);
        startAmount = shakeAmount;
        startDuration = shakeDuration;
        isRunning = true;
        routine = StartRoutine(increase ? Growing() : Fading());
        if (routine is null) Finish();
    }

    /// <summary>
    /// Stops the running shake's routine where it stands: the camera keeps its tilt and the shake its remaining
    /// amount and duration, which the next shake adds to.
    /// </summary>
    public void StopShake()
    {
        StopRoutine(routine);
        routine = null;
    }

    private IEnumerator Fading()
    {
        while (shakeDuration > EndDuration)
        {
            Step(GameMath.Lerp(shakeDuration, 0f, Math.Clamp(Time.DeltaTime * timeFactor, 0f, 1f)));
            yield return null;
        }
        Finish();
    }

    private IEnumerator Growing()
    {
        float target = shakeDuration;
        shakeDuration = 1f;
        while (shakeDuration < target - 0.1f)
        {
            Step(GameMath.Lerp(shakeDuration, target, Math.Clamp(Time.DeltaTime, 0f, 1f)));
            yield return null;
        }
        Finish();
    }

    /// <summary>One frame: a new random tilt as large as the amount before this frame, then the amount follows the duration.</summary>
    private void Step(float nextDuration)
    {
        shakePercentage = startDuration > 0f ? shakeDuration / startDuration : 0f;
        var p = InsideUnitSphere();
        float a = shakeAmount;
        shakeAmount = shakePercentage * startAmount;
        shakeDuration = nextDuration;
        if (camera is null) return;
        var target = new Vector2(p.X * a, p.Y * a);
        if (smooth)
        {
            float t = Math.Clamp(Time.DeltaTime * smoothAmount, 0f, 1f);
            camera.Pitch = GameMath.Lerp(camera.Pitch, target.X, t);
            camera.Yaw = GameMath.Lerp(camera.Yaw, target.Y, t);
        }
        else
        {
            camera.Pitch = target.X;
            camera.Yaw = target.Y;
        }
    }

    private void Finish()
    {
        if (camera is not null)
        {
            camera.Pitch = 0f;
            camera.Yaw = 0f;
        }
        // What a shake leaves of its amount and duration would otherwise be added to the next one.
        shakeAmount = 0f;
        shakeDuration = 0f;
        isRunning = false;
        routine = null;
    }

    private Vector3 InsideUnitSphere()
    {
        var random = Engine.CosmeticRandom;
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
