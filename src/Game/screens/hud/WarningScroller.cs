/*
 * Moves a warning strip from posStart to posEnd in an endless loop, each pass starting the next
 * from its completion callback.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>A warning strip that scrolls across, pass after pass; with <see cref="next"/> the first pass stops halfway to show it.</summary>
public sealed class WarningScroller : Component
{
    public Transform? m_Transform;
    public float posStart;
    public float posEnd;
    public SceneObject? next;
    public float time = 1f;

    protected override void Start()
    {
        var strip = m_Transform ?? Transform;
        if (next is null)
        {
            SetMove();
            return;
        }
        strip.Position = new System.Numerics.Vector2(posStart, strip.Position.Y);
        // Each half gets half the time: with time at 1, x = 0 is reached after 0.5 s and posEnd
        // after another 0.5 s.
        Transform.DoMoveX(0f, time / 2f).SetTarget(this).OnComplete(() =>
        {
            next.SetActive(true);
            Transform.DoMoveX(posEnd, time / 2f).SetTarget(this).OnComplete(SetMove);
        });
    }

    /// <summary>
    /// Passes itself as the completion callback, so the loop lasts until the tween is killed.
    /// </summary>
    public void SetMove()
    {
        var strip = m_Transform ?? Transform;
        strip.Position = new System.Numerics.Vector2(posStart, strip.Position.Y);
        Transform.DoMoveX(posEnd, time).SetTarget(this).OnComplete(SetMove);
    }
}
