using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The scrolling background: two quads (the one shown and the one that slides in when the scenery changes), the
/// cloud layer that hides the change, and the shared scroll speed and time. Reached through <see cref="instance"/>.
/// </summary>
public sealed class BackGroundController : Component
{
    public const float SlideSeconds = 2f;
    public const float CloudSeconds = 4f;

    /// <summary>Seconds of game time scrolled at the normal speed, shared by the scrollers.</summary>
    public static float m_Time { get => EngineValue<BackGroundController, float>.Current.Value; set => EngineValue<BackGroundController, float>.Current.Value = value; }

    /// <summary>The in-mission backgrounds.</summary>
    public List<BackgroundMaterial> m_BGs = new();

    /// <summary>The world-map and menu background.</summary>
    public BackgroundMaterial? m_BGWM;

    public BackgroundScroller? m_BackGroundScoller;

    public BackgroundScroller? m_BackGroundScoller2;

    public Transform? CloudTransform;

    /// <summary>The height of a background quad, from the first scroller's vertical scale.</summary>
    public float distance;

    private BackgroundScroller? shown;
    private BackgroundScroller? incoming;

    public static BackGroundController? instance => InstanceSlot<BackGroundController>.Live;

    /// <summary>The quad on screen.</summary>
    public BackgroundScroller? Current => shown;

    /// <summary>The quad that slides in at the next change of scenery.</summary>
    public BackgroundScroller? Next => incoming;

    protected override void Awake()
    {
        InstanceSlot<BackGroundController>.Claim(this);
        if (m_BackGroundScoller is null || m_BackGroundScoller2 is null)
            Engine.Log.Error($"BackGroundController on '{Object.Name}': a background scroller is not set; the background does not change.");
        distance = m_BackGroundScoller?.Transform.LocalScale.Y ?? 0f;
        CloudTransform?.Object.SetActive(false);
        shown = m_BackGroundScoller;
        incoming = m_BackGroundScoller2;
    }

    protected override void Update()
    {
        if (BackgroundScroller.m_Speed == BackgroundScroller.NormalSpeed) m_Time += Time.DeltaTime;
    }

    /// <summary>The still menu background.</summary>
    public void BackGroundMainMenu()
    {
        if (shown is null) return;
        shown.SetMaterial(m_BGWM);
        BackgroundScroller.m_Speed = 0f;
        m_Time = 0f;
        shown.textureOffset = Vector2.Zero;
    }

    /// <summary>A random in-mission background on the quad shown; the other quad is hidden.</summary>
    public void BackGroundInGame()
    {
        if (shown is null || incoming is null) return;
        incoming.Object.SetActive(false);
        if (m_BGs.Count == 0)
        {
            Engine.Log.Error("BackGroundController: no in-game backgrounds are set; the background stays as it is.");
            return;
        }
        shown.BgIndex = Engine.CosmeticRandom.Range(0, m_BGs.Count);
        shown.SetMaterial(m_BGs[shown.BgIndex]);
    }

    /// <summary>Stops the scroll at a crawl and puts the shown quad's offset back to the start.</summary>
    public void ResetOffset()
    {
        BackgroundScroller.m_Speed = 0.000001f;
        m_Time = 0f;
        if (shown is not null) shown.textureOffset = Vector2.Zero;
    }

    /// <summary>One step of the speed-up toward the normal speed.</summary>
    public void SetSpeedFast()
    {
        if (BackgroundScroller.m_Speed < BackgroundScroller.NormalSpeed) BackgroundScroller.m_Speed += Time.DeltaTime / 50f;
    }

    /// <summary>One step of the slow-down toward a crawl.</summary>
    public void SetSpeedNormal()
    {
        if (BackgroundScroller.m_Speed > 0.01f) BackgroundScroller.m_Speed -= Time.DeltaTime / 50f;
    }

    /// <summary>The normal time-driven scroll, going on from where the quad is now.</summary>
    public void SetSpeedDefault()
    {
        if (shown is not null) shown.yEnd = shown.y;
        BackgroundScroller.m_Speed = BackgroundScroller.NormalSpeed;
    }

    /// <summary>Slides a different scenery in from above behind the passing clouds.</summary>
    public void ChangeBg()
    {
        if (shown is null || incoming is null) return;
        incoming.Object.SetActive(true);
        incoming.Transform.LocalPosition = new Vector2(0f, distance);
        ResetBg();
        CloudTransform?.Object.SetActive(true);

        incoming.BgIndex = OtherIndex(shown.BgIndex);
        if (incoming.BgIndex >= 0) incoming.SetMaterial(m_BGs[incoming.BgIndex]);

        shown.Transform.DoLocalMoveY(-distance, SlideSeconds);
        incoming.Transform.DoLocalMoveY(0f, SlideSeconds);
        if (CloudTransform is { } cloud)
            cloud.DoLocalMoveY(-distance, CloudSeconds).OnComplete(() => cloud.Object.SetActive(false));

        (shown, incoming) = (incoming, shown);
    }

    /// <summary>Puts the background back: clouds hidden at the top, the shown quad in place, and its own slides stopped.</summary>
    public void ResetBg()
    {
        if (CloudTransform is { } cloud)
        {
            cloud.Object.SetActive(false);
            cloud.LocalPosition = new Vector2(0f, distance);
        }
        // Only the background's own tweens: a reset must not cut short what the rest of the game has running.
        if (m_BackGroundScoller is not null) Engine.Tweens.Kill(m_BackGroundScoller.Transform);
        if (m_BackGroundScoller2 is not null) Engine.Tweens.Kill(m_BackGroundScoller2.Transform);
        if (CloudTransform is not null) Engine.Tweens.Kill(CloudTransform);
        if (shown is not null) shown.Transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>A random index of the backgrounds other than <paramref name="index"/>, or -1 when there are none.</summary>
    private int OtherIndex(int index)
    {
        int n = m_BGs.Count;
        if (n == 0)
        {
            Engine.Log.Error("BackGroundController: no in-game backgrounds are set; the scenery does not change.");
            return -1;
        }
        if (n == 1 || index < 0 || index >= n) return Engine.CosmeticRandom.Range(0, n);
        int pick = Engine.CosmeticRandom.Range(0, n - 1);
        return pick >= index ? pick + 1 : pick;
    }
}
