/*
 * Assembles the aircraft editor's scene in code and returns its LE_PlayerTools. The demo is
 * created first, on the aircraft object, then the editor component, and the two are linked both
 * ways before the controls are bound to their methods. The controls are stored in the editor's
 * public fields, which its Start and display methods skip when null, so they must be filled before
 * Start runs. The scrolling level text and the holder for the slot rows come last; the rows
 * themselves are made later by the demo.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;

namespace Swarmbreaker.Game.Editor;

/// <summary>Builds the aircraft editor scene ("ToolsPlayer"): the firing demo above, the editor's panel and the slot rows below.</summary>
public static class ToolsPlayerScene
{
    public const string Name = "ToolsPlayer";

    public static LE_PlayerTools Build(GameEngine e)
    {
        var cam = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f);
        cam.Object.Tag = "MainCamera";
        // The aircraft stands in the field left free by the panels: below the top panel, between the two lists.
        cam.Transform.Position = new Vector2(4.8f, 2.8f);
        var ship = e.CreateObject("Demo aircraft");
        ship.Transform.Position = new Vector2(0f, 1.5f);
        var picture = ship.AddComponent<SpriteRenderer>(r =>
        {
            r.Size = new Vector2(2.2f, 2.2f);
            r.SortingOrder = 1;
        });
        // Sits on the aircraft itself because the slot markers become children of the demo's
        // object: their positions count from the aircraft's centre.
        var demo = ship.AddComponent<LE_PlayerDemo>();

        var root = EditorUi.Canvas(e, "Aircraft Canvas").Object;
        var p = EditorUi.Panel(root, "Aircraft panel", 0, 0, 1080, 330).Object;
        var tools = p.AddComponent<LE_PlayerTools>(t =>
        {
            t.Demo = demo;
            t.m_ShipDemo = picture;
        });
        // The demo reads the current bullet level through this link; without it nothing fires.
        demo.m_LEPlayerTools = tools;
        var scroll = UiFactory.Object(p, "Aircraft buttons");
        EditorUi.Place(scroll.GetComponent<RectTransform>()!, 0, 0, 1080, 56);
        // LoadAllPlayer puts the aircraft buttons here, 110 wide at steps of 120 from 8. The ninth
        // ends at 1078, just inside the strip's 1080.
        tools.m_ScrollContent = scroll;
        tools.m_TextId = EditorUi.Text(p, "Id", "Id:", 8, 60, 120);
        tools.m_TextLevel = EditorUi.Text(p, "Level", "Level:", 130, 60, 200);
        // This row steps through the hit point and damage levels; the "<b" and ">b" buttons below
        // step through the bullet levels, which have their own number.
        EditorUi.Btn(p, "<", 330, 60, 44, tools.OnBackLevel);
        EditorUi.Btn(p, ">", 378, 60, 44, tools.OnNextLevel);
        tools.m_InputFieldHP = EditorUi.LabelledField(p, "HP", 430, 60, 50, 120, InputContentType.IntegerNumber);
        tools.m_InputFieldDamage = EditorUi.LabelledField(p, "Damage", 606, 60, 100, 120, InputContentType.IntegerNumber);
        EditorUi.Btn(p, "Delete level", 836, 60, 236, tools.OnDeleteLevelPlane, UiFactory.BuyButton);
        tools.m_TextBulletLevel = EditorUi.Text(p, "Bullet level", "Level:", 130, 108, 200);
        EditorUi.Text(p, "Bullets caption", "Bullets", 8, 108, 120, 40, EditorUi.Caption);
        EditorUi.Btn(p, "<b", 330, 108, 44, tools.OnBackLevelBullet);
        EditorUi.Btn(p, ">b", 378, 108, 44, tools.OnNextLevelBullet);
        // Has no integer content type, unlike the two fields above, because it holds a list of
        // slot numbers.
        tools.m_InputFieldSlot = EditorUi.LabelledField(p, "Slots", 430, 108, 70, 330);
        EditorUi.Btn(p, "Delete bullets", 836, 108, 236, tools.OnDeleteLevelBullet, UiFactory.BuyButton);
        EditorUi.Text(p, "Shots caption", "Shots/min", 8, 156, 130, 40, EditorUi.Caption);
        tools.m_LableBulletPerOneMinute = EditorUi.Text(p, "Shots", "-", 140, 156, 150);
        EditorUi.Text(p, "Damage caption", "Damage/min", 300, 156, 150, 40, EditorUi.Caption);
        tools.m_LableDamagePerOneMinute = EditorUi.Text(p, "Damage/min", "-", 452, 156, 200);
        // Wrapped in a lambda because OnSaveShip returns a bool, which a button action cannot
        // take.
        EditorUi.Btn(p, "Save ship", 8, 204, 200, () => tools.OnSaveShip(), UiFactory.GoButton);
        EditorUi.Btn(p, "New ship", 216, 204, 200, tools.OnNewShip);
        // Goes straight to the demo, which adds to the slot list it shares with the record; the
        // file changes only on a save.
        EditorUi.Btn(p, "Add slot", 424, 204, 200, demo.AddSlot);
        EditorUi.Btn(p, "Picture", 632, 204, 200, tools.OnChooseShipSprite);
        EditorUi.Btn(p, "Back", 872, 204, 200, tools.OnBack, UiFactory.BuyButton);
        tools.m_ShipImage = EditorUi.Place(UiFactory.Image(p, "Ship image", Color.White, null, ImageType.Simple), 1000, 150, 48, 48);
        tools.m_ShipImage.PreserveAspect = true;
        var chooser = EditorUi.Panel(root, "Ship pictures", 140, 400, 800, 260, 0.95f).Object;
        EditorUi.Text(chooser, "Caption", "<b>Pick a picture</b>", 16, 8, 400, 40, EditorUi.Caption);
        EditorUi.Btn(chooser, "Close", 670, 8, 120, tools.ClosePanelShipSprite, UiFactory.BuyButton);
        // The count matches the ids for which AircraftPicture gives a picture. The buttons start
        // at 40, 225, 410 and 595, and the last ends at 765 of the panel's 800.
        for (int i = 1; i <= 4; i++)
        {
            // Declared inside the loop so that each button's click keeps its own picture.
            string? sprite = LE_PlayerTools.AircraftPicture(i);
            var pick = EditorUi.Btn(chooser, "Picture " + i, 40 + (i - 1) * 185, 64, 170, () => tools.OnSelectShipSprite(sprite), UiFactory.FieldSprite, 170);
            // The picture stands in for the caption, so the label is emptied.
            pick.GetComponentInChildren<Label>()!.Text = "";
            var img = UiFactory.Image(pick.Object, "Img", Color.White, sprite, ImageType.Simple);
            img.PreserveAspect = true;
            // The image covers the button and must let clicks through to it.
            img.RaycastTarget = false;
            img.RectTransform.Stretch();
            // Relative to the stretched size, this makes the picture 20 smaller each way: 150 by
            // 150 inside a button of 170.
            img.RectTransform.SizeDelta = new Vector2(-20f, -20f);
        }
        // Starts hidden; the Picture button opens it, and Close or a choice hides it again.
        chooser.SetActive(false);
        tools.m_PanelShipSprite = chooser;
        tools.Status = EditorUi.Text(p, "Status", "", 8, 256, 1060, 36, new Color(0.8f, 0.85f, 1f, 0.9f), 22f);

        // Every level takes three lines, so an aircraft's fifty levels are far taller than the panel: the text grows
        // with its lines and scrolls by dragging, like the slot rows.
        var info = EditorUi.Panel(root, "Levels", 0, 340, 240, 740, 0.8f);
        // Cuts off the lines that scroll beyond the panel.
        info.Object.AddComponent<RectMask>();
        var lines = UiFactory.Object(info.Object, "Lines");
        var linesRect = EditorUi.Place(lines.GetComponent<RectTransform>()!, 0, 0, 240, 740);
        // The layout group works out the height from the label and its padding, and the fitter
        // gives that height to the holder. The scroll range follows from it, so all three are
        // needed when the text grows.
        lines.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Padding = RectOffset.All(8f);
            g.ChildForceExpandHeight = false;
        });
        lines.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        tools.m_TextInfo = UiFactory.Label(lines, "Info", "", 20f, TextAnchor.UpperLeft);
        info.Object.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = info.RectTransform;
            s.Content = linesRect;
            s.Horizontal = false;
            s.MovementType = ScrollMovement.Clamped;
        });
        // The panel is made with no size because PlaceRight sets it: 600 wide at the right edge.
        var rows = EditorUi.PlaceRight(EditorUi.Panel(root, "Slot rows", 0, 0, 0, 0, 0.4f), 0, 0, 600, 1080);
        rows.Object.AddComponent<RectMask>();
        var content = UiFactory.Object(rows.Object, "Rows");
        // The height is the panel's 1080 less 4 at top and bottom. Init in the demo keeps it as
        // the minimum and grows it by 96 a row: eleven rows need 1056 and fit, twelve need 1152
        // and scroll.
        EditorUi.Place(content.GetComponent<RectTransform>()!, 4, 4, LE_PlayerSlotInfo.RowWidth, 1072);
        // An aircraft has more slots than the panel shows: the rows scroll by dragging.
        rows.Object.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = rows.RectTransform;
            s.Content = content.GetComponent<RectTransform>();
            s.Horizontal = false;
            s.MovementType = ScrollMovement.Clamped;
        });
        // Must be set before the demo's first Setup, since Init makes no rows without a holder.
        demo.m_ScrollContent = content;
        return tools;
    }
}
