/*
 * Builds a screen that shows the widgets side by side and keeps it in a fixed, repeatable state.
 * Register stores Build under the scene's name; when invoked, Build makes the camera and canvas,
 * then calls Section for each framed panel and passes the inner area it returns to a Build method
 * that fills it. The name field and the vertical list are handed on to the Driver component on the
 * canvas object. Driver scrolls the list and selects text once the scene starts, then measures
 * frame time and draws the debug strip.
 */
using System.Globalization;
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// The interface test scene ("ui-test"): every widget on one portrait screen, laid out by layout groups, with the
/// debug overlay at the bottom. The window smoke test takes its screenshot; developers open it with
/// <c>--scene ui-test</c> to try the widgets by hand.
/// </summary>
public sealed class UiTestScene : IGameBootstrap
{
    public const string Name = "ui-test";

    /// <summary>
    /// Used both through Image.SpriteName and as a sprite argument to UiFactory.Image, so a name
    /// that does not resolve affects several sections at once.
    /// </summary>
    private const string Star = "ui/icon_star";
    private static readonly Color TitleColor = new(0.62f, 0.9f, 1f, 1f);
    private static readonly Color Orange = new(1f, 0.62f, 0.16f, 1f);

    public string? DefaultScene => null;

    /// <summary>
    /// The delegate ignores its argument and captures the engine; no scene object is created until
    /// the delegate is invoked.
    /// </summary>
    public void Register(GameEngine engine) => engine.Scenes.Register(Name, _ => Build(engine));

    public static void Build(GameEngine e)
    {
        var cam = e.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Object.Tag = "MainCamera";
        var canvas = UiFactory.Canvas(e, "UI Test Canvas");
        var root = canvas.Object;
        // Added before the sections exist, so its NameField and List are filled in further down as
        // the builders return them; Start therefore checks both for null.
        var driver = root.AddComponent<Driver>();

        var title = UiFactory.Label(root, "Title", "<b>INTERFACE TEST</b>  <size=40><color=#9fe6ff>every widget</color></size>", 64f);
        Place(title.RectTransform, 30, 1900, 1020, 110);
        title.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(3f, 3f));

        // Sections are placed by hand in rows 10 units apart, with nothing to push them along when
        // one grows. This one runs from 1785 down to 1785 - 425 = 1360 and the next starts at
        // 1350, so a changed height means moving every row below it.
        BuildImages(e, Section(root, "Images and layout grid", 30, 1785, 1020, 425));
        BuildButtons(Section(root, "Buttons: tint, scale, disabled", 30, 1350, 1020, 165));
        BuildToggles(Section(root, "Toggles", 30, 1175, 500, 285));
        BuildSliderAndDropdown(Section(root, "Slider and drop-down", 550, 1175, 500, 285));
        driver.NameField = BuildInputs(Section(root, "Input fields", 30, 880, 500, 385));
        BuildLabels(Section(root, "Labels", 550, 880, 500, 385));
        driver.List = BuildVerticalList(Section(root, "Scroll view (vertical)", 30, 485, 500, 385));
        BuildHorizontalList(Section(root, "Scroll view and group", 550, 485, 500, 385));
    }

    /// <summary>
    /// Takes the engine because UiFactory.FindSprite needs it to look up the factory's sprites. The
    /// eight cells fill four columns and two rows: 2 * 165 + 12 = 342 units of the 353 the area is
    /// high.
    /// </summary>
    private static void BuildImages(GameEngine e, SceneObject area)
    {
        area.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(240f, 165f);
            g.Spacing = new Vector2(12f, 12f);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 4;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        Cell(area, "Simple", new Vector2(100, 96), i => i.SpriteName = Star);
        Cell(area, "Sliced", new Vector2(210, 110), i =>
        {
            i.Sprite = UiFactory.FindSprite(e, UiFactory.BuyButton);
            i.Type = ImageType.Sliced;
        });
        Cell(area, "Tiled", new Vector2(200, 100), i =>
        {
            i.SpriteName = Star;
            i.Type = ImageType.Tiled;
            i.PixelsPerUnitMultiplier = 2f;
        });
        Cell(area, "Preserve aspect", new Vector2(220, 110), i =>
        {
            i.SpriteName = Star;
            i.PreserveAspect = true;
        }, backdrop: true);
        Cell(area, "Filled 60%", new Vector2(210, 40), i =>
        {
            // Fill sets type, method, amount and colour but no sprite, so the sprite is assigned
            // separately here.
            Fill(i, FillMethod.Horizontal, 0.6f, Color.White);
            i.Sprite = UiFactory.FindSprite(e, UiFactory.FillSprite);
        }, backdrop: true);
        Cell(area, "Vertical 40%", new Vector2(60, 110), i => Fill(i, FillMethod.Vertical, 0.4f, Orange), backdrop: true);
        Cell(area, "Radial 70%", new Vector2(110, 110), i =>
        {
            Fill(i, FillMethod.Radial360, 0.7f, UiFactory.Accent);
            i.Sprite = UiFactory.FindSprite(e, UiFactory.KnobSprite);
            i.FillOrigin = 2;
        });
        // A mask: the big star inside is cut to the panel.
        var maskCell = Cell(area, "Mask", new Vector2(200, 110), i =>
        {
            i.Sprite = UiFactory.FindSprite(e, UiFactory.FieldSprite);
            i.Type = ImageType.Sliced;
        });
        // UiSystem clips the children of a masked object to its screen bounding box, not the
        // object's own image, so the panel itself is drawn whole.
        maskCell.Object.AddComponent<Mask>();
        var big = UiFactory.Image(maskCell.Object, "Star", Color.White, Star, ImageType.Simple);
        // Deliberately larger than the 200 by 110 panel and off centre. With centred anchors and
        // pivots the star spans x -65 to 145 and y -130 to 70, so the mask cuts it at the right,
        // top and bottom.
        big.RectTransform.SizeDelta = new Vector2(210, 200);
        big.RectTransform.AnchoredPosition = new Vector2(40, -30);
    }

    private static void Fill(Image i, FillMethod method, float amount, Color color)
    {
        i.Type = ImageType.Filled;
        i.FillMethod = method;
        i.FillAmount = amount;
        i.Color = color;
    }

    /// <summary>
    /// Makes one captioned grid cell and returns its image so the caller can add to it, as the mask
    /// cell does. The grid sizes the outer cell object; the image inside keeps the size given here.
    /// </summary>
    private static Image Cell(SceneObject grid, string caption, Vector2 size, Action<Image> setup, bool backdrop = false)
    {
        var cell = UiFactory.Object(grid, caption);
        if (backdrop)
        {
            // Created before the image because the interface is drawn in child order: a backdrop
            // added later would cover the picture. It shares the image's offset and is 12 units
            // larger each way, which leaves an even rim.
            var back = UiFactory.Image(cell, "Backdrop", Color.White, UiFactory.FieldSprite);
            back.RectTransform.AnchoredPosition = new Vector2(0, 18);
            back.RectTransform.SizeDelta = size + new Vector2(12, 12);
        }
        var image = UiFactory.Object(cell, "Image").AddComponent<Image>(setup);
        // Raised by 18 units to leave room for the caption along the cell's lower edge. A 110 high
        // image in a 165 high cell then ends about 45 units above the bottom, if it is anchored at
        // the centre.
        image.RectTransform.AnchoredPosition = new Vector2(0, 18);
        image.RectTransform.SizeDelta = size;
        var label = UiFactory.Label(cell, "Caption", caption, 30f, TextAnchor.LowerCenter, new Color(0.85f, 0.88f, 1f, 1f));
        label.RectTransform.Stretch();
        return image;
    }

    private static void BuildButtons(SceneObject area)
    {
        area.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 20f;
            // The group sets the widths only; each button keeps the height the factory gave it.
            g.ChildControlHeight = false;
            g.ChildControlWidth = true;
            g.ChildAlignment = TextAnchor.MiddleCenter;
        });
        UiFactory.Button(area, "Play", "PLAY");
        UiFactory.Button(area, "Buy", "BUY 50", UiFactory.BuyButton);
        var boost = UiFactory.Button(area, "Boost", "BOOST", UiFactory.NeutralButton);
        boost.Transition = SelectableTransition.Scale;
        var locked = UiFactory.Button(area, "Locked", "LOCKED");
        locked.Interactable = false;
    }

    private static void BuildToggles(SceneObject area)
    {
        area.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(230f, 70f);
            g.Spacing = new Vector2(10f, 6f);
            // Filling down the columns with three rows puts Easy, Hard and Expert in the first
            // column and Music and Sound in the second, so the grouped toggles stand together. The
            // order of the calls below decides this.
            g.StartAxis = GridAxis.Vertical;
            g.Constraint = GridConstraint.FixedRowCount;
            g.ConstraintCount = 3;
        });
        // Shared by the first three toggles, of which only Easy starts on. Music and Sound are
        // given no group and switch independently.
        var group = area.AddComponent<ToggleGroup>();
        UiFactory.Toggle(area, "Easy", "Easy", isOn: true, group);
        UiFactory.Toggle(area, "Hard", "Hard", group: group);
        UiFactory.Toggle(area, "Expert", "Expert", group: group);
        UiFactory.Toggle(area, "Music", "Music", isOn: true);
        UiFactory.Toggle(area, "Sound", "Sound");
    }

    private static void BuildSliderAndDropdown(SceneObject area)
    {
        area.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 16f;
            g.ChildControlHeight = false;
            g.ChildForceExpandHeight = false;
        });
        // The text is written out by hand because the slider gets its starting value of 65 before
        // the listener below is attached; change both together. The label is also created first so
        // that it stands above the slider and the listener can capture it.
        var value = UiFactory.Label(area, "Value", "Volume 65%", 34f, TextAnchor.MiddleLeft, TitleColor);
        value.RectTransform.SizeDelta = new Vector2(0, 44);
        var slider = UiFactory.Slider(area, "Volume", 0f, 100f, 65f);
        slider.WholeNumbers = true;
        slider.OnValueChanged.AddPersistent(v => value.Text = "Volume " + v.ToString("0", CultureInfo.InvariantCulture) + "%");
        UiFactory.Dropdown(area, "Aircraft", "Falcon", "Viper", "Hornet", "Raven", "Comet", "Nova", "Zephyr");
    }

    /// <summary>
    /// Returns the name field so Driver can focus it. Heights are not controlled by the group, so
    /// each field sets its own: 3 * 92 + 2 * 12 = 300 units, inside the 313 the area has.
    /// </summary>
    private static InputField BuildInputs(SceneObject area)
    {
        area.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 12f;
            g.ChildControlHeight = false;
            g.ChildForceExpandHeight = false;
        });
        var name = UiFactory.InputField(area, "Name", "Pilot name");
        name.RectTransform.SizeDelta = new Vector2(0, 92);
        // Driver selects from character 4 of this text to its end, so a different name needs a
        // different anchor there.
        name.Text = "Ace Pilot";
        name.CharacterLimit = 16;
        var coins = UiFactory.InputField(area, "Coins", "Coins (whole number)", InputContentType.IntegerNumber);
        coins.Text = "-1250";
        coins.RectTransform.SizeDelta = new Vector2(0, 92);
        var speed = UiFactory.InputField(area, "Speed", "Speed (decimal)", InputContentType.DecimalNumber);
        speed.RectTransform.SizeDelta = new Vector2(0, 92);
        return name;
    }

    private static void BuildLabels(SceneObject area)
    {
        area.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 8f;
            g.ChildControlHeight = false;
            g.ChildForceExpandHeight = false;
        });
        var wrap = UiFactory.Label(area, "Wrapped", "Wrapped text breaks at the edge of its box, and lines that do not fit are cut off here", 32f, TextAnchor.UpperLeft);
        wrap.RectTransform.SizeDelta = new Vector2(0, 80);
        var fit = UiFactory.Label(area, "Best fit", "Best fit shrinks a long line to its box", 60f, TextAnchor.MiddleLeft, Orange);
        fit.BestFit = true;
        // Keeps the text on one line, so best fit has to shrink it between the two sizes below
        // instead of wrapping it.
        fit.HorizontalOverflow = HorizontalOverflow.Overflow;
        fit.MinSize = 16f;
        fit.MaxSize = 60f;
        fit.RectTransform.SizeDelta = new Vector2(0, 56);
        // Mixes six-digit and three-digit colours on purpose, so both forms of the tag are
        // exercised; #6cf is short for #66ccff.
        var rich = UiFactory.Label(area, "Rich", "<b>Rich</b> <color=#ffd040>text</color>, <size=28>small</size> and <color=#6cf>cyan</color>", 40f, TextAnchor.MiddleLeft);
        rich.RectTransform.SizeDelta = new Vector2(0, 56);
        rich.Object.AddComponent<Outline>();
        var shadow = UiFactory.Label(area, "Shadowed", "Drop shadow", 44f, TextAnchor.MiddleLeft);
        shadow.Bold = true;
        shadow.RectTransform.SizeDelta = new Vector2(0, 56);
        shadow.Object.AddComponent<Shadow>(s => s.EffectDistance = new Vector2(4f, -4f));
        var right = UiFactory.Label(area, "Right", "right-aligned, size 30", 30f, TextAnchor.MiddleRight, new Color(0.8f, 0.82f, 0.95f, 1f));
        right.RectTransform.SizeDelta = new Vector2(0, 40);
    }

    private static ScrollRect BuildVerticalList(SceneObject area)
    {
        var scroll = UiFactory.ScrollView(area, "List", vertical: true);
        scroll.GetComponent<RectTransform>()!.Stretch();
        // Relies on the factory putting a vertical layout group on the content of a vertical
        // scroll view; without one, the next line throws.
        var column = scroll.Content!.Object.GetComponent<VerticalLayoutGroup>()!;
        column.Spacing = 8f;
        column.Padding = new RectOffset(6, 6, 6, 6);
        // Enough rows to overflow the view: at their preferred height they need 20 * 78 + 19 * 8 +
        // 12 = 1724 units, while the area is 313 high.
        for (int i = 1; i <= 20; i++)
        {
            var row = UiFactory.Button(scroll.Content.Object, "Mission " + i, "Mission " + i, UiFactory.NeutralButton, 36f);
            row.Object.AddComponent<LayoutElement>(le => le.PreferredHeight = 78f);
            row.GetComponentInChildren<Label>()!.Alignment = TextAnchor.MiddleLeft;
        }
        return scroll;
    }

    private static void BuildHorizontalList(SceneObject area)
    {
        area.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 14f;
            g.ChildControlHeight = false;
            g.ChildForceExpandHeight = false;
        });
        var scroll = UiFactory.ScrollView(area, "Cards", vertical: false, horizontal: true);
        scroll.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, 170);
        var row = scroll.Content!.Object.GetComponent<HorizontalLayoutGroup>()!;
        row.Spacing = 12f;
        row.Padding = new RectOffset(6, 6, 6, 6);
        for (int i = 1; i <= 10; i++)
        {
            // Every third card (3, 6 and 9) gets the other sprite, which makes movement easy to
            // follow while scrolling.
            var card = UiFactory.Image(scroll.Content.Object, "Card " + i, Color.White, i % 3 == 0 ? UiFactory.BuyButton : UiFactory.FieldSprite);
            card.Object.AddComponent<LayoutElement>(le => le.PreferredWidth = 140f);
            var star = UiFactory.Image(card.Object, "Star", Color.White, Star, ImageType.Simple);
            star.RectTransform.SizeDelta = new Vector2(84, 80);
            star.RectTransform.AnchoredPosition = new Vector2(0, 16);
            var n = UiFactory.Label(card.Object, "Number", i.ToString(CultureInfo.InvariantCulture), 34f, TextAnchor.LowerCenter);
            n.Bold = true;
            n.RectTransform.Stretch();
            // Has to come after Stretch: with stretched anchors the size is relative to the card,
            // so this makes the label 10 units shorter than it.
            n.RectTransform.SizeDelta = new Vector2(0, -10);
        }
        var faded = UiFactory.Image(area, "Canvas group", Color.White, UiFactory.FieldSprite);
        faded.RectTransform.SizeDelta = new Vector2(0, 130);
        // The walk in UiSystem reads the group before it records the object's own graphic and
        // passes the alpha on to the children, so both this panel and the button inside are drawn
        // at half strength.
        faded.Object.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0.5f;
            g.Interactable = false;
        });
        var inside = UiFactory.Button(faded.Object, "Faded button", "GROUP 50%", fontSize: 38f);
        inside.RectTransform.SizeDelta = new Vector2(320, 96);
    }

    /// <summary>
    /// Returns the inner area, not the panel, so a layout group added by the caller arranges only
    /// its own widgets and leaves the caption alone.
    /// </summary>
    private static SceneObject Section(SceneObject root, string caption, float x, float top, float w, float h)
    {
        var panel = UiFactory.Image(root, caption, Color.White, UiFactory.PanelSprite);
        Place(panel.RectTransform, x, top, w, h);
        var label = UiFactory.Label(panel.Object, "Caption", caption, 34f, TextAnchor.MiddleLeft, TitleColor);
        label.Bold = true;
        Place(label.RectTransform, 24, 0, w - 48, 52, fromParent: true);
        var area = UiFactory.Object(panel.Object, "Area");
        var rt = area.GetComponent<RectTransform>()!;
        rt.Stretch();
        // Insets of 20 at the sides, 16 below and 56 above, the last clearing the 52 high caption.
        // A 1020 by 425 section leaves an area of 980 by 353.
        rt.OffsetMin = new Vector2(20, 16);
        rt.OffsetMax = new Vector2(-20, -56);
        return area;
    }

    // Top-left placement in canvas units: x from the left, top from the bottom of the reference canvas (or the parent's top).
    private static void Place(RectTransform rt, float x, float top, float w, float h, bool fromParent = false)
    {
        // Both anchors sit on one point, so SizeDelta is the actual size, and the pivot makes the
        // position the top left corner. Place(rt, 30, 1785, 1020, 425) covers x 30 to 1050 and y
        // 1360 to 1785. Measured from the parent, top counts downwards and is negated.
        rt.AnchorMin = rt.AnchorMax = fromParent ? new Vector2(0, 1) : Vector2.Zero;
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(x, fromParent ? -top : top);
        rt.SizeDelta = new Vector2(w, h);
    }

    /// <summary>Puts the scene in a state worth a screenshot and draws the debug overlay.</summary>
    private sealed class Driver : Component
    {
        /// <summary>
        /// Smoothed frame time in seconds. It starts at a sixtieth, not zero, because the overlay
        /// divides by it.
        /// </summary>
        private float frameTime = 1f / 60f;
        private int clicks;

        public InputField? NameField { get; set; }

        public ScrollRect? List { get; set; }

        protected internal override void Start()
        {
            // Lays out the new canvas first, since the scroll position set next depends on the
            // sizes of the list and its content.
            Engine.Ui.Refresh();
            if (List is not null) List.VerticalNormalizedPosition = 0.75f;
            NameField?.ActivateInputField();
            SelectName();
        }

        protected internal override void Update()
        {
            // Moves a tenth of the way to the latest frame time, so single spikes barely show: one
            // 33.3 ms frame after a steady 16.7 ms gives about 18.3 ms. Unscaled time keeps the
            // reading independent of the game's time scale.
            frameTime += (Time.UnscaledDeltaTime - frameTime) * 0.1f;
            // Restarts the caret's blink so a screenshot taken about a second in shows it.
            if (Time.FrameCount == 50) SelectName();
        }

        /// <summary>
        /// Does nothing unless the name field has focus, so the repeat call from Update does not
        /// take focus back after the user has moved elsewhere.
        /// </summary>
        private void SelectName()
        {
            if (NameField is not { IsFocused: true } f) return;
            f.CaretPosition = f.Text.Length;
            // With the caret at the end, 9 for "Ace Pilot", an anchor of 4 selects "Pilot".
            f.SelectionAnchor = 4;
        }

        protected internal override void OnDebugDraw(DebugDraw draw)
        {
            // Laid out from the screen size in pixels, so the strip stays 44 pixels high and does
            // not follow the canvas scale.
            var screen = Engine.Rendering.ScreenSize;
            float h = 44f;
            draw.Box(new Rect(0, screen.Y - h, screen.X, h));
            draw.Label(new Rect(10, screen.Y - h + 10, 300, h), string.Create(CultureInfo.InvariantCulture, $"debug: {frameTime * 1000f:0.0} ms ({1f / frameTime:0.} fps)  clicks {clicks}"), 17f, new Color(0.6f, 1f, 0.6f, 1f));
            // The button is drawn and tested in the same call. The label above has already been
            // drawn by then, so a click shows in the count at the next draw.
            if (draw.Button(new Rect(screen.X - 170, screen.Y - h + 5, 160, h - 10), "Debug button")) clicks++;
        }
    }
}
