using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The laser-line bug's beam: switched on, it grows along its local x axis for about 76 frames, then travels down
/// 15 units, hurting the aircraft it touches; at the bottom it resets, switches off and ends the bug's attack.
/// </summary>
public sealed class ControlLazerLineBug : Component
{
    public const float StartLength = 0.5f;
    public const float FullLength = 8f;
    public const float Growth = 0.1f;
    public const float Bottom = -15f;
    public const float Thickness = 0.2f;

    public CapsuleCollider? m_CapsuleBox;
    public LineRenderer? m_LineRender;
    public Transform m_Transform = null!;
    public float m_Speed = 6f;
    public LaserLineBug? m_LaserLineBug;

    // The beam's line and any lines drawn with it (a bright core), all grown together.
    private readonly List<LineRenderer> lines = new(2);

    /// <summary>The beam's length now.</summary>
    public float Length { get; private set; } = StartLength;

    public void Reset()
    {
        m_Transform.LocalPosition = Vector2.Zero;
        Length = StartLength;
        foreach (var line in lines)
        {
            line.PositionCount = 2;
            line.SetPosition(0, new Vector2(StartLength, 0f));
            line.SetPosition(1, new Vector2(StartLength, 0f));
        }
        SetCapsule(StartLength);
    }

    protected override void Awake()
    {
        m_Transform ??= Transform;
        m_CapsuleBox ??= GetComponent<CapsuleCollider>();
        m_LineRender ??= GetComponent<LineRenderer>();
        m_LaserLineBug ??= GetComponentInParent<LaserLineBug>();
        if (m_CapsuleBox is not null) m_CapsuleBox.Direction = CapsuleDirection.Horizontal;
        Object.GetComponentsInChildren(lines, includeInactive: true);
        if (m_LineRender is not null && !lines.Contains(m_LineRender)) lines.Add(m_LineRender);
    }

    protected override void OnEnable()
    {
        Reset();
        StartRoutine(Beam());
    }

    /// <summary>Only the aircraft takes the beam's hit; player bullets and the shield pass through it.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer != MissionLayers.Plane) return;
        var gc = GameController.instance;
        if (gc is { gameEnd: true }) return;
        gc?.m_Player?.TakeDamage();
    }

    private IEnumerator Beam()
    {
        float l = StartLength;
        do
        {
            l += Growth;
            Length = l;
            foreach (var line in lines) line.SetPosition(1, new Vector2(l, 0f));
            SetCapsule(l);
            yield return null;
        }
        while (l < FullLength);
        while (m_Transform.LocalPosition.Y > Bottom)
        {
            float slow = GameController.instance?.m_SlowDown ?? 1f;
            m_Transform.LocalPosition += new Vector2(0f, -1f) * m_Speed * slow * Time.DeltaTime;
            yield return null;
        }
        Reset();
        Object.SetActive(false);
        m_LaserLineBug?.OnStateComplete(false);
    }

    private void SetCapsule(float l)
    {
        if (m_CapsuleBox is not { } c) return;
        // A capsule needs some length; the beam's first instant is a dot.
        c.Size = new Vector2(MathF.Max(l - StartLength, 0.01f), Thickness);
        c.Offset = new Vector2((l + StartLength) / 2f, 0f);
    }
}
