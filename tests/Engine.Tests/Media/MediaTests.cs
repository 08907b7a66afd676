using Engine.Tests.Core;

namespace Engine.Tests.Media;

[Collection(EngineCollection.Name)]
public class MediaTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void AVideoPreparesPlaysAndReportsItsEnd()
    {
        VideoPlayer.LengthProbe = url => url.EndsWith("intro.mp4") ? 0.5 : 0;
        var video = new SceneObject("v").AddComponent<VideoPlayer>();
        video.playOnAwake = false;
        video.url = "file:///videos/intro.mp4";
        var journal = new List<string>();
        video.prepareCompleted += v => journal.Add($"prepared@{Time.frameCount}");
        video.loopPointReached += v => journal.Add($"end@{Time.frameCount}");

        video.Prepare();
        _host.Step(0.25f);
        Assert.True(video.isPrepared);
        Assert.Equal(0.5, video.length);
        Assert.False(video.isPlaying);

        video.Play();
        _host.Step(0.25f);
        video.Pause();
        _host.StepFrames(3, 0.25f);
        Assert.Equal(0.25, video.time, 5);
        video.Play();
        _host.StepFrames(3, 0.25f);
        Assert.False(video.isPlaying);
        Assert.Equal(new[] { "prepared@1", "end@6" }, journal);
    }

    [Fact]
    public void AVideoWithoutASourceReportsAnError()
    {
        var video = new SceneObject("v").AddComponent<VideoPlayer>();
        string? error = null;
        video.errorReceived += (_, message) => error = message;
        using var log = CapturingLogSink.Attach();
        video.Play();
        _host.Step(0.1f);
        Assert.False(video.isPrepared);
        Assert.False(video.isPlaying);
        Assert.NotNull(error);
    }

    [Fact]
    public void ASilentSourceKeepsTimeAndStopsAtTheClipsEnd()
    {
        var source = new SceneObject("a").AddComponent<AudioSource>();
        source.clip = new AudioClip("beep", 0.5f);
        source.volume = 3f;
        Assert.Equal(1f, source.volume);
        _host.Step(0.25f);
        Assert.True(source.isPlaying);
        source.Pause();
        _host.StepFrames(4, 0.25f);
        Assert.False(source.isPlaying);
        source.UnPause();
        _host.StepFrames(2, 0.25f);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        _host.StepFrames(5, 0.25f);
        Assert.True(source.isPlaying);
    }
}
