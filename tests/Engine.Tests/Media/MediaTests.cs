/*
 * Drives VideoPlayer and AudioSource through prepare, play, pause and end on a headless engine.
 * Playback advances with the engine's steps, so step sizes and clip lengths together decide in
 * which frame an event falls. Movies are generated into a temporary folder that Dispose deletes
 * after each test.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Media;

[Collection(EngineCollection.Name)]
public sealed class MediaTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly string _folder = Directory.CreateTempSubdirectory("media-").FullName;

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, true);
    }

    string Movie(string name, double seconds)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, MovieFile.Write(seconds, 64, 36));
        return path;
    }

    [Fact]
    public void AVideoPreparesPlaysAndReportsItsEnd()
    {
        var video = new SceneObject("v").AddComponent<VideoPlayer>();
        video.playOnAwake = false;
        video.url = new Uri(Movie("intro.mp4", 0.5)).AbsoluteUri;
        var journal = new List<string>();
        video.prepareCompleted += v => journal.Add($"prepared@{Time.frameCount}");
        video.loopPointReached += v => journal.Add($"end@{Time.frameCount}");

        video.Prepare();
        _engine.Step(0.25f);
        Assert.True(video.isPrepared);
        Assert.Equal(0.5, video.length);
        // Preparing alone must not start playback, and playOnAwake was switched off so that
        // nothing else does.
        Assert.False(video.isPlaying);

        video.Play();
        _engine.Step(0.25f);
        video.Pause();
        // Three paused frames would more than finish the half-second clip if time still ran.
        _engine.StepFrames(3, 0.25f);
        Assert.Equal(0.25, video.time, 5);
        video.Play();
        _engine.StepFrames(3, 0.25f);
        Assert.False(video.isPlaying);
        // Frame 1 prepares, frame 2 plays to 0.25, frames 3 to 5 are paused, and frame 6 reaches
        // 0.5 and reports the end once.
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
        _engine.Step(0.1f);
        Assert.False(video.isPrepared);
        Assert.False(video.isPlaying);
        // The failure arrives through the event; neither Play nor the step throws.
        Assert.NotNull(error);
    }

    [Fact]
    public void ASilentSourceKeepsTimeAndStopsAtTheClipsEnd()
    {
        var source = new SceneObject("a").AddComponent<AudioSource>();
        source.clip = new AudioClip("beep", 0.5f);
        // Out of range on purpose: the setter clamps to 1.
        source.volume = 3f;
        Assert.Equal(1f, source.volume);
        _engine.Step(0.25f);
        // Play hasn't been called; the source started by itself during the first step.
        Assert.True(source.isPlaying);
        source.Pause();
        // A full second of pause, twice the clip's length, must not use up the clip; the two
        // frames after UnPause cover all of it and end it.
        _engine.StepFrames(4, 0.25f);
        Assert.False(source.isPlaying);
        source.UnPause();
        _engine.StepFrames(2, 0.25f);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        // 1.25 s is two and a half clip lengths, so a source still playing must have wrapped
        // round.
        _engine.StepFrames(5, 0.25f);
        Assert.True(source.isPlaying);
    }
}
