/*
 * Registers one scene, "demo", and builds it wholly in code, with no scene file. Register gives
 * the engine a callback, and Build creates the objects when that callback runs. The Sprite and
 * Text helpers make an object with its renderer and return the renderer, so Build can go on to set
 * draw mode, tint, material or motion. Nothing is kept in fields: after Build, the components
 * animate themselves, with DemoMotion moving the turning bug, the ship and the orbiting spark.
 */
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Desktop;

/// <summary>
/// The drawing test scene ("demo"): a tiled background, sprites on several layers (overlapping so the order shows),
/// a sliced panel, rich text with outline and shadow, a line, a trail, particle effects and a missing sprite.
/// </summary>
internal sealed class DemoScenes : IGameBootstrap
{
    public const string Demo = "demo";

    public string? DefaultScene => Demo;

    public void Register(GameEngine engine) => engine.Scenes.Register(Demo, _ => Build(engine));

    private static void Build(GameEngine e)
    {
        var cam = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = DesktopGame.DesignOrthographicSize);
        cam.Object.Tag = "MainCamera";

        var bg = Sprite(e, "Background", "test/stars", Vector2.Zero, "Background");
        bg.DrawMode = SpriteDrawMode.Tiled;
        bg.Size = new Vector2(10.2f, 18f);

        Text(e, "Title", new Vector2(0, 7.7f), "<b>SWARMBREAKER</b>", 80, TextEffect.Outline, "UI");
        // One string tries six-digit and three-digit colours, a size change and bold, so a parser
        // fault in any of them shows here.
        Text(e, "Subtitle", new Vector2(0, 6.7f), "<color=#ffd040>Draw</color> test · <size=34>small</size> <b>bold</b> <color=#6cf>cyan</color>", 44, TextEffect.Shadow, "UI");

        // Four bugs: plain, turning, flipped, tinted.
        for (int i = 0; i < 4; i++)
        {
            // The four x positions are -3.3, -1.1, 1.1 and 3.3, even about the centre.
            var bug = Sprite(e, "Bug" + i, "test/bug", new Vector2(-3.3f + i * 2.2f, 4.4f), "Enemy");
            // Orbit radius and sway stay 0, so DemoMotion leaves the position alone and only turns
            // the bug.
            if (i == 1) bug.Object.AddComponent<DemoMotion>(m => m.Spin = 60f);
            if (i == 2) bug.FlipY = true;
            if (i == 3) bug.Color = new Color(0.5f, 1f, 0.6f, 1f);
        }

        // A wave line across the screen.
        var line = e.CreateObject("Wave").AddComponent<LineRenderer>(l =>
        {
            l.SortingLayerName = "Effect";
            l.StartWidth = 0.06f;
            l.EndWidth = 0.22f;
            l.StartColor = new Color(0.3f, 0.9f, 1f);
            l.EndColor = new Color(1f, 0.3f, 0.8f);
        });
        var points = new Vector2[40];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by one less than the count puts a point on both ends: i = 0 gives -4.6 and
            // i = 39 gives 4.6.
            float x = -4.6f + 9.2f * i / (points.Length - 1);
            // The height swings 0.45 either side of 2.5, and a full wave is about 3.9 units long,
            // so a little over two fit across.
            points[i] = new Vector2(x, 2.5f + 0.45f * MathF.Sin(x * 1.6f));
        }
        line.SetPositions(points);

        // A sliced panel with wrapped text on the UI layer.
        var panel = Sprite(e, "Panel", "test/panel", new Vector2(0, 0.4f), "UI");
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(8.4f, 2.2f);
        var body = Text(e, "PanelText", new Vector2(0, 0.4f), "A sliced panel keeps its corners round while the text inside wraps onto the next line.", 34, TextEffect.None, "UI");
        // Against the panel's width of 8.4 this leaves a margin of 0.4 on each side. Change the
        // two together.
        body.WrapWidth = 7.6f;
        // Panel and text share a layer and a position, so the sorting order is what keeps the text
        // on top.
        body.SortingOrder = 1;

        // Sorting: the ship (Player) sits over the bug (Enemy) though the bug is created later; a bullet above both.
        var ship = Sprite(e, "Ship", "test/ship", new Vector2(0, -4.8f), "Player");
        // DemoMotion rewrites the position on each update as centre plus sway, so the centre must
        // repeat the starting place; left at zero, the ship would jump to the middle of the scene.
        // It then swings 0.6 either side, about 4.2 seconds a cycle.
        ship.Object.AddComponent<DemoMotion>(m => { m.Centre = new Vector2(0, -4.8f); m.Sway = 0.6f; });
        Sprite(e, "BugBehind", "test/bug", new Vector2(0.55f, -4.3f), "Enemy").Transform.LocalScale = new Vector2(1.3f);
        var exhaust = e.CreateObject("Exhaust").AddComponent<ParticleSystem>(p =>
        {
            p.SortingLayerName = "Player";
            // The exhaust is on the ship's own layer, and the negative order draws it under the
            // ship.
            p.SortingOrder = -1;
            p.Shape = ParticleShape.Cone(12f, 0.08f);
            // With lifetimes of 0.25 to 0.4 seconds, this keeps about 20 particles alive at once.
            p.EmissionRate = 60f;
            p.StartSpeed = new MinMaxFloat(2f, 3f);
            p.StartLifetime = new MinMaxFloat(0.25f, 0.4f);
            p.StartSize = new MinMaxFloat(0.25f, 0.4f);
            p.StartColor = new MinMaxColor(new Color(0.5f, 0.95f, 1f), new Color(1f, 0.9f, 0.5f));
            p.ColorOverLifetime = ParticleGradient.Between(Color.White, Color.White.WithAlpha(0f));
            p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
            // Particles already emitted stay where they are in the world, so the flame bends
            // behind the swaying ship instead of moving rigidly with it.
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.Material = MaterialKind.Additive;
            p.SpriteName = "test/spark";
        });
        // Once parented, the offset and half turn below are relative to the ship: the flame leaves
        // 0.7 under its centre, points away from it and follows its sway.
        exhaust.Transform.SetParent(ship.Transform, false);
        exhaust.Transform.LocalPosition = new Vector2(0, -0.7f);
        exhaust.Transform.LocalRotation = 180f;
        for (int i = 0; i < 3; i++)
        {
            // The bullets stand at x -0.6, 0 and 0.6, with the middle one 0.3 higher, in an
            // arrowhead.
            var bullet = Sprite(e, "Bullet" + i, "test/bullet", new Vector2(-0.6f + i * 0.6f, -3.4f + (i == 1 ? 0.3f : 0f)), "Bullet");
            bullet.Material = MaterialKind.Alpha;
        }

        // A trail behind an orbiting spark.
        var orbiter = Sprite(e, "Orbiter", "test/spark", new Vector2(-2.8f, -1.9f), "Effect");
        orbiter.Transform.LocalScale = new Vector2(1.4f);
        orbiter.Material = MaterialKind.Additive;
        // The orbit replaces the position given at creation on the first update. The spark circles
        // its centre at 1.1 units, one turn in about 2.9 seconds.
        orbiter.Object.AddComponent<DemoMotion>(m => { m.Centre = new Vector2(-2.8f, -2.1f); m.OrbitRadius = 1.1f; m.OrbitSpeed = 2.2f; });
        orbiter.Object.AddComponent<TrailRenderer>(t =>
        {
            t.SortingLayerName = "Effect";
            // At this orbit speed and radius, 0.6 seconds of path is about 1.45 units, roughly a
            // fifth of the circle, so the trail never closes into a ring.
            t.TimeToLive = 0.6f;
            t.StartWidth = 0.28f;
            t.EndWidth = 0f;
            t.StartColor = new Color(1f, 0.85f, 0.3f);
            // Zero alpha here and zero end width above make the tail both thin out and fade.
            t.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        });

        // An explosion that repeats every 0.9 s.
        e.CreateObject("Explosion").AddComponent<ParticleSystem>(p =>
        {
            p.SortingLayerName = "Effect";
            p.Duration = 0.9f;
            p.Loop = true;
            // With no steady emission, all the sparks come from the burst of 60 at the start of
            // each loop.
            p.EmissionRate = 0f;
            p.Bursts = [new ParticleBurst(0f, 60)];
            p.Shape = ParticleShape.Circle(0.2f);
            p.StartSpeed = new MinMaxFloat(1.5f, 4.5f);
            // The longest life outlasts the 0.9-second loop, so the last sparks of one burst are
            // still fading for 0.2 seconds into the next.
            p.StartLifetime = new MinMaxFloat(0.6f, 1.1f);
            p.StartSize = new MinMaxFloat(0.15f, 0.45f);
            p.StartColor = new MinMaxColor(new Color(1f, 0.95f, 0.5f), new Color(1f, 0.45f, 0.1f));
            p.ColorOverLifetime = new ParticleGradient((0f, Color.White), (0.6f, new Color(1f, 0.6f, 0.4f, 0.8f)), (1f, new Color(0.4f, 0.3f, 0.3f, 0f)));
            p.GravityModifier = 0.15f;
            p.Drag = 1.2f;
            p.Material = MaterialKind.Additive;
            p.SpriteName = "test/spark";
        }).Transform.Position = new Vector2(2.6f, -2.1f);

        // Sparkles rising on the left.
        e.CreateObject("Sparkles").AddComponent<ParticleSystem>(p =>
        {
            p.SortingLayerName = "Effect";
            p.Shape = ParticleShape.Box(new Vector2(3f, 0.2f));
            p.EmissionRate = 25f;
            p.StartSpeed = new MinMaxFloat(0.3f, 1f);
            p.StartLifetime = new MinMaxFloat(1f, 2f);
            p.StartSize = new MinMaxFloat(0.08f, 0.18f);
            p.StartRotation = new MinMaxFloat(0f, 90f);
            p.AngularVelocity = new MinMaxFloat(-90f, 90f);
            p.StartColor = new MinMaxColor(new Color(0.6f, 0.8f, 1f), Color.White);
            // Alpha is zero at both ends of life, so sparkles fade in over the first fifth and
            // fade out again instead of popping.
            p.ColorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0f)));
        }).Transform.Position = new Vector2(0f, -8.2f);

        // A name with no file: drawn as the checker, logged once.
        Sprite(e, "Missing", "test/does_not_exist", new Vector2(3.9f, -7.7f), "UI").Transform.LocalScale = new Vector2(0.8f);
        // Right alignment anchors the end of the text at x 2.8, so a longer label grows to the
        // left, away from the checker at 3.9.
        Text(e, "MissingLabel", new Vector2(2.8f, -7.7f), "missing sprite:", 30, TextEffect.Shadow, "UI").Alignment = TextAlignment.Right;
    }

    /// <summary>
    /// The returned renderer is the caller's way to its object and transform for further set-up.
    /// The new object has no parent, so the position is in world units.
    /// </summary>
    private static SpriteRenderer Sprite(GameEngine e, string name, string sprite, Vector2 position, string layer)
    {
        var r = e.CreateObject(name).AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = sprite;
            s.SortingLayerName = layer;
        });
        r.Transform.Position = position;
        return r;
    }

    private static TextRenderer Text(GameEngine e, string name, Vector2 position, string text, float size, TextEffect effect, string layer)
    {
        var t = e.CreateObject(name).AddComponent<TextRenderer>(r =>
        {
            r.Text = text;
            r.FontSize = size;
            r.Effect = effect;
            // Each effect other than the outline gets 3, including None, where a caller that later
            // turns an effect on inherits that size.
            r.EffectSize = effect == TextEffect.Outline ? 4f : 3f;
            r.SortingLayerName = layer;
        });
        t.Transform.Position = position;
        return t;
    }
}
