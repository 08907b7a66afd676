/*
 * Checks the two pure geometry builders, PolygonTriangulator and OutlineBuilder, without an
 * engine. Results are verified by properties such as counts, winding, total area and extents, so
 * the order in which a builder picks its triangles is free to change. Inputs too small or flat to
 * have an area, or an outline without width, must give empty arrays.
 */
using Platform.VectorShapes;

namespace VectorShapes.Tests;

public sealed class GeometryTests
{
    static readonly Vector2[] Square = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
    static readonly Vector2[] LShape = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };

    /// <summary>
    /// Half the cross product of two edges: positive for counter-clockwise corners, negative for
    /// clockwise ones.
    /// </summary>
    static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) => ((b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x)) * 0.5f;

    /// <summary>
    /// The square and the L come in both windings, since the output must be clockwise either way.
    /// The last polygon is concave at (2, 1) and (1, 2); its shoelace sum is 20, hence the area of
    /// 10.
    /// </summary>
    public static TheoryData<Vector2[], float> Polygons() => new()
    {
        { Square, 1f },
        { Square.Reverse().ToArray(), 1f },
        { LShape, 3f },
        { LShape.Reverse().ToArray(), 3f },
        { new Vector2[] { new(0, 0), new(4, 0), new(2, 1), new(4, 4), new(0, 4), new(1, 2) }, 10f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void TrianglesCoverThePolygonClockwise(Vector2[] polygon, float area)
    {
        int[] t = PolygonTriangulator.Triangulate(polygon);
        // A simple polygon of n points splits into n - 2 triangles: the L has 6 points, so 4
        // triangles and 12 indices.
        Assert.Equal((polygon.Length - 2) * 3, t.Length);
        float sum = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            float signed = TriangleArea(polygon[t[i]], polygon[t[i + 1]], polygon[t[i + 2]]);
            Assert.True(signed < 0f, "a triangle is not clockwise");
            sum -= signed;
        }
        Assert.Equal(area, sum, 4);
        Assert.Equal(area, MathF.Abs(PolygonTriangulator.SignedArea(polygon)), 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TooFewPointsGiveNoTriangles(int count)
    {
        Assert.Empty(PolygonTriangulator.Triangulate(Square.Take(count).ToArray()));
    }

    /// <summary>
    /// Three points pass the minimum count, yet they enclose no area, so no triangle comes out.
    /// </summary>
    [Fact]
    public void PointsOnOneLineGiveNoTriangles()
    {
        Assert.Empty(PolygonTriangulator.Triangulate(new Vector2[] { new(0, 0), new(1, 1), new(2, 2) }));
    }

    [Fact]
    public void AnOutlineIsAStripCentredOnTheEdges()
    {
        var (vertices, indices) = OutlineBuilder.ClosedLoop(Square, 0.2f);
        // Four corners with a pair each make 8 vertices; four edges of two triangles make 24
        // indices.
        Assert.Equal(8, vertices.Length);
        Assert.Equal(24, indices.Length);
        // Square corners are mitred: each corner's pair sits 0.1 out and 0.1 in along both axes.
        var outer = new[] { vertices[0], vertices[2], vertices[4], vertices[6] };
        var inner = new[] { vertices[1], vertices[3], vertices[5], vertices[7] };
        // Max and Min below leave open which vertex of a pair lies outside.
        float outerX = outer.Max(v => v.x) - outer.Min(v => v.x), innerX = inner.Max(v => v.x) - inner.Min(v => v.x);
        Assert.Equal((1.2f, 0.8f), (MathF.Round(Math.Max(outerX, innerX), 4), MathF.Round(Math.Min(outerX, innerX), 4)));
        Assert.All(indices, i => Assert.InRange(i, 0, 7));
    }

    /// <summary>
    /// The tip's half angle is about 0.02 radians, so an uncut mitre would reach 0.05 / 0.02 = 2.5
    /// past it, to x = 12.5. The bound of 10.5 fails if the limit is not applied.
    /// </summary>
    [Fact]
    public void ASharpCornerIsCutAtTheMitreLimit()
    {
        var spike = new Vector2[] { new(0, 0), new(10, 0.2f), new(0, 0.4f) };
        var (vertices, _) = OutlineBuilder.ClosedLoop(spike, 0.1f);
        Assert.All(vertices, v => Assert.InRange(v.x, -0.5f, 10.5f));
    }

    [Fact]
    public void NoWidthGivesNoOutline()
    {
        Assert.Empty(OutlineBuilder.ClosedLoop(Square, 0f).Vertices);
    }
}
