using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>An image that flies into place when shown: from five times its size at the centre, fading in, over one second.</summary>
public sealed class UITym : Component
{
    public const float StartScale = 5f;

    public Image? m_Image;
    public Vector2 m_positionStart;
    public RectTransform? m_Rectransform;
    public float m_Time;

    private Routine? effect;

    protected override void Awake()
    {
        m_Rectransform ??= GetComponent<RectTransform>();
        if (m_Rectransform is not null) m_positionStart = m_Rectransform.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        m_Time = 0f;
        if (m_Image is not null) m_Image.Color = new Color(1f, 1f, 1f, 0f);
        StopRoutine(effect);
        effect = StartRoutine(Effect());
    }

    /// <summary>The scale at a time into the effect: 5 at the start, 1 at its end, never a division by zero.</summary>
    public static float ScaleAt(float time) => StartScale + (1f - StartScale) * Math.Clamp(time, 0f, 1f);

    private IEnumerator Effect()
    {
        yield return null;
        if (m_Rectransform is not { } rect) yield break;
        rect.Transform.Position = Vector2.Zero;
        rect.Transform.LocalScale = new Vector2(StartScale, StartScale);
        while (m_Time < 1f)
        {
            m_Time += Time.DeltaTime;
            float t = Math.Clamp(m_Time, 0f, 1f);
            if (m_Image is not null) m_Image.Color = new Color(1f, 1f, 1f, t);
            float s = ScaleAt(m_Time);
            rect.Transform.LocalScale = new Vector2(s, s);
            rect.AnchoredPosition = Vector2.Lerp(rect.AnchoredPosition, m_positionStart, t);
            yield return null;
        }
        rect.AnchoredPosition = m_positionStart;
        if (m_Image is not null) m_Image.Color = Color.White;
        rect.Transform.LocalScale = Vector2.One;
    }
}
