/*
 * Checks the arcs drawn over the globe between two places, from the coordinate conversion up to
 * the line components. The conversion gives points on a sphere, the arc builder turns two of them
 * into a raised list of points, and the controllers hand a share of that list to a LineRenderer.
 * One controller takes longitude and latitude and can tween its share; the other follows two
 * marker objects, so its tests move the markers and step a frame before looking at the line.
 */
using Client.Effects;
using Engine;
using TestSupport;

namespace Stadium.Tests.Globe;

public sealed class TripLineTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The tolerance is an inclusive distance in world units, so callers on the large sphere widen
    /// it for float rounding.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Longitude comes first, then latitude. Longitude 0 on the equator faces -Z, 90 faces +X, and
    /// latitude 90 is +Y whatever the longitude.
    /// </summary>
    public static TheoryData<float, float, Vector3> Places => new()
    {
        { 0f, 90f, new Vector3(0f, 1f, 0f) },
        { 90f, 0f, new Vector3(1f, 0f, 0f) },
        { 0f, 0f, new Vector3(0f, 0f, -1f) },
        { -90f, 0f, new Vector3(-1f, 0f, 0f) },
        { 180f, 0f, new Vector3(0f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void GeographicCoordinatesLieOnTheSphere(float longitude, float latitude, Vector3 direction)
    {
        Near(direction * 6371f, EarthCalculator.GeoCoordinateToPos(new Vector2(longitude, latitude), 6371f), 0.05f);
        // The same places in radians on a sphere of radius 2, which must agree with the version in
        // degrees.
        Near(direction * 2f, EarthCalculator.GeoAngleToPos(new Vector2(longitude * Mathf.Deg2Rad, latitude * Mathf.Deg2Rad), 2f), 1e-4f);
    }

    /// <summary>
    /// Points are segments plus one and the peak is 20 * segments + 100: 31 points give 20 * 30 +
    /// 100 = 700, 46 give 20 * 45 + 100 = 1000. Two equal ends still get the minimum of 30
    /// segments.
    /// </summary>
    public static TheoryData<float, int, float> Arcs => new()
    {
        // longitude apart on the equator, points, peak above the base
        { 60f, 31, 700f },
        { 150f, 46, 1000f },
        { 100f, 31, 700f },
        { 0f, 31, 700f },
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void ArcsHaveAtLeastThirtySegmentsAndRiseTwentyASegmentPlusAHundred(float apart, int points, float peak)
    {
        // The ends are passed as unit directions; Build puts them at the base radius given last.
        Vector3 a = EarthCalculator.GeoCoordinateToPos(new Vector2(0f, 0f), 1f), b = EarthCalculator.GeoCoordinateToPos(new Vector2(apart, 0f), 1f);
        var arc = new List<Vector3>();
        TripArc.Build(arc, a, b, 6498.42f);
        Assert.Equal(points, arc.Count);
        Assert.Equal(6498.42f, arc[0].magnitude, 1);
        Assert.Equal(6498.42f, arc[^1].magnitude, 1);
        Near(a * 6498.42f, arc[0]);
        Near(b * 6498.42f, arc[^1], 0.05f);
        // 46 points have no exact middle one: index 22 lies just before it, and comparing in whole
        // units lets that pass.
        Assert.Equal(6498.42f + peak, arc[(points - 1) / 2].magnitude, 0);
        // With both ends the same, the arc goes straight up and down; a NaN from the zero angle
        // between them would fail here.
        if (apart == 0f) Assert.All(arc, p => Near(a, p.normalized, 1e-5f));
    }

    /// <summary>
    /// The line's child is attached and has its renderer before the controller is added, so it can
    /// be found however early the controller looks for it.
    /// </summary>
    static TripLineController MakeTripLine()
    {
        var obj = new SceneObject("Trip");
        var line = new SceneObject(TripLineController.LineChild);
        line.transform.SetParent(obj.transform, false);
        line.AddComponent<LineRenderer>();
        return obj.AddComponent<TripLineController>();
    }

    /// <summary>
    /// The count is the share of the arc's 31 points rounded down: 0.5 * 31 = 15.5 shows 15. Shares
    /// outside 0 to 1 limit the count to 0 or 31, yet the property gives back the value it was set
    /// to.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 15)]
    [InlineData(1f, 31)]
    [InlineData(0f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.5f, 31)]
    public void TheVisibleShareShowsThatManyOfTheArcsPoints(float share, int shown)
    {
        TripLineController trip = MakeTripLine();
        trip.InitLine(new Vector2(10f, 20f), new Vector2(40f, 50f));
        Assert.Equal(0, trip._lr!.positionCount);
        trip.visiblePercent = share;
        Assert.Equal(share, trip.visiblePercent);
        Assert.Equal(shown, trip._lr.positionCount);
        for (int i = 0; i < shown; i++) Assert.Equal(trip._subPoints[i], trip._lr.GetPosition(i));
    }

    [Fact]
    public void GrowingAndHidingTweenTheShareWithSineOutAfterTheDelay()
    {
        TripLineController trip = MakeTripLine();
        trip.InitLine(new Vector2(0f, 0f), new Vector2(60f, 0f));
        trip.GrowLine(0.5f, 1f);
        // 14 frames are 0.4375 s, still inside the delay of 0.5 s.
        _engine.StepFrames(14, 1f / 32f);
        Assert.Equal(0f, trip.visiblePercent);
        // Half the time into the tween, give or take the frame it started in.
        _engine.StepFrames(17, 1f / 32f);
        // After 31 frames, 0.969 s, the tween is 0.469 s in; sine-out gives about 0.67 there,
        // against 0.707 at the exact half.
        Assert.InRange(trip.visiblePercent, MathF.Sin(0.5f * MathF.PI / 2f) - 0.06f, MathF.Sin(0.5f * MathF.PI / 2f) + 0.06f);
        // 51 frames make 1.594 s, past the 1.5 s of delay and tween together, so the share must be
        // exactly 1.
        _engine.StepFrames(20, 1f / 32f);
        Assert.Equal(1f, trip.visiblePercent);
        Assert.Equal(31, trip._lr!.positionCount);
        trip.HideLine(0f, 0.5f);
        _engine.StepFrames(20, 1f / 32f);
        Assert.Equal(0f, trip.visiblePercent);

        // Destroyed at the end of the frame, the tween's first step is its last.
        trip.GrowLine(0f, 1f);
        EngineObject.Destroy(trip);
        // 40 frames are 1.25 s, enough for a living tween to reach 1. A single step of 1/32 s
        // gives sin(pi / 64), about 0.05, which is under the limit.
        _engine.StepFrames(40, 1f / 32f);
        Assert.InRange(trip.visiblePercent, 0f, 0.1f);
    }

    /// <summary>
    /// The markers start at the origin, so a test must place them before it steps a frame. The
    /// share is set to 1 so that the whole arc shows.
    /// </summary>
    static CustomTripLineController MakeCustom(out Transform start, out Transform end)
    {
        var obj = new SceneObject("Custom");
        CustomTripLineController custom = obj.AddComponent<CustomTripLineController>();
        custom.lr = obj.AddComponent<LineRenderer>();
        start = new SceneObject("Start").transform;
        end = new SceneObject("End").transform;
        custom.startPosObj = start;
        custom.endPosObj = end;
        custom.visiblePercent = 1f;
        return custom;
    }

    [Fact]
    public void AMarkerMovedOffTheSphereSnapsBackBeforeTheArcIsRedrawnInTheSameFrame()
    {
        CustomTripLineController custom = MakeCustom(out Transform start, out Transform end);
        start.position = new Vector3(0f, 0f, -100f);
        end.position = new Vector3(500f, 0f, 0f);
        _engine.Step(1f / 60f);
        // Snapping keeps the direction from the centre and sets the distance to 6371, whether the
        // marker was inside or outside the sphere.
        Near(new Vector3(0f, 0f, -6371f), start.position);
        Near(new Vector3(6371f, 0f, 0f), end.position);
        Assert.Equal(31, custom.lr!.positionCount);
        // The line starts at the corrected position; a redraw that ran before the snap would have
        // used (0, 0, -100).
        Near(start.position, custom.lr.GetPosition(0));

        end.position = new Vector3(0f, 9000f, 0f);
        _engine.Step(1f / 60f);
        Near(new Vector3(0f, 6371f, 0f), end.position);
        Near(new Vector3(0f, 6371f, 0f), custom._subPoints[^1]);
        Near(custom._subPoints[^1], custom.lr.GetPosition(30));
    }

    [Fact]
    public void TurningTheDirectionOrTheShareRedrawsFromTheStoredPositions()
    {
        CustomTripLineController custom = MakeCustom(out Transform start, out Transform end);
        start.position = new Vector3(0f, 0f, -6371f);
        end.position = new Vector3(6371f, 0f, 0f);
        _engine.Step(1f / 60f);
        // Neither marker moves here, so the changed direction alone has to bring about the redraw.
        custom.isForward = false;
        _engine.Step(1f / 60f);
        Near(end.position, custom.lr!.GetPosition(0));
        custom.visiblePercent = 0.5f;
        _engine.Step(1f / 60f);
        Assert.Equal(15, custom.lr.positionCount);

        // With one marker missing the update leaves the other alone: (1, 1, 1) stays exactly where
        // it is, off the sphere.
        custom.endPosObj = null;
        start.position = new Vector3(1f, 1f, 1f);
        _engine.Step(1f / 60f);
        Assert.Equal(new Vector3(1f, 1f, 1f), start.position);
    }

    [Fact]
    public void InitLineDrawsBetweenTwoPositionsAndResetEmpties()
    {
        CustomTripLineController custom = MakeCustom(out _, out _);
        // No frame is stepped in this test, so the backing field is set by hand along with the
        // share.
        custom.visiblePercent = custom._visiblePercent = 1f;
        // This InitLine takes world positions, not longitude and latitude; ends 90 degrees apart
        // give the minimum of 31 points.
        custom.InitLine(new Vector3(0f, 6371f, 0f), new Vector3(6371f, 0f, 0f));
        Assert.Equal(31, custom.lr!.positionCount);
        custom.Reset();
        Assert.Empty(custom._subPoints);
        Assert.Equal(0, custom.lr.positionCount);
    }
}
