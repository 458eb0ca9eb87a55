/*
 * Checks which renderers reach the draw list and in what order: by sorting layer, then sorting
 * order, then creation. Most tests build a host with NewHost, add sprites whose x position serves
 * as their tag, and compare the tags that DrawnNames reads back from a newly built list. Small
 * renderers that throw, or switch another one on or off, test changes made in the middle of a
 * drawing pass. The last test leaves the engine out and feeds a DrawList by hand, where Sort has
 * to be called before Order is read.
 */
using System.Numerics;
using Swarmbreaker.Tests;

namespace Swarmbreaker.Engine.Tests.Rendering;

public class DrawListSortingTests
{
    /// <summary>
    /// The layer names are given back to front, so Background has index 0 and UI index 3. Sprite
    /// "a" is the one that Add gives to its renderers.
    /// </summary>
    private static (HeadlessHost Host, SpriteCatalog Sprites) NewHost()
    {
        var host = new HeadlessHost();
        var sprites = new SpriteCatalog(host.Log);
        sprites.Add("a", 100, 100);
        host.Engine.Rendering.Sprites = sprites;
        host.Engine.Rendering.SortingLayers = new SortingLayers(["Background", "Default", "Enemy", "UI"], host.Log);
        return (host, sprites);
    }

    /// <summary>
    /// Position is left to the caller, because its x is the tag that DrawnNames reads.
    /// </summary>
    private static SpriteRenderer Add(GameEngine engine, string name, string layer, int order) =>
        engine.CreateObject(name).AddComponent<SpriteRenderer>(r =>
        {
            r.SpriteName = "a";
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        });

    // Each test renderer stands at x = its index, so the drawing order reads back from the world matrices.
    private static List<string> DrawnNames(GameEngine engine)
    {
        // Each call builds the list again, so two calls in a row are two full drawing passes.
        var list = engine.Rendering.BuildDrawList();
        var names = new List<string>();
        // Order holds indexes into Commands, and a command's First is its place in Sprites. Kind
        // is not looked at, so this helper fits lists of sprite commands only. M31 is the x
        // translation of the world matrix, rounded to undo float error.
        foreach (int i in list.Order)
        {
            var c = list.Commands[i];
            names.Add(((int)MathF.Round(list.Sprites[c.First].World.M31)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return names;
    }

    [Fact]
    public void Draws_back_to_front_by_layer_then_order_then_creation()
    {
        var (host, _) = NewHost();
        var e = host.Engine;
        // Created out of drawing order on purpose; x position tags each renderer.
        (string Layer, int Order)[] made =
        [
            ("UI", 0),          // 0
            ("Background", 5),  // 1
            ("Enemy", -3),      // 2
            ("Background", -1), // 3
            ("Enemy", -3),      // 4 (ties with 2: creation order)
            ("Default", 100),   // 5
            ("NoSuchLayer", 0), // 6 (falls back to Default)
        ];
        for (int i = 0; i < made.Length; i++) Add(e, "r" + i, made[i].Layer, made[i].Order).Transform.Position = new Vector2(i, 0);
        host.Step();

        // Background gives 3 (-1) and 1 (5), Default gives 6 (0) and 5 (100), Enemy gives 2 and 4
        // by creation, and UI gives 0.
        Assert.Equal(["3", "1", "6", "5", "2", "4", "0"], DrawnNames(e));
        Assert.True(host.Log.Contains("NoSuchLayer"));
    }

    [Fact]
    public void Ties_keep_creation_order_when_renderers_are_switched_off_and_on()
    {
        var (host, _) = NewHost();
        var e = host.Engine;
        var rs = new SpriteRenderer[4];
        for (int i = 0; i < rs.Length; i++)
        {
            rs[i] = Add(e, "r" + i, "Default", 0);
            rs[i].Transform.Position = new Vector2(i, 0);
        }
        // Two ways of switching off, by the whole object and by the component alone; both must
        // take the renderer out of the list.
        rs[0].Object.SetActive(false);
        rs[2].Enabled = false;
        host.Step();
        Assert.Equal(["1", "3"], DrawnNames(e));

        // They come back as 2 and then 0, against creation order, so a list that only appended
        // them would end in 2, 0.
        rs[2].Enabled = true;
        rs[0].Object.SetActive(true);
        host.Step();
        Assert.Equal(["0", "1", "2", "3"], DrawnNames(e));
    }

    [Fact]
    public void Mixed_kinds_sort_together_and_the_list_is_rebuilt_each_time()
    {
        var (host, _) = NewHost();
        var e = host.Engine;
        // Text, line and sprite are made in this order but sit on UI, Background and Enemy, so the
        // expected order of line, sprite, text can only come from the layers.
        var text = e.CreateObject("label").AddComponent<TextRenderer>(t => { t.Text = "Hi"; t.SortingLayerName = "UI"; });
        var line = e.CreateObject("line").AddComponent<LineRenderer>(l => { l.SortingLayerName = "Background"; l.SetPositions([Vector2.Zero, Vector2.One]); });
        Add(e, "sprite", "Enemy", 0);
        host.Step();

        var list = e.Rendering.BuildDrawList();
        var kinds = new List<DrawKind>();
        foreach (int i in list.Order) kinds.Add(list.Commands[i].Kind);
        Assert.Equal([DrawKind.Line, DrawKind.Sprite, DrawKind.Text], kinds);

        text.Object.Destroy();
        line.Enabled = false;
        // The step lets the destruction take effect before the list is built again.
        host.Step();
        list = e.Rendering.BuildDrawList();
        Assert.Equal(1, list.CommandCount);
        Assert.Equal(1, list.Sprites.Length);
        // The vertex data must go with the command: a rebuilt list keeps nothing of the line drawn
        // before.
        Assert.Empty(list.LineVertices.ToArray());
    }

    [Fact]
    public void A_crowded_frame_sorts_like_a_small_one()
    {
        var (host, _) = NewHost();
        var e = host.Engine;
        string[] layerNames = ["Background", "Default", "Enemy", "UI"];
        // The fixed seed gives the same mix of layers and orders in each run.
        var random = new Random(7);
        var made = new List<(int Layer, int Order, int Index)>();
        var renderers = new List<SpriteRenderer>();
        // Orders on both sides of 0 and past the 16-bit range, which clamps: ties there fall back to creation order.
        int[] orders = [-40000, -300, -1, 0, 1, 2, 255, 256, 70000];
        for (int i = 0; i < 1500; i++)
        {
            int layer = random.Next(layerNames.Length);
            int order = orders[random.Next(orders.Length)];
            var r = Add(e, "r" + i, layerNames[layer], order);
            r.Transform.Position = new Vector2(i, 0);
            renderers.Add(r);
            // The expected order is recorded after clamping to 16 bits: -40000 counts as -32768
            // and 70000 as 32767.
            made.Add((layer, Math.Clamp(order, short.MinValue, short.MaxValue), i));
        }
        // Switching some off and on again shuffles the registration order the list is gathered in.
        for (int i = 0; i < renderers.Count; i += 3) renderers[i].Enabled = false;
        // Walks down from 1499 in threes and rounds each index down to a multiple of 3, giving
        // 1497, 1494 and so on to 0: just the ones switched off above, in reverse.
        for (int i = renderers.Count - 1; i >= 0; i -= 3) renderers[i - (i % 3)].Enabled = true;
        host.Step();

        // The index is the last key and is unique, so no two entries tie and the expected order is
        // fully determined.
        var expected = made.OrderBy(m => m.Layer).ThenBy(m => m.Order).ThenBy(m => m.Index)
            .Select(m => m.Index.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(expected, DrawnNames(e));
        // Built again with nothing changed: the same order.
        Assert.Equal(expected, DrawnNames(e));
    }

    [Fact]
    public void A_renderer_that_throws_is_logged_and_the_others_are_drawn()
    {
        var (host, _) = NewHost();
        var e = host.Engine;
        for (int i = 0; i < 3; i++) Add(e, "r" + i, "Default", 0).Transform.Position = new Vector2(i, 0);
        // Made between indexes 2 and 3, so the test covers renderers visited both before and after
        // the one that throws.
        e.CreateObject("broken").AddComponent<ThrowingRenderer>();
        for (int i = 3; i < 5; i++) Add(e, "r" + i, "Default", 0).Transform.Position = new Vector2(i, 0);
        host.Step();

        Assert.Equal(["0", "1", "2", "3", "4"], DrawnNames(e));
        // The entry has to name the object, as that is how a failing renderer is found among many.
        Assert.True(host.Log.Contains("broken"));
    }

    private sealed class ThrowingRenderer : Renderer
    {
        /// <summary>
        /// Throws before adding a command, so it leaves nothing in the list.
        /// </summary>
        protected internal override void Render(DrawList list) => throw new InvalidOperationException("no picture");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    public void Renderers_switched_on_and_off_many_times_between_draws_are_listed_once_in_creation_order(int drawEvery)
    {
        // With drawEvery at 0, all 5,000 switches pile up before the first list is built. With 37,
        // a list is built at rounds 0, 37, 74 and so on, so switches also meet a list that is
        // already merged.
        var (host, _) = NewHost();
        var e = host.Engine;
        var rs = new List<SpriteRenderer>();
        for (int i = 0; i < 400; i++)
        {
            var r = Add(e, "r" + i, "Default", 0);
            r.Transform.Position = new Vector2(i, 0);
            rs.Add(r);
        }
        var random = new Random(11);
        // A headless run never draws: thousands of switches, then one frame drawn (or a few in between).
        for (int round = 0; round < 5000; round++)
        {
            var r = rs[random.Next(rs.Count)];
            r.Enabled = !r.Enabled;
            // Drawn now and then: the switches land before and after merges at every point of the list.
            if (drawEvery > 0 && round % drawEvery == 0) e.Rendering.BuildDrawList();
        }
        // The first assignment makes sure the renderer is on; the second sets on what is on
        // already and must not list it twice.
        rs[5].Enabled = true;
        rs[5].Enabled = true;
        host.Step();

        // Read from the final Enabled flags. The position in rs is the creation order, so no
        // sorting is needed.
        var expected = rs.Select((r, i) => (r, i)).Where(x => x.r.Enabled).Select(x => x.i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(expected.Count, e.Rendering.RendererCount);
        Assert.Equal(expected, DrawnNames(e));

        foreach (var r in rs) r.Enabled = false;
        // The count follows the switches at once, with no step or draw in between.
        Assert.Equal(0, e.Rendering.RendererCount);
        Assert.Empty(DrawnNames(e));
        rs[3].Enabled = true;
        Assert.Equal(["3"], DrawnNames(e));

        // Once warm, switching renderers and merging them back in between draws makes nothing.
        Allocations.AssertNone(() =>
        {
            for (int round = 0; round < 2000; round++)
            {
                var r = rs[random.Next(rs.Count)];
                r.Enabled = !r.Enabled;
                // Draws inside the measured block, so merging and sorting are held to the
                // no-allocation rule along with the switches.
                if (round % 97 == 0) e.Rendering.BuildDrawList();
            }
        });
    }

    [Fact]
    public void Renderers_switched_on_again_draw_in_creation_order_after_others_were_destroyed_or_made_and_holes_closed()
    {
        var (host, _) = NewHost();
        var e = host.Engine;
        var rs = new List<SpriteRenderer>();
        for (int i = 0; i < 6; i++)
        {
            var r = Add(e, "r" + i, "Default", 0);
            r.Transform.Position = new Vector2(i, 0);
            rs.Add(r);
        }
        Assert.Equal(["0", "1", "2", "3", "4", "5"], DrawnNames(e));

        // r3's slot goes to a renderer made later, while r2 waits switched off: each comes back in its own place.
        rs[2].Enabled = false;
        rs[3].Object.Destroy();
        // The destroyed renderer is gone only after the step, so it must come before the next one
        // is made.
        host.Step();
        var made = Add(e, "r6", "Default", 0);
        made.Transform.Position = new Vector2(6, 0);
        // Tag 6 comes last although it took over an earlier slot: the order follows creation, not
        // the place in storage.
        Assert.Equal(["0", "1", "4", "5", "6"], DrawnNames(e));
        rs[2].Enabled = true;
        made.Enabled = false;
        made.Enabled = true;
        Assert.Equal(["0", "1", "2", "4", "5", "6"], DrawnNames(e));

        // Far more switched off than on: their holes are closed, and each switched on later finds its place again.
        var many = new List<SpriteRenderer>();
        for (int i = 0; i < 200; i++)
        {
            var r = Add(e, "m" + i, "Default", 0);
            r.Transform.Position = new Vector2(100 + i, 0);
            many.Add(r);
        }
        // Drawn once for its effect alone: the 200 get into the merged list, so switching them off
        // afterwards leaves real holes in it.
        DrawnNames(e);
        foreach (var r in many) r.Enabled = false;
        Assert.Equal(["0", "1", "2", "4", "5", "6"], DrawnNames(e));
        // Hits indexes 199, 149, 99 and 49, which carry the tags 299, 249, 199 and 149. They are
        // switched on last to first, so their places have to be found by creation order.
        for (int i = many.Count - 1; i >= 0; i -= 50) many[i].Enabled = true;
        rs[0].Enabled = false;
        rs[0].Enabled = true;
        Assert.Equal(["0", "1", "2", "4", "5", "6", "149", "199", "249", "299"], DrawnNames(e));
        // Six of the first group and four of the 200.
        Assert.Equal(10, e.Rendering.RendererCount);
    }

    [Fact]
    public void A_renderer_switched_on_by_another_while_drawing_is_drawn_in_that_pass_and_listed_once()
    {
        var (host, _) = NewHost();
        var e = host.Engine;
        var target = Add(e, "early", "Default", 0);
        target.Transform.Position = new Vector2(1, 0);
        var other = Add(e, "other", "Default", 0);
        other.Transform.Position = new Vector2(2, 0);
        Assert.Equal(["1", "2"], DrawnNames(e));
        target.Enabled = false;
        Assert.Equal(["2"], DrawnNames(e));

        // Made after the target, so drawn after it: the target is switched on when its place was already passed.
        var switcher = e.CreateObject("switcher").AddComponent<SwitchingOnRenderer>();
        switcher.Target = target;
        // The pass goes early, other, switcher. The target is turned on during the last turn and
        // must still appear in this pass, at its own place ahead of 2. The second call shows that
        // it was not listed twice.
        Assert.Equal(["1", "2"], DrawnNames(e));
        Assert.Equal(["1", "2"], DrawnNames(e));
        target.Enabled = false;
        target.Enabled = true;
        switcher.Target = null;
        Assert.Equal(["1", "2"], DrawnNames(e));
        // The switcher counts as a renderer although it draws nothing, so there are three
        // registered for two drawn.
        Assert.Equal(3, e.Rendering.RendererCount);
    }

    private sealed class SwitchingOnRenderer : Renderer
    {
        public Renderer? Target;

        /// <summary>
        /// Changes the set of renderers while the engine is going through it; with no target it
        /// does nothing.
        /// </summary>
        protected internal override void Render(DrawList list)
        {
            if (Target is not null) Target.Enabled = true;
        }
    }

    [Fact]
    public void A_renderer_switching_another_off_while_drawing_leaves_it_out_from_then_on()
    {
        var (host, _) = NewHost();
        var e = host.Engine;
        var victim = Add(e, "late", "Default", 0);
        victim.Transform.Position = new Vector2(9, 0);
        // Made after its victim, whatever the names suggest, so by creation order the victim has
        // its turn first. The test therefore claims nothing about what the first pass draws, only
        // that the victim is off afterwards and missing from the next list.
        var first = e.CreateObject("first").AddComponent<SwitchingRenderer>();
        first.Target = victim;
        host.Step();

        e.Rendering.BuildDrawList();
        Assert.False(victim.Enabled);
        Assert.Empty(DrawnNames(e));
    }

    private sealed class SwitchingRenderer : Renderer
    {
        public Renderer? Target;

        /// <summary>
        /// The counterpart of SwitchingOnRenderer: takes its target out while the pass is running.
        /// </summary>
        protected internal override void Render(DrawList list)
        {
            if (Target is not null) Target.Enabled = false;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_list_sorts_by_the_whole_key_whether_or_not_renderers_come_in_creation_order(bool shuffled)
    {
        var sprite = new SpriteCatalog().Add("a", 10, 10);
        var list = new DrawList();
        var random = new Random(5);
        // Owner keys are 0, 3, 6 up to 1797. Left in order they arrive sorted, as from renderers
        // in creation order; shuffled, the owner part of the key has to do the work.
        var owners = Enumerable.Range(0, 600).Select(i => (long)i * 3).ToArray();
        if (shuffled) random.Shuffle(owners);
        var made = new List<(bool Screen, int Layer, int Order, long Owner, int Sub, int Command)>();
        for (int i = 0; i < owners.Length; i++)
        {
            // Every tenth owner draws in screen space too, between world ones.
            bool screen = i % 10 == 9;
            if (screen) list.BeginScreenSpace();
            list.BeginOwner(owners[i]);
            // One to three sprites for each owner, so the place within an owner matters as well.
            int subs = 1 + random.Next(3);
            for (int sub = 0; sub < subs; sub++)
            {
                // Three layers and orders from -2 to 2 give only 15 pairs for hundreds of sprites,
                // so most comparisons among equals fall through to owner and sub-index.
                int layer = random.Next(3), order = random.Next(-2, 3);
                // CommandCount is read before AddSprite, when it equals the index the new command
                // is about to get. Moved below the call, it would be one too high.
                made.Add((screen, layer, order, owners[i], sub, list.CommandCount));
                list.AddSprite(new SpriteDraw { Sprite = sprite }, layer, order);
            }
            if (screen) list.EndScreenSpace();
        }
        list.Sort();

        // World commands are ordered by the whole key. The screen-space ones follow after all of
        // them in the order they were added, with their layer and order ignored.
        var expected = made.Where(m => !m.Screen).OrderBy(m => m.Layer).ThenBy(m => m.Order).ThenBy(m => m.Owner).ThenBy(m => m.Sub)
            .Concat(made.Where(m => m.Screen)).Select(m => m.Command).ToArray();
        Assert.Equal(expected, list.Order.ToArray());
    }
}
