/*
 * Builds the pause and settings popups, the notice panels and the dialogs as object trees under
 * the given root. A popup begins with Panel, which leaves it switched off, gains a backdrop and a
 * card, and ends with Names, which attaches the UIPopUp carrying its id. Dialogs carry no UIPopUp:
 * each prepared one has a UI_Dialog with its DialogEnum value, and the message box is wired into a
 * UI_DialogController on their common holder. Positions inside a card are measured from its centre
 * with y pointing up, so resizing a card means checking its children's offsets.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

public static partial class ScreensScene
{
    /// <summary>
    /// The mission label starts empty and goes to UIPause, which in turn must exist before Switches
    /// runs, because the switches bind their taps and looks to it.
    /// </summary>
    private static void Pause(SceneObject root)
    {
        var panel = Panel(root, "Pause");
        Backdrop(panel);
        var size = new Vector2(880f, 1220f);
        var card = Card(panel, "Card", new Vector2(0f, 40f), size);
        card.Object.AddComponent<ScaleIn>();
        var c = card.Object;
        Title(c, "PAUSED", 100f, new Vector2(0f, 470f), color: Gold);
        var line = Text(c, "Mission", "", 50f, new Vector2(0f, 350f), new Vector2(800f, 70f), Soft, bold: true);
        var pause = panel.AddComponent<UIPause>(p => p.m_InfoMission = line);
        Switches(c, pause, new Vector2(0f, 210f));
        MenuButton(c, "Resume", "RESUME", UiFactory.GoButton, Buttons.BUTTON_RESUM, new Vector2(0f, -90f), new Vector2(560f, 150f), 64f);
        MenuButton(c, "Restart", "RESTART", UiFactory.NeutralButton, Buttons.BUTTON_RESTART, new Vector2(0f, -260f), new Vector2(560f, 140f), 58f);
        MenuButton(c, "Quit", "QUIT", UiFactory.BuyButton, Buttons.BUTTON_EXITLEVEL, new Vector2(0f, -420f), new Vector2(560f, 140f), 58f);
        // Nothing here slides: the game's time stands still while the pause is shown.
        Names(panel, Popups.POPUP_PAUSE);
    }

    /// <summary>
    /// Unlike the pause's menu buttons, which act through a Buttons id, the buttons here call
    /// methods of the UISetting component directly, so it is added before any of them is wired.
    /// </summary>
    private static void Settings(SceneObject root)
    {
        var panel = Panel(root, "Settings");
        Backdrop(panel);
        var size = new Vector2(880f, 1000f);
        var card = Card(panel, "Card", new Vector2(0f, 40f), size);
        card.Object.AddComponent<ScaleIn>();
        var c = card.Object;
        Title(c, "SETTINGS", 96f, new Vector2(0f, 390f), color: Gold);
        var setting = panel.AddComponent<UISetting>();
        Switches(c, setting, new Vector2(0f, 180f));
        var policy = Button(c, "Policy", "PRIVACY POLICY", UiFactory.NeutralButton, new Vector2(0f, -110f), new Vector2(620f, 130f), 50f);
        policy.OnClick.Add(setting.OnPolicy);
        var fan = Button(c, "FanPage", "FAN PAGE", UiFactory.NeutralButton, new Vector2(0f, -270f), new Vector2(620f, 130f), 50f);
        fan.OnClick.Add(setting.OnFanPage);
        Text(c, "Version", "Swarmbreaker", 36f, new Vector2(0f, -400f), new Vector2(600f, 50f), new Color(0.7f, 0.75f, 0.95f, 0.8f));
        // The button finds the card's corner from the size it is given, here (880/2 - 30, 1000/2 -
        // 30) = (410, 470), so it must get the same size as the card.
        var close = CloseButton(c, size);
        close.OnClick.Add(setting.OnClose);
        // The card's rectangle goes in as the popup's centre, where the pause leaves it null.
        Names(panel, Popups.POPUP_SETTING, card.RectTransform);
    }

    /// <summary>The music and sound switches: an icon button each, with an on and an off look.</summary>
    private static void Switches(SceneObject card, AudioSwitchView view, Vector2 position)
    {
        // The pair sits 170 to each side of the given position; with holders 200 wide that leaves
        // a gap of 140 between them.
        var music = SwitchButton(card, "Music", "ui/icon_music", "MUSIC", position + new Vector2(-170f, 0f), out var musicOn, out var musicOff);
        music.OnClick.Add(view.OnMusic);
        var sound = SwitchButton(card, "Sound", "ui/icon_sound", "SOUND", position + new Vector2(170f, 0f), out var soundOn, out var soundOff);
        sound.OnClick.Add(view.OnSound);
        // Both looks of each switch are still active at this point; the view receives all four
        // objects so that it can show one of each pair.
        view.m_MusicOn = musicOn;
        view.m_MusicOff = musicOff;
        view.m_SoundOn = soundOn;
        view.m_SoundOff = soundOff;
    }

    /// <summary>
    /// One button holds two complete looks as children, handed back through the out parameters, so
    /// changing state means switching objects rather than recolouring, and the click handler stays
    /// on the holder whichever look is shown.
    /// </summary>
    private static Button SwitchButton(SceneObject parent, string name, string icon, string caption, Vector2 position, out SceneObject on, out SceneObject off)
    {
        var holder = UiFactory.Object(parent, name);
        Place(holder, Centre, position, new Vector2(200f, 200f));
        // The holder draws nothing visible, but this clear image gives the button an area to take
        // taps, since the looks above it have their raycast target turned off.
        holder.AddComponent<Image>(i => i.Color = Color.Clear);
        var button = holder.AddComponent<Button>(b => b.Transition = SelectableTransition.Scale);
        on = SwitchLook(holder, "On", UiFactory.GoButton, icon, caption + " ON", Color.White);
        off = SwitchLook(holder, "Off", UiFactory.DisabledButton, icon, caption + " OFF", new Color(1f, 1f, 1f, 0.55f));
        // As a child of the off look, the cross appears and disappears with it and needs no
        // reference of its own.
        var cross = Icon(off, "Cross", "ui/icon_close", new Vector2(44f, -44f), new Vector2(64f, 64f), color: new Color(1f, 0.35f, 0.35f, 1f));
        _ = cross;
        return button;

        static SceneObject SwitchLook(SceneObject holder, string name, string sprite, string icon, string caption, Color tint)
        {
            var look = UiFactory.Image(holder, name, Color.White, sprite);
            look.RaycastTarget = false;
            look.RectTransform.Stretch();
            Icon(look.Object, "Icon", icon, new Vector2(0f, 6f), new Vector2(120f, 120f), color: tint);
            // The caption hangs below the button: the holder reaches down to -100, and this box,
            // 50 high around -132, starts at -107.
            var l = Text(look.Object, "Caption", caption, 36f, new Vector2(0f, -132f), new Vector2(300f, 50f), Color.White, bold: true);
            l.Object.AddComponent<Outline>();
            return look.Object;
        }
    }

    /// <summary>The screens that are not built yet: an honest panel each, with the way back.</summary>
    private static void StandIns(SceneObject root, IScreensShop shop)
    {
        // The order of these calls is the order in which the panels are built, and so their place
        // in the drawing order; moving one changes what covers what.
        shop.Hangar(root);
        shop.Store(root);
        StandIn(root, Popups.POPUP_BOSS, "BOSS", "ui/map_node_boss", "Boss fights on demand are on their way.", Buttons.BUTTON_BACKWORLDMAP, "BACK");
        shop.UpgradeOverlays(root);
    }

    /// <summary>
    /// With an action id the main button is a menu button acting on that id; with null it gets a
    /// StandInClose that is told which popup it belongs to, so the panel still has a way out.
    /// </summary>
    private static void StandIn(SceneObject root, Popups id, string title, string icon, string text, Buttons? action, string caption, bool firstPlay = false, (Buttons Id, string Caption)? second = null)
    {
        var panel = Panel(root, id.ToString());
        Backdrop(panel, 0.82f);
        var size = new Vector2(860f, 980f);
        var card = Card(panel, "Card", Vector2.Zero, size);
        var c = card.Object;
        Title(c, title, 92f, new Vector2(0f, 380f), color: Gold);
        Glow(c, new Vector2(0f, 130f), new Vector2(420f, 420f), new Color(0.6f, 0.7f, 1f, 0.4f));
        Icon(c, "Picture", icon, new Vector2(0f, 130f), new Vector2(260f, 260f));
        Text(c, "Text", text, 46f, new Vector2(0f, -130f), new Vector2(740f, 170f), Soft);
        // A second button needs room below: the first then rises from -340 to -300 and the second
        // lands 150 lower, at -450.
        float y = second is null ? -340f : -300f;
        if (action is { } a)
        {
            MenuButton(c, "Action", caption, UiFactory.GoButton, a, new Vector2(0f, y), new Vector2(460f, 130f), 56f);
        }
        else
        {
            var close = Button(c, "Action", caption, UiFactory.GoButton, new Vector2(0f, y), new Vector2(460f, 130f), 56f);
            close.Object.AddComponent<StandInClose>(s => s.Popup = id);
        }
        if (second is { } s2) MenuButton(c, "Second", s2.Caption, UiFactory.NeutralButton, s2.Id, new Vector2(0f, y - 150f), new Vector2(400f, 110f), 48f);
        var stand = panel.AddComponent<StandInScreen>(s => s.WritesFirstPlay = firstPlay);
        _ = stand;
        Names(panel, id, card.RectTransform);
    }

    /// <summary>
    /// The holder stays active while each dialog under it starts switched off, so a dialog can be
    /// shown by activating it alone. The message box is built last and so lies over the prepared
    /// dialogs.
    /// </summary>
    private static void Dialogs(SceneObject root)
    {
        var holder = Stretch(root, "Dialogs");

        Prepared(holder, DialogEnum.RunOutEnergy, "OUT OF ENERGY", "ui/icon_energy", "Each mission costs 3 energy. Energy refills over time, or get more in the store.", ("GET ENERGY", Buttons.BUTTON_PLUSENERY));
        var endless = Prepared(holder, DialogEnum.EndlessLock, "ENDLESS LOCKED", "ui/icon_lock", "", null);
        // The path relies on the names "Card" and "Text" given in Prepared. Renaming either raises
        // no error here: the lookup just yields null and the lock text has no label to fill.
        endless.AddComponent<EndlessLockText>(t => t.Text = endless.FindChild("Card/Text")?.GetComponent<Label>());
        Prepared(holder, DialogEnum.ShopGem, "NOT ENOUGH GEMS", "ui/icon_gem", "Get more gems in the store.", ("STORE", Buttons.BUTTON_PLUSDIAMOND));
        Prepared(holder, DialogEnum.DailyGift, "DAILY GIFT", "ui/icon_gift", "A gift is waiting for you in the main menu.", null);
        Prepared(holder, DialogEnum.Test, "TEST DIALOG", "ui/icon_settings", "The dialog registry's test dialog.", null);

        var message = Stretch(holder, "Message");
        var outside = UiFactory.Image(message, "Outside", Dim);
        outside.RectTransform.Stretch();
        // The whole backdrop is a button, so a tap beside the card can be handled too; it has no
        // transition, as a full-screen image should not react visibly to a press.
        var outsideButton = outside.Object.AddComponent<Button>(b => b.Transition = SelectableTransition.None);
        var size = new Vector2(860f, 560f);
        var card = Card(message, "Card", Vector2.Zero, size);
        card.Object.AddComponent<ScaleIn>();
        var text = Text(card.Object, "Text", "", 48f, new Vector2(0f, 90f), new Vector2(760f, 300f), Color.White, bold: true);
        // OK spans -180 to 180 and YES spans -355 to -25, so they overlap: OK and the YES/NO pair
        // are alternatives, not to be shown together.
        var ok = Button(card.Object, "OK", "OK", UiFactory.GoButton, new Vector2(0f, -170f), new Vector2(360f, 130f));
        var yes = Button(card.Object, "Yes", "YES", UiFactory.GoButton, new Vector2(-190f, -170f), new Vector2(330f, 130f));
        var no = Button(card.Object, "No", "NO", UiFactory.BuyButton, new Vector2(190f, -170f), new Vector2(330f, 130f));
        message.SetActive(false);

        // Added last because its initializer takes references to the parts built above.
        holder.AddComponent<UI_DialogController>(d =>
        {
            d.MessageDialog = message;
            d.TxtMessage = text;
            d.BtnMessageOK = ok;
            d.BtnMessageYes = yes;
            d.BtnMessageNo = no;
            d.BtnMessageOutside = outsideButton;
        });
    }

    /// <summary>
    /// Returns the dialog's root, already switched off, so a caller can add further components to
    /// it, as the endless lock does.
    /// </summary>
    private static SceneObject Prepared(SceneObject holder, DialogEnum id, string title, string icon, string text, (string Caption, Buttons Id)? action)
    {
        var o = Stretch(holder, id.ToString());
        Backdrop(o);
        var size = new Vector2(860f, 820f);
        var card = Card(o, "Card", Vector2.Zero, size);
        card.Object.AddComponent<ScaleIn>();
        var c = card.Object;
        Title(c, title, 80f, new Vector2(0f, 300f), color: Gold);
        Icon(c, "Picture", icon, new Vector2(0f, 110f), new Vector2(200f, 200f));
        Text(c, "Text", text, 46f, new Vector2(0f, -90f), new Vector2(740f, 160f), Soft);
        var dialog = o.AddComponent<UI_Dialog>(d => d.Dialog = id);
        var close = CloseButton(c, size);
        close.OnClick.Add(dialog.Close);
        if (action is { } a)
        {
            var b = MenuButton(c, "Action", a.Caption, UiFactory.BuyButton, a.Id, new Vector2(0f, -280f), new Vector2(460f, 130f), 52f);
            // The tap does two things: the component added by MenuButton acts on the id, and this
            // handler hides the dialog so that it does not stay over what the action opens.
            b.OnClick.Add(() => o.SetActive(false));
        }
        else
        {
            var b = Button(c, "Action", "OK", UiFactory.GoButton, new Vector2(0f, -280f), new Vector2(360f, 130f));
            b.OnClick.Add(dialog.Close);
        }
        // Being switched on later is also what triggers the card's ScaleIn, which starts its tween
        // in OnEnable.
        o.SetActive(false);
        return o;
    }
}
