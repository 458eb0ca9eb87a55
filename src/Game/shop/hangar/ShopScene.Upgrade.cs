/*
 * Builds the popups that show the flown aircraft or drone as rigs above its name, level and power.
 * One private builder serves both popups, and its forSupport flag picks the rig layout, the size
 * of the power text and the target of the upgrade button. The labels start empty and are handed to
 * a UIUpgradeOverlay, which fills them from the player's data whenever it is enabled. The rigs
 * come from PlaneUpgradeView, which hands them to a UI_PlaneUpgrade component and can also be
 * called from outside this class.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Shop;

public static partial class ShopScene
{
    /// <summary>The aircraft and drone overlays: what is flown, and the way to its hangar tab.</summary>
    public static void UpgradeOverlays(SceneObject root)
    {
        UpgradeOverlay(root, Popups.POPUP_UPGRADEPLANE, "YOUR AIRCRAFT", forSupport: false);
        UpgradeOverlay(root, Popups.POPUP_UPGRADESUPPORT, "YOUR DRONE", forSupport: true);
    }

    /// <summary>The aircraft (or drone) flown, as rigs, with its level and the way to its hangar tab.</summary>
    private static void UpgradeOverlay(SceneObject root, Popups id, string title, bool forSupport)
    {
        var panel = Panel(root, id.ToString());
        Backdrop(panel, 0.82f);
        var size = new Vector2(880f, 1180f);
        var card = Card(panel, "Card", new Vector2(0f, 40f), size);
        card.Object.AddComponent<ScaleIn>();
        var c = card.Object;
        Title(c, title, 88f, new Vector2(0f, 480f), color: Gold);
        Glow(c, new Vector2(0f, 170f), new Vector2(560f, 560f), new Color(0.5f, 0.75f, 1f, 0.35f));
        // A plane scale of 0 leaves the aircraft rig out, so the drone popup shows just two
        // drones, at x -150 and 150. The aircraft popup puts smaller drones at x -270 and 270, 90
        // below the aircraft.
        if (forSupport) PlaneUpgradeView(c, "View", new Vector2(0f, 170f), 0f, syncCurrent: true, new Vector2(150f, 0f), 330f);
        else PlaneUpgradeView(c, "View", new Vector2(0f, 190f), 330f, syncCurrent: true, new Vector2(270f, -90f), 230f);
        var plate = Card(c, "Plate", new Vector2(0f, -200f), new Vector2(780f, 270f), dark: true).Object;
        var name = Text(plate, "Name", "", 60f, new Vector2(0f, 75f), new Vector2(740f, 76f), Color.White, bold: true);
        var level = Text(plate, "Level", "", 46f, new Vector2(0f, -5f), new Vector2(740f, 60f), Cyan, bold: true);
        // For a drone this label holds a descriptive text instead of "Power: n", hence the smaller
        // font.
        var power = Text(plate, "Power", "", forSupport ? 32f : 44f, new Vector2(0f, -80f), new Vector2(740f, 80f), Soft);
        var overlay = panel.AddComponent<UIUpgradeOverlay>(o =>
        {
            // OnClose passes this value to OffPopUp, so it must be the id the panel is named
            // after.
            o.Popup = id;
            o.ForSupport = forSupport;
            o.m_LableName = name;
            o.m_LableLevel = level;
            o.m_LablePower = power;
        });
        MenuButton(c, "Upgrade", "UPGRADE", UiFactory.BuyButton, forSupport ? Buttons.BUTTON_SHOP_TABSUPPORTLEFT : Buttons.BUTTON_UPGRADEPLANE, new Vector2(0f, -430f), new Vector2(460f, 130f), 56f);
        CloseButton(c, size).OnClick.Add(overlay.OnClose);
        Names(panel, id, card.RectTransform);
    }

    /// <summary>The upgrade view: an aircraft rig, with a drone rig on each side when <paramref name="droneOffset"/> is given.</summary>
    public static UI_PlaneUpgrade PlaneUpgradeView(SceneObject parent, string name, Vector2 position, float planeScale, bool syncCurrent, Vector2? droneOffset = null, float droneScale = 0f)
    {
        var o = UiFactory.Object(parent, name);
        Place(o, Centre, position, new Vector2(10f, 10f));
        // Without a positive scale the rig stays null, and the component receives that null.
        var plane = planeScale > 0f ? RigView(o, "Aircraft", Vector2.Zero, planeScale) : null;
        SkeletonAnimation? left = null, right = null;
        if (droneOffset is { } d)
        {
            // The offset describes the right drone; negating X mirrors it for the left one at the
            // same height.
            left = RigView(o, "DroneLeft", new Vector2(-d.X, d.Y), droneScale);
            right = RigView(o, "DroneRight", d, droneScale);
        }
        return o.AddComponent<UI_PlaneUpgrade>(u =>
        {
            u.SyncCurrent = syncCurrent;
            u.m_SkeletonGraphic = plane;
            u.m_SkeletonGraphic_SupportLeft = left;
            u.m_SkeletonGraphic_SupportRight = right;
        });
    }
}
