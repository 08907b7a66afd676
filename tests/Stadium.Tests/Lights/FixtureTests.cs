/*
 * Checks the small stadium fixtures one by one: two curves, the anchor that places one object from
 * another, a scale lock, a spinner, a reflection probe's placement and the random frame offsets of
 * crowd materials. The curves are plain calculations called directly. The others are components,
 * so a test builds an object, sets the fields, steps the engine and reads the transform or the
 * shared material back. Components that need their fields early are added to an inactive object
 * and switched on afterwards.
 */
using Client.Effects.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

[Collection(LightsStateCollection.Name)]
public sealed class FixtureTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// For a line from 0 to 2 with height 1, x is 2t and y is sin(pi * t). Beyond t = 1 the end
    /// point is held, so 3 gives the same as 1, while values below 0 are not held.
    /// </summary>
    public static TheoryData<float, float, float, float> SinPoints => new()
    {
        { 0.5f, 1f, 1f, 0f },
        { 1f, 2f, 0f, 0f },
        { 3f, 2f, 0f, 0f },
        { 0f, 0f, 0f, 0f },
        // Below 0 the line goes on backwards and the wave dips.
        { -0.5f, -1f, -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(SinPoints))]
    public void TheSineLineRisesHalfAWaveAndStopsAtItsEnd(float t, float x, float y, float z)
    {
        var line = new LineSin(Vector3.zero, new Vector3(2f, 0f, 0f), 1f);
        Vector3 p = line.GetValue(t);
        Assert.Equal(x, p.x, 5);
        Assert.Equal(y, p.y, 5);
        Assert.Equal(z, p.z, 5);
    }

    /// <summary>
    /// With these control points the cubic comes down to x = 3t and y = 3t(1 - t): 0.5 gives 0.75
    /// and 2 gives 3 * 2 * -1 = -6, so t is not clamped at either end of the formula.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 3f, 0f)]
    [InlineData(0.5f, 1.5f, 0.75f)]
    [InlineData(2f, 6f, -6f)]
    public void TheBezierIsCubicAndUnclamped(float t, float x, float y)
    {
        ILineBase curve = new LineBezier(Vector3.zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 1f, 0f), new Vector3(3f, 0f, 0f));
        Vector3 p = curve.GetValue(t);
        Assert.Equal(x, p.x, 4);
        Assert.Equal(y, p.y, 4);
    }

    /// <summary>
    /// Marker positions are divided by 0.028, so 0.028 becomes 1 and 0.056 becomes 2. InverseXZ
    /// negates both axes, which is why z = -0.056 also ends at 2. The marker's height of 5 is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 2f)]
    [InlineData(true, -1f, 2f)]
    public void TheAnchorScalesUpThePositionAtHeightPointNine(bool inverse, float x, float z)
    {
        var placed = new SceneObject("Placed");
        var obj = new SceneObject("Marker");
        obj.transform.localPosition = new Vector3(0.028f, 5f, inverse ? -0.056f : 0.056f);
        var anchor = obj.AddComponent<AnchorManager>();
        anchor.anchorTransform = placed.transform;
        anchor.InverseXZ = inverse;
        _engine.Step(0.02f);

        Vector3 at = placed.transform.position;
        Assert.Equal(x, at.x, 4);
        Assert.Equal(0.9f, at.y, 5);
        Assert.Equal(z, at.z, 4);
    }

    /// <summary>
    /// Doubles the scale each frame, to give the lock something to undo.
    /// </summary>
    sealed class Grower : Behaviour
    {
        protected override void Update() => transform.localScale *= 2f;
    }

    [Fact]
    public void TheScaleLockUndoesOtherChangesEachFrame()
    {
        var obj = new SceneObject("Locked");
        obj.AddComponent<Grower>();
        obj.AddComponent<LockScale>();
        _engine.StepFrames(3, 0.02f);
        // The lock has to write after the Grower in the same frame; the other way round would
        // leave 2.36.
        Assert.Equal(new Vector3(1.18f, 1.18f, 1.18f), obj.transform.localScale);
    }

    [Fact]
    public void TheSpinnerTurnsAboutItsOwnUpAxis()
    {
        var obj = new SceneObject("Spin");
        // Tipped over so that the object's up axis differs from the world's; a turn about the
        // world's axis would carry it away.
        obj.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        obj.AddComponent<Rotation>();
        Vector3 up = obj.transform.up;
        _engine.StepFrames(9, 0.1f);
        Assert.True(Vector3.Distance(up, obj.transform.up) < 1e-4f, "the up axis stays put");
        // Nine frames of 0.1 s turn it by 90 degrees, 100 degrees a second. The angle has no sign,
        // so the direction of the turn is not checked.
        Assert.Equal(90f, Vector3.Angle(Quaternion.Euler(90f, 0f, 0f) * Vector3.forward, obj.transform.forward), 1);
    }

    [Fact]
    public void TheReflectionProbeMovesToTheCentreAtStart()
    {
        var probe = new SceneObject("Probe");
        probe.transform.position = new Vector3(4f, 4f, 4f);
        new SceneObject("Anchor").AddComponent<ReflectionAnchorManager>().anchoredReflectionProbe = probe;
        _engine.Step(0.02f);
        Assert.Equal(new Vector3(0f, 0.56f, 0f), probe.transform.position);
    }

    /// <summary>
    /// A negative count acts as 0, and a huge one is cut to 4096 before the array is made.
    /// </summary>
    public static TheoryData<int, int> Counts => new() { { 5, 5 }, { 0, 0 }, { -3, 0 }, { int.MaxValue, 4096 } };

    [Theory]
    [MemberData(nameof(Counts))]
    public void RandomFrameOffsetsFillTheSharedMaterialBoundedInSize(int count, int expected)
    {
        Material shared = new(Shader.Find(Shader.UnlitName));
        var obj = new SceneObject("Crowd");
        // Count and the seeded generator must be in place before the component starts, so the
        // object stays inactive until then.
        obj.SetActive(false);
        obj.AddComponent<MeshRenderer>().sharedMaterial = shared;
        var random = obj.AddComponent<RandomAnimController>();
        random.Count = count;
        random.random = new System.Random(4);
        obj.SetActive(true);
        _engine.Step(0.02f);

        float[] values = shared.GetFloatArray("_FrameIndexs") ?? [];
        Assert.Equal(expected, values.Length);
        // The upper bound includes 1, as a double just under 1 can round up to it when cast to
        // float.
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // A second generator with the same seed yields the same sequence, so its first number must
        // be the first offset.
        var again = new System.Random(4);
        if (expected > 0) Assert.Equal((float)again.NextDouble(), values[0]);
    }

    [Fact]
    public void TheSubstitutesGetNineOffsets()
    {
        Material shared = new(Shader.Find(Shader.UnlitName));
        var obj = new SceneObject("Bench");
        obj.AddComponent<MeshRenderer>().sharedMaterial = shared;
        obj.AddComponent<SubstituteController>().random = new System.Random(1);
        _engine.Step(0.02f);
        Assert.Equal(9, shared.GetFloatArray("_FrameIndexs")!.Length);
    }
}
