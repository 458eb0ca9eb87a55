using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Daily;

/// <summary>The calendar's scroll content: brings the row of the next day into view each time it is shown.</summary>
public sealed class UIContentDailyGift : Component
{
    public const int DaysPerRow = 3;
    public const float RowHeight = 300f;

    public RectTransform? m_RectTransform;

    protected override void OnEnable()
    {
        if (m_RectTransform is null || GameController.instance?.m_DataUser is not { } record) return;
        m_RectTransform.AnchoredPosition = new Vector2(0f, record.m_DayGift / DaysPerRow * RowHeight - 250f);
    }
}
