/*
 * Tests animation clips stored in asset bundles. Good clips go through BundleWriter and are read
 * back from memory, then compared value by value. Damaged ones are built as raw archives from
 * hand-written JSON, so that they can hold what the writer would not produce. Opening such a
 * bundle has to give null and a logged error naming the asset. One test also opens the example
 * from the bundle documentation, which ties the text to the reader.
 */
namespace Content.Tests;

/// <summary>Animation clips as bundle assets: written, read back equal, and refused when their entry is damaged.</summary>
[Collection(ContentCollection.Name)]
public sealed class ClipBundleTests : ContentFixture
{
    /// <summary>
    /// Sets every property that AssertSameClip compares. Events are added out of time order, two of
    /// them share the time 0.75 and one has a negative parameter, so the round trip covers
    /// ordering, ties and sign.
    /// </summary>
    static AnimationClip SomeClip()
    {
        var clip = new AnimationClip("steps") { length = 3.5f, wrapMode = WrapMode.Loop, frameRate = 30f, legacy = false };
        clip.AddEvent(new AnimationEvent(2.25f, "AnimEvent", 3));
        clip.AddEvent(new AnimationEvent(0.75f, "AnimEvent", 1));
        clip.AddEvent(new AnimationEvent(0.75f, "OnAnimation", -7));
        clip.AddEvent(new AnimationEvent(0f, "", 0));
        return clip;
    }

    static void AssertSameClip(AnimationClip expected, AnimationClip? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(expected.length, actual!.length);
        Assert.Equal(expected.wrapMode, actual.wrapMode);
        Assert.Equal(expected.frameRate, actual.frameRate);
        Assert.Equal(expected.legacy, actual.legacy);
        // Events are projected to tuples to compare by value, and as a sequence, so a different
        // order fails. The two events at 0.75 have to keep their relative order as well.
        Assert.Equal(
            expected.events.Select(e => (e.time, e.functionName, e.intParameter)),
            actual.events.Select(e => (e.time, e.functionName, e.intParameter)));
    }

    [Fact]
    public void AClipComesBackWithItsEventsInOrder()
    {
        AnimationClip clip = SomeClip();
        AssetBundle? bundle = AssetBundle.LoadFromMemory(new BundleWriter("clips").AddClip("fx/steps.anim", clip).ToBytes());
        Assert.True(bundle != null, string.Join("\n", Errors));
        AnimationClip? loaded = bundle!.LoadAsset<AnimationClip>("fx/steps.anim");
        AssertSameClip(clip, loaded);
        Assert.Equal("steps", loaded!.name);
        // The short name finds the same object as the full path, so the second load must not build
        // another clip.
        Assert.Same(loaded, bundle.LoadAsset<AnimationClip>("steps"));
    }

    /// <summary>
    /// The length is never set here; the only event lies at 1.25, and that becomes the length which
    /// has to survive the round trip.
    /// </summary>
    [Fact]
    public void AClipWithoutASetLengthKeepsItsLastEventsTime()
    {
        var clip = new AnimationClip("short");
        clip.AddEvent(new AnimationEvent(1.25f, "Tick"));
        AnimationClip? loaded = AssetBundle.LoadFromMemory(new BundleWriter("clips").AddClip("fx/short.anim", clip).ToBytes())!.LoadAsset<AnimationClip>("fx/short.anim");
        Assert.Equal(1.25f, loaded!.length);
    }

    [Fact]
    public void AClipWithCurvesIsRefusedByTheWriter()
    {
        var clip = new AnimationClip("moves");
        clip.SetCurve("", typeof(Transform), "localPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        // The refusal comes from AddClip itself, before any bytes are produced, so a clip with
        // curves cannot lose them silently.
        var e = Assert.Throws<ArgumentException>(() => new BundleWriter("clips").AddClip("fx/moves.anim", clip));
        Assert.Contains("curves", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDocumentedClipOpensAsDescribed()
    {
        // Reads the document from beside the test binaries, so the build has to copy it there.
        string doc = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "docs", "asset-bundles.md"));
        // Takes the body of the first fenced block marked "json clip". Singleline lets the dot
        // cross line ends, and the lazy match stops at the next fence. The mark has to be followed
        // directly by a line feed. Without a match the group is empty, and the test then fails on
        // opening the bundle.
        string json = System.Text.RegularExpressions.Regex.Match(doc, "```json clip\\n(.*?)```", System.Text.RegularExpressions.RegexOptions.Singleline).Groups[1].Value;
        AssetBundle? bundle = AssetBundle.LoadFromMemory(RawZip.OneAsset("ui/investment.anim", "clip", "investment.json", RawZip.Utf8(json)));
        Assert.True(bundle != null, string.Join("\n", Errors));
        AnimationClip clip = bundle!.LoadAsset<AnimationClip>("ui/investment.anim")!;
        Assert.Equal(("investment", 3.5f, WrapMode.Loop), (clip.name, clip.length, clip.wrapMode));
        // These values repeat the documented example, so editing it in the document means editing
        // them here.
        Assert.Equal(new[] { (0.75f, "AnimEvent", 1), (1.5f, "AnimEvent", 2) }, clip.events.Select(e => (e.time, e.functionName, e.intParameter)));
    }

    /// <summary>
    /// Puts the JSON into an archive without going through BundleWriter. The asset path is the one
    /// the damage test looks for in the logged error.
    /// </summary>
    static byte[] ClipEntry(string json) => RawZip.OneAsset("fx/a.anim", "clip", "a.json", RawZip.Utf8(json));

    /// <summary>Too many events for the count check to let through; numbers drawn at random, so the entry does not compress past the ratio cap first.</summary>
    static string ManyEvents(int count)
    {
        // The fixed seed gives the same entry in every run.
        var random = new Random(28);
        return "{\"events\":[" + string.Join(",", Enumerable.Range(0, count).Select(_ => random.Next())) + "]}";
    }

    /// <summary>
    /// Most rows break a single rule. Limits are tested one past the cap. The time 1e39 lies beyond
    /// the largest float, about 3.4e38, and would turn into infinity if it were simply cast. The
    /// parameter 4294967296 is 2 to the power of 32 and would become 0 if cut to 32 bits. Unknown
    /// members are refused too, so a new field in the format needs support in the reader first.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedClips() => new()
    {
        { "not JSON", ClipEntry("{\"events\": [") },
        { "events not an array", ClipEntry("{\"events\": 5}") },
        { "more events than the cap", ClipEntry(ManyEvents(BundleLimits.MaxArrayLength + 1)) },
        { "event not an object", ClipEntry("{\"events\": [3]}") },
        { "negative event time", ClipEntry("{\"events\": [{\"time\": -1, \"functionName\": \"F\"}]}") },
        { "event time past float", ClipEntry("{\"events\": [{\"time\": 1e39, \"functionName\": \"F\"}]}") },
        { "event without a time", ClipEntry("{\"events\": [{\"functionName\": \"F\"}]}") },
        { "function name past the cap", ClipEntry("{\"events\": [{\"time\": 0, \"functionName\": \"" + new string('F', BundleLimits.MaxNameLength + 1) + "\"}]}") },
        { "int parameter past int", ClipEntry("{\"events\": [{\"time\": 0, \"functionName\": \"F\", \"intParameter\": 4294967296}]}") },
        { "unknown event member", ClipEntry("{\"events\": [{\"time\": 0, \"functionName\": \"F\", \"objectReference\": 1}]}") },
        { "negative length", ClipEntry("{\"length\": -2, \"events\": []}") },
        { "length a string", ClipEntry("{\"length\": \"long\", \"events\": []}") },
        { "zero frame rate", ClipEntry("{\"frameRate\": 0, \"events\": []}") },
        { "unknown wrap mode", ClipEntry("{\"wrapMode\": 3, \"events\": []}") },
        { "unknown clip member", ClipEntry("{\"curves\": [], \"events\": []}") },
    };

    [Theory]
    [MemberData(nameof(DamagedClips))]
    public void ADamagedClipFailsTheLoadWithinItsBounds(string name, byte[] bytes)
    {
        // The load runs under a memory bound of 256 MiB and a second bound of 10,000, since
        // refusing damaged input late and at great cost would count as a failure too.
        AssetBundle? bundle = Measured.Within(name, 256 * Measured.MiB, 10_000, () => AssetBundle.LoadFromMemory(bytes));
        Assert.True(bundle == null, $"'{name}' was opened");
        // The message has to name the asset path, so that the log tells which entry of a bundle is
        // damaged.
        Assert.Contains(Errors, e => e.StartsWith("Failed to open the asset bundle", StringComparison.Ordinal) && e.Contains("fx/a.anim", StringComparison.Ordinal));
    }
}
