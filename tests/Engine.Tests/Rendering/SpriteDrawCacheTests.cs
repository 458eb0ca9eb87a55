/*
 * Compares two routes to the same picture: Direct lets a renderer draw itself into an empty list,
 * and Built picks its entry out of the list the engine makes. Command, sprite data and sort key
 * must agree. Apply makes one named change, either after a draw or while the renderer is off, and
 * the remaining tests cover new layer sets, changes made in mid-draw, replaced renderers and a
 * subclass. Built finds a renderer by its x position, so those in one test must stand at different
 * x.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Rendering;

/// <summary>Plain sprite renderers are drawn from what the registry keeps of them: every change must reach the next draw.</summary>
public class SpriteDrawCacheTests
{
    private static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        var sprites = new SpriteCatalog(host.Log);
        sprites.Add("a", 100, 50);
        // Differs from "a" in size and has a border, so a swap shows in the drawn data and slicing
        // has something to work with.
        sprites.Add("b", 40, 80, border: new Vector4(4, 4, 4, 4));
        host.Engine.Rendering.Sprites = sprites;
        host.Engine.Rendering.SortingLayers = new SortingLayers(["Background", "Default", "Enemy"], host.Log);
        return host;
    }

    private static SpriteRenderer Add(GameEngine engine, string name) =>
        engine.CreateObject(name).AddComponent<SpriteRenderer>(r => r.SpriteName = "a");

    // What the renderer draws when asked directly, into a list of its own.
    private static (DrawCommand Command, SpriteDraw Draw, ulong Key)? Direct(GameEngine engine, Renderer r)
    {
        // Uses the engine's layers and the renderer's own tie-break, because both go into the sort
        // key that is compared.
        var list = new DrawList { Layers = engine.Rendering.SortingLayers };
        list.BeginOwner(r.TieBreak);
        r.Render(list);
        // Null stands for "draws nothing". Otherwise only the first command is returned, which
        // fits renderers that add just one.
        if (list.CommandCount == 0) return null;
        return (list.Commands[0], list.Sprites[0], list.KeyAt(0));
    }

    /// <summary>
    /// Builds a new list on each call, so calling it runs every renderer's hook again. Null means
    /// that no sprite entry has the renderer's x.
    /// </summary>
    private static (DrawCommand Command, SpriteDraw Draw, ulong Key)? Built(GameEngine engine, Renderer r)
    {
        var list = engine.Rendering.BuildDrawList();
        for (int i = 0; i < list.CommandCount; i++)
        {
            var c = list.Commands[i];
            if (c.Kind != DrawKind.Sprite || list.Sprites[c.First].World.M31 != r.Transform.Position.X) continue;
            var draw = list.Sprites[c.First];
            // Where its entry sits among the others' is the list's business.
            c.First = 0;
            // KeyAt takes a place in the drawing order, not a command index, so the command is
            // first looked up in Order.
            return (c, draw, list.KeyAt(list.Order.IndexOf(i)));
        }
        return null;
    }

    /// <summary>
    /// Each name must have a case in Apply. One without would change nothing, and its tests would
    /// pass without checking anything.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "sprite", "sprite name", "no sprite", "colour", "clear colour", "flip x", "flip y", "sliced", "tiled size", "layer", "unknown layer",
        "order", "material", "moved", "turned and scaled", "parent moved",
    };

    private static void Apply(string change, SpriteRenderer r, SceneObject parent, SpriteCatalog sprites)
    {
        switch (change)
        {
            case "sprite": r.Sprite = sprites.Get("b"); break;
            case "sprite name": r.SpriteName = "b"; break;
            case "no sprite": r.Sprite = null; break;
            case "colour": r.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f); break;
            case "clear colour": r.Color = new Color(1f, 1f, 1f, 0f); break;
            case "flip x": r.FlipX = true; break;
            case "flip y": r.FlipY = true; break;
            // Moves to sprite "b" as well, because "a" was added without a border.
            case "sliced": r.SpriteName = "b"; r.DrawMode = SpriteDrawMode.Sliced; r.Size = new Vector2(3, 2); break;
            case "tiled size": r.DrawMode = SpriteDrawMode.Tiled; r.Size = new Vector2(5, 1); break;
            case "layer": r.SortingLayerName = "Enemy"; break;
            case "unknown layer": r.SortingLayerName = "Nowhere"; break;
            case "order": r.SortingOrder = -7; break;
            case "material": r.Material = MaterialKind.Additive; break;
            // Shifts y only, as the parent case does, which keeps the x that Built searches by.
            case "moved": r.Transform.LocalPosition += new Vector2(0, 3); break;
            case "turned and scaled": r.Transform.LocalRotation = 30f; r.Transform.LocalScale = new Vector2(-2f, 0.5f); break;
            case "parent moved": parent.Transform.LocalPosition = new Vector2(0, -4); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_draw_is_drawn_as_the_renderer_itself_draws_it(string change)
    {
        using var host = NewHost();
        var e = host.Engine;
        var parent = e.CreateObject("parent");
        var r = Add(e, "r");
        r.Transform.SetParent(parent.Transform);
        r.Transform.LocalPosition = new Vector2(2, 1);
        Add(e, "other").Transform.Position = new Vector2(-5, 0);
        host.Step();
        // The first draw matters as much as the check: it makes the engine keep the renderer's
        // data, which the change then has to replace.
        Assert.Equal(Direct(e, r), Built(e, r));

        Apply(change, r, parent, e.Rendering.Sprites);
        // Kept apart from the steps: a change between a step and the draw counts too.
        var built = e.Rendering.BuildDrawList();
        Assert.Equal(Direct(e, r), Built(e, r));
        // Both renderers are drawn, unless the change leaves this one without a picture; then only
        // "other" remains.
        Assert.Equal(Direct(e, r) is null ? 1 : 2, built.CommandCount);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_while_switched_off_is_drawn_when_switched_on(string change)
    {
        using var host = NewHost();
        var e = host.Engine;
        var parent = e.CreateObject("parent");
        var r = Add(e, "r");
        r.Transform.SetParent(parent.Transform);
        e.Rendering.BuildDrawList();
        r.Enabled = false;
        Apply(change, r, parent, e.Rendering.Sprites);
        // A draw between the change and the switching on: the renderer is off and not drawn here,
        // so the change must not be lost or taken as already handled.
        e.Rendering.BuildDrawList();
        r.Enabled = true;
        Assert.Equal(Direct(e, r), Built(e, r));
    }

    [Fact]
    public void A_new_sorting_layer_set_gives_every_sprite_its_layer_in_it()
    {
        using var host = NewHost();
        var e = host.Engine;
        var r = Add(e, "r");
        r.SortingLayerName = "Enemy";
        // Enemy is third among the host's layers, index 2. In the new set it is first, index 0,
        // and the renderer must follow although nothing on it was touched and no step ran.
        Assert.Equal(2, Built(e, r)!.Value.Command.Layer);

        e.Rendering.SortingLayers = new SortingLayers(["Enemy", "Default"], host.Log);
        Assert.Equal(0, Built(e, r)!.Value.Command.Layer);
    }

    [Fact]
    public void A_renderer_changed_by_another_while_drawing_is_drawn_changed_from_its_own_turn()
    {
        using var host = NewHost();
        var e = host.Engine;
        var before = Add(e, "before");
        before.Transform.Position = new Vector2(-1, 0);
        var changer = e.CreateObject("changer").AddComponent<TintingRenderer>();
        var after = Add(e, "after");
        after.Transform.Position = new Vector2(4, 0);
        e.Rendering.BuildDrawList();

        // "before" is drawn ahead of the changer, so this pass still shows its old tint, the next one the new.
        changer.Target = before;
        changer.Tint = new Color(0f, 1f, 0f, 1f);
        // These two checks are two passes. The first returns white although the target has its new
        // tint by the time the call ends.
        Assert.Equal(Color.White, Built(e, before)!.Value.Draw.Color);
        Assert.Equal(changer.Tint, Built(e, before)!.Value.Draw.Color);

        // "after" is drawn after the changer: the change shows in the same pass.
        changer.Target = after;
        changer.Tint = new Color(1f, 0f, 0f, 1f);
        Assert.Equal(changer.Tint, Built(e, after)!.Value.Draw.Color);
    }

    [Fact]
    public void Renderers_made_after_others_were_destroyed_draw_their_own_inputs()
    {
        using var host = NewHost();
        var e = host.Engine;
        var old = new List<SpriteRenderer>();
        for (int i = 0; i < 5; i++)
        {
            var r = Add(e, "old" + i);
            r.Color = new Color(1f, 0f, 0f, 1f);
            r.Transform.Position = new Vector2(i, 0);
            old.Add(r);
        }
        // Lets the engine keep the red tint of the five before they are destroyed, so that
        // anything left behind could show in their successors.
        e.Rendering.BuildDrawList();
        foreach (var r in old) r.Object.Destroy();
        host.Step();

        var made = new List<SpriteRenderer>();
        for (int i = 0; i < 5; i++)
        {
            var r = Add(e, "new" + i);
            r.Transform.Position = new Vector2(10 + i, 0);
            // The new ones differ in order and keep the default colour, so an order or tint taken
            // over from an old renderer would break the comparison below.
            r.SortingOrder = i;
            made.Add(r);
        }
        var list = e.Rendering.BuildDrawList();
        Assert.Equal(5, list.CommandCount);
        foreach (var r in made) Assert.Equal(Direct(e, r), Built(e, r));
    }

    [Fact]
    public void A_sprite_renderer_of_its_own_kind_draws_itself()
    {
        using var host = NewHost();
        var e = host.Engine;
        var r = e.CreateObject("own").AddComponent<DoubleSprite>(x => x.SpriteName = "a");
        var list = e.Rendering.BuildDrawList();
        // Two commands show that the override was called. Drawing from kept data, as for a plain
        // sprite renderer, would give one.
        Assert.Equal(2, list.CommandCount);
        r.Color = new Color(1f, 0f, 0f, 1f);
        list = e.Rendering.BuildDrawList();
        Assert.Equal(r.Color, list.Sprites[0].Color);
        Assert.Equal(r.Color, list.Sprites[1].Color);
    }

    /// <summary>Tints its target while drawing (scripts do such things from a renderer's hook).</summary>
    private sealed class TintingRenderer : Renderer
    {
        public SpriteRenderer? Target;
        public Color Tint = Color.White;

        /// <summary>
        /// Adds no command of its own, so it never shows up in the counts or in what Built finds.
        /// </summary>
        protected internal override void Render(DrawList list)
        {
            if (Target is not null) Target.Color = Tint;
        }
    }

    private sealed class DoubleSprite : SpriteRenderer
    {
        /// <summary>
        /// Calls the base twice, which makes the override visible as a second, equal command.
        /// </summary>
        protected internal override void Render(DrawList list)
        {
            base.Render(list);
            base.Render(list);
        }
    }
}
