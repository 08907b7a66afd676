/*
 * Checks the road grid that RefreshRoads lays out around a list of building rectangles, and the
 * RoadGridNode operations that link nodes. The grid tests drive the controller through the fixture
 * and then read nodes back by index, where i grows eastward and j southward. The later tests link
 * loose nodes by hand and need no refresh. xUnit makes a new class instance for each test, so
 * _city is fresh per test, while the shared collection keeps these tests from running in parallel
 * with others that belong to it.
 */
using Client.City;
using Engine;

namespace City.Tests;

[Collection(CityStateCollection.Name)]
public class RoadNetworkTests
{
    readonly CityFixture _city = new();

    /// <summary>
    /// The range checks matter because a node such as (1, 0) has i == 1 but lies on the wrapper
    /// loop outside the highway.
    /// </summary>
    static bool OnHighway(int i, int j) => (i == 1 || i == 27 || j == 1 || j == 27) && i is >= 1 and <= 27 && j is >= 1 and <= 27;
    static bool OnWrapper(int i, int j) => i == 0 || i == 28 || j == 0 || j == 28;

    [Fact]
    public void AnEmptyListGivesTheHighwayRingAndTheWrapperLoopOnly()
    {
        _city.controller.RefreshRoads(new List<Rect>());

        int highway = 0, wrapperLinks = 0;
        for (int j = 0; j < 29; j++)
            for (int i = 0; i < 29; i++)
            {
                RoadGridNode node = _city.Node(i, j);
                if (OnWrapper(i, j))
                {
                    Assert.Equal(2, node.connNum);
                    Assert.Equal(0.31f, node.speedLimit);
                    Assert.True(node.IsOuterRing());
                    wrapperLinks += node.connNum;
                }
                else if (OnHighway(i, j))
                {
                    Assert.Equal(2, node.connNum);
                    Assert.Equal(0.3f, node.speedLimit);
                    Assert.True(node.IsHighWay());
                    Assert.False(node.IsOuterRing());
                    highway++;
                }
                else
                {
                    Assert.Equal(0, node.connNum);
                    Assert.Equal(0.1f, node.speedLimit);
                    Assert.False(node.IsHighWay());
                }
            }
        // A square ring of 27 nodes a side has 4 × 27 − 4 = 104 nodes, as the corners are shared.
        Assert.Equal(104, highway);
        // Each link is counted from both of its ends, so the sum is halved: 112 nodes give 224
        // ends and 112 links.
        Assert.Equal(112, wrapperLinks / 2);
    }

    [Fact]
    public void AOneCellBuildingAtTheCentreIsRingedByAnEightNodeLoop()
    {
        _city.controller.RefreshRoads(new List<Rect> { new(0f, 0f, 1f, 1f) });

        // One building unit covers two terrain cells each way, so a 1 × 1 rectangle at the origin
        // fills indices 14 and 15.
        for (int r = 14; r <= 15; r++)
            for (int c = 14; c <= 15; c++)
                Assert.Equal(1, _city.controller.terrainInfo[r, c]);
        // Nodes sit on the borders between terrain cells: node 13 lies before cell 14 and node 15
        // after cell 15. The loop therefore runs through 13 and 15, and (14, 14) is left inside
        // the building without links. Consecutive entries are neighbours, and the modulo below
        // joins the last to the first.
        var loop = new[] { (13, 13), (14, 13), (15, 13), (15, 14), (15, 15), (14, 15), (13, 15), (13, 14) };
        for (int k = 0; k < loop.Length; k++)
        {
            RoadGridNode node = _city.Node(loop[k].Item1, loop[k].Item2);
            RoadGridNode next = _city.Node(loop[(k + 1) % loop.Length].Item1, loop[(k + 1) % loop.Length].Item2);
            Assert.Equal(2, node.connNum);
            Assert.Contains(next, node.connNodes);
        }
        Assert.Equal(0, _city.Node(14, 14).connNum);
    }

    /// <summary>
    /// Together the four exits make the highway circulate clockwise, since j = 1 is its north edge.
    /// </summary>
    public static TheoryData<int, int, Dir> Corners => new()
    {
        { 1, 1, Dir.E },
        { 27, 1, Dir.S },
        { 27, 27, Dir.W },
        { 1, 27, Dir.N },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void EachHighwayCornerCanBeLeftOneWayOnly(int i, int j, Dir only)
    {
        _city.controller.RefreshRoads(new List<Rect>());
        RoadGridNode node = _city.Node(i, j);
        // A side counts as an exit when it has a neighbour and canTurnIn allows it. A corner has
        // two neighbours, so one of them has to be barred to keep the ring one-way.
        for (int d = 0; d < 4; d++)
            Assert.Equal(d == (int)only, node.connNodes[d] != null && node.canTurnIn[d]);
    }

    public static TheoryData<Rect[], bool> Neighbours => new()
    {
        // Two different buildings side by side have a road between them; one building, or the same one twice, none.
        { new[] { new Rect(0f, 0f, 1f, 1f), new Rect(1f, 0f, 1f, 1f) }, true },
        { new[] { new Rect(0f, 0f, 2f, 1f) }, false },
        { new[] { new Rect(0f, 0f, 2f, 1f), new Rect(0f, 0f, 2f, 1f) }, false },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void ARoadRunsBetweenDifferentBuildingsOnly(Rect[] buildings, bool road)
    {
        _city.controller.RefreshRoads(buildings.ToList());
        // The rectangles meet at x = 1, between terrain cells 15 and 16, which is node column 15;
        // row 14 is halfway down their shared side.
        RoadGridNode between = _city.Node(15, 14);
        Assert.Equal(road ? 2 : 0, between.connNum);
        Assert.Equal(road, between.connNodes[(int)Dir.N] != null && between.connNodes[(int)Dir.S] != null);
    }

    [Fact]
    public void ABuildingOnTheAreasEdgeHasItsOuterSideOnTheHighway()
    {
        // x = −6 maps to terrain cells 2 and 3, so the building is bordered by columns 1 and 3.
        // Column 1 is highway already and is shared: (1, 14) keeps its two ring links and (1, 13)
        // gains an eastward branch.
        _city.controller.RefreshRoads(new List<Rect> { new(-6f, 0f, 1f, 1f) });
        Assert.Equal(2, _city.Node(1, 14).connNum);
        Assert.Equal(3, _city.Node(1, 13).connNum);
        Assert.NotNull(_city.Node(1, 13).connNodes[(int)Dir.E]);
        Assert.Equal(2, _city.Node(3, 14).connNum);
    }

    [Fact]
    public void ExtendGrowsAStraightRoadAndAnswersItsLastNode()
    {
        var start = new RoadGridNode(5, 5, 0.1f);
        // A length of zero adds nothing and answers the start itself.
        Assert.Same(start, start.Extend(Dir.N, 0, false));
        Assert.Equal(0, start.connNum);

        // The length counts new nodes, so three steps north from (5, 5) end at (5, 2). The last
        // argument makes the road one-way: a middle node may be left northward but not back south.
        RoadGridNode last = start.Extend(Dir.N, 3, true);

        Assert.Equal((5, 2), (last.i, last.j));
        Assert.Equal(0.1f, last.speedLimit);
        RoadGridNode second = start.connNodes[(int)Dir.N]!;
        Assert.Equal((5, 4), (second.i, second.j));
        Assert.True(second.canTurnIn[(int)Dir.N]);
        Assert.False(second.canTurnIn[(int)Dir.S]);
        Assert.Equal(2, second.connNum);
        Assert.Same(start, second.connNodes[(int)Dir.S]);
    }

    [Theory]
    [InlineData(Dir.E, "RoadGridNode::Extend() failed, dir: E")]
    [InlineData(Dir.N, "RoadGridNode::Extend() failed, dir: N")]
    public void ExtendTowardAnOccupiedSideThrowsAndChangesNothing(Dir side, string message)
    {
        var node = new RoadGridNode(5, 5, 0.1f);
        node.Extend(side, 1, false);
        // The side is tested before anything is linked, so the refused call leaves the count at 1.
        Exception e = Assert.ThrowsAny<Exception>(() => node.Extend(side, 2, false));
        Assert.Equal(message, e.Message);
        Assert.Equal(1, node.connNum);
    }

    [Fact]
    public void AttachToLinksBothWaysOnFreeSidesAndRefusesTakenOnes()
    {
        var target = new RoadGridNode(5, 5, 0.1f);
        var node = new RoadGridNode(6, 5, 0.1f);

        node.AttachTo(target, Dir.E);

        Assert.Same(node, target.connNodes[(int)Dir.E]);
        Assert.Same(target, node.connNodes[(int)Dir.W]);
        Assert.Equal((1, 1), (target.connNum, node.connNum));
        // The link exists in both directions, yet canTurnIn is still false on the target's side,
        // so linking alone does not open it for turning.
        Assert.False(target.canTurnIn[(int)Dir.E]);

        var third = new RoadGridNode(6, 6, 0.1f);
        // Here the target's east side is taken. In the next call it is the caller's own west side,
        // which attaching to the east of third would need. Neither refusal may leave half a link
        // behind, hence the counts at the end.
        Exception taken = Assert.ThrowsAny<Exception>(() => third.AttachTo(target, Dir.E));
        Assert.Equal("RoadGridNode::AttachTo() failed", taken.Message);
        Exception ownSide = Assert.ThrowsAny<Exception>(() => node.AttachTo(third, Dir.E));
        Assert.Equal("RoadGridNode::AttachTo() failed", ownSide.Message);
        Assert.Equal((1, 1, 0), (target.connNum, node.connNum, third.connNum));
    }

    /// <summary>
    /// Values outside the four directions fall back to Dir.N instead of failing, as 7 and −1 show.
    /// </summary>
    [Theory]
    [InlineData(Dir.N, Dir.S)]
    [InlineData(Dir.E, Dir.W)]
    [InlineData(Dir.S, Dir.N)]
    [InlineData(Dir.W, Dir.E)]
    [InlineData((Dir)7, Dir.N)]
    [InlineData((Dir)(-1), Dir.N)]
    public void TheOppositeSideComesFromTheTable(Dir side, Dir opposite) => Assert.Equal(opposite, RoadGridNode.GetOppoDir(side));

    /// <summary>
    /// Indices step by 0.15: x = (i − 13) × 0.15 and z = (15 − j) × 0.15, so z falls as j grows.
    /// Index 27 gives x = 14 × 0.15 = 2.1 and z = −12 × 0.15 = −1.8. Fractional indices give points
    /// between nodes.
    /// </summary>
    [Theory]
    [InlineData(13f, 0f, 0.3f)]
    [InlineData(14f, 0.15f, 0.15f)]
    [InlineData(1f, -1.8f, 2.1f)]
    [InlineData(27f, 2.1f, -1.8f)]
    [InlineData(13.5f, 0.075f, 0.225f)]
    public void NodeIndicesMapToLocalCoordinatesHalfACellApart(float index, float x, float z)
    {
        Assert.Equal(x, RoadController.MapItoX(index), 4);
        Assert.Equal(z, RoadController.MapJtoY(index), 4);
    }
}
