/*
 * Builds two tutorial layouts in code under a given root: a how-to-play card, and a mask with a
 * pointing hand. The card's two closing buttons both lead to the UITutorialPanel added to its
 * panel. The mask's parts are handed to a UITutorialManager, which switches the mask and moves the
 * pointer at run time.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

public static class TutorialScreens
{
    /// <summary>The how-to-play overlay: steering, pick-ups and boosters, each with its picture.</summary>
    internal static void TutorialPanel(SceneObject root)
    {
        var panel = Panel(root, "TutorialPanel");
        Backdrop(panel);
        var size = new Vector2(900f, 1300f);
        var card = Card(panel, "Card", new Vector2(0f, 40f), size);
        card.Object.AddComponent<ScaleIn>();
        var c = card.Object;
        Title(c, "HOW TO PLAY", 92f, new Vector2(0f, 540f), color: Gold);
        (string Name, string[] Icons, string Text)[] rows =
        [
            ("Steer", ["ui/tutorial_hand"], "Drag anywhere to steer your aircraft. Its guns fire on their own."),
            ("Pickups", ["pickups/power_up", "pickups/shield", "pickups/coin_0"], "Fly into what the bugs drop: power, shields, extra bullets and coins."),
            ("Boosters", ["ui/booster_bomb", "ui/booster_freeze"], "Tap a booster button to use it: a bomb, a freeze, a shield wave and more."),
            ("Stars", ["ui/icon_star"], "Meet a mission's targets for up to three stars and their rewards."),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step down by 230: 340, 110, -120 and -350, which leaves 30 between cards 200
            // high.
            float y = 340f - i * 230f;
            var row = Card(c, rows[i].Name, new Vector2(0f, y), new Vector2(820f, 200f), dark: true).Object;
            var icons = rows[i].Icons;
            for (int k = 0; k < icons.Length; k++)
            {
                // Centres the icons on x = -290 whatever their number: three sit at -354, -290 and
                // -226, two at -322 and -258, one at -290.
                float x = -290f + (k - (icons.Length - 1) / 2f) * 64f;
                Icon(row, "Picture" + k, icons[k], new Vector2(x, 0f), new Vector2(icons.Length > 1 ? 80f : 130f, icons.Length > 1 ? 80f : 130f));
            }
            Text(row, "Text", rows[i].Text, 36f, new Vector2(110f, 0f), new Vector2(560f, 180f), Soft, align: TextAnchor.MiddleLeft);
        }
        var screen = panel.AddComponent<UITutorialPanel>();
        var ok = Button(c, "Ok", "GOT IT", UiFactory.GoButton, new Vector2(0f, -540f), new Vector2(460f, 130f), 56f);
        ok.OnClick.Add(screen.OnClose);
        CloseButton(c, size).OnClick.Add(screen.OnClose);
        Names(panel, Popups.POPUP_TUTORIAL, card.RectTransform);
    }

    /// <summary>The tutorial's mask over every panel, with the pointing hand and its touch ring drawn above the target.</summary>
    internal static void Tutorial(SceneObject root)
    {
        // The manager is added to this holder, not to the mask it switches off, so its frame
        // countdown after a tap keeps running.
        var holder = Stretch(root, "Tutorial");
        var dim = UiFactory.Image(holder, "Mask", new Color(0.02f, 0.03f, 0.1f, 0.55f));
        dim.RectTransform.Stretch();
        var mask = dim.Object;
        var effect = UiFactory.Object(mask, "Pointer");
        // A small pivot: the manager moves it to the target's centre, and the ring and hand come
        // along as its children.
        Place(effect, Centre, Vector2.Zero, new Vector2(10f, 10f));
        effect.AddComponent<Canvas>(c =>
        {
            // A raised target gets its root canvas's order plus 100, so 200 draws the pointer
            // above it while that root order stays below 100.
            c.OverrideSorting = true;
            c.SortingOrder = 200;
        });
        var ring = Icon(effect, "Touch", "ui/touch_ring", Vector2.Zero, new Vector2(230f, 230f));
        ring.Object.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.25f;
            p.Period = 0.9f;
        });
        // The holder is placed and mirrored beside each target; the hand inside it pulses.
        var handHolder = UiFactory.Object(effect, "HandHolder");
        // The manager rewrites this holder's position and scale as it follows a target, so the
        // starting offset lasts only until then and the pulse has to sit on the child.
        var handPlace = Place(handHolder, Centre, new Vector2(0f, -105f), new Vector2(170f, 170f));
        var hand = Icon(handHolder, "Hand", "ui/tutorial_hand", Vector2.Zero, new Vector2(170f, 170f));
        hand.Object.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.1f;
            p.Period = 0.9f;
        });
        // CurrentTarget switches it on only for a target that has no effect of its own.
        effect.SetActive(false);
        holder.AddComponent<UITutorialManager>(m =>
        {
            // The manager's Awake reads Mask for its image and colour, so the fields are filled in
            // this callback, not after the component is added.
            m.EffectButton = effect.GetComponent<RectTransform>();
            m.Hand = handPlace;
            m.Mask = mask;
        });
    }
}
