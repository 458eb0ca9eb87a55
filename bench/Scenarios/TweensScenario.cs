/*
 * Steps an empty headless engine first, then a second one loaded with looping tweens, and returns
 * both costs so that the tweens' share can be read against the frame's own. The loop gives each
 * object three tweens, then one of two further loads by the parity of its index. The tweens'
 * setters and callbacks write to locals shared by the whole run, and two of these are checked at
 * the end.
 */
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench.Scenarios;

/// <summary>
/// Over 2,000 endless tweens of every kind (transform moves, scales, floats, colours, sequences, repeating
/// calls) stepped with the whole engine, beside an empty engine for the frame's own cost.
/// </summary>
public sealed class TweensScenario : IScenario
{
    /// <summary>
    /// Keep this even: the reported totals are worked out from it, not counted by the engine. With
    /// 500, 1500 + 500 + 250 gives 2250 running, and the 250 odd objects put 500 more inside
    /// sequences.
    /// </summary>
    private const int Objects = 500;

    public string Name => "tweens";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var empty = new HeadlessHost();
        var baseline = FrameMeter.Measure(() => empty.Engine.Step(), 120, 600);

        using var host = new HeadlessHost();
        var engine = host.Engine;
        var tweens = engine.Tweens;
        float sink = 0f;
        var colour = Color.White;
        int calls = 0;
        for (int i = 0; i < Objects; i++)
        {
            var t = engine.CreateObject("o" + i).Transform;
            // Staggers the loop ends so they do not all fall on one frame: the move lasts 1 at i =
            // 0 and 5.99 at i = 499.
            float phase = i * 0.01f;
            t.DoMove(new Vector2(i % 10, i / 10f), 1f + phase).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            t.DoScale(1.5f, 0.5f + phase).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack);
            // All 500 float tweens write this one local, so only its being finite is checked, not
            // its value.
            tweens.To(() => sink, v => sink = v, 1f, 0.7f + phase).SetLoops(-1, LoopType.Incremental).SetTarget(t);
            if (i % 2 == 0)
            {
                tweens.To(() => colour, c => colour = c, Color.Red, 0.3f + phase).SetLoops(-1, LoopType.Yoyo);
                tweens.DelayedCall(0.25f + phase, () => calls++).SetLoops(-1);
            }
            else
            {
                // These durations leave out phase, so the 250 sequences share one rhythm.
                tweens.Sequence()
                    .Append(t.DoLocalRotate(90f, 0.4f).SetEase(Ease.OutElastic))
                    .Join(tweens.ToAlpha(() => colour, c => colour = c, 0f, 0.2f))
                    .AppendInterval(0.1f)
                    .AppendCallback(() => calls++)
                    .SetLoops(-1, LoopType.Yoyo);
            }
        }
        // Per object: move, scale, float; then colour and a repeating call, or a sequence owning two tweens.
        int running = Objects * 3 + Objects / 2 * 2 + Objects / 2;
        var result = FrameMeter.Measure(() => host.Step(), 120, 1200);
        return
        [
            new("running_tweens", running),
            new("tweens_in_sequences", Objects / 2 * 2),
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
            new("empty_engine_ms_per_frame", baseline.MsPerFrame),
            new("empty_engine_alloc_bytes_per_frame", baseline.AllocBytesPerFrame),
            new("callbacks_ran", calls > 0 && float.IsFinite(sink)),
        ];
    }
}
