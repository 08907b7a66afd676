/*
 * Fills a canvas with a grid of tiles and puts one working widget, or a small group of them, in
 * each. Build sets up the camera and canvas, makes all the tiles from TileNames, then calls one
 * method per tile with a fixed index, and finally adds the popup root. Widgets that read their
 * fields on waking are put together on an inactive object and then switched on. Work that needs
 * measured rectangles waits in StartList or SecondFrame, so part of the gallery is filled after
 * Build has returned. List cells get their text through SetCellLabel.
 */
using System.Collections;
using Client.Content.Widgets;
using Client.Resources;
using Client.UI;
using Engine;
using Engine.UI;
using Platform.UI;
using UIExtensions;

namespace Client.App;

/// <summary>
/// A development view of the UI widgets: labelled tiles on an overlay canvas, one live widget each,
/// usable with the mouse; optionally two popups stacked on the popup root. Laid out for a 1280 x 720
/// screen; the returned parts tell tests where to look.
/// </summary>
public static class WidgetGallery
{
    /// <summary>
    /// Sixteen names in six columns make two full rows and a third of four. TileCentre counts on
    /// three rows, so a change here must be checked there too.
    /// </summary>
    public const int Columns = 6;
    public const float Gap = 6f;
    /// <summary>
    /// Six tiles and five gaps take 6 x 204 + 5 x 6 = 1254 of 1280 units across; three rows take 3
    /// x 220 + 2 x 6 = 672 of 720.
    /// </summary>
    public static readonly Vector2 TileSize = new(204f, 220f);
    public static readonly Color Background = new(0.1f, 0.11f, 0.14f, 1f);
    public static readonly Color TileColor = new(0.18f, 0.2f, 0.26f, 1f);
    public static readonly Color32 GradientLeft = new(230, 30, 30, 255);
    public static readonly Color32 GradientRight = new(30, 90, 240, 255);
    public static readonly Color FanColor = new(0.2f, 0.85f, 0.3f, 1f);
    public static readonly Color CurveColor = new(1f, 0.95f, 0.1f, 1f);
    public static readonly Color UnderlineColor = new(1f, 0.2f, 0.2f, 1f);
    public static readonly Color ParticleColor = new(1f, 0.3f, 0.9f, 1f);
    /// <summary>
    /// The length decides how many tiles are made, and Build reaches them by position. A moved name
    /// would label the wrong widget, a missing one would make tiles[15] throw, and an extra one
    /// would give an empty tile.
    /// </summary>
    public static readonly string[] TileNames =
    {
        "Gradient", "Fan", "Curve", "Digits", "Link", "Underline",
        "Grid", "Table", "Rows", "Pages", "Keypad", "Hit shapes",
        "Timed buttons", "Colour area", "Typewriter", "Particles",
    };

    /// <summary>
    /// The windows array is empty when Build was told to open no popups; the popup controller is
    /// there in both cases.
    /// </summary>
    public sealed record Parts(
        Canvas canvas, RectTransform[] tiles, Image gradient, MultiArea fan, UILineRenderer curve, CustomFont digits,
        TextPro link, Text linkStatus, Text underlined, ScrollDynamicPoolGrid grid, RectTransform particleViewport, ParticleSystem particles,
        PopupController popups, SceneObject[] windows);

    public static Parts Build(bool popups)
    {
        // The widget templates are made in code; the shipped catalogue does not carry them.
        AddressableContent.Current = CodeAddressableContent.Shared;
        // The camera draws the particles in screen pixels, so the overlay canvas's world space is theirs too.
        var cameraObject = new SceneObject("UICamera");
        // With half the screen height as orthographic size, one world unit is one pixel. At 1280 x
        // 720 the camera stands at (640, 360) and sees 0 to 1280 by 0 to 720. The screen size is
        // read once, so a later resize does not move it.
        cameraObject.transform.position = new Vector3(Screen.width / 2f, Screen.height / 2f, -100f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Background;
        camera.orthographic = true;
        camera.orthographicSize = Screen.height / 2f;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Gallery");
        canvasObject.AddComponent<RectTransform>();
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();

        var tiles = new RectTransform[TileNames.Length];
        for (int i = 0; i < tiles.Length; i++) tiles[i] = Tile(canvasObject.transform, i);

        Image gradient = GradientTile(tiles[0]);
        MultiArea fan = FanTile(tiles[1]);
        UILineRenderer curve = CurveTile(tiles[2]);
        CustomFont digits = DigitsTile(tiles[3]);
        (TextPro link, Text status) = LinkTile(tiles[4]);
        Text underlined = UnderlineTile(tiles[5]);
        ScrollDynamicPoolGrid grid = GridTile(tiles[6]);
        TableTile(tiles[7]);
        RowsTile(tiles[8]);
        PagesTile(tiles[9]);
        KeypadTile(tiles[10]);
        HitShapesTile(tiles[11]);
        TimedButtonsTile(tiles[12]);
        AreaTile(tiles[13], canvas);
        TypewriterTile(tiles[14]);
        (RectTransform viewport, ParticleSystem particles) = ParticlesTile(tiles[15]);

        // The popup root is created even when no popup is wanted, because the controller is one of
        // the returned parts.
        PopupController popupController = EngineObject.Instantiate(PopupRootTemplate.Build()).GetComponent<PopupController>()!;
        SceneObject[] windows = Array.Empty<SceneObject>();
        if (popups)
        {
            SceneObject first = popupController.Popup(GalleryTemplates.WindowPath);
            // The window template must have a child named "Title" with a Text on it; the lookup
            // has no fallback and would throw.
            first.transform.Find("Title")!.sceneObject.GetComponent<Text>()!.text = "First window";
            // The second window is moved 160 right and 80 down afterwards, so that it does not
            // cover the first one completely.
            SceneObject second = popupController.Popup(GalleryTemplates.WindowPath);
            second.transform.Find("Title")!.sceneObject.GetComponent<Text>()!.text = "Second window";
            ((RectTransform)second.transform).anchoredPosition = new Vector2(160f, -80f);
            windows = new[] { first, second };
        }
        return new Parts(canvas, tiles, gradient, fan, curve, digits, link, status, underlined, grid, viewport, particles, popupController, windows);
    }

    /// <summary>Where tile <paramref name="index"/>'s centre lies on a 1280 x 720 screen (y up).</summary>
    public static Vector2 TileCentre(int index)
    {
        // Indices run left to right and then down: 15 gives column 3, row 2.
        int column = index % Columns, row = index / Columns;
        // Columns are counted from the middle, 2.5. Tile 0 lies at x = 640 - 2.5 x 210 = 115, tile
        // 15 at 640 + 0.5 x 210 = 745.
        float x = 640f + (column - (Columns - 1) / 2f) * (TileSize.x + Gap);
        // Row 1 is the middle of three, so it sits at 360; row 0 lies 226 above it at 586 and row
        // 2 lies at 134.
        float y = 360f + (1 - row) * (TileSize.y + Gap);
        return new Vector2(x, y);
    }

    /// <summary>
    /// TileCentre counts from the screen's lower-left corner, while Rect places from the parent's
    /// centre, so half of 1280 x 720 is taken off: tile 0 lands at (-525, 226).
    /// </summary>
    static RectTransform Tile(Transform canvas, int index)
    {
        RectTransform tile = Rect(TileNames[index], canvas, TileSize, TileCentre(index) - new Vector2(640f, 360f));
        Image image = tile.sceneObject.AddComponent<Image>();
        image.color = TileColor;
        image.raycastTarget = false;
        // The caption's centre is 16 below the tile's top edge, so it fills y 80 to 108 of a tile
        // that ends at 110. Widgets have to stay below 80.
        Text label = Label("Label", tile, new Vector2(TileSize.x, 28f), TileNames[index], 18, new Vector2(0f, TileSize.y / 2f - 16f));
        label.color = new Color(0.8f, 0.85f, 0.95f, 1f);
        return tile;
    }

    static Image GradientTile(RectTransform tile)
    {
        Image image = Rect("Ramp", tile, new Vector2(200f, 120f), new Vector2(0f, -10f)).sceneObject.AddComponent<Image>();
        image.raycastTarget = false;
        Gradient gradient = image.sceneObject.AddComponent<Gradient>();
        // The left colour goes to BottomColor and the right one to TopColor; swapping the two
        // would turn the ramp round.
        gradient.BottomColor = GradientLeft;
        gradient.TopColor = GradientRight;
        return image;
    }

    static MultiArea FanTile(RectTransform tile)
    {
        RectTransform rt = Rect("Area", tile, new Vector2(200f, 160f), new Vector2(0f, -10f));
        MultiArea area = rt.sceneObject.AddComponent<MultiArea>();
        area.AreaColor = FanColor;
        area.raycastTarget = false;
        // One marker child for each of the six points below, made first so that they exist when
        // SetDate runs.
        for (int i = 0; i < 6; i++) Rect("Marker" + i, rt, Vector2.zero);
        // The first point is the middle; the other five go clockwise round it from the top and
        // form a pentagon.
        area.SetDate(new List<Vector3> { new(0f, 0f, 0f), new(0f, 70f, 0f), new(70f, 20f, 0f), new(45f, -60f, 0f), new(-45f, -60f, 0f), new(-70f, 20f, 0f) });
        return area;
    }

    static UILineRenderer CurveTile(RectTransform tile)
    {
        RectTransform rt = Rect("Curve", tile, new Vector2(200f, 160f), new Vector2(0f, -10f));
        UILineRenderer line = rt.sceneObject.AddComponent<UILineRenderer>();
        line.color = CurveColor;
        line.raycastTarget = false;
        line.LineThickness = 4f;
        rt.sceneObject.AddComponent<BezierLine>().TestSplinePoints(new List<Vector2> { new(-90f, 10f), new(-30f, 120f), new(30f, 20f), new(90f, 110f) }, 40, 1);
        // The curve keeps y at or above 0, so it is drawn from the rectangle's lower middle.
        rt.pivot = new Vector2(0.5f, 0f);
        // The pivot has just moved to the bottom edge. The rectangle was centred at -10 and is 160
        // high, so its bottom lies at -10 - 80 = -90, and this keeps it in the same place.
        rt.anchoredPosition = new Vector2(0f, -90f);
        return line;
    }

    static CustomFont DigitsTile(RectTransform tile)
    {
        SceneObject row = EngineObject.Instantiate(KeypadTemplates.DigitRow(), tile, false);
        ((RectTransform)row.transform).anchoredPosition = new Vector2(0f, -10f);
        row.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
        CustomFont font = row.GetComponent<CustomFont>()!;
        // Shows all ten digits once each, and the number still fits an int, whose largest value is
        // 2147483647.
        font.SetNumber(1234567890);
        return font;
    }

    static (TextPro, Text) LinkTile(RectTransform tile)
    {
        TextPro link = Rect("Link", tile, new Vector2(220f, 40f), new Vector2(0f, 10f)).sceneObject.AddComponent<TextPro>();
        link.fontSize = 26;
        link.alignment = TextAnchor.MiddleCenter;
        link.text = "go <a href=shop><color=#40C0FF>here</color></a> now";
        Text status = Label("Status", tile, new Vector2(220f, 30f), "click the link", 16, new Vector2(0f, -60f));
        // The listener writes the string the event hands it into the status line, so a click on
        // the link can be seen and tested.
        link.onHrefClick.AddListener(name => status.text = "clicked: " + name);
        return (link, status);
    }

    static Text UnderlineTile(RectTransform tile)
    {
        Text text = Label("Underlined", tile, new Vector2(200f, 40f), "Underlined", 28, new Vector2(0f, 0f));
        text.raycastTarget = false;
        UnderLineController line = text.sceneObject.AddComponent<UnderLineController>();
        line.SetData(UnderlineColor, 4f, 4f);
        return text;
    }

    /// <summary>
    /// Shared frame of the grid, table and rows tiles: a masked view with a content rectangle
    /// inside. The view is its own viewport, and the content starts at the view's size until a list
    /// widget or the caller changes it.
    /// </summary>
    static (ScrollRect scroll, RectTransform content) ScrollView(RectTransform tile, Vector2 size, bool vertical = true)
    {
        // Centred at -14, a view 160 high spans -94 to 66, which stays clear of the tile's caption
        // at 80 and of its lower edge at -110.
        RectTransform view = Rect("View", tile, size, new Vector2(0f, -14f));
        Image mask = view.sceneObject.AddComponent<Image>();
        mask.color = new Color(0.05f, 0.06f, 0.08f, 1f);
        view.sceneObject.AddComponent<RectMask2D>();
        RectTransform content = Rect("Content", view, size);
        content.anchorMin = content.anchorMax = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        // The pivot matches the anchor, at the top or the left edge. Content that grows therefore
        // extends down or to the right, and the first item stays at the start of the view.
        content.pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.anchoredPosition = Vector2.zero;
        ScrollRect scroll = view.sceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = !vertical;
        scroll.vertical = vertical;
        return (scroll, content);
    }

    static ScrollDynamicPoolGrid GridTile(RectTransform tile)
    {
        (ScrollRect scroll, RectTransform content) = ScrollView(tile, new Vector2(200f, 160f));
        // While the view is inactive, components added below it do not wake. The grid can so be
        // given its scroll rect, sizes and cell template before its start-up code runs.
        scroll.sceneObject.SetActive(false);
        ScrollDynamicPoolGrid grid = content.sceneObject.AddComponent<ScrollDynamicPoolGrid>();
        grid.scrollRect = scroll;
        grid.mArrayType = ArrayType.vertical;
        grid.ConstraintCount = 3;
        // Three cells and two gaps take 3 x 60 + 2 x 6 = 192 of the 200-unit width.
        grid.cellSize = new Vector2(60f, 40f);
        grid.spaceSize = new Vector2(6f, 6f);
        grid.Init(GalleryTemplates.CellPath, SetCellLabel, null);
        scroll.sceneObject.SetActive(true);
        // The items are handed over in Start, not here. Sixty numbers in threes make 20 rows, far
        // more than the view shows at once.
        grid.sceneObject.AddComponent<StartList>().show = () => grid.SetItemList(Numbers(60));
        return grid;
    }

    /// <summary>
    /// Unlike the two pooled lists, the table gets a cell object from the scene as its model, not a
    /// template path.
    /// </summary>
    static void TableTile(RectTransform tile)
    {
        (ScrollRect scroll, RectTransform content) = ScrollView(tile, new Vector2(200f, 160f));
        content.sizeDelta = new Vector2(200f, 160f);
        scroll.sceneObject.SetActive(false);
        GalleryTable table = scroll.sceneObject.AddComponent<GalleryTable>();
        SceneObject template = EngineObject.Instantiate(GalleryTemplates.Cell());
        template.name = "TableCell";
        // The plain cell template knows nothing of the table, so the component that writes the
        // row's value is added here, before the table takes it as its cell.
        template.AddComponent<GalleryCell>();
        template.transform.SetParent(tile, false);
        ((RectTransform)template.transform).sizeDelta = new Vector2(180f, 36f);
        RectTransform cellRect = (RectTransform)template.transform;
        cellRect.anchorMin = cellRect.anchorMax = cellRect.pivot = new Vector2(0f, 1f);
        // The model sits under the tile, outside the scrolled content, and is switched off so that
        // it does not show as a stray cell.
        template.SetActive(false);
        table.cellPrefab = template.GetComponent<GalleryCell>();
        table.cellOffset = new Vector2(-90f, -2f);
        // The data goes in while the table is still inactive. GalleryTable's Awake, which sets the
        // cell size, runs when the view is switched on in the next step.
        table.InitializeWithData(Numbers(500));
        scroll.sceneObject.SetActive(true);
    }

    static void RowsTile(RectTransform tile)
    {
        (ScrollRect scroll, RectTransform content) = ScrollView(tile, new Vector2(200f, 160f));
        scroll.sceneObject.SetActive(false);
        ScrollGridPoolVertical rows = content.sceneObject.AddComponent<ScrollGridPoolVertical>();
        rows.scrollRect = scroll;
        rows.ItemPath = GalleryTemplates.CellPath;
        rows.ConstraintCount = 3;
        rows.cellSize = new Vector2(60f, 40f);
        rows.spaceSize = new Vector2(6f, 6f);
        rows.Init(SetCellLabel);
        scroll.sceneObject.SetActive(true);
        // Ninety numbers in threes make 30 rows. As in the grid tile, the list is filled in Start,
        // after its view has been switched on.
        rows.sceneObject.AddComponent<StartList>().show = () => rows.SetItemList(Numbers(90));
    }

    static void PagesTile(RectTransform tile)
    {
        RectTransform rt = Rect("Carousel", tile, new Vector2(200f, 150f), new Vector2(0f, -14f));
        // Kept inactive until the prefab, page size and load handler are in place, then switched
        // on before Initialize is called.
        rt.sceneObject.SetActive(false);
        rt.sceneObject.AddComponent<Image>().color = new Color(0.05f, 0.06f, 0.08f, 1f);
        rt.sceneObject.AddComponent<RectMask2D>();
        ScrollPageRect pages = rt.sceneObject.AddComponent<ScrollPageRect>();
        pages.prefab = GalleryTemplates.Cell();
        pages.cellNumPerPage = 3;
        pages.cellSpacing = 6f;
        // The event passes the data before the cell, so the lambda swaps them and drops index and
        // page. It is subscribed before Initialize so that the first cells are labelled too.
        pages.OnLoadCell += (data, cell, index, page) => SetCellLabel(cell, data);
        rt.sceneObject.SetActive(true);
        // Ten items at three to a page need four pages; the last one holds just the number 9.
        pages.Initialize(Numbers(10));
    }

    static void KeypadTile(RectTransform tile)
    {
        SceneObject pad = EngineObject.Instantiate(KeypadTemplates.NumberInputer(), tile, false);
        ((RectTransform)pad.transform).anchoredPosition = new Vector2(0f, 20f);
        pad.transform.localScale = new Vector3(0.82f, 0.82f, 1f);
        NumberInputerController controller = pad.GetComponent<NumberInputerController>()!;
        // The limit is set before the starting number, so that SetNum already runs with the wanted
        // range.
        controller.Max = 999;
        controller.SetNum(5);
    }

    static void HitShapesTile(RectTransform tile)
    {
        Text status = Label("Status", tile, new Vector2(220f, 30f), "press the shapes", 16, new Vector2(0f, -85f));
        CircleImage circle = Rect("Circle", tile, new Vector2(86f, 86f), new Vector2(-50f, 0f)).sceneObject.AddComponent<CircleImage>();
        circle.color = new Color(0.9f, 0.5f, 0.2f, 1f);
        // The test gets picture coordinates with the centre at (43, 43). Corner pixel (0.5, 0.5)
        // gives 42.5² x 2 = 3612.5, above 43² = 1849, and stays clear.
        circle.sprite = Picture(86, (x, y) => (x - 43f) * (x - 43f) + (y - 43f) * (y - 43f) < 43f * 43f);
        circle.useIrregularRaycast = true;
        // The same radius as in the picture above, so that the area that answers presses and the
        // area that is seen agree.
        circle.Radius = 43f;
        circle.sceneObject.AddComponent<Button>().onClick.AddListener(() => status.text = "circle");
        PolygonImage triangle = Rect("Triangle", tile, new Vector2(86f, 86f), new Vector2(50f, 0f)).sceneObject.AddComponent<PolygonImage>();
        triangle.color = new Color(0.6f, 0.3f, 0.9f, 1f);
        // Corners are measured from the rectangle's centre. They must be set before the picture is
        // made, because Picture runs its test at once and reads them.
        triangle.Points = new List<Vector2> { new(-43f, -43f), new(43f, -43f), new(0f, 43f) };
        // Taking 43 off each coordinate moves the picture's origin from its corner to its centre,
        // where the corner points are measured from.
        triangle.sprite = Picture(86, (x, y) => Client.Foundation.Util.PolygonOverlap(triangle.Points, x - 43f, y - 43f));
        triangle.sceneObject.AddComponent<Button>().onClick.AddListener(() => status.text = "triangle");
    }

    /// <summary>A white shape on a clear ground, so a hit-shape image looks like the shape it answers to.</summary>
    static Sprite Picture(int size, Func<float, float, bool> inside)
    {
        var texture = new Texture2D(size, size) { name = "Shape" };
        // Each pixel is tested at its centre, hence the 0.5. Pixels outside are white with zero
        // alpha, so smoothing at the rim blends to clear without a dark edge.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, inside(x + 0.5f, y + 0.5f) ? Color.white : new Color(1f, 1f, 1f, 0f));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Two 90-wide buttons centred at -48 and 48 leave a 6-unit gap and end at 93, inside the
    /// tile's half width of 102. Their captions are taken out of hit testing, so presses reach the
    /// images that carry the button components.
    /// </summary>
    static void TimedButtonsTile(RectTransform tile)
    {
        Text status = Label("Status", tile, new Vector2(220f, 30f), "double or long press", 16, new Vector2(0f, -85f));
        Image doubleImage = Rect("Double", tile, new Vector2(90f, 60f), new Vector2(-48f, 0f)).sceneObject.AddComponent<Image>();
        doubleImage.color = new Color(0.3f, 0.6f, 0.4f, 1f);
        Label("Text", doubleImage.transform, new Vector2(90f, 60f), "double", 18).raycastTarget = false;
        doubleImage.sceneObject.AddComponent<ButtonDoubleClick>().onDoubleClick.AddListener(() => status.text = "double press");
        Image longImage = Rect("Long", tile, new Vector2(90f, 60f), new Vector2(48f, 0f)).sceneObject.AddComponent<Image>();
        longImage.color = new Color(0.6f, 0.4f, 0.3f, 1f);
        Label("Text", longImage.transform, new Vector2(90f, 60f), "long", 18).raycastTarget = false;
        ButtonLongClick longButton = longImage.sceneObject.AddComponent<ButtonLongClick>();
        // Both outcomes of the same button write to the status line, so it shows which kind of
        // press was recognised.
        longButton.onLongClick.AddListener(() => status.text = "long press");
        longButton.onShortClick.AddListener(() => status.text = "short press");
    }

    static void AreaTile(RectTransform tile, Canvas canvas)
    {
        Text status = Label("Status", tile, new Vector2(220f, 30f), "press a colour", 16, new Vector2(0f, -85f));
        RectTransform rt = Rect("Picture", tile, new Vector2(140f, 140f), new Vector2(0f, 0f));
        // Inactive while it is put together, so that the raw image already has its texture when
        // the area button wakes.
        rt.sceneObject.SetActive(false);
        rt.sceneObject.AddComponent<RawImage>().texture = AreaPicture.Build();
        AreaBtn button = rt.sceneObject.AddComponent<AreaBtn>();
        rt.sceneObject.SetActive(true);
        button.onBtnClick += c => status.text = "colour " + ((Color32)c).ToString();
        // The canvas is passed on in Start, once the widgets are running, not while the tile is
        // being built.
        rt.sceneObject.AddComponent<StartList>().show = () => button.SetCanvas(canvas);
    }

    static void TypewriterTile(RectTransform tile)
    {
        Text text = Label("Typed", tile, new Vector2(190f, 120f), "", 20, new Vector2(0f, -10f));
        text.raycastTarget = false;
        Printer printer = text.sceneObject.AddComponent<Printer>();
        // The text starts empty and typing begins in Start. Both lines are given at once, and the
        // printer moves from one to the next.
        text.sceneObject.AddComponent<StartList>().show = () => printer.Print(new List<string> { "Tap anywhere to type faster.", "Then tap for the next line." }, 0.08f, true, null);
    }

    /// <summary>A fountain of particles rising past the top of a framed viewport; the mask clips them to it.</summary>
    static (RectTransform, ParticleSystem) ParticlesTile(RectTransform tile)
    {
        // The overlay canvas is drawn over what the camera renders, so an opaque tile would hide
        // the particles; this one is made fully clear.
        tile.sceneObject.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        RectTransform viewport = Rect("Viewport", tile, new Vector2(160f, 110f), new Vector2(0f, -10f));
        var frame = new Color(0.8f, 0.85f, 0.95f, 1f);
        // The four bars lie just outside the 160 x 110 viewport: this one covers y 55 to 57, and
        // the viewport ends at 55.
        Bar(viewport, new Vector2(164f, 2f), new Vector2(0f, 56f), frame);
        Bar(viewport, new Vector2(164f, 2f), new Vector2(0f, -56f), frame);
        Bar(viewport, new Vector2(2f, 114f), new Vector2(-82f, 0f), frame);
        Bar(viewport, new Vector2(2f, 114f), new Vector2(82f, 0f), frame);

        // The effects stay outside the canvas, in world space, where the camera draws them. The
        // group object is what the mask is given; the emitter hangs below it.
        var effects = new SceneObject("Effects");
        var emitter = new SceneObject("Fountain");
        emitter.transform.SetParent(effects.transform, false);
        ParticleSystem system = emitter.AddComponent<ParticleSystem>();
        // Units are pixels: 220 a second for 1.6 seconds carries a particle about 352 up, well
        // past the 110-high viewport, so the clipping has something to cut.
        system.main.startSpeed = 220f;
        system.main.startLifetime = 1.6f;
        system.main.startSize = 9f;
        system.main.startColor = ParticleColor;
        system.main.maxParticles = 300;
        system.main.loop = true;
        // Sixty a second living 1.6 seconds make about 96 particles at a time, so the limit of 300
        // is not reached.
        system.emission.rateOverTime = 60f;
        // A fixed seed makes the random choices repeat from run to run.
        system.randomSeed = 7;
        emitter.AddComponent<ParticleSystemRenderer>().sharedMaterial = ClipParticleMaterial.Build();
        ParticleMask mask = tile.sceneObject.AddComponent<ParticleMask>();
        // Placement waits for the second frame because the corners are not right before the canvas
        // has been laid out. The mask is set before Play, so the first particles are clipped as
        // well.
        tile.sceneObject.AddComponent<SecondFrame>().run = () =>
        {
            var corners = new Vector3[4];
            viewport.GetWorldCorners(corners);
            // Corners 0 and 2 are the lower left and upper right. The emitter goes halfway across
            // and 8 above the lower edge: for a viewport centred at (745, 124) that is (745, 77).
            emitter.transform.position = new Vector3((corners[0].x + corners[2].x) / 2f, corners[0].y + 8f, 0f);
            mask.InitScroll(null, viewport, effects);
            system.Play();
        };
        return (viewport, system);
    }

    static void Bar(RectTransform parent, Vector2 size, Vector2 at, Color color)
    {
        Image bar = Rect("Frame", parent, size, at).sceneObject.AddComponent<Image>();
        bar.color = color;
        bar.raycastTarget = false;
    }

    /// <summary>
    /// Lets SetCellLabel be passed where a list's callback also supplies an index, which is not
    /// needed here.
    /// </summary>
    static void SetCellLabel(SceneObject cell, object? data, int index) => SetCellLabel(cell, data);

    static void SetCellLabel(SceneObject cell, object? data)
    {
        Text? label = cell.transform.Find("Label")?.sceneObject.GetComponent<Text>();
        // A cell without a label is left alone. Null data writes an empty text, so a reused cell
        // does not keep its former value.
        if (label != null) label.text = data?.ToString() ?? "";
    }

    /// <summary>
    /// Gives the numbers 0 to count - 1 as boxed ints, so the first cell reads 0; a count of zero
    /// gives an empty list.
    /// </summary>
    static List<object?> Numbers(int count)
    {
        var list = new List<object?>(count);
        for (int i = 0; i < count; i++) list.Add(i);
        return list;
    }

    /// <summary>
    /// Leaves anchors and pivot at their centred defaults, so position runs from the parent's
    /// centre to the new object's centre. Callers that need another anchor change it afterwards.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var obj = new SceneObject(name);
        RectTransform rt = obj.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    static RectTransform Stretch(string name, Transform parent)
    {
        RectTransform rt = Rect(name, parent, Vector2.zero);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        return rt;
    }

    /// <summary>
    /// Makes centred white text that still takes part in hit testing; callers that lay it over
    /// something pressable switch that off themselves.
    /// </summary>
    static Text Label(string name, Transform parent, Vector2 size, string text, int fontSize, Vector2 position = default)
    {
        Text label = Rect(name, parent, size, position).sceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        return label;
    }

    /// <summary>Runs an action once the widgets have started (lists need their view measured first).</summary>
    sealed class StartList : Behaviour
    {
        /// <summary>
        /// Assigned right after AddComponent, which returns before Start runs, so the action is
        /// there in time. Left null, nothing happens.
        /// </summary>
        public Action? show;
        protected override void Start() => show?.Invoke();
    }

    /// <summary>Runs an action on the second frame, once the canvas has placed its rectangles on the screen.</summary>
    sealed class SecondFrame : Behaviour
    {
        public Action? run;
        int _frames;

        protected override void Update()
        {
            // The count is raised first: the first update sees 1 and returns, the second sees 2
            // and runs the action, and later ones return again.
            if (++_frames != 2) return;
            run?.Invoke();
        }
    }

    /// <summary>The gallery's table: rows of 40 units.</summary>
    sealed class GalleryTable : UITableView
    {
        /// <summary>
        /// Sets the size when the table wakes. Rows of 40 hold the 36-high cells with 4 units
        /// between them, and 500 rows come to 20000 units.
        /// </summary>
        protected override void Awake()
        {
            cellWidth = 200f;
            cellHeight = 40f;
        }
    }

    sealed class GalleryCell : TableCell
    {
        /// <summary>
        /// Writes the row's current data object into the cell's label, so a cell given another row
        /// shows the new value when it is configured again.
        /// </summary>
        public override void ConfigureCellData() => SetCellLabel(sceneObject, dataObject);
    }
}
