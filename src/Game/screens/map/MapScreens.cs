/*
 * Builds the world map and mission briefing screens entirely in code, creating the objects and
 * then handing references to the components that run them. WorldMapPanel lays out empty mission
 * containers along a winding path, adds the other tabs and connects the tab bar; Briefing
 * assembles the mission card, the bottom buttons and the tutorial overlay. Private helpers build
 * the repeated pieces, such as tab cards, mission nodes, mode buttons and booster slots. Nothing
 * is kept in static state, so what outlives a call is the scene tree and the references stored in
 * its components.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

public static class MapScreens
{
    /// <summary>Missions the map shows when there is no mission controller to ask.</summary>
    public const int DefaultMissions = 50;

    /// <summary>
    /// Vertical step between missions. Mission 1 stands at (0, 260), mission 2 at about (204, 510)
    /// and mission 3 at about (299, 760), the sine swinging the path up to 300 to either side.
    /// </summary>
    private const float NodeGap = 250f;
    private const float MapBottom = 260f;

    /// <summary>What the screens keep clear at the bottom for the banner ad, in canvas units.</summary>
    private const float BannerClearance = 170f;

    /// <summary>Where mission m's node stands on the map's content (x from the centre, y from the bottom).</summary>
    public static Vector2 NodePosition(int mission) =>
        new(300f * MathF.Sin((mission - 1) * 0.75f), MapBottom + (mission - 1) * NodeGap);

    /// <summary>
    /// Builds the whole map screen under root. The smaller of the two mission counts wins: with
    /// LastLevel 40 and 35 briefings, 35 containers are made. Later steps use earlier ones, as the
    /// tab bar needs the tab holders and the WorldMap component needs the containers, labels and
    /// tabs.
    /// </summary>
    internal static void WorldMapPanel(SceneObject root, GameController? gc)
    {
        // One node per campaign mission that has both its level and its briefing data: no node leads past them.
        int missions = gc is null ? DefaultMissions : Math.Min(gc.LevelInfoController.LastLevel, gc.CampaignModeConfig.ModeLevelDatabase.Count);
        var panel = Panel(root, "WorldMap");
        var map = panel.AddComponent<WorldMap>();
        var tint = UiFactory.Image(panel, "Tint", new Color(0.1f, 0.05f, 0.25f, 0.35f));
        tint.RectTransform.Stretch();

        // Campaign tab: the scrolling map.
        var campaign = Stretch(panel, "Campaign");
        var scroll = UiFactory.ScrollView(campaign, "Map", vertical: true);
        var srt = scroll.GetComponent<RectTransform>()!;
        srt.Stretch();
        // The scroll area stops short of the banner below and of the money and tab bars above, so
        // nodes cannot slide underneath them.
        srt.OffsetMin = new Vector2(0f, BannerClearance);
        srt.OffsetMax = new Vector2(0f, -300f);
        var content = scroll.Content!;
        // A nebula behind the path, following the map at a tenth of its scroll.
        var far = UiFactory.Image(scroll.Viewport!.Object, "Nebula", new Color(0.75f, 0.6f, 1f, 0.35f), "backgrounds/nebula_band_1", ImageType.Simple);
        // Purely decoration, so it must not catch the drags and taps meant for the map.
        far.RaycastTarget = false;
        Place(far, Centre, Vector2.Zero, new Vector2(1300f, 900f));
        // It sits in the viewport beside the content, not inside it, and coming first among the
        // siblings it is drawn behind the nodes.
        far.Object.Transform.SetAsFirstSibling();
        campaign.AddComponent<UIBackGround>(b =>
        {
            b.m_Rect = far.RectTransform;
            b.m_RectTransformContent = content;
        });
        // The content is laid out by hand from the bottom up: mission 1 lowest, the path rising.
        DisableComponent<VerticalLayoutGroup>(content.Object);
        DisableComponent<ContentSizeFitter>(content.Object);
        // Anchored and pivoted on the bottom edge, the content grows upwards when its height
        // changes, and an anchored position of zero shows mission 1.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        // For 50 missions this gives 260 + 12500 + 200 = 12960, while the top node stands at
        // 12510; the remaining 450 keep the last node and its glow clear of the edge.
        content.SizeDelta = new Vector2(0f, MapBottom + missions * NodeGap + 200f);
        content.AnchoredPosition = Vector2.Zero;

        var containers = new RectTransform[missions];
        for (int m = 1; m <= missions; m++)
        {
            var at = NodePosition(m);
            if (m > 1)
            {
                var from = NodePosition(m - 1);
                // Three dots at a quarter, half and three quarters of the way; the ends are left
                // out because the nodes stand there.
                for (int d = 1; d <= 3; d++)
                {
                    var p = Vector2.Lerp(from, at, d / 4f);
                    Icon(content.Object, "Dot", "ui/map_path_dot", p, new Vector2(30f, 30f), anchor: Bottom, color: new Color(0.85f, 0.9f, 1f, 0.7f));
                }
            }
            var container = UiFactory.Object(content.Object, "Mission " + m);
            // Missions count from 1 and the array from 0, so mission m is found at m - 1.
            containers[m - 1] = Place(container, Bottom, at, new Vector2(200f, 200f));
        }
        map.UI_ButtonLevelContainers = containers;
        // Passed as a function, not called: the containers stay empty here, and WorldMap gets the
        // means to fill one with a node.
        map.ButtonLevelTemplate = MissionNode;
        map.m_TfContent = content;

        // The other tabs.
        var boss = TabCard(panel, "BossTab", "BOSS RUSH", "ui/map_node_boss", "Face the swarm's bosses one after another. Coming in a later update.", null);
        // The last argument decides whether the card has a button; the other two cards pass null
        // and offer only their text.
        var endless = TabCard(panel, "EndlessTab", "ENDLESS", "ui/icon_play", "Wave after wave, stronger each time. How far can you fly?", "PLAY");
        var versus = TabCard(panel, "VersusTab", "VERSUS", "ui/icon_trophy", "Fly against other pilots. Coming in a later update.", null);

        // The top: money, stars and the tab bar.
        var (gold, gem, energy) = MoneyBar(panel);
        map.m_LabelGold = gold;
        map.m_LabelDiamond = gem;
        map.m_LabelEnery = energy;
        var stars = Card(panel, "Stars", new Vector2(-150f, 260f), new Vector2(220f, 92f), dark: true, anchor: new Vector2(1f, 0f));
        Icon(stars.Object, "Icon", "ui/icon_star", new Vector2(-66f, 0f), new Vector2(80f, 80f));
        map.m_LabelTotalStar = Text(stars.Object, "Value", "0", 48f, new Vector2(30f, 0f), new Vector2(130f, 70f), Color.White, bold: true);

        var bar = UiFactory.Object(panel, "Tabs");
        Place(bar, Top, new Vector2(0f, -200f), new Vector2(1000f, 110f));
        var tabs = bar.AddComponent<UIControllButton>(t =>
        {
            // Places in this array line up with images, rects, icons and names below: 1 boss, 2
            // campaign, 3 endless, 4 versus. Place 0 is unused in all of them, so a new tab has to
            // be added to each.
            t.ActiveObjects = [null, boss, campaign, endless, versus];
            t.DefaultMode = UIControllButton.CampaignTab;
        });
        var images = new Image?[5];
        var rects = new RectTransform?[5];
        var icons = new Image[5];
        string[] names = ["", "Boss", "Campaign", "Endless", "Versus"];
        string[] iconSprites = ["", "ui/map_node_boss", "ui/map_node", "ui/icon_play", "ui/icon_trophy"];
        // Starts at 1 to skip the unused place, leaving null at index 0 of the component arrays.
        for (int t = 1; t <= 4; t++)
        {
            // All four buttons are created at the bar's left edge, pivoted on their own left side;
            // their rects go to UIControllButton, and no spacing is applied here. Four widths of
            // 250 fill the bar's 1000.
            var b = Button(bar, names[t], "", UiFactory.NeutralButton, Vector2.Zero, new Vector2(250f, 110f), anchor: new Vector2(0f, 0.5f));
            var rt = b.RectTransform;
            rt.Pivot = new Vector2(0f, 0.5f);
            icons[t] = Icon(b.Object, "Icon", iconSprites[t], new Vector2(-84f, 0f), new Vector2(62f, 62f));
            Text(b.Object, "Caption", names[t], 31f, new Vector2(30f, 0f), new Vector2(176f, 60f), Color.White, bold: true);
            // Copied inside the loop because the handler runs later: capturing t itself would give
            // all four buttons its final value. The number sent is one above the array place, so
            // Boss sends 2 and Versus 5.
            int tab = t + 1;
            b.OnClick.Add(() => tabs.OnClick(tab));
            images[t] = b.GetComponent<Image>();
            rects[t] = rt;
        }
        tabs.m_Images = images;
        tabs.m_Rects = rects;
        tabs.m_IconBoss = icons[1];
        tabs.m_IconCampain = icons[2];
        tabs.m_IconSurvival = icons[3];
        tabs.m_IconPvp = icons[4];
        tabs.ClickHere4 = Badge(images[3]!.Object, 110f);
        map.UIControllButton = tabs;

        var back = IconButton(panel, "Back", "ui/icon_back", "", new Vector2(110f, 260f), 130f, new Vector2(0f, 0f), UiFactory.BuyButton);
        back.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_BACKWORLDMAP);
        Names(panel, Popups.POPUP_WORLDMAP);
    }

    /// <summary>
    /// Switches a component off but leaves it on the object; if the object has none of that type,
    /// nothing happens.
    /// </summary>
    private static void DisableComponent<T>(SceneObject o) where T : Component
    {
        if (o.GetComponent<T>() is { } c) c.Enabled = false;
    }

    /// <summary>
    /// Builds one full-size tab page with a title, a glowing picture and a text. An action caption
    /// adds a button that opens the survival popup, whatever the caption says, so a second tab with
    /// an action would need its own popup passed in.
    /// </summary>
    private static SceneObject TabCard(SceneObject panel, string name, string title, string icon, string text, string? action)
    {
        var holder = Stretch(panel, name);
        var size = new Vector2(860f, 900f);
        var card = Card(holder, "Card", new Vector2(0f, -60f), size);
        Title(card.Object, title, 88f, new Vector2(0f, 340f), color: Gold);
        Glow(card.Object, new Vector2(0f, 90f), new Vector2(420f, 420f), new Color(0.6f, 0.7f, 1f, 0.4f));
        Icon(card.Object, "Picture", icon, new Vector2(0f, 90f), new Vector2(260f, 260f));
        Text(card.Object, "Text", text, 46f, new Vector2(0f, -170f), new Vector2(740f, 170f), Soft);
        if (action is not null)
        {
            var play = Button(card.Object, "Play", action, UiFactory.GoButton, new Vector2(0f, -340f), new Vector2(460f, 140f), 62f);
            play.Object.AddComponent<UI_ShowPopupButton>(b => b.Popup = Popups.POPUP_SURVIVAL);
        }
        // Returned switched off, so the page does not cover the map before its tab is chosen.
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A mission's node: its round picture, number, three rows of mode stars and its shine.</summary>
    private static UIButtonLevel MissionNode(SceneObject container)
    {
        // Fills the container it is given, so the node's place on the path comes from the
        // container alone.
        var node = Stretch(container, "Node");
        // The three glows are created before the picture so that they are drawn behind it. Each
        // goes to its own field of UIButtonLevel, for normal, mini-boss and boss missions.
        var shine = Glow(node, Vector2.Zero, new Vector2(300f, 300f), new Color(1f, 0.9f, 0.4f, 0.9f));
        var shineMini = Glow(node, Vector2.Zero, new Vector2(320f, 320f), new Color(0.8f, 0.5f, 1f, 0.9f));
        var shineBoss = Glow(node, Vector2.Zero, new Vector2(380f, 380f), new Color(1f, 0.4f, 0.35f, 0.9f));
        var image = UiFactory.Image(node, "Picture", Color.White, "ui/map_node", ImageType.Simple);
        image.PreserveAspect = true;
        Place(image, Centre, Vector2.Zero, new Vector2(150f, 150f));
        var button = image.Object.AddComponent<Button>(b => b.Transition = SelectableTransition.Scale);
        button.GreyWhenDisabled = false;
        var number = Text(image.Object, "Number", "1", 56f, new Vector2(0f, 2f), new Vector2(120f, 80f), Color.White, bold: true);
        number.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(3f, 3f));

        var parents = new List<SceneObject>();
        // One list of star images per mode, in the order of the colours below; the index is also
        // the row, counted from the top.
        var lists = new List<Image>[3];
        Color[] colours = [Color.White, new(1f, 0.55f, 0.5f, 1f), new(0.8f, 0.6f, 1f, 1f)];
        for (int mode = 0; mode < 3; mode++)
        {
            var row = UiFactory.Object(node, "Stars" + mode);
            // Rows stand at -95, -135 and -175, below the picture, whose lower edge is at -75.
            Place(row, Centre, new Vector2(0f, -95f - mode * 40f), new Vector2(150f, 40f));
            lists[mode] = new List<Image>();
            for (int i = 0; i < 3; i++)
            {
                // The empty star lies under the filled one at the same spot, so hiding the filled
                // one uncovers it. Only the filled stars enter the list, which keeps the empty
                // ones permanently visible.
                Icon(row, "Empty", "ui/icon_star_empty", new Vector2(-44f + i * 44f, 0f), new Vector2(42f, 42f));
                lists[mode].Add(Icon(row, "Star", "ui/icon_star", new Vector2(-44f + i * 44f, 0f), new Vector2(42f, 42f), color: colours[mode]));
            }
            parents.Add(row);
        }
        return node.AddComponent<UIButtonLevel>(b =>
        {
            b.m_TextMission = number;
            b.m_ImageMission = image;
            b.m_ButtonMission = button;
            b.m_ListStarParents = parents;
            b.m_ListStar = lists[0];
            b.m_ListStar2 = lists[1];
            b.m_ListStar3 = lists[2];
            b.m_EffectShineMission = shine.Object;
            b.m_EffectShineMissionMiniBoss = shineMini.Object;
            b.m_EffectShineMissionBoss = shineBoss.Object;
            // The same size the picture is placed with above; change the two together.
            b.OriginalSize = new Vector2(150f, 150f);
        });
    }

    /// <summary>
    /// Builds the briefing screen and fills the fields of MissionInfo as it goes along. The texts
    /// given here are only starting values for the labels whose references are stored. The start
    /// button has to exist before the walkthrough is built, because the overlay keeps a reference
    /// to it.
    /// </summary>
    internal static void Briefing(SceneObject root)
    {
        var panel = Panel(root, "MissionInfo");
        var info = panel.AddComponent<MissionInfo>();
        var (gold, gem, energy) = MoneyBar(panel);
        info.m_LableTotalGold = gold;
        info.m_LableTotalDiamond = gem;
        info.m_LableTotalEnery = energy;

        // Holds the card and the bottom buttons but not the money bar, so that Names can be given
        // this part of the panel separately.
        var centre = Stretch(panel, "Centre");
        var size = new Vector2(1000f, 1380f);
        var card = Card(centre, "Card", new Vector2(0f, 90f), size);
        var c = card.Object;
        info.m_LabelMission = Title(c, "Mission: 1", 92f, new Vector2(0f, 610f), color: Gold);

        // Modes.
        info.NormalModeButton = ModeButton(c, "Normal", "NORMAL", new Vector2(-310f, 490f));
        info.HardModeButton = ModeButton(c, "Hard", "HARD", new Vector2(0f, 490f));
        info.NightmareModeButton = ModeButton(c, "Nightmare", "NIGHTMARE", new Vector2(310f, 490f));

        // Stars of the chosen mode and the conditions that earn them.
        var stars = new List<Image>();
        for (int i = 0; i < 3; i++)
        {
            // The stars stand at -150, 0 and 150; the middle one is larger (150 against 120) and
            // 25 higher, which makes a shallow arch.
            float x = (i - 1) * 150f;
            float y = i == 1 ? 360f : 335f;
            stars.Add(Icon(c, "Star", "ui/icon_star", new Vector2(x, y), new Vector2(i == 1 ? 150f : 120f, i == 1 ? 150f : 120f)));
        }
        info.m_ListStars = stars;
        var targets = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows stand at 215, 125 and 35: a step of 90 for a height of 82 leaves a gap of 8
            // between them.
            var row = Card(c, "Target" + (i + 1), new Vector2(0f, 215f - i * 90f), new Vector2(900f, 82f), dark: true);
            Icon(row.Object, "Star", "ui/icon_star", new Vector2(-410f, 0f), new Vector2(56f, 56f));
            targets[i] = Text(row.Object, "Text", "", 38f, new Vector2(30f, 0f), new Vector2(780f, 70f), Color.White, align: TextAnchor.MiddleLeft);
            // Condition texts vary in length, so the font may shrink from 38 down to 24 to stay
            // within the row.
            targets[i].BestFit = true;
            targets[i].MinSize = 24f;
            targets[i].MaxSize = 38f;
        }
        info.m_LableTargets = targets;

        // Rewards.
        Text(c, "RewardsCaption", "REWARDS", 44f, new Vector2(0f, -70f), new Vector2(600f, 56f), Cyan, bold: true);
        var rewards = new UIReward_Generic[3];
        // The index runs from left to right, at x = -230, 0 and 230, and matches the place in
        // UIRewards.
        for (int i = 0; i < 3; i++) rewards[i] = RewardTiles.Briefing(c, i, new Vector2((i - 1) * 230f, -190f));
        info.UIRewards = rewards;

        // Power.
        var power = Card(c, "Power", new Vector2(0f, -340f), new Vector2(900f, 96f), dark: true);
        Text(power.Object, "RecCaption", "Recommended", 38f, new Vector2(-300f, 0f), new Vector2(300f, 60f), Soft);
        info.m_LableRecommendedPower = Text(power.Object, "Recommended", "0", 48f, new Vector2(-90f, 0f), new Vector2(160f, 60f), Color.White, bold: true);
        Text(power.Object, "CurCaption", "Your power", 38f, new Vector2(130f, 0f), new Vector2(260f, 60f), Soft);
        info.m_LableCurrentPower = Text(power.Object, "Current", "0", 48f, new Vector2(340f, 0f), new Vector2(160f, 60f), Gold, bold: true);

        // Boosters.
        Text(c, "BoostersCaption", "BOOSTERS (UP TO 3)", 44f, new Vector2(0f, -430f), new Vector2(800f, 56f), Cyan, bold: true);
        // The order matters: BoosterSlot stores a picture but no booster kind, so a slot is told
        // apart by its place in UIBoosters. Reordering these sprites would put the wrong picture
        // on a slot.
        string[] sprites = ["ui/booster_increase_power", "ui/booster_extra_life", "ui/booster_freeze", "ui/booster_bomb", "ui/booster_protection"];
        var slots = new List<UI_BoosterEquip>();
        // Centres run from -360 to 360 in steps of 180; slots 160 wide leave 20 between
        // neighbours.
        for (int i = 0; i < 5; i++) slots.Add(BoosterSlot(c, sprites[i], new Vector2((i - 2) * 180f, -560f)));
        info.UIBoosters = slots;

        // Leaving and starting.
        var back = IconButton(centre, "Back", "ui/icon_back", "", new Vector2(110f, 260f), 130f, new Vector2(0f, 0f), UiFactory.BuyButton);
        back.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_BACKMISSION);
        var start = Button(centre, "Start", "START", UiFactory.GoButton, new Vector2(-20f, 260f), new Vector2(520f, 160f), 72f, Bottom);
        var cost = Card(start.Object, "Cost", new Vector2(190f, 0f), new Vector2(130f, 86f), dark: true);
        Icon(cost.Object, "Energy", "ui/icon_energy", new Vector2(-28f, 0f), new Vector2(62f, 62f));
        // Fixed text with no reference kept, so a change in the energy a mission costs has to be
        // repeated here.
        Text(cost.Object, "Amount", "3", 46f, new Vector2(30f, 0f), new Vector2(60f, 60f), Color.White, bold: true);
        // Pulls the caption's right edge in by 130, the width of the cost card, so the two do not
        // collide. The search must meet the button's own caption before the card's Amount label,
        // which holds because the card was added afterwards.
        start.GetComponentInChildren<Label>(includeInactive: true)!.RectTransform.OffsetMax = new Vector2(-130f, 0f);
        start.OnClick.Add(info.StartPlay);
        // Pointed at, the start button pulses a ring of its own: the walkthrough brings the hand.
        var startRing = Icon(start.Object, "TutorialRing", "ui/touch_ring", Vector2.Zero, new Vector2(600f, 240f), color: new Color(1f, 1f, 1f, 0.8f));
        // The ring is larger than the button, 600 by 240 against 520 by 160, and would otherwise
        // take taps that land beside it.
        startRing.RaycastTarget = false;
        startRing.Object.AddComponent<Pulse>(p => { p.Amount = 0.08f; p.Period = 0.9f; });
        start.Object.AddComponent<UITutorialButton>(t => { t.ButtonEnum = UIButtonEnum.MissionInfo_Start; t.Effect = startRing.Object; });
        var upgrade = IconButton(centre, "Upgrade", "ui/icon_module", "", new Vector2(-110f, 260f), 130f, new Vector2(1f, 0f), UiFactory.NeutralButton);
        upgrade.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_UPGRADEPLANE);
        upgrade.Object.AddComponent<UITutorialButton>(t => t.ButtonEnum = UIButtonEnum.MissionInfo_Upgrade);
        // Kept by MissionInfo, which can then show or hide the badge on the upgrade button.
        info.m_NotificationUpgrade = Badge(upgrade.Object, 130f);
        BriefingWalkthrough(panel, start);

        Names(panel, Popups.POPUP_MISSIONINFO, centre.GetComponent<RectTransform>());
    }

    /// <summary>
    /// Builds a mode button as three looks stacked on one holder, for unlocked, locked and
    /// indicated. The holder carries the click, so the button works the same whichever look is on,
    /// and UI_UnlockButton receives all three.
    /// </summary>
    private static UI_UnlockButton ModeButton(SceneObject parent, string name, string caption, Vector2 position)
    {
        var holder = UiFactory.Object(parent, name);
        Place(holder, Centre, position, new Vector2(290f, 110f));
        // An invisible image gives the button an area to be hit, since the looks themselves ignore
        // raycasts.
        holder.AddComponent<Image>(i => i.Color = Color.Clear);
        var button = holder.AddComponent<Button>(b => b.Transition = SelectableTransition.Scale);
        var unlocked = Look(holder, "Unlocked", UiFactory.NeutralButton, caption, null);
        var locked = Look(holder, "Locked", UiFactory.DisabledButton, caption, "ui/icon_lock");
        var indicated = Look(holder, "Indicated", UiFactory.BuyButton, caption, null);
        return holder.AddComponent<UI_UnlockButton>(u =>
        {
            u.Button = button;
            u.Unlocked = unlocked;
            u.Locked = locked;
            u.Indicated = indicated;
        });

        // Makes one look, filling the holder. With an icon the caption moves 26 to the right: the
        // 48-wide lock ends at -88 and the 220-wide caption then begins at -84, instead of -110
        // when centred.
        static SceneObject Look(SceneObject holder, string name, string sprite, string caption, string? icon)
        {
            var look = UiFactory.Image(holder, name, Color.White, sprite);
            look.RaycastTarget = false;
            look.RectTransform.Stretch();
            var text = Text(look.Object, "Caption", caption, 33f, new Vector2(icon is null ? 0f : 26f, 4f), new Vector2(220f, 70f), Color.White, bold: true);
            text.Object.AddComponent<Shadow>(s => s.EffectDistance = new Vector2(2f, -3f));
            if (icon is not null) Icon(look.Object, "Lock", icon, new Vector2(-112f, 4f), new Vector2(48f, 48f));
            return look.Object;
        }
    }

    /// <summary>The briefing's walkthrough overlay: five typed pages over a dimmed briefing; off until switched on.</summary>
    private static void BriefingWalkthrough(SceneObject panel, Button play)
    {
        var o = Stretch(panel, "Walkthrough");
        // Above the tutorial's mask, below the start button it raises on its last page.
        o.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = UITutorialMissionInfo.PlayOrderRaised - 1; });
        // Goes with the overlay's own canvas, so that the OK buttons on it can receive taps.
        o.AddComponent<GraphicRaycaster>();
        Backdrop(o, 0.65f);
        var pages = new SceneObject[5];
        string[] names = ["Start", "Mode", "PlaneAndSupport", "Item", "Play"];
        // Page order is the order of the lesson, and the assignments below rely on it; index 4 is
        // the Play page.
        for (int i = 0; i < 5; i++) pages[i] = Stretch(o, names[i]);
        var box = Card(o, "TextPanel", Vector2.Zero, new Vector2(920f, 380f));
        var text = Text(box.Object, "Text", "", 44f, new Vector2(0f, 40f), new Vector2(840f, 240f), Color.White, bold: true);
        // One fewer than the pages: the last page has no OK button, as the start button itself is
        // pressed there.
        var oks = new Button[4];
        for (int i = 0; i < 4; i++)
        {
            // Each page's OK button rides with the text panel as it moves from page to page.
            oks[i] = Button(box.Object, "Ok" + (i + 1), "OK", UiFactory.GoButton, new Vector2(0f, -120f), new Vector2(260f, 100f), 48f);
        }
        // A child of the Play page, so it appears and disappears with that page and needs no
        // switching by the others.
        var hand = Icon(pages[4], "Hand", "ui/tutorial_hand", new Vector2(170f, 200f), new Vector2(150f, 150f), anchor: Bottom).Object;
        // The hand points from above the raised start button.
        hand.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = UITutorialMissionInfo.PlayOrderRaised + 1; });
        // Placed at (-20, 260) from the bottom, exactly where Briefing puts the start button; if
        // the button moves, this ring and the hand must follow.
        var touch = Icon(pages[4], "Touch", "ui/touch_ring", new Vector2(-20f, 260f), new Vector2(220f, 220f), anchor: Bottom).Object;
        o.AddComponent<UITutorialMissionInfo>(t =>
        {
            t.m_ImageBackGroundTutorial = box.Object;
            t.m_LableTutorial = text;
            (t.m_StartMissionInfo, t.m_ModeTutorial, t.m_PlaneAndSupportTutorial, t.m_ItemTutorial, t.m_PlayTutorial) = (pages[0], pages[1], pages[2], pages[3], pages[4]);
            (t.m_ButtonOkStart, t.m_ButtonOkMode, t.m_ButtonOkPlaneAndSupport, t.m_ButtonOkItem) = (oks[0], oks[1], oks[2], oks[3]);
            // The real start button, not a copy, so pressing it during the lesson runs the same
            // handler as at any other time.
            t.m_ButtonPlay = play;
            t.m_Hand = hand;
            t.m_EffectTouch = touch;
        });
        // Switched off only after everything is wired up. The component that turns it on again
        // sits on the panel, because one on the overlay itself would be inactive along with it.
        o.SetActive(false);
        // The script's first briefing shows it.
        panel.AddComponent<UITutorialStepSwitch>(s => { s.Step = FirstBriefingStep; s.Target = o; });
    }

    /// <summary>The key of the shipped script's step on the first briefing, which the walkthrough goes with.</summary>
    public const string FirstBriefingStep = "FirstBriefing";

    /// <summary>
    /// Builds one booster button with its picture, stock count, tick and plus sign. The tick and
    /// the plus are both created visible; their objects go to UI_BoosterEquip, which can switch
    /// them to suit the slot's state.
    /// </summary>
    private static UI_BoosterEquip BoosterSlot(SceneObject parent, string sprite, Vector2 position)
    {
        var b = Button(parent, "Booster", "", UiFactory.FieldSprite, position, new Vector2(160f, 160f));
        Icon(b.Object, "Icon", sprite, new Vector2(0f, 6f), new Vector2(120f, 120f));
        var selected = Icon(b.Object, "Selected", "ui/icon_check", new Vector2(52f, 52f), new Vector2(62f, 62f), color: new Color(0.4f, 1f, 0.5f, 1f));
        var amount = Text(b.Object, "Amount", "0", 40f, new Vector2(48f, -52f), new Vector2(80f, 50f), Color.White, bold: true);
        // The count overlaps the booster's picture, so an outline keeps the white digits readable
        // on light artwork.
        amount.Object.AddComponent<Outline>();
        var buy = Icon(b.Object, "Buy", "ui/icon_plus", new Vector2(-50f, -50f), new Vector2(52f, 52f), color: new Color(1f, 0.75f, 0.3f, 1f));
        // The tutorial's booster lesson points at these slots.
        b.Object.AddComponent<UITutorialButton>();
        return b.Object.AddComponent<UI_BoosterEquip>(s =>
        {
            s.Button = b;
            s.m_TxtAmount = amount;
            s.m_Selected = selected.Object;
            s.m_Buy = buy.Object;
        });
    }
}
