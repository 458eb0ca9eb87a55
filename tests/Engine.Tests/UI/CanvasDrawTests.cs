/*
 * Checks what canvases add to the draw list and how the same geometry answers touches, for the
 * overlay, camera and world modes. Each test builds a small scene, steps the host once so that
 * layout is done, and then reads the list from BuildDrawList. The list's Order holds indices into
 * Commands, and a command's First points into the vertex, sprite or text store of its kind, so the
 * tests walk Order to see what is drawn first.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

public class CanvasDrawTests
{
    // Images are told apart by the red channel of their colour.
    private static Image Tagged(SceneObject parent, float tag, Vector2 position, Vector2 size)
    {
        // Green, blue and alpha stay at 1, so an alpha below 1 in the draw list can only come from
        // a canvas group.
        var image = UiFactory.Image(parent, "Tag" + tag, new Color(tag, 1f, 1f, 1f), type: ImageType.Simple);
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>
    /// Returns the mesh commands in draw order, each with its first vertex and that vertex's red,
    /// rounded to two decimals so that it compares equal to the tag.
    /// </summary>
    private static List<(float Tag, DrawCommand Command, MeshVertex First)> Meshes(DrawList list)
    {
        var found = new List<(float, DrawCommand, MeshVertex)>();
        foreach (int i in list.Order)
        {
            var c = list.Commands[i];
            if (c.Kind == DrawKind.Mesh) found.Add((MathF.Round(list.MeshVertices[c.First].Color.R, 2), c, list.MeshVertices[c.First]));
        }
        return found;
    }

    [Fact]
    public void Overlays_draw_after_the_world_by_sorting_order_and_masks_clip_their_children()
    {
        using var ui = new UiFixture();
        ui.Engine.Rendering.SortingLayers = new SortingLayers(["Default", "Top"], ui.Host.Log);
        var catalog = new SpriteCatalog();
        catalog.Add("dot", 10, 10);
        ui.Engine.Rendering.Sprites = catalog;
        // The highest sorting layer and a large order would put this sprite last if overlays were
        // sorted together with the world; it must still come first.
        ui.Engine.CreateObject("Sprite").AddComponent<SpriteRenderer>(r =>
        {
            r.SpriteName = "dot";
            r.SortingLayerName = "Top";
            r.SortingOrder = 30000;
        });
        var a = UiFactory.Canvas(ui.Engine, "A", sortingOrder: 5);
        var b = UiFactory.Canvas(ui.Engine, "B", sortingOrder: -1);
        Tagged(a.Object, 0.1f, Vector2.Zero, new(50, 50));
        Tagged(b.Object, 0.2f, Vector2.Zero, new(50, 50));
        var panel = Tagged(ui.Root, 0.3f, Vector2.Zero, new(400, 400));
        // The mask cuts what lies below the panel but not the panel itself, which is why the
        // panel's own command is expected unclipped.
        panel.Object.AddComponent<RectMask>();
        panel.Object.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var child = Tagged(panel.Object, 0.4f, new(150, 0), new(400, 100));
        child.Object.AddComponent<RectMask>();
        var grandchild = Tagged(child.Object, 0.5f, Vector2.Zero, new(1000, 1000));
        ui.Host.Step();

        var list = ui.Engine.Rendering.BuildDrawList();
        Assert.Equal(DrawKind.Sprite, list.Commands[list.Order[0]].Kind);
        var meshes = Meshes(list);
        // Canvas B at -1 comes first and A at 5 last, with the fixture's canvas between them;
        // within a canvas a parent is drawn before its child.
        Assert.Equal([0.2f, 0.3f, 0.4f, 0.5f, 0.1f], meshes.Select(m => m.Tag));
        Assert.All(meshes, m => Assert.Equal(DrawSpace.Screen, m.Command.Space));

        var panelRect = ui.Ui.ScreenRect(panel.RectTransform);
        Assert.False(meshes[1].Command.Clipped);
        Assert.True(meshes[2].Command.Clipped);
        Assert.Equal(panelRect, meshes[2].Command.Clip);
        // The grandchild is cut to where the child's and the panel's rectangles overlap.
        var childRect = ui.Ui.ScreenRect(child.RectTransform);
        // The child sticks out past the panel's right edge, so the clip begins at the child's left
        // edge, ends at the panel's right edge and keeps the child's full height.
        Assert.Equal(new Rect(childRect.X, childRect.Y, panelRect.XMax - childRect.X, childRect.Height), meshes[3].Command.Clip);
        // The group sits two levels up on the panel, and its 0.5 reaches the grandchild's
        // vertices.
        Assert.Equal(0.5f, meshes[3].First.Color.A, 0.0001f);

        // Masks clip touches too: the grandchild is not hit outside the panel.
        Assert.Equal(grandchild, ui.Ui.Raycast(childRect.Center));
        // Five pixels beyond the panel is still inside the child's and the grandchild's own
        // rectangles, so only the panel's mask can prevent the hit.
        Assert.NotEqual(grandchild, ui.Ui.Raycast(new Vector2(panelRect.XMax + 5, childRect.Center.Y)));
    }

    [Fact]
    public void A_camera_canvas_fills_the_view_and_sorts_among_the_sprites()
    {
        using var ui = new UiFixture();
        // The fixture's overlay canvas is switched off so that it adds nothing to the list or to
        // the hits.
        ui.Canvas.Object.SetActive(false);
        var cam = ui.Engine.CreateObject("Camera").AddComponent<Camera>(c => c.OrthographicSize = 5f);
        // Away from the origin, so that a canvas which ignored the camera's position would fail
        // the corner checks.
        cam.Transform.Position = new Vector2(3, 1);
        var catalog = new SpriteCatalog();
        catalog.Add("dot", 10, 10);
        ui.Engine.Rendering.Sprites = catalog;
        SpriteRenderer Sprite(int order) => ui.Engine.CreateObject("S" + order).AddComponent<SpriteRenderer>(r =>
        {
            r.SpriteName = "dot";
            r.SortingOrder = order;
        });
        var below = Sprite(-1);
        var canvas = UiFactory.Canvas(ui.Engine, "Camera canvas", mode: CanvasRenderMode.ScreenSpaceCamera);
        var above = Sprite(1);
        var full = Tagged(canvas.Object, 0.7f, Vector2.Zero, Vector2.Zero);
        full.RectTransform.Stretch();
        ui.Host.Step();

        Assert.Equal(new Rect(0, 0, 540, 960), ui.Ui.ScreenRect(full.RectTransform));
        var corners = new Vector2[4];
        full.RectTransform.GetWorldCorners(corners);
        var view = cam.VisibleWorldRect;
        // Corner 0 is the lower left and corner 2 the upper right, the minimum and maximum of the
        // view.
        Assert.Equal(view.Min, corners[0], new Vector2Comparer(0.001f));
        Assert.Equal(view.Max, corners[2], new Vector2Comparer(0.001f));

        var list = ui.Engine.Rendering.BuildDrawList();
        var kinds = new List<string>();
        foreach (int i in list.Order)
        {
            var c = list.Commands[i];
            // Sprites are named by the sign of their order and canvas meshes by their draw space.
            // A camera canvas shows up as "World", because its geometry is placed in the world to
            // sort among the sprites.
            kinds.Add(c.Kind == DrawKind.Sprite ? (list.Sprites[c.First].Sprite == below.Sprite && c.Order < 0 ? "below" : "above") : c.Space.ToString());
        }
        Assert.Equal(["below", "World", "above"], kinds);
    }

    [Fact]
    public void A_world_canvas_button_is_tapped_through_the_camera()
    {
        using var ui = new UiFixture();
        ui.Canvas.Object.SetActive(false);
        ui.Engine.CreateObject("Camera").AddComponent<Camera>(c => c.OrthographicSize = 5f);
        var canvas = UiFactory.Canvas(ui.Engine, "World canvas", mode: CanvasRenderMode.WorldSpace);
        canvas.RectTransform.SizeDelta = new Vector2(400, 200);
        canvas.RectTransform.AnchoredPosition = new Vector2(2, -1);
        canvas.Transform.LocalScale = new Vector2(0.01f);
        var clicks = 0;
        var button = UiFactory.Button(canvas.Object, "Sign", "Sign");
        button.OnClick.Add(() => clicks++);
        ui.Host.Step();

        // 400 canvas units at 0.01 are 4 world units; the camera shows 96 pixels per unit.
        var r = ui.Ui.ScreenRect(button.RectTransform);
        // An orthographic size of 5 shows 10 units over 960 pixels, which gives the 96; the button
        // is then 380 * 0.01 * 96 = 364.8 pixels wide.
        Assert.Equal(380 * 0.01f * 96f, r.Width, 0.01f);
        // The screen's centre is (270, 480) and its y axis points down, so the canvas at world y
        // -1 lies 96 pixels below it.
        Assert.Equal(new Vector2(270 + 2 * 96, 480 + 96), r.Center, new Vector2Comparer(0.01f));
        ui.Tap(r.Center);
        // A whole button width to the right of the centre is a miss, so the count stays at 1.
        ui.Tap(r.Center + new Vector2(r.Width, 0));
        Assert.Equal(1, clicks);
        var list = ui.Engine.Rendering.BuildDrawList();
        Assert.Equal(DrawSpace.World, list.Commands[list.Order[0]].Space);
    }
}
