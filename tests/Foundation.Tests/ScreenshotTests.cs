/*
 * Tests the two forms of ScreenshotUtil.Screenshot: one saves a PNG and passes its path to the
 * callback, the other passes the PNG bytes. A request only registers work; the screen is read when
 * the host steps to the end of the frame, so each test requests, steps and then checks. The setup
 * redirects the persistent data path to a temporary folder and swaps the render backend, both
 * process-wide, and Dispose undoes them.
 */
using Client.Services;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class ScreenshotTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly FileUtilTempFolder _temp = new();
    private readonly ScreenshotPatternBackend _backend = new();
    private readonly IRenderBackend _savedBackend = RenderPipeline.backend;

    public ScreenshotTests()
    {
        Application.SetPersistentDataPath(_temp.Path);
        RenderPipeline.backend = _backend;
        Screen.SetSize(8, 4);
        // The capture depends on this component being present; without it both forms answer empty
        // at once.
        new SceneObject("Mono").AddComponent<MonoObject>();
    }

    /// <summary>
    /// The data path is reset before the temporary folder goes, so it does not point at a disposed
    /// folder.
    /// </summary>
    public void Dispose()
    {
        RenderPipeline.backend = _savedBackend;
        Application.SetPersistentDataPath(null);
        EngineHost.ResetProcessState();
        _temp.Dispose();
    }

    private static Color32[] Decode(byte[] png)
    {
        // The 1 by 1 size is only a start, since LoadImage resizes the texture to the picture.
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(png));
        return texture.GetPixels32();
    }

    private static (int Width, int Height) SizeOf(byte[] png)
    {
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(png));
        return (texture.width, texture.height);
    }

    [Fact]
    public void TheFileFormSavesTheScreenAtTheEndOfTheFrame()
    {
        string? path = null;
        int frame = Time.frameCount;

        ScreenshotUtil.Screenshot(8, 4, p => path = p);
        Assert.Null(path);
        _host.Step(0.02f);

        Assert.Equal(_temp.Path + "/ScreenShot/screenshot.png", path);
        // Exactly one read, in the frame that the step began and not in the one that made the
        // request.
        Assert.Equal(new[] { frame + 1 }, _backend.ReadFrames);
        Color32[] pixels = Decode(File.ReadAllBytes(path!));
        // Every pixel encodes its own coordinates, so a flipped or shifted picture would fail.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 8; x++)
                Assert.Equal(new Color32((byte)x, (byte)y, 0, 255), pixels[y * 8 + x]);
    }

    [Fact]
    public void TheCaptureIsScaledToTheRequestedSize()
    {
        // Two-by-two blocks of one colour: halving the size by nearest neighbour keeps one pixel per block.
        _backend.Pixel = (x, y) => new Color32((byte)(x / 2 * 40), (byte)(y / 2 * 90), 7, 255);
        byte[]? png = null;

        ScreenshotUtil.Screenshot(4, 2, bytes => png = bytes);
        _host.Step(0.02f);

        Assert.Equal((4, 2), SizeOf(png!));
        Color32[] pixels = Decode(png!);
        // Pixel (3, 1) comes from the block at x 6 to 7, y 2 to 3, so its colour is 3 * 40 = 120
        // and 90.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 4; x++)
                Assert.Equal(new Color32((byte)(x * 40), (byte)(y * 90), 7, 255), pixels[y * 4 + x]);
    }

    [Fact]
    public void TwoScreenshotsLeaveOneFileHoldingTheSecond()
    {
        var paths = new List<string>();
        _backend.Pixel = (_, _) => new Color32(10, 10, 10, 255);
        ScreenshotUtil.Screenshot(8, 4, paths.Add);
        // The backend function is read during the step, so the first capture must finish before
        // the colour changes.
        _host.Step(0.02f);
        _backend.Pixel = (_, _) => new Color32(200, 0, 0, 255);
        ScreenshotUtil.Screenshot(8, 4, paths.Add);
        _host.Step(0.02f);

        Assert.Equal(2, paths.Count);
        // The file name is fixed, so the second save replaces the first and both paths lead to the
        // newer picture.
        Assert.Single(Directory.GetFiles(_temp.At("ScreenShot")));
        Assert.All(Decode(File.ReadAllBytes(paths[1])), p => Assert.Equal(new Color32(200, 0, 0, 255), p));
    }

    [Fact]
    public void WithoutThePersistentAppObjectBothFormsAnswerEmptyAtOnce()
    {
        // Destroyed immediately, so that the object is already gone when the requests are made.
        EngineObject.DestroyImmediate(MonoObject.Instance!.sceneObject);
        string? path = null;
        byte[]? bytes = null;

        ScreenshotUtil.Screenshot(8, 4, p => path = p);
        ScreenshotUtil.Screenshot(8, 4, b => bytes = b);

        Assert.Equal("", path);
        Assert.Empty(bytes!);
        // Stepping afterwards shows that no capture was left queued.
        _host.Step(0.02f);
        Assert.Empty(_backend.ReadFrames);
    }

    [Fact]
    public void AFailedSaveStillCallsBackEmptyAndLogs()
    {
        // A plain file takes the folder's name, so the folder cannot be created and the save
        // fails.
        _temp.Write("ScreenShot", "a file where the folder should be");
        using CapturingLogSink log = CapturingLogSink.Attach();
        string? path = null;

        ScreenshotUtil.Screenshot(8, 4, p => path = p);
        _host.Step(0.02f);

        // The caller still gets its callback, with an empty path as the sign of failure.
        Assert.Equal("", path);
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.StartsWith("Screenshot could not be saved: ", StringComparison.Ordinal));
    }
}
