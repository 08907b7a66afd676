/*
 * Checks the flight that brings the globe camera to a chosen place and then a satellite into its
 * view, along with the path arithmetic on its own. The path tests call the static length and
 * interpolation methods directly with small polylines. The flight test builds a camera and a
 * satellite by hand, starts the animation and steps the engine with a fixed time step, looking at
 * the state just before the break, just after it and once all is over.
 */
using Client.Effects;
using Engine;
using TestSupport;

namespace Stadium.Tests.Globe;

public sealed class SatelliteFlightTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own engine and
    /// Dispose ends it.
    /// </summary>
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    static readonly List<Vector3> Path = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 2f, 0f)];

    /// <summary>
    /// Path is 2 + 2 = 4 long, so 0.5 lands on the corner and 0.75 one unit up the second leg. A
    /// share of 2 stops at the end, a lone point is returned as it is, and a leg of length 0 is
    /// passed over without a division by zero spoiling the result.
    /// </summary>
    public static TheoryData<List<Vector3>, float, Vector3> LerpCases => new()
    {
        { Path, 0f, new Vector3(0f, 0f, 0f) },
        { Path, 1f, new Vector3(2f, 2f, 0f) },
        { Path, 0.5f, new Vector3(2f, 0f, 0f) },
        { Path, 0.75f, new Vector3(2f, 1f, 0f) },
        { Path, 2f, new Vector3(2f, 2f, 0f) },
        { [new(1f, 2f, 3f)], 0.5f, new Vector3(1f, 2f, 3f) },
        { [new(0f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, 4f)], 0.5f, new Vector3(0f, 0f, 2f) },
    };

    [Theory]
    [MemberData(nameof(LerpCases))]
    public void PathLerpWalksTheSegmentsToTheShareOfTheLength(List<Vector3> path, float lerp, Vector3 expected)
    {
        Vector3 at = Test.PathLerp(path, Test.PathLength(path), lerp);
        Assert.True((at - expected).magnitude < 1e-5f, $"{at}");
    }

    [Fact]
    public void PathLengthAddsTheSegments()
    {
        Assert.Equal(4f, Test.PathLength(Path));
        Assert.Equal(0f, Test.PathLength([new Vector3(1f, 1f, 1f)]));
        Assert.Equal(0f, Test.PathLength([]));
    }

    [Fact]
    public void TheCameraReachesItsEndAtTheBreakAndTheSatelliteFliesIntoView()
    {
        var cameraObject = new SceneObject("GlobeCamera");
        cameraObject.AddComponent<Camera>();
        Test test = cameraObject.AddComponent<Test>();
        // The starting values are in place as soon as the component is added, before Anim or a
        // frame has run.
        Assert.Equal((new Vector2(0f, 0f), 9000f, new Vector3(-23f, 0f, 0f)), (test.currentAng, test.currentRadius, test.currentOffset));
        test.endAng = new Vector2(30f, 10f);
        var satellite = new SceneObject("Satellite").transform;
        test.satellite = satellite;

        test.Anim();
        Assert.True(test.isAnimating);
        Assert.False(satellite.sceneObject.activeSelf);
        const float dt = 1f / 40f;
        // 48 frames bring the timer to 1.2 s, the break, far short of the 1.5 s of the whole flight.
        _engine.StepFrames(47, dt);
        // 47 frames are 1.175 s, just short of the break; the two after them reach 1.225 s, past
        // it with a frame to spare for rounding.
        Assert.True(test.currentRadius < 19800f);
        _engine.StepFrames(2, dt);
        Assert.Equal(19800f, test.currentRadius);
        Assert.Equal(new Vector3(-5f, 0f, 0f), test.currentOffset);
        // The expected place leaves out currentOffset, so the check also holds that the offset of
        // -5 does not shift the camera's position.
        Vector3 end = EarthCalculator.GeoCoordinateToPos(new Vector2(30f, 10f), 19800f);
        Assert.True((cameraObject.transform.position - end).magnitude < 0.5f, $"{cameraObject.transform.position}");
        _engine.Step(dt);
        Assert.True(satellite.sceneObject.activeSelf);
        // The satellite starts about one unit from the camera along the camera's own up axis,
        // which is out of its line of sight.
        Assert.True((satellite.position - (end + cameraObject.transform.up)).magnitude < 0.5f, $"satellite at {satellite.position}");

        _engine.StepFrames(45, dt);
        Assert.False(test.isAnimating);
        // By now 95 frames, 2.375 s, have passed; the satellite rests 1.62 units straight ahead in
        // the camera's local space.
        Vector3 ahead = cameraObject.transform.TransformPoint(new Vector3(0f, 0f, 1.62f));
        Assert.True((satellite.position - ahead).magnitude < 1e-2f, $"satellite at {satellite.position}, ahead is {ahead}");
    }
}
