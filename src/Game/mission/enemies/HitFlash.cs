using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A brief white flash on a hit: each picture of the body gets an additive copy of itself on top, which fades out
/// over <see cref="Duration"/>. The copies are made again when the body's rig is rebuilt.
/// </summary>
public sealed class HitFlash : Component
{
    public float Duration = 0.1f;
    public Color Tint = new(1f, 1f, 1f, 0.9f);

    private readonly List<SpriteRenderer> sources = new();
    private readonly List<SpriteRenderer> overlays = new();
    private float left;

    /// <summary>True while a flash shows.</summary>
    public bool IsFlashing => left > 0f;

    public void Flash()
    {
        if (overlays.Count == 0) Refresh();
        left = Duration;
        for (int i = 0; i < overlays.Count; i++) overlays[i].Enabled = true;
        Apply();
    }

    /// <summary>Finds the body's pictures again and makes their copies (after the rig changed).</summary>
    public void Refresh()
    {
        sources.Clear();
        overlays.Clear();
        left = 0f;
        var rig = GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (rig?.Skeleton is { } skeleton)
        {
            foreach (var slot in skeleton.Slots) sources.Add(slot.Renderer);
        }
        else if (GetComponent<SpriteRenderer>() is { } own)
        {
            sources.Add(own);
        }
        foreach (var source in sources)
        {
            var o = Engine.CreateObject("HitFlash", active: false);
            o.Transform.SetParent(source.Transform, worldPositionStays: false);
            var r = o.AddComponent<SpriteRenderer>();
            r.Material = MaterialKind.Additive;
            r.SortingLayerName = source.SortingLayerName;
            r.SortingOrder = source.SortingOrder;
            r.Enabled = false;
            o.SetActive(true);
            overlays.Add(r);
        }
    }

    protected override void OnDisable() => StopFlash();

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.DeltaTime;
        if (left <= 0f) StopFlash();
        else Apply();
    }

    private void Apply()
    {
        float k = Duration > 0f ? left / Duration : 0f;
        for (int i = 0; i < overlays.Count; i++)
        {
            var o = overlays[i];
            if (o.IsDestroyed) continue;
            o.Sprite = sources[i].Sprite;
            o.FlipX = sources[i].FlipX;
            o.FlipY = sources[i].FlipY;
            o.Color = Tint * k;
        }
    }

    private void StopFlash()
    {
        left = 0f;
        for (int i = 0; i < overlays.Count; i++)
        {
            if (!overlays[i].IsDestroyed) overlays[i].Enabled = false;
        }
    }
}
