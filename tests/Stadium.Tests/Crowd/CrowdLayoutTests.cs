/*
 * Checks how the layout turns each clip's distance into a person's width on screen, then packs the
 * groups into rows of a 100 by 100 cell area. Each packed target gets a scale and position, and
 * its clip's material gets the matching region in _audienceUV. Some tests step whole frames with a
 * posed camera; others call the sizing step directly, or fill the size list by hand and call the
 * packing step. A width of zero marks a hidden clip throughout.
 */
using Engine;
using Vorn.Audience.Runtime;

namespace Stadium.Tests.Crowd;

[Collection(CrowdCollection.Name)]
public sealed class CrowdLayoutTests : IDisposable
{
    CrowdFixture? _fixture;

    /// <summary>
    /// Built on first use with the default three clips, so tests that need another count can make
    /// their own instead.
    /// </summary>
    CrowdFixture _crowd => _fixture ??= new CrowdFixture();

    /// <summary>
    /// Call this before anything reads _crowd: it replaces the stored fixture, and Dispose reaches
    /// just the one stored last.
    /// </summary>
    CrowdFixture Crowd(int count) => _fixture = new CrowdFixture(count);

    public void Dispose() => _fixture?.Dispose();

    static readonly Vector4 Nothing = Vector4.zero;
    static Vector4 Region(Material m) => m.GetVector("_audienceUV");

    static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");
    static void Near(Vector4 expected, Vector4 actual) => Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Hiding shows in three places at once: zero scale, an empty region and an inactive target.
    /// </summary>
    [Fact]
    public void WithEveryClipHiddenNoTargetGetsRoomAndNoClipARegion()
    {
        _crowd.Start();
        _crowd.LookAway();
        for (int f = 0; f < 3; f++) _crowd.Step();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(Vector3.zero, _crowd.targets[i].transform.localScale);
            Assert.Equal(Nothing, Region(_crowd.ClipMaterial(i)));
            Assert.False(_crowd.targets[i].activeSelf);
        }
    }

    [Fact]
    public void TheOneVisibleClipAtTheLargestWidthOpensTheFirstRow()
    {
        _crowd.Start();
        _crowd.LookOnlyAt(1);
        // So close that one person would be far wider than the largest width, 51.2.
        _crowd.Step();
        _crowd.Step();

        Assert.False(_crowd.clips[0].GetComponent<MeshRenderer>()!.isVisible);
        Assert.True(_crowd.clips[1].GetComponent<MeshRenderer>()!.isVisible);
        Transform target = _crowd.targets[1].transform;
        // The scale is 51.2 / 61.44 = 0.8333, so a person is 4.1667 cells wide and 8.3333 high.
        // The row starts at -40 and tops out at -31.6667; divided by 5, that gives y = -6.3333.
        // The left edge, -50, gives x = -10.
        Near(new Vector3(0.8333333f, 0.8333333f, 0.8333333f), target.localScale);
        Near(new Vector3(-10f, -6.3333333f, 0f), target.localPosition);
        Near(new Vector4(0.0416667f, 0f, 0.0833333f, 0.1f), Region(_crowd.ClipMaterial(1)));
        Assert.Equal(Nothing, Region(_crowd.ClipMaterial(0)));
        Assert.True(_crowd.targets[1].activeSelf);
        Assert.False(_crowd.targets[0].activeSelf);
    }

    /// <summary>
    /// Pairs a width on screen with the width kept, covering both limits, 12.8 and 51.2, a value
    /// beyond each and one between.
    /// </summary>
    public static TheoryData<float, float> Clamps() => new()
    {
        { 5f, 12.8f },
        { 12.8f, 12.8f },
        { 30f, 30f },
        { 51.2f, 51.2f },
        { 80f, 51.2f },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void APersonsWidthIsClampedBetweenTheSmallestAndTheLargest(float onScreen, float kept)
    {
        _crowd.Start();
        _crowd.LookOnlyAt(0);
        _crowd.Step();
        AudienceLODController layout = _crowd.layout;
        layout.camera = _crowd.player;
        // Set by hand because the test calls the sizing methods itself; the factor converts
        // degrees to radians.
        layout.frustumAspect = 2f * MathF.Tan(_crowd.player.fieldOfView * 0.5f * 0.017453292f);
        // The distance at which one person is this wide on screen.
        MeshRenderer clip = _crowd.clips[0].GetComponent<MeshRenderer>()!;
        float at = layout.audienceImposterSize.x * Screen.width * layout.ScaleAudiencePixelSize / (layout.frustumAspect * _crowd.player.aspect * onScreen);
        // The camera looks straight at the clip along z, so moving it back by the missing distance
        // changes the measured distance by the same amount. The assertion after it proves this
        // setup before the clamp is tested.
        _crowd.player.transform.position += new Vector3(0f, 0f, -(at - layout.DistanceForTransformBoundsToPoint(clip, _crowd.player.transform.position)));
        Assert.Equal(onScreen, layout.GetAudienceSizeOnScreen(layout.DistanceForTransformBoundsToPoint(clip, _crowd.player.transform.position)).x, 2);

        layout.calculateAudienceTransformLODLevel();

        Assert.Equal(kept, layout.audiecneSize[0].x, 2);
        // The second component is the clip's index, which ties an entry to its target once the
        // list is sorted.
        Assert.Equal(0f, layout.audiecneSize[0].y);
        Assert.Equal([0f, 0f], layout.audiecneSize.Skip(1).Select(e => e.x));
    }

    /// <summary>
    /// Dividing by a distance of 0 gives an infinite width, which the clamp must bring down to 51.2
    /// rather than pass on to the packing.
    /// </summary>
    [Fact]
    public void AClipTheCameraStandsInIsAtDistance0AndGetsTheLargestWidth()
    {
        _crowd.Start();
        _crowd.LookOnlyAt(0);
        _crowd.Step();
        _crowd.Step();
        AudienceLODController layout = _crowd.layout;
        _crowd.player.transform.position = _crowd.clips[0].transform.position;
        MeshRenderer clip = _crowd.clips[0].GetComponent<MeshRenderer>()!;
        Assert.Equal(0f, layout.DistanceForTransformBoundsToPoint(clip, _crowd.player.transform.position));
        Assert.True(float.IsPositiveInfinity(layout.GetAudienceSizeOnScreen(0f).x));

        layout.calculateAudienceTransformLODLevel();

        Assert.Equal(new Vector2(51.2f, 0f), layout.audiecneSize[0]);
    }

    // 30.72 is half of a person's 61.44 pixels: scale 0.5, 2.5 cells wide (12.5 for a group of 5), 5 high.
    const float Half = 30.72f;

    /// <summary>
    /// Replaces the measured sizes with equal widths and runs the packing alone, so the result does
    /// not depend on the camera.
    /// </summary>
    static void Pack(AudienceLODController layout, int count, float width)
    {
        layout.audiecneSize.Clear();
        for (int i = 0; i < count; i++) layout.audiecneSize.Add(new Vector2(width, i));
        layout.MapAudienceImposterPostion();
    }

    /// <summary>
    /// The configure callback runs after the start but before the packing, which is when a changed
    /// starting corner has to be in place. No frame is stepped.
    /// </summary>
    AudienceLODController Packed(int count, float width, Action<AudienceLODController>? configure = null)
    {
        CrowdFixture crowd = Crowd(count);
        crowd.Start();
        configure?.Invoke(crowd.layout);
        Pack(crowd.layout, count, width);
        return crowd.layout;
    }

    [Fact]
    public void AnEntryEndingExactlyAtTheRightEdgeStaysInItsRowAndTheNextOpensARowAbove()
    {
        AudienceLODController layout = Packed(9, Half);
        Transform[] t = layout.AudienceImposter;
        // Eight groups of 12.5 cells fill the row from -50 to exactly 50.
        for (int k = 0; k < 8; k++) Near(new Vector3((-50f + 12.5f * k) / 5f, -35f / 5f, 0f), t[k].localPosition);
        // A region holds a person's width, the left edge, the height and the row's bottom, as
        // fractions of 100 cells. Entry 7 starts 7 * 12.5 = 87.5 cells in, giving 0.875, and its
        // row's bottom lies 10 cells up, giving 0.1. Entry 8 goes back to 0 and one 5-cell row
        // higher, 0.15.
        Near(new Vector4(0.025f, 0.875f, 0.05f, 0.1f), Region(layout.SampleTaxMat[7]!));
        Near(new Vector3(-10f, -30f / 5f, 0f), t[8].localPosition);
        Near(new Vector4(0.025f, 0f, 0.05f, 0.15f), Region(layout.SampleTaxMat[8]!));
    }

    [Fact]
    public void ARowWhoseTopReachesTheTopOfTheLayoutGivesItsEntriesTheDefaultRegion()
    {
        // Starting the first row at 40, it tops out at 45; the second, opened by entry 8, at exactly 50.
        AudienceLODController layout = Packed(10, Half, l => l.DefualtXYCoord = new Vector2(-50f, 40f));
        Near(new Vector4(0.025f, 0.875f, 0.05f, 0.9f), Region(layout.SampleTaxMat[7]!));
        foreach (int k in new[] { 8, 9 })
        {
            // Reaching the top exactly already counts as full, yet these entries still get their
            // scale and position; just the region falls back.
            Assert.Equal(layout.DefualtUV, Region(layout.SampleTaxMat[k]!));
            Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), layout.AudienceImposter[k].localScale);
        }
        Near(new Vector3(-10f, 10f, 0f), layout.AudienceImposter[8].localPosition);
        Near(new Vector3((-50f + 12.5f) / 5f, 10f, 0f), layout.AudienceImposter[9].localPosition);
    }

    [Fact]
    public void HiddenEntriesSortLastAndDoNotMoveTheCursor()
    {
        CrowdFixture crowd = Crowd(3);
        crowd.Start();
        AudienceLODController layout = crowd.layout;
        // The hidden entry comes first in the list, yet entry 1 still lands on the left edge and
        // entry 2 one group, 12.5 cells, further on.
        layout.audiecneSize.Clear();
        layout.audiecneSize.AddRange([new Vector2(0f, 0), new Vector2(Half, 1), new Vector2(Half, 2)]);
        layout.MapAudienceImposterPostion();
        Assert.Equal(Vector3.zero, layout.AudienceImposter[0].localScale);
        Near(new Vector3(-10f, -7f, 0f), layout.AudienceImposter[1].localPosition);
        Near(new Vector3(-37.5f / 5f, -7f, 0f), layout.AudienceImposter[2].localPosition);
    }
}
