/*
 * Tests which building rectangles count and which cars a road refresh then places. TryClip is
 * checked alone first; the other tests run RefreshRoads on a fresh CityFixture and read the
 * controller's terrain, cars and pedestrians. The expected car counts start from the four ring
 * cars, with at most one more per building.
 */
using Client.City;
using Engine;

namespace City.Tests;

[Collection(CityStateCollection.Name)]
public class DecisionTests
{
    /// <summary>
    /// Edges are cut to the range from -6 to 7 and sizes lose their fraction: x from -9 to -4
    /// becomes -6 with width 2, and height 1.9 becomes 1. A zero or negative size answers false but
    /// is still passed out.
    /// </summary>
    public static TheoryData<Rect, int, int, int, int, bool> Clips => new()
    {
        { new Rect(0f, 0f, 1f, 1f), 0, 0, 1, 1, true },
        { new Rect(5f, 5f, 4f, 4f), 5, 5, 2, 2, true },
        { new Rect(-9f, 0f, 5f, 1.9f), -6, 0, 2, 1, true },
        { new Rect(7f, 0f, 2f, 2f), 7, 0, 0, 2, false },
        { new Rect(0f, 0f, 0f, 3f), 0, 0, 0, 3, false },
        { new Rect(0f, 0f, 2f, -1f), 0, 0, 2, -1, false },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void BuildingRectanglesAreClippedToTheArea(Rect rect, int x, int y, int w, int h, bool any)
    {
        Assert.Equal(any, BuildingArea.TryClip(rect, out int cx, out int cy, out int cw, out int ch));
        Assert.Equal((x, y, w, h), (cx, cy, cw, ch));
    }

    [Fact]
    public void BuildingsReachingOutOfTheAreaStayInsideTheTerrain()
    {
        var city = new CityFixture();
        city.controller.RefreshRoads(new List<Rect> { new(5f, 5f, 4f, 4f), new(8f, 0f, 2f, 2f) });

        // Indexed row first. Cell (x, y) lies at column 14 + 2x and row 14 - 2y, so this is cell
        // (5, 6), inside the clipped block.
        Assert.Equal(1, city.controller.terrainInfo[2, 24]);
        Assert.Equal(1000, city.controller.terrainInfo[1, 26]);
        Assert.Equal(1000, city.controller.terrainInfo[14, 28]);
        // The building entirely outside gets no car; the clipped one and the four ring cars do.
        Assert.Equal(5, city.controller.motorVehicles.Count);
    }

    [Fact]
    public void AnEmptyRectangleGetsNoCar()
    {
        var city = new CityFixture();
        // Four ring cars and one for the second building make five.
        city.controller.RefreshRoads(new List<Rect> { new(0f, 0f, 0f, 2f), new(0f, 0f, 1f, 1f) });
        Assert.Equal(5, city.controller.motorVehicles.Count);
    }

    [Fact]
    public void ABuildingWhoseRoadPositionLeadsNowhereGetsNoCarAndTheRefreshCompletes()
    {
        // A's east-side node (17, 14) lies inside B and has no link.
        var buildings = new List<Rect> { new(0f, 0f, 2f, 1f), new(1f, 0f, 2f, 1f) };
        var counts = new HashSet<int>();
        CityFixture? city = null;
        // The car's place depends on the seed. Over forty seeds both outcomes occur: six cars, or
        // five when A's car falls on the unlinked node.
        for (int seed = 0; seed < 40; seed++)
        {
            city = new CityFixture(seed);
            // A leftover walker proves that the refresh clears the old pedestrians.
            var walker = new Pedestrain(new SceneObject("old walker"));
            city.controller.pedestrains.Add(walker);

            city.controller.RefreshRoads(buildings);

            counts.Add(city.controller.motorVehicles.Count);
            Assert.Empty(city.controller.pedestrains);
            Assert.All(city.controller.motorVehicles, c => Assert.True(MovingObject.HasCarExit(c.curNode!)));
        }
        Assert.Equal(new[] { 5, 6 }, counts.OrderBy(c => c));
        // The node still exists in the grid; it just has no links.
        Assert.Equal(0, city!.Node(17, 14).connNum);
    }
}
