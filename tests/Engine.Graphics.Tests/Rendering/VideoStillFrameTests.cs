/*
 * Checks the still frame a prepared VideoPlayer shows. A movie of a given size is written to a
 * temporary folder, prepared and stepped once, and the texture's size and shade are compared.
 * Dispose deletes the folder after each case.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public sealed class VideoStillFrameTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("still-").FullName;

    readonly EngineHost _host = EngineHost.CreateHeadless();

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// 640 by 360 shrinks by 256 / 640 to 256 by 144, 100 by 50 already fits and stays, a movie of
    /// size 0 falls back to 16 by 9, and 4096 square becomes 256 square.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 256, 144)]
    [InlineData(100, 50, 100, 50)]
    [InlineData(0, 0, 16, 9)]
    [InlineData(4096, 4096, 256, 256)]
    public void APreparedMovieShowsAFlatFrameInItsProportionsAtMost256Texels(int width, int height, int expectedWidth, int expectedHeight)
    {
        string path = Path.Combine(_folder, "clip.mp4");
        File.WriteAllBytes(path, MovieFile.Write(3, width, height));
        // The rendering layer installs the frame maker when it loads.
        Assert.NotNull(VideoStillFrame.Make(1, 1));
        var video = new SceneObject("v").AddComponent<VideoPlayer>();
        video.playOnAwake = false;
        video.url = path;
        video.Prepare();
        _host.Step(0.1f);

        var frame = Assert.IsType<Texture2D>(video.texture);
        Assert.Equal((expectedWidth, expectedHeight), (frame.width, frame.height));
        Assert.Equal(VideoStillFrame.Shade, frame.GetPixels32()[0]);
    }
}
