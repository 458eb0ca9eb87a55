using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The aircraft's hit blink: while enabled, the sprites of its object and below flash between their colour and a
/// faded one; disabling it puts their colours back.
/// </summary>
public sealed class HitBlink : Component
{
    /// <summary>Seconds of one half of a blink.</summary>
    public float Interval = 0.08f;

    /// <summary>Alpha of the faded half.</summary>
    public float FadedAlpha = 0.25f;

    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<Color> colours = new();
    private float elapsed;
    private bool faded;

    protected override void OnEnable()
    {
        sprites.Clear();
        colours.Clear();
        Object.GetComponentsInChildren(sprites, includeInactive: true);
        foreach (var s in sprites) colours.Add(s.Color);
        elapsed = 0f;
        faded = false;
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < Interval) return;
        elapsed -= Interval;
        faded = !faded;
        for (int i = 0; i < sprites.Count; i++)
        {
            var c = colours[i];
            sprites[i].Color = faded ? c.WithAlpha(c.A * FadedAlpha) : c;
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < sprites.Count && i < colours.Count; i++) sprites[i].Color = colours[i];
    }
}
