using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Shop;

public sealed partial class Shop
{
    /// <summary>The contents of the aircraft and drone lists, scrolled sideways by arrow buttons; none while every slot fits.</summary>
    public RectTransform? m_ScrollRectPlane, m_ScrollRectSupport;

    public void OnMoveContenPlane(int delta) => Move(m_ScrollRectPlane, delta);

    public void OnMoveContentSupport(int delta) => Move(m_ScrollRectSupport, delta);

    // One scroll per list: a tap while the list still slides moves its target on, so two taps never pull apart.
    private Routine? planeScroll, supportScroll;
    private float planeTarget, supportTarget;

    private void Move(RectTransform? content, int delta)
    {
        if (content is null) return;
        bool plane = content == m_ScrollRectPlane;
        ref var running = ref plane ? ref planeScroll : ref supportScroll;
        ref float target = ref plane ? ref planeTarget : ref supportTarget;
        float from = content.AnchoredPosition.X;
        float to = (running is { IsRunning: true } ? target : from) + delta;
        if (running is not null) StopRoutine(running);
        target = to;
        running = StartRoutine(MoveContent(content, from, to));
    }

    /// <summary>Moves a list at most 20 units a frame toward its target.</summary>
    private static IEnumerator MoveContent(RectTransform content, float from, float to)
    {
        float x = from;
        while (x != to)
        {
            x = x < to ? MathF.Min(x + 20f, to) : MathF.Max(x - 20f, to);
            content.AnchoredPosition = new Vector2(x, 0f);
            yield return null;
        }
    }

    public IEnumerator MoveContentPlane(float from, float to) => m_ScrollRectPlane is { } c ? MoveContent(c, from, to) : Empty();

    public IEnumerator MoveContentSupport(float from, float to) => m_ScrollRectSupport is { } c ? MoveContent(c, from, to) : Empty();

    private static IEnumerator Empty()
    {
        yield break;
    }
}
