/*
 * Tests AreaBtn, a button that reports the colour of its picture at the pressed point. The
 * constructor puts a 200 by 200 picture at the centre of the screen, (400, 300), and collects
 * reports in _reported, which starts empty because xUnit makes a new instance for each test. A
 * test passes the canvas with SetCanvas, or leaves that out, then clicks a screen point and reads
 * the list.
 */
using Client.Content.Widgets;
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class AreaBtnTests : WidgetFixture
{
    readonly Canvas _canvas;
    readonly AreaBtn _button;
    readonly List<Color> _reported = new();

    public AreaBtnTests()
    {
        _canvas = MakeCanvas();
        RectTransform rt = Rect("Area", _canvas.transform, new Vector2(200f, 200f));
        // The object stays inactive while it is assembled, so the button wakes only when the
        // RawImage and its texture are there.
        rt.sceneObject.SetActive(false);
        rt.sceneObject.AddComponent<RawImage>().texture = AreaPicture.Build();
        _button = rt.sceneObject.AddComponent<AreaBtn>();
        rt.sceneObject.SetActive(true);
        _button.onBtnClick += _reported.Add;
        Step();
    }

    /// <summary>
    /// Offsets from the button's centre, each in the middle of a 100 by 100 quarter. The upper
    /// right quarter has a test of its own because it reports nothing.
    /// </summary>
    public static TheoryData<float, float, Color32> Regions => new()
    {
        { -50f, -50f, AreaPicture.LowerLeft },
        { 50f, -50f, AreaPicture.LowerRight },
        { -50f, 50f, AreaPicture.UpperLeft },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void APressReportsTheColourOfItsRegion(float x, float y, Color32 expected)
    {
        _button.SetCanvas(_canvas);
        Click(new Vector2(400f + x, 300f + y));
        Assert.Equal(expected, (Color32)Assert.Single(_reported));
    }

    [Fact]
    public void AnOverlayCanvasWithItsOwnCameraPlacesTheButtonThroughIt()
    {
        // The canvas's camera sees twice the screen: the button's centre 100 units right of the
        // canvas centre reads as 200 units right, so a press just right of the real centre samples
        // the picture's left half.
        Camera camera = _canvas.sceneObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = Screen.height;
        camera.worldToCameraMatrix = Matrix4x4.TRS(_canvas.transform.position + new Vector3(0f, 0f, -10f), Quaternion.identity, Vector3.one).inverse;
        ((RectTransform)_button.transform).anchoredPosition = new Vector2(100f, 0f);
        _button.SetCanvas(_canvas);
        // Measured from the real centre at (500, 300), this point is 50 right and 50 down, which
        // is the lower right region. Getting the lower left colour shows that the camera took
        // part.
        Click(new Vector2(550f, 250f));
        Assert.Equal(AreaPicture.LowerLeft, (Color32)Assert.Single(_reported));
    }

    [Fact]
    public void AnAlmostTransparentRegionReportsNothingButIsSampled()
    {
        _button.SetCanvas(_canvas);
        Click(new Vector2(450f, 350f));
        Assert.Empty(_reported);
        // The sampled colour is kept in col even though no report goes out, so the press was
        // handled and only the event was held back.
        Assert.Equal(AreaPicture.UpperRight, (Color32)_button.col);
    }

    [Fact]
    public void WithoutACanvasPressesAreIgnored()
    {
        // The same point reports the lower left colour once SetCanvas has been called.
        Click(new Vector2(350f, 250f));
        Assert.Empty(_reported);
    }

    [Fact]
    public void AnUnreadablePictureIsReported()
    {
        RectTransform rt = Rect("Unreadable", _canvas.transform, new Vector2(10f, 10f));
        rt.sceneObject.SetActive(false);
        rt.sceneObject.AddComponent<RawImage>().texture = new RenderTexture(4, 4, 0);
        rt.sceneObject.AddComponent<AreaBtn>();
        rt.sceneObject.SetActive(true);
        // The error is logged as the object becomes active; no press or frame is needed.
        Assert.Contains("texture attached to the Component must be readable!", Engine.Log.MessagesAt(LogLevel.Error));
    }
}
