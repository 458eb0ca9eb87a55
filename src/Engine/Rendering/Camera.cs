using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// An orthographic camera looking at the sprite plane. <see cref="OrthographicSize"/> is half the visible height in
/// world units; the width follows the screen's aspect. Its transform gives the position and the roll; <see cref="Pitch"/>
/// and <see cref="Yaw"/> tilt it for shakes. Tilting an orthographic camera that stands <see cref="Distance"/> in front
/// of the plane slides and foreshortens the picture; for the plane that is an exact affine map, which
/// <see cref="ViewMatrix"/> holds. The screen and viewport conversions use the untilted view, so pointer positions stay
/// steady while the camera shakes.
/// </summary>
public sealed class Camera : Component
{
    private float orthographicSize = 8.9f;

    /// <summary>The main camera of the running engine.</summary>
    public static Camera? Main => GameEngine.Current?.Rendering.MainCamera;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0.001f && float.IsFinite(value) ? value : orthographicSize;
    }

    /// <summary>Colour the host clears the screen with.</summary>
    public Color BackgroundColor { get; set; } = new(0.043f, 0.063f, 0.149f, 1f);

    /// <summary>Tilt about the screen's horizontal axis, degrees (positive looks down).</summary>
    public float Pitch { get; set; }

    /// <summary>Tilt about the screen's vertical axis, degrees (positive looks right).</summary>
    public float Yaw { get; set; }

    /// <summary>How far in front of the sprite plane the camera stands, world units.</summary>
    public float Distance { get; set; } = 10f;

    public Vector2 ScreenSize => Engine.Rendering.ScreenSize;

    public float Aspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * orthographicSize);

    /// <summary>The world rectangle the untilted camera shows (ignores roll).</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var half = new Vector2(orthographicSize * Aspect, orthographicSize);
            var c = Transform.Position;
            return new Rect(c - half, half * 2f);
        }
    }

    /// <summary>World to screen pixels (origin top left, y down), with the tilt; the host draws with this.</summary>
    public Matrix3x2 ViewMatrix => WorldToView(tilted: true) * ViewToScreen();

    /// <summary>World to screen pixels without the tilt.</summary>
    public Matrix3x2 WorldToScreenMatrix => WorldToView(tilted: false) * ViewToScreen();

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorldPoint(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inv) ? Vector2.Transform(screen, inv) : Transform.Position;

    /// <summary>World to viewport: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var s = WorldToScreenPoint(world);
        var size = ScreenSize;
        return new Vector2(s.X / size.X, 1f - s.Y / size.Y);
    }

    public Vector2 ViewportToWorldPoint(Vector2 viewport)
    {
        var size = ScreenSize;
        return ScreenToWorldPoint(new Vector2(viewport.X * size.X, (1f - viewport.Y) * size.Y));
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen) => new(screen.X / ScreenSize.X, 1f - screen.Y / ScreenSize.Y);

    public Vector2 ViewportToScreenPoint(Vector2 viewport) => new(viewport.X * ScreenSize.X, (1f - viewport.Y) * ScreenSize.Y);

    protected internal override void OnEnable() => Engine.Rendering.Register(this);

    protected internal override void OnDisable() => Engine.Rendering.Unregister(this);

    // World units relative to the camera, y up: translation, the tilt of the plane as seen by the tilted camera, roll.
    private Matrix3x2 WorldToView(bool tilted)
    {
        var m = Matrix3x2.CreateTranslation(-Transform.Position);
        if (tilted && (Pitch != 0f || Yaw != 0f))
        {
            float p = Pitch * GameMath.Deg2Rad, y = Yaw * GameMath.Deg2Rad;
            float cp = MathF.Cos(p), sp = MathF.Sin(p), cy = MathF.Cos(y), sy = MathF.Sin(y);
            var tilt = new Matrix3x2(cy, sy * sp, 0f, cp, -Distance * sy, Distance * cy * sp);
            m *= tilt;
        }
        float roll = Transform.Rotation;
        if (roll != 0f) m *= Matrix3x2.CreateRotation(-roll * GameMath.Deg2Rad);
        return m;
    }

    private Matrix3x2 ViewToScreen()
    {
        var size = ScreenSize;
        float ppu = PixelsPerUnit;
        return new Matrix3x2(ppu, 0f, 0f, -ppu, size.X * 0.5f, size.Y * 0.5f);
    }
}
