using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The screens' look, built on the UI toolkit: placement on the 1080x1920 reference canvas, cards, titles,
/// buttons with icons and badges, money counters and the dimmed backdrop of popups.
/// </summary>
internal static class ScreenKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f);
    public static readonly Color Cyan = new(0.55f, 0.9f, 1f, 1f);
    public static readonly Color Soft = new(0.82f, 0.86f, 1f, 1f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.1f, 0.72f);

    public static RectTransform Place(Component c, Vector2 anchor, Vector2 position, Vector2 size) => Place(c.Object, anchor, position, size);

    public static RectTransform Place(SceneObject o, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = o.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = Centre;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var o = UiFactory.Object(parent, name);
        o.GetComponent<RectTransform>()!.Stretch();
        return o;
    }

    /// <summary>A full-screen panel for the popup manager, switched off until shown.</summary>
    public static SceneObject Panel(SceneObject root, string name)
    {
        var o = Stretch(root, name);
        o.SetActive(false);
        return o;
    }

    public static UIPopUp Names(SceneObject panel, Popups id, RectTransform? centre = null, float delay = 0f) =>
        panel.AddComponent<UIPopUp>(p =>
        {
            p.m_PopupName = id;
            p.m_Center = centre;
            p.timeDelayMoveIn = delay;
        });

    /// <summary>A dimmed full-screen backdrop that takes the taps meant for what lies below.</summary>
    public static Image Backdrop(SceneObject parent, float alpha = 0.72f)
    {
        var dim = UiFactory.Image(parent, "Backdrop", new Color(Dim.R, Dim.G, Dim.B, alpha));
        dim.RectTransform.Stretch();
        return dim;
    }

    public static Image Card(SceneObject parent, string name, Vector2 position, Vector2 size, bool dark = false, Vector2? anchor = null)
    {
        var card = UiFactory.Image(parent, name, Color.White, dark ? UiFactory.FieldSprite : UiFactory.PanelSprite);
        Place(card, anchor ?? Centre, position, size);
        return card;
    }

    public static Label Text(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box, Color? color = null, bool bold = false, Vector2? anchor = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = UiFactory.Label(parent, name, text, size, align, color);
        label.Bold = bold;
        Place(label, anchor ?? Centre, position, box);
        return label;
    }

    /// <summary>A bold title with an outline, readable over busy art.</summary>
    public static Label Title(SceneObject parent, string text, float size, Vector2 position, Vector2? anchor = null, Color? color = null, float width = 900f)
    {
        var label = Text(parent, "Title", text, size, position, new Vector2(width, size * 1.4f), color, bold: true, anchor: anchor);
        label.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(4f, 4f));
        return label;
    }

    public static Image Icon(SceneObject parent, string name, string sprite, Vector2 position, Vector2 size, Vector2? anchor = null, Color? color = null)
    {
        var image = UiFactory.Image(parent, name, color ?? Color.White, sprite, ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Place(image, anchor ?? Centre, position, size);
        return image;
    }

    public static Button Button(SceneObject parent, string name, string text, string sprite, Vector2 position, Vector2 size, float font = 56f, Vector2? anchor = null)
    {
        var b = UiFactory.Button(parent, name, text, sprite, font);
        Place(b, anchor ?? Centre, position, size);
        b.Transition = SelectableTransition.Scale;
        return b;
    }

    /// <summary>A generic menu button: what a tap does is chosen by its id.</summary>
    public static Button MenuButton(SceneObject parent, string name, string text, string sprite, Buttons id, Vector2 position, Vector2 size, float font = 56f, Vector2? anchor = null, bool delayed = false)
    {
        var b = Button(parent, name, text, sprite, position, size, font, anchor);
        if (delayed) b.Object.AddComponent<UIButtonSkeleton>(u => u.m_ButtonName = id);
        else b.Object.AddComponent<UIButton>(u => u.m_ButtonName = id);
        return b;
    }

    /// <summary>A square icon button with a caption under it, as the menus' side buttons.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, string caption, Vector2 position, float size = 170f, Vector2? anchor = null, string sprite = UiFactory.NeutralButton)
    {
        var b = Button(parent, name, "", sprite, position, new Vector2(size, size), 40f, anchor);
        Icon(b.Object, "Icon", icon, new Vector2(0f, 4f), new Vector2(size * 0.62f, size * 0.62f));
        if (caption.Length > 0)
        {
            var l = Text(b.Object, "Caption", caption, 36f, new Vector2(0f, -size / 2f - 26f), new Vector2(size + 80f, 48f), Color.White, bold: true);
            l.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(3f, 3f));
        }
        return b;
    }

    /// <summary>A red badge at the top-right corner of a button; returned switched off.</summary>
    public static SceneObject Badge(SceneObject button, float size = 170f)
    {
        var badge = Icon(button, "Badge", "ui/badge_red", new Vector2(size / 2f - 12f, size / 2f - 12f), new Vector2(54f, 54f));
        Text(badge.Object, "Mark", "!", 38f, Vector2.Zero, new Vector2(54f, 54f), Color.White, bold: true);
        badge.Object.SetActive(false);
        return badge.Object;
    }

    /// <summary>A money counter: a dark pill with the money's icon, its value and a "+" that opens the store.</summary>
    public static Label Counter(SceneObject parent, string name, string icon, Vector2 position, Buttons? plus, Vector2? anchor = null, float width = 310f)
    {
        var pill = Card(parent, name, position, new Vector2(width, 92f), dark: true, anchor: anchor ?? Top);
        Icon(pill.Object, "Icon", icon, new Vector2(-width / 2f + 34f, 0f), new Vector2(84f, 84f));
        var value = Text(pill.Object, "Value", "0", 48f, new Vector2(6f, 0f), new Vector2(width - 150f, 70f), Color.White, bold: true);
        if (plus is { } id)
        {
            var b = MenuButton(pill.Object, "Plus", "", UiFactory.GoButton, id, new Vector2(width / 2f - 36f, 0f), new Vector2(66f, 66f));
            Icon(b.Object, "Icon", "ui/icon_plus", Vector2.Zero, new Vector2(40f, 40f));
        }
        return value;
    }

    /// <summary>The three money counters across the top of a menu screen; coins, gems, energy.</summary>
    public static (Label Gold, Label Gem, Label Energy) MoneyBar(SceneObject parent)
    {
        var gold = Counter(parent, "Coins", "ui/icon_coin", new Vector2(-340f, -74f), Buttons.BUTTON_PLUSGOLD);
        var gem = Counter(parent, "Gems", "ui/icon_gem", new Vector2(0f, -74f), Buttons.BUTTON_PLUSDIAMOND);
        var energy = Counter(parent, "Energy", "ui/icon_energy", new Vector2(340f, -74f), Buttons.BUTTON_PLUSENERY);
        return (gold, gem, energy);
    }

    /// <summary>A round close button at the top-right corner of a card.</summary>
    /// <summary>A rig drawn on the screen, empty until dressed; <paramref name="unitsToCanvas"/> canvas units per rig unit.</summary>
    public static SkeletonAnimation RigView(SceneObject parent, string name, Vector2 position, float unitsToCanvas)
    {
        var o = UiFactory.Object(parent, name);
        Place(o, Centre, position, new Vector2(10f, 10f));
        var rig = o.AddComponent<SkeletonAnimation>();
        o.AddComponent<UISkeletonGraphic>(g => g.UnitsToCanvas = unitsToCanvas);
        return rig;
    }

    public static Button CloseButton(SceneObject card, Vector2 cardSize)
    {
        var b = Button(card, "Close", "", UiFactory.BuyButton, new Vector2(cardSize.X / 2f - 30f, cardSize.Y / 2f - 30f), new Vector2(96f, 96f));
        Icon(b.Object, "Icon", "ui/icon_close", Vector2.Zero, new Vector2(56f, 56f));
        return b;
    }

    /// <summary>A soft glow that pulses, for what wants the player's eye.</summary>
    public static Image Glow(SceneObject parent, Vector2 position, Vector2 size, Color color)
    {
        var glow = Icon(parent, "Glow", "pickups/glow", position, size, color: color);
        glow.Object.AddComponent<Pulse>();
        return glow;
    }
}
