/*
 * Tests the road mesh, street lights and traffic light nodes that RefreshRoads produces, and the
 * tile choice and mesh builder beneath it. Most tests lay a network from building rectangles and
 * then compare texture coordinates, looked up per node with TileUVs, or the lists the controller
 * exposes. A tile's kind shows in which quarter of the texture its quad uses, and its rotation in
 * which corner comes first. The last tests compare the merged lights with a reference mesh and put
 * loose limits on time and memory.
 */
using Client.City;
using Engine;

namespace City.Tests;

[Collection(CityStateCollection.Name)]
public class RoadMeshTests
{
    readonly CityFixture _city = new();

    /// <summary>
    /// Read anew on each use, so it gives the current mesh even after a second refresh.
    /// </summary>
    Mesh RoadMesh => _city.road.GetComponent<MeshFilter>()!.sharedMesh!;

    // The four texture coordinates (NE, SE, SW, NW) of the quad laid for node (i, j).
    Vector2[] TileUVs(int i, int j)
    {
        Vector3[] v = RoadMesh.vertices;
        Vector2[] uv = RoadMesh.uv;
        // A quad reaches 0.51 nodes from its centre, so this is its north-east corner, the first
        // of its four vertices.
        float x = RoadController.MapItoX(i + 0.51f), z = RoadController.MapJtoY(j - 0.51f);
        // Steps by whole quads and compares first corners with a small tolerance for float
        // rounding.
        for (int k = 0; k < v.Length; k += 4)
            if (MathF.Abs(v[k].x - x) < 1e-5f && MathF.Abs(v[k].z - z) < 1e-5f) return uv[k..(k + 4)];
        // Thrown as xUnit's own exception, so a missing tile is reported as a failed check that
        // names the node.
        throw new Xunit.Sdk.XunitException($"no tile at ({i}, {j})");
    }

    /// <summary>
    /// Takes eight numbers, as u and v for each corner in the order NE, SE, SW, NW.
    /// </summary>
    static Vector2[] UVs(params float[] f) => new[] { new Vector2(f[0], f[1]), new Vector2(f[2], f[3]), new Vector2(f[4], f[5]), new Vector2(f[6], f[7]) };

    static readonly Vector2[] NorthSouth = UVs(0.5f, 0.5f, 0f, 0.5f, 0f, 1f, 0.5f, 1f);
    /// <summary>
    /// The same texture quarter as NorthSouth, shifted by one corner, which is a quarter turn.
    /// </summary>
    static readonly Vector2[] EastWest = UVs(0f, 0.5f, 0f, 1f, 0.5f, 1f, 0.5f, 0.5f);

    [Fact]
    public void TheRingOnlyNetworkHasStraightPiecesAndFourBendsWithoutLights()
    {
        _city.controller.RefreshRoads(new List<Rect>());

        // The ring runs along nodes 1 to 27 on four sides: 4 × 26 = 104 tiles, each with four
        // vertices and two triangles.
        Assert.Equal(104 * 4, RoadMesh.vertexCount);
        Assert.Equal(104 * 6, RoadMesh.triangles.Length);
        // The four bends use one texture quarter; going round the ring, each starts one corner
        // further.
        Assert.Equal(UVs(1f, 0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 1f), TileUVs(1, 1));
        Assert.Equal(UVs(1f, 1f, 1f, 0.5f, 0.5f, 0.5f, 0.5f, 1f), TileUVs(27, 1));
        Assert.Equal(UVs(0.5f, 1f, 1f, 1f, 1f, 0.5f, 0.5f, 0.5f), TileUVs(27, 27));
        Assert.Equal(UVs(0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0.5f), TileUVs(1, 27));
        Assert.Equal(EastWest, TileUVs(14, 1));
        Assert.Equal(NorthSouth, TileUVs(1, 14));
        Assert.Empty(_city.controller.streetLightInsList!);
        Assert.Empty(_city.controller.trafficLightNodes);
        Assert.All(RoadMesh.normals, n => Assert.True(n == Vector3.up));
    }

    [Fact]
    public void AQuadSpansOnePointZeroTwoNodeSpacings()
    {
        _city.controller.RefreshRoads(new List<Rect>());
        Vector3[] v = RoadMesh.vertices;
        // The first quad belongs to node (1, 1). It spans 0.49 to 1.51, a width of 1.02, so
        // neighbouring quads overlap slightly.
        Assert.Equal(RoadController.MapItoX(1.51f), v[0].x, 5);
        Assert.Equal(RoadController.MapJtoY(0.49f), v[0].z, 5);
        Assert.Equal(RoadController.MapJtoY(1.51f), v[1].z, 5);
        Assert.Equal(RoadController.MapItoX(0.49f), v[2].x, 5);
        Assert.Equal(RoadController.MapJtoY(0.49f), v[3].z, 5);
    }

    [Fact]
    public void AOneCellBuildingAddsEightTilesAndFourLights()
    {
        _city.controller.RefreshRoads(new List<Rect> { new(0f, 0f, 1f, 1f) });

        // The building fills node (14, 14), and the road around it covers 13 to 15 in both
        // directions: nine nodes less the middle one are eight new tiles.
        Assert.Equal((104 + 8) * 4, RoadMesh.vertexCount);
        Assert.Equal(UVs(1f, 0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 1f), TileUVs(13, 13));
        Assert.Equal(UVs(1f, 1f, 1f, 0.5f, 0.5f, 0.5f, 0.5f, 1f), TileUVs(15, 13));
        Assert.Equal(UVs(0.5f, 1f, 1f, 1f, 1f, 0.5f, 0.5f, 0.5f), TileUVs(15, 15));
        Assert.Equal(UVs(0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0.5f), TileUVs(13, 15));
        Assert.Equal(EastWest, TileUVs(14, 13));
        Assert.Equal(EastWest, TileUVs(14, 15));
        Assert.Equal(NorthSouth, TileUVs(13, 14));
        Assert.Equal(NorthSouth, TileUVs(15, 14));

        // One light for each straight tile, in grid order, row by row. On an east-west road it
        // stands 0.4 nodes to the north, as 13 - 0.4 = 12.6; on a north-south road 0.4 to the
        // east, as 13 + 0.4 = 13.4. The bends get none.
        var expected = new[]
        {
            Matrix4x4.TRS(new Vector3(RoadController.MapItoX(14f), 0f, RoadController.MapJtoY(12.6f)), Quaternion.Euler(0f, 180f, 0f), Vector3.one),
            Matrix4x4.TRS(new Vector3(RoadController.MapItoX(13.4f), 0f, RoadController.MapJtoY(14f)), Quaternion.Euler(0f, -90f, 0f), Vector3.one),
            Matrix4x4.TRS(new Vector3(RoadController.MapItoX(15.4f), 0f, RoadController.MapJtoY(14f)), Quaternion.Euler(0f, -90f, 0f), Vector3.one),
            Matrix4x4.TRS(new Vector3(RoadController.MapItoX(14f), 0f, RoadController.MapJtoY(14.6f)), Quaternion.Euler(0f, 180f, 0f), Vector3.one),
        };
        List<CombineInstance> lights = _city.controller.streetLightInsList!;
        Assert.Equal(expected.Length, lights.Count);
        for (int k = 0; k < expected.Length; k++)
        {
            Assert.Same(_city.lightMesh, lights[k].mesh);
            // Runs through the sixteen matrix elements, with e / 4 as the row and e % 4 as the
            // column, and allows for rounding.
            for (int e = 0; e < 16; e++) Assert.Equal(expected[k][e / 4, e % 4], lights[k].transform[e / 4, e % 4], 5);
        }
        Mesh merged = _city.streetLights.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Same(_city.controller.combinedStreetLightMesh, merged);
        Assert.Equal(4 * _city.lightMesh.vertexCount, merged.vertexCount);
    }

    [Fact]
    public void CrossingsAndTJunctionsBecomeTrafficLightNodes()
    {
        // Diagonal neighbours meet at a crossing; side-by-side ones at a T missing its north road.
        _city.controller.RefreshRoads(new List<Rect> { new(0f, 0f, 1f, 1f), new(1f, 1f, 1f, 1f) });
        Assert.Equal(UVs(0.5f, 0f, 0.5f, 0.5f, 1f, 0.5f, 1f, 0f), TileUVs(15, 13));
        Assert.Contains(_city.Node(15, 13), _city.controller.trafficLightNodes);
        Assert.NotNull(_city.Node(15, 13).trafficLightGameObjs);

        _city.controller.RefreshRoads(new List<Rect> { new(0f, 0f, 1f, 1f), new(1f, 0f, 1f, 1f) });
        // The second refresh replaces the first network, so the same node is now a T. The T at
        // (15, 15) lacks its south road and uses the same quarter, turned by half.
        Assert.Equal(UVs(0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0.5f), TileUVs(15, 13));
        Assert.Equal(UVs(0f, 0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, 0f), TileUVs(15, 15));
        Assert.Equal(NorthSouth, TileUVs(15, 14));
        Assert.Contains(_city.Node(15, 13), _city.controller.trafficLightNodes);
        // A straight road node gets no traffic lights, even next to a junction.
        Assert.DoesNotContain(_city.Node(14, 13), _city.controller.trafficLightNodes);
    }

    /// <summary>
    /// Each row gives the link count, the links present to north, east, south and west, the
    /// expected tile and whether it is a junction. Count and flags are separate inputs, so they can
    /// disagree, as in the third row.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, bool, RoadTile.Kind, bool> Patterns => new()
    {
        { 4, true, true, true, true, RoadTile.Kind.Crossing, true },
        { 3, false, true, true, true, RoadTile.Kind.TJunction, true },
        // Three counted links but four present: the rows for other counts pick it, and it gets no lights.
        { 3, true, true, true, true, RoadTile.Kind.NorthSouth, false },
        { 2, false, true, false, true, RoadTile.Kind.EastWest, false },
        { 2, true, true, false, false, RoadTile.Kind.Bend, false },
        { 1, false, false, true, false, RoadTile.Kind.DeadEnd, false },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void TheLinkPatternPicksTheTile(int connNum, bool n, bool e, bool s, bool w, RoadTile.Kind kind, bool junction)
    {
        RoadTile tile = RoadTile.Pick(connNum, n, e, s, w);
        Assert.Equal(kind, tile.kind);
        Assert.Equal(junction, tile.isJunction);
    }

    [Fact]
    public void CreateMeshLeavesOutChannelsThatDoNotMatchTheVertices()
    {
        var builder = new RoadMeshBuilder();
        builder.Vertices.AddRange(new[] { Vector3.zero, Vector3.right, Vector3.forward });
        // One normal for three vertices does not match, so the mesh must come out without normals,
        // while the three texture coordinates are kept.
        builder.Normals.Add(Vector3.up);
        builder.UVs.AddRange(new[] { Vector2.zero, Vector2.right, Vector2.up });
        builder.AddTriangle(0, 2, 1);

        Mesh mesh = builder.CreateMesh();

        Assert.Equal(new[] { 0, 2, 1 }, mesh.triangles);
        Assert.Empty(mesh.normals);
        Assert.Equal(3, mesh.uv.Length);
        // CreateMesh also has to set the bounds: the largest x and z of the three vertices are
        // both 1.
        Assert.True(mesh.bounds.max == new Vector3(1f, 0f, 1f));
    }
    // A dozen buildings of mixed sizes, one reaching out of the area: enough straight roads for dozens of lights.
    static readonly List<Rect> ManyStreets = new()
    {
        new(-4f, 2f, 2f, 2f), new(-2f, 2f, 1f, 2f), new(-6f, -3f, 2f, 2f), new(2f, 3f, 2f, 1f),
        new(3f, 3f, 1f, 2f), new(0f, -1f, 1f, 1f), new(2f, -4f, 3f, 2f), new(-3f, -5f, 2f, 1f),
        new(4f, -1f, 2f, 1f), new(-1f, 5f, 2f, 1f), new(5f, 5f, 3f, 2f), new(-4f, -1f, 1f, 1f),
    };

    [Fact]
    public void TheStreetLightsAreMergedOnceIntoTheMeshOfEveryPlacedLight()
    {
        _city.controller.RefreshRoads(ManyStreets);
        List<CombineInstance> lights = _city.controller.streetLightInsList!;
        // Guards the test itself: with few lights the comparison below would prove little.
        Assert.True(lights.Count >= 20, $"only {lights.Count} lights");
        var expected = new Mesh();
        // The reference merges the same list in a single call. Comparing whole arrays also fixes
        // the order of the lights within the mesh.
        expected.CombineMeshes(lights);

        Mesh merged = _city.streetLights.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Same(_city.controller.combinedStreetLightMesh, merged);
        Assert.Equal(expected.vertices, merged.vertices);
        Assert.Equal(expected.normals, merged.normals);
        Assert.Equal(expected.triangles, merged.triangles);
    }

    [Fact]
    public void RefreshingTheRoadsStaysWithinLooseTimeAndAllocationBounds()
    {
        // A first run outside the measurement takes the cost of compiling the methods and of
        // one-time setup.
        _city.controller.RefreshRoads(ManyStreets);
        // The smallest value of three runs is kept, since disturbances such as a collection or a
        // busy machine can only add to a run.
        long fewestBytes = long.MaxValue;
        TimeSpan fastest = TimeSpan.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            // Counts allocations of this thread alone, so work on other threads does not disturb
            // the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            _city.controller.RefreshRoads(ManyStreets);
            clock.Stop();
            fewestBytes = Math.Min(fewestBytes, GC.GetAllocatedBytesForCurrentThread() - before);
            if (clock.Elapsed < fastest) fastest = clock.Elapsed;
        }
        // The shift binds tighter than the comparison, so the limit is 16 × 1,048,576 = 16,777,216
        // bytes.
        Assert.True(fewestBytes < 16L << 20, $"{fewestBytes} bytes allocated per refresh");
        Assert.True(fastest < TimeSpan.FromMilliseconds(150), $"{fastest.TotalMilliseconds} ms per refresh");
    }
}
