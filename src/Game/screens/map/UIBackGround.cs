using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>A background that follows a scrolled content at a tenth of its travel (by default), for depth.</summary>
public sealed class UIBackGround : Component
{
    public RectTransform? m_Rect;
    public RectTransform? m_RectTransformContent;
    public float m_PosY;
    public float m_Speed = 10f;

    protected override void Update()
    {
        if (m_Rect is null || m_RectTransformContent is null || m_Speed == 0f) return;
        m_PosY = m_RectTransformContent.AnchoredPosition.Y / m_Speed;
        m_Rect.AnchoredPosition = new Vector2(0f, m_PosY);
    }
}
