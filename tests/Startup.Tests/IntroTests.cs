using Client.Boot;
using Client.UI;
using Engine;
using Engine.UI;
using TestSupport;

namespace Startup.Tests;

[Collection(StartupCollection.Name)]
public sealed class IntroTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly string _streaming = Directory.CreateTempSubdirectory("intro-").FullName;

    public void Dispose()
    {
        _engine.Dispose();
        // The path is cleared before the folder goes, so later tests do not inherit a path to a
        // deleted folder.
        Application.SetStreamingAssetsPath(null);
        Directory.Delete(_streaming, true);
    }

    // The intro as the phone ships it: a movie of a few seconds in the packaged files.
    void ShipIntro()
    {
        string path = Path.Combine(_streaming, CgCanvasController.file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, MovieFile.Write(5, 64, 36));
        Application.SetStreamingAssetsPath(_streaming);
    }

    static CopyrightAnimation Notice()
    {
        var root = new SceneObject("Copyright");
        new SceneObject("BG").AddComponent<Image>().transform.SetParent(root.transform);
        var message = new SceneObject("Message");
        message.transform.SetParent(root.transform);
        message.AddComponent<CanvasGroup>();
        foreach (string name in new[] { "Text", "Text2", "Text3" }) new SceneObject(name).AddComponent<Text>().transform.SetParent(message.transform);
        // Added last, so the whole tree of children already stands when the component arrives.
        return root.AddComponent<CopyrightAnimation>();
    }

    [Fact]
    public void TheNoticeRemovesItselfAfterFourPointNineSecondsAndThenCallsBack()
    {
        CopyrightAnimation notice = Notice();
        int calls = 0;
        notice.Play(() => calls++);
        // 46 frames of 0.1 s reach 4.6 s, just short of the end; the six further frames below
        // reach 5.2 s, just past it.
        _engine.StepFrames(46, 0.1f);
        Assert.True(notice.IsAlive());
        Assert.Equal(0, calls);
        _engine.StepFrames(6, 0.1f);
        Assert.False(notice.IsAlive());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ANoticeGoneBeforeItsEndDoesNotCallBack()
    {
        CopyrightAnimation notice = Notice();
        int calls = 0;
        notice.Play(() => calls++);
        _engine.StepFrames(10, 0.1f);
        EngineObject.Destroy(notice.sceneObject);
        // These frames carry the clock from 1 s to 7 s, so a callback that outlived the notice
        // would have been counted.
        _engine.StepFrames(60, 0.1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ATapOnThePlayingVideoFadesToBlackThenEndsItOnce()
    {
        // Built inactive, as a template: the fields are set before the component wakes.
        var root = new SceneObject("Cg");
        root.SetActive(false);
        var picture = new SceneObject("Image");
        picture.transform.SetParent(root.transform);
        RawImage image = picture.AddComponent<RawImage>();
        VideoPlayer video = root.AddComponent<VideoPlayer>();
        var cg = root.AddComponent<CgCanvasController>();
        cg.video = video;
        cg.image = image;
        int finished = 0;
        cg.finishCb = () => finished++;
        root.SetActive(true);

        // No movie has been shipped yet, so Play must leave nothing playing and the picture
        // hidden.
        cg.Play();
        _engine.StepFrames(3, 0.1f);
        Assert.False(cg.IsPlaying());
        Assert.False(picture.activeSelf);

        ShipIntro();
        cg.Prepare();
        _engine.StepUntil(() => cg.IsPlaying(), "the video to start", 0.05f);
        Assert.True(picture.activeSelf);

        EventListener.Get(picture).onPointerDown!(new PointerEventData(null));
        // Half a second of frames covers the whole fade; a second call of finishCb within it would
        // make the count 2.
        _engine.StepFrames(10, 0.05f);
        Assert.False(root.IsAlive());
        Assert.Equal(1, finished);
    }
}
