/*
 * Checks that AnniversaryScreenshot scrolls a view page by page and joins the captures into one
 * tall picture. The constructor replaces the process-wide render backend with one that colours
 * each pixel by capture number, row and column, and logs the scroll position of each capture.
 * Dispose puts the old backend back, so later tests do not draw through this one.
 */
using Client.Services;
using Engine;
using Engine.UI;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class ScreenshotAnniversaryTests : IDisposable
{
    private const int Width = 4;
    private const int ViewHeight = 10;

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly ScreenshotPatternBackend _backend = new();
    /// <summary>
    /// Read in a field initialiser, which runs before the constructor body installs the test
    /// backend.
    /// </summary>
    private readonly IRenderBackend _savedBackend = RenderPipeline.backend;
    private readonly Camera _camera;
    private readonly ScrollRect _scroll;
    private readonly List<float> _positions = new();

    public ScreenshotAnniversaryTests()
    {
        RenderPipeline.backend = _backend;
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        RectTransform viewport = new SceneObject("Viewport").AddComponent<RectTransform>();
        viewport.sizeDelta = new Vector2(Width, ViewHeight);
        RectTransform content = new SceneObject("Content").AddComponent<RectTransform>();
        content.SetParent(viewport, false);
        content.sizeDelta = new Vector2(Width, 40);
        _scroll = viewport.sceneObject.AddComponent<ScrollRect>();
        _scroll.viewport = viewport;
        _scroll.content = content;
        // The third page lies at a position below 0, which a clamped scroll would not hold.
        _scroll.movementType = ScrollRect.MovementType.Unrestricted;
        // Each capture paints its rows with the capture's number, so the composite shows which page went where.
        _backend.Pixel = (x, y) =>
        {
            // The backend reads the bottom-left pixel first, so the list grows once per capture,
            // before any colour uses its count.
            if (x == 0 && y == 0) _positions.Add(_scroll.verticalNormalizedPosition);
            return new Color32((byte)_positions.Count, (byte)y, (byte)x, 255);
        };
    }

    public void Dispose()
    {
        RenderPipeline.backend = _savedBackend;
        EngineHost.ResetProcessState();
    }

    [Fact]
    public void ATallViewIsCapturedPageByPageFromTheTop()
    {
        Texture2D? result = null;

        // The host is not stepped: the captures and the callback finish inside this call.
        ScreenshotUtil.AnniversaryScreenshot(Width, 25, 999f, ViewHeight, _camera, _scroll, t => result = t);

        Assert.Equal(3, _positions.Count);
        Assert.Equal(1f, _positions[0], 3);
        // Each page moves by 10 / (25 - 10) = 2/3, giving 1, 1/3 and -1/3.
        Assert.Equal(1f / 3f, _positions[1], 3);
        Assert.Equal(-1f / 3f, _positions[2], 3);
        Assert.Equal((Width, 25), (result!.width, result.height));
        Color32[] pixels = result.GetPixels32();
        // Top ten rows from the first page, the next ten from the second, the bottom five are the
        // top five rows of the third page.
        for (int row = 0; row < 25; row++)
        {
            (int page, int sourceRow) = row >= 15 ? (1, row - 15) : row >= 5 ? (2, row - 5) : (3, row + 5);
            // Pixel rows count from the bottom. Row 4 of the result, for example, must hold row 9
            // of page 3.
            Assert.Equal(new Color32((byte)page, (byte)sourceRow, 2, 255), pixels[row * Width + 2]);
        }
        Assert.Null(_camera.targetTexture);
        Assert.Null(RenderTexture.active);
    }

    [Fact]
    public void ContentThatFitsOneViewGivesOneCapture()
    {
        Texture2D? result = null;

        ScreenshotUtil.AnniversaryScreenshot(Width, ViewHeight, 0f, ViewHeight, _camera, _scroll, t => result = t);

        // Picture and view are equally high, so the span 25 - 10 of the tall case is 0 here, and
        // one capture must still result.
        Assert.Single(_positions);
        Assert.Equal((Width, ViewHeight), (result!.width, result.height));
        // The last pixel is the top-right one: capture 1, row 9, column 3.
        Assert.Equal(new Color32(1, 9, 3, 255), result.GetPixels32()[^1]);
    }
}
