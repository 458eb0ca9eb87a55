/*
 * Builds the tutorial layer: a dim full-screen mask, and inside it a pointer made of a touch ring
 * and a hand. The UITutorialManager on the holder receives the pointer, the hand's holder and the
 * mask. Because the pointer is a child of the mask, hiding the mask hides it as well.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

public static partial class ScreensScene
{
    /// <summary>The tutorial's mask over every panel, with the pointing hand and its touch ring drawn above the target.</summary>
    private static void Tutorial(SceneObject root)
    {
        var holder = Stretch(root, "Tutorial");
        var dim = UiFactory.Image(holder, "Mask", new Color(0.02f, 0.03f, 0.1f, 0.55f));
        dim.RectTransform.Stretch();
        var mask = dim.Object;
        var effect = UiFactory.Object(mask, "Pointer");
        Place(effect, Centre, Vector2.Zero, new Vector2(10f, 10f));
        effect.AddComponent<Canvas>(c =>
        {
            // Its own sorting order frees the pointer from its place in the tree.
            c.OverrideSorting = true;
            c.SortingOrder = 200;
        });
        var ring = Icon(effect, "Touch", "ui/touch_ring", Vector2.Zero, new Vector2(230f, 230f));
        ring.Object.AddComponent<Pulse>(p =>
        {
            // The ring's scale swings between 0.75 and 1.25, about 172 to 288 units across.
            p.Amount = 0.25f;
            p.Period = 0.9f;
        });
        // The holder is placed and mirrored beside each target; the hand inside it pulses.
        var handHolder = UiFactory.Object(effect, "HandHolder");
        var handPlace = Place(handHolder, Centre, new Vector2(0f, -105f), new Vector2(170f, 170f));
        var hand = Icon(handHolder, "Hand", "ui/tutorial_hand", Vector2.Zero, new Vector2(170f, 170f));
        hand.Object.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.1f;
            p.Period = 0.9f;
        });
        effect.SetActive(false);
        holder.AddComponent<UITutorialManager>(m =>
        {
            m.EffectButton = effect.GetComponent<RectTransform>();
            // Pulse overwrites the hand's scale on each update, so mirroring has to be done on
            // this holder.
            m.Hand = handPlace;
            m.Mask = mask;
        });
    }
}
