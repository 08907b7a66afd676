/*
 * Tests where VideoPlayer gets its movie from and how bad sources are reported. The Prepared
 * helper builds a player, records its notices in a journal and runs one step; the tests then
 * compare the journal with the player's state. Success shows up as a single "prepared" entry,
 * failure as entries starting with "error: " and a player that stays unprepared. Movie files are
 * written to a temporary folder, removed again in Dispose.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Media;

[Collection(EngineCollection.Name)]
public sealed class VideoSourceTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly string _folder = Directory.CreateTempSubdirectory("video-").FullName;

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, true);
    }

    (VideoPlayer video, List<string> journal) Prepared(string url)
    {
        // Handlers are attached before Prepare so that a notice raised inside the call is caught
        // as well as one raised during the step. Callers can count on the outcome being known on
        // return.
        var video = new SceneObject("v").AddComponent<VideoPlayer>();
        video.playOnAwake = false;
        video.source = VideoSource.Url;
        video.url = url;
        var journal = new List<string>();
        video.prepareCompleted += _ => journal.Add("prepared");
        video.errorReceived += (_, message) => journal.Add("error: " + message);
        video.Prepare();
        _engine.Step(0.1f);
        return (video, journal);
    }

    string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Runs from a millisecond to two hours, so a header read with too coarse a time unit or too
    /// narrow a number would show.
    /// </summary>
    public static TheoryData<double> Lengths => new() { 3.0, 0.5, 0.001, 7200.0 };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void TheLengthComesFromTheMovieHeader(double seconds)
    {
        (VideoPlayer video, List<string> journal) = Prepared(Write("clip.mp4", MovieFile.Write(seconds, 640, 360)));
        Assert.Equal(new[] { "prepared" }, journal);
        Assert.Equal(seconds, video.length, 3);
    }

    [Theory]
    [InlineData("path")]
    [InlineData("file url")]
    public void AMissingFileFailsThroughTheErrorNoticeAndNeverPlays(string form)
    {
        // Neither the file nor its Video folder exists, so the missing directory has to end in the
        // same notice as a missing file.
        string path = Path.Combine(_folder, "Video", "absent.mp4");
        (VideoPlayer video, List<string> journal) = Prepared(form == "path" ? path : new Uri(path).AbsoluteUri);
        video.Play();
        // Several frames are run so that a player retrying by itself would add entries beyond the
        // two expected.
        _engine.StepFrames(5, 0.1f);

        // Playing asks for the source again, and is told again.
        Assert.Equal(2, journal.Count);
        Assert.All(journal, entry => Assert.StartsWith("error: Cannot read file", entry));
        Assert.False(video.isPrepared);
        Assert.False(video.isPlaying);
        Assert.Null(video.texture);
    }

    /// <summary>
    /// Several entries claim sizes far beyond the few bytes supplied. The reader has to check a
    /// claim against the file's real length before it skips or allocates, and has to do so for a
    /// box nested in another as well as for an outer one.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", Array.Empty<byte>() },
        { "text", "not a movie at all"u8.ToArray() },
        { "cut header", MovieFile.Write(3, 64, 36)[..40] },
        { "box longer than the file", [0x7F, 0xFF, 0xFF, 0xFF, (byte)'m', (byte)'o', (byte)'o', (byte)'v', 0, 0, 0, 0] },
        { "type box claiming 2 GB", [0x7F, 0xFF, 0xFF, 0xFF, (byte)'f', (byte)'t', (byte)'y', (byte)'p', (byte)'i', (byte)'s', (byte)'o', (byte)'m', 0, 0, 2, 0] },
        { "header box claiming 2 GB", [0, 0, 0, 16, (byte)'m', (byte)'o', (byte)'o', (byte)'v', 0x7F, 0xFF, 0xFF, 0xFF, (byte)'m', (byte)'v', (byte)'h', (byte)'d'] },
        { "64-bit box size", [0, 0, 0, 1, (byte)'m', (byte)'o', (byte)'o', (byte)'v', 0x7F, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedMovieFailsInsteadOfPreparing(string what, byte[] bytes)
    {
        (VideoPlayer video, List<string> journal) = Prepared(Write(what.Replace(' ', '_') + ".mp4", bytes));
        // Exactly one entry: the failure is reported once, with no "prepared" before or after it.
        Assert.Single(journal);
        Assert.StartsWith("error: ", journal[0]);
        Assert.False(video.isPrepared);
    }

    [Fact]
    public void ARemoteSourceIsTakenOnTrustWithAnUnknownLength()
    {
        (VideoPlayer video, List<string> journal) = Prepared("https://example.invalid/clip.mp4");
        Assert.Equal(new[] { "prepared" }, journal);
        // Zero stands for a length not known, so callers must not read it as an empty movie.
        Assert.Equal(0, video.length);
    }

    [Fact]
    public void APlayerStartsOnAClipSourceAndStopDropsTheStillFrame()
    {
        var video = new SceneObject("v").AddComponent<VideoPlayer>();
        Assert.Equal(VideoSource.VideoClip, video.source);
        var frame = new SceneObject("frame");
        // The maker is a static delegate; returning a known object lets the test recognise it by
        // reference and needs no real texture.
        VideoPlayer.StillFrameMaker = (w, h) => frame;
        // Only url is set, not source, and that has to be enough for the player to prepare from
        // the file.
        video.url = Write("clip.mp4", MovieFile.Write(1, 64, 36));
        video.playOnAwake = false;
        video.Prepare();
        _engine.Step(0.1f);
        Assert.Same(frame, video.texture);
        // Stopping must let go of the picture, so that a stopped player doesn't keep showing its
        // last frame.
        video.Stop();
        Assert.Null(video.texture);
    }
}
