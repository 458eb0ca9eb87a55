using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// On effect templates: each time its object is switched on it lays out and shows its child pieces, plays its
/// particles and switches itself off (or destroys itself, for objects outside the pools) <see cref="m_Time"/>
/// seconds later. Switching it off earlier cancels that pending call, so a fresh showing waits a full time.
/// </summary>
public sealed class OffGameObject : Component
{
    /// <summary>Up to five pieces, laid out 0.3 apart from x = -0.6.</summary>
    public SceneObject?[] gameObjects = Array.Empty<SceneObject?>();

    public IPlayableEffect? m_ParticleSystem;

    /// <summary>Destroy instead of switching off; never for pooled objects.</summary>
    public bool destroy;

    public float m_Time;

    private Tween? pendingOff;
    private Action? offAction;

    /// <summary>Switches the object off (or destroys it); nothing when it is not active.</summary>
    public void Off()
    {
        pendingOff = null;
        if (!Object.ActiveInHierarchy) return;
        if (destroy) Object.Destroy();
        else Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < gameObjects.Length; i++)
        {
            var piece = gameObjects[i];
            if (piece is null) continue;
            piece.Transform.LocalPosition = new Vector2(0.3f * i - 0.6f, 0f);
            piece.SetActive(true);
        }
        m_ParticleSystem?.Play();
        pendingOff?.Kill();
        pendingOff = Engine.Tweens.DelayedCall(m_Time, offAction ??= Off).SetTarget(this);
    }

    protected override void OnDisable()
    {
        pendingOff?.Kill();
        pendingOff = null;
    }
}
