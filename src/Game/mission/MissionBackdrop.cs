using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The mission's scrolling space: layers of stars and nebula that move down at their own speeds and wrap, a hue
/// per background, and a fading camera shake. Stands in for the game's own background and camera shake until
/// those are wired in.
/// </summary>
public sealed class MissionBackdrop : Component, IMissionScenery
{
    private static readonly Color[] Hues =
    {
        Color.White,
        new(0.85f, 0.9f, 1f, 1f),
        new(1f, 0.85f, 0.95f, 1f),
        new(0.85f, 1f, 0.9f, 1f),
    };

    private readonly List<(SpriteRenderer A, SpriteRenderer B, float Speed, float Height)> layers = new();
    private float offset;
    private int hue;
    private float shakeAmount;
    private float shakeTime;
    private float shakeDuration;

    /// <summary>The camera the shake moves; the main camera when none.</summary>
    public Camera? Camera;

    public bool IsShaking => shakeTime > 0f;

    public float Offset => offset;

    /// <summary>Adds a layer: the sprite tiled twice above each other, scrolling at <paramref name="speed"/> units per second.</summary>
    public void AddLayer(string sprite, float height, float speed, int order)
    {
        SpriteRenderer Make(string name)
        {
            var o = Engine.CreateObject(name);
            o.Transform.SetParent(Transform, worldPositionStays: false);
            return o.AddComponent<SpriteRenderer>(r =>
            {
                r.SpriteName = sprite;
                r.SortingLayerName = "Background";
                r.SortingOrder = order;
            });
        }
        layers.Add((Make(sprite + " A"), Make(sprite + " B"), speed, height));
        Place();
    }

    public void BackGroundInGame()
    {
        hue = 0;
        Tint();
    }

    public void ChangeBg()
    {
        hue = (hue + 1) % Hues.Length;
        Tint();
    }

    public void ResetOffset()
    {
        offset = 0f;
        Place();
    }

    public void ShakeCamera(float amount, float duration, float smooth, float timeFactor, bool increase)
    {
        // Amounts are in tenths of a unit; the shake fades over its duration (a tenth of its seconds).
        shakeAmount = amount * 0.02f;
        shakeDuration = Math.Max(duration * 0.1f, 0.05f);
        shakeTime = shakeDuration;
    }

    protected override void Update()
    {
        offset += Time.DeltaTime;
        Place();
        var camera = Camera ?? Engine.Rendering.MainCamera;
        if (camera is null) return;
        if (shakeTime > 0f)
        {
            shakeTime = Math.Max(0f, shakeTime - Time.DeltaTime);
            float a = shakeAmount * shakeTime / shakeDuration;
            var r = Engine.CosmeticRandom;
            camera.Transform.Position = new Vector2(r.Range(-a, a), r.Range(-a, a));
            if (shakeTime == 0f) camera.Transform.Position = Vector2.Zero;
        }
    }

    private void Place()
    {
        foreach (var (a, b, speed, height) in layers)
        {
            float y = -GameMath.Repeat(offset * speed, height);
            a.Transform.LocalPosition = new Vector2(0f, y);
            b.Transform.LocalPosition = new Vector2(0f, y + height);
        }
    }

    private void Tint()
    {
        foreach (var (a, b, _, _) in layers)
        {
            a.Color = Hues[hue];
            b.Color = Hues[hue];
        }
    }
}
