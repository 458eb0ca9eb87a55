/*
 * Drives toggles, sliders, drop-downs and buttons through a headless engine and checks their
 * state, look and callbacks. Each test builds its own UiFixture and steps a frame before it reads
 * or touches a widget, so that starts and layout have run. Widgets are placed in canvas units, but
 * taps and drags are in screen pixels, so points are taken from CenterOf, ScreenRect or
 * LocalToScreen. Callbacks append to local lists, which show the order and number of reports as
 * well as the final value.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_toggle_group_keeps_one_on_and_may_allow_none()
    {
        using var ui = new UiFixture();
        var column = ui.Rect("Column", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(500, 400));
        column.Object.AddComponent<VerticalLayoutGroup>();
        var group = column.Object.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            toggles[i] = UiFactory.Toggle(column.Object, "T" + i, "Option " + i, group: group);
            // The lambdas would share the loop variable and all report 3; a copy per pass keeps
            // each toggle's own number.
            int n = i;
            toggles[i].OnValueChanged.Add(on => changes.Add($"{n}:{on}"));
        }
        ui.Host.Step();
        Assert.True(toggles[0].IsOn);
        Assert.True(toggles[0].Checkmark!.Enabled);

        ui.Tap(toggles[2]);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.False(toggles[0].Checkmark!.Enabled);
        // A second tap on the one that is on must not empty the group. It must not report either,
        // as the list checked below has no entry for it.
        ui.Tap(toggles[2]);
        Assert.True(toggles[2].IsOn);
        // The group's start turned the first one on; switching reports the one turned off, then the one turned on.
        Assert.Equal(["0:True", "0:False", "2:True"], changes);

        // The same tap that was refused above now turns the last one off.
        group.AllowSwitchOff = true;
        ui.Tap(toggles[2]);
        Assert.False(group.AnyTogglesOn());

        // Out of any group, a toggle simply flips.
        var single = UiFactory.Toggle(ui.Root, "Single", "Music", isOn: true);
        ui.Host.Step();
        ui.Tap(single);
        Assert.False(single.IsOn);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_numbers_and_moves_its_fill()
    {
        using var ui = new UiFixture();
        var slider = UiFactory.Slider(ui.Root, "Volume", 0, 10, 0);
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.Add(values.Add);
        ui.Host.Step();
        // The handle's parent is the track it slides along, so At(0) and At(1) are the track's two
        // ends on the screen.
        var area = slider.HandleRect!.ParentRect!;
        var r = area.Rect;
        Vector2 At(float t) => ui.Ui.LocalToScreen(area, new Vector2(r.XMin + r.Width * t, 0));

        // The press at 0.31 of 0 to 10 is 3.1 and rounds to 3; the release at 0.74 is 7.4 and
        // rounds to 7.
        ui.Drag(At(0.31f), At(0.74f), frames: 4);
        Assert.Equal(7f, slider.Value);
        Assert.Equal(new Vector2(0.7f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(0.7f, slider.HandleRect.AnchorMin.X, 0.0001f);
        // The press alone already sets the value: had only the movement counted, the first report
        // would come from the next point, about 0.42, which rounds to 4.
        Assert.Equal(3f, values[0]);
        Assert.Equal(7f, values[^1]);

        // Past the end it stops at the maximum; not interactable it does not move.
        ui.Drag(At(0.8f), At(1.5f), frames: 2);
        Assert.Equal(10f, slider.Value);
        slider.Interactable = false;
        // An active slider would go to 1 here.
        ui.Tap(At(0.1f));
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void A_drop_down_opens_above_everything_picks_an_option_and_closes_from_outside()
    {
        using var ui = new UiFixture();
        var dropdown = UiFactory.Dropdown(ui.Root, "Aircraft", "Falcon", "Viper", "Hornet");
        dropdown.RectTransform.AnchoredPosition = new Vector2(0, 300);
        var clicks = new List<string>();
        var behind = UiFactory.Button(ui.Root, "Behind", "Behind");
        behind.RectTransform.AnchoredPosition = new Vector2(0, 10);
        behind.OnClick.Add(() => clicks.Add("behind"));
        var values = new List<int>();
        dropdown.OnValueChanged.Add(values.Add);
        ui.Host.Step();
        Assert.Equal("Falcon", dropdown.CaptionText!.Text);

        ui.Tap(dropdown);
        Assert.True(dropdown.IsExpanded);
        // The list has only just been opened, so its rectangles are brought up to date before they
        // are read.
        ui.Ui.Refresh();
        var list = dropdown.Object.FindChild("Dropdown List")!;
        // Items are named by their index from 0, so "Item 2" is the third option.
        var hornet = list.GetComponentsInChildren<Button>().Single(b => b.Name == "Item 2");
        // The item covers the button behind it; the list takes the tap.
        Assert.True(ui.Ui.ScreenRect(hornet.RectTransform).Overlaps(ui.Ui.ScreenRect(behind.RectTransform)));
        // X comes from the button behind and Y from the item, which puts the tap on the item in
        // the column where the two overlap.
        ui.Tap(ui.Ui.ScreenRect(behind.RectTransform).Center with { Y = ui.Ui.ScreenRect(hornet.RectTransform).Center.Y });
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Hornet", dropdown.CaptionText.Text);
        Assert.Equal([2], values);
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(clicks);

        // Open, then a tap beside the list closes it without a choice and without reaching what is below.
        ui.Tap(dropdown);
        ui.Host.Step();
        // Near the lower left corner of the 540x960 screen, well away from the list.
        ui.Tap(new Vector2(20, 900));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        // The list object is looked for only after a further frame; IsExpanded is already false
        // before that.
        ui.Host.Step();
        Assert.Null(dropdown.Object.FindChild("Dropdown List"));
        // The button works again once the list is gone, and its single click shows that neither
        // earlier tap reached it.
        ui.Tap(behind);
        Assert.Equal(["behind"], clicks);
    }

    [Fact]
    public void A_drop_down_near_the_bottom_opens_upwards()
    {
        using var ui = new UiFixture();
        var dropdown = UiFactory.Dropdown(ui.Root, "Low", "A", "B", "C", "D");
        // 880 units below the centre of a 1920-unit canvas leaves 80 units to the bottom edge, too
        // little for four options.
        dropdown.RectTransform.AnchoredPosition = new Vector2(0, -880);
        ui.Host.Step();
        dropdown.Show();
        ui.Host.Step();
        var list = dropdown.Object.FindChild("Dropdown List")!.GetComponent<RectTransform>()!;
        // Screen Y grows downwards, so YMax is the list's lower edge and YMin the drop-down's
        // upper one. Half a pixel is allowed for rounding.
        Assert.True(ui.Ui.ScreenRect(list).YMax <= ui.Ui.ScreenRect(dropdown.RectTransform).YMin + 0.5f);
    }

    [Fact]
    public void Transitions_tint_or_squeeze_and_the_disabled_look_is_grey()
    {
        using var ui = new UiFixture();
        // The returned sprites are kept so that the checks below can ask for the very same object.
        var green = ui.Engine.Rendering.Sprites.Add(UiFactory.GoButton, 300, 110);
        var grey = ui.Engine.Rendering.Sprites.Add(UiFactory.DisabledButton, 300, 110);
        var go = UiFactory.Button(ui.Root, "Go", "Go");
        go.RectTransform.AnchoredPosition = new Vector2(0, 300);
        var squeeze = UiFactory.Button(ui.Root, "Squeeze", "Squeeze");
        squeeze.Transition = SelectableTransition.Scale;
        // A scale other than 1 shows that the squeeze multiplies the object's own scale and gives
        // it back afterwards.
        squeeze.Transform.LocalScale = new Vector2(2f);
        var plain = ui.Box("Plain", new(540, 300), new(200, 100));
        plain.Color = new Color(0.2f, 0.8f, 0.3f);
        var toggle = plain.Object.AddComponent<Toggle>();
        ui.Host.Step();

        var at = ui.CenterOf(squeeze);
        ui.Host.PointerMove(at);
        ui.Host.PointerDown(at);
        // Twenty frames let the transition run out, since the exact end value is compared.
        ui.Host.Step(20);
        Assert.Equal(new Vector2(2f * squeeze.PressedScale), squeeze.Transform.LocalScale);
        ui.Host.PointerUp(at);
        ui.Host.Step(20);
        Assert.Equal(new Vector2(2f), squeeze.Transform.LocalScale);

        // A button with a disabled sprite shows it; a plain graphic turns grey.
        go.Interactable = false;
        toggle.Interactable = false;
        ui.Host.Step(20);
        Assert.Same(grey, ((Image)go.TargetGraphic!).Sprite);
        // Equal red, green and blue make a grey, whatever its brightness.
        var drawn = plain.DrawColor(1f);
        Assert.Equal(drawn.R, drawn.G, 0.0001f);
        Assert.Equal(drawn.G, drawn.B, 0.0001f);
        Assert.Equal(toggle.DisabledColor.A, drawn.A, 0.0001f);

        go.Interactable = true;
        toggle.Interactable = true;
        ui.Host.Step(20);
        Assert.Same(green, ((Image)go.TargetGraphic!).Sprite);
        Assert.Equal(plain.Color, plain.DrawColor(1f));
    }
}
