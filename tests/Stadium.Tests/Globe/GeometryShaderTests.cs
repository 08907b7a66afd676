/*
 * Checks the meshes that GeometryShader builds from a source mesh: a ribbon for each distinct edge
 * in line mode, or a square for each point in dot mode. Make only fills in the component's fields;
 * the mesh appears during the first engine step, so tests set their inputs before stepping and
 * read NewMesh afterwards. Further steps matter only for dots with a camera, which are turned at
 * intervals.
 */
using Client.Effects;
using Engine;
using TestSupport;

namespace Stadium.Tests.Globe;

public sealed class GeometryShaderTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Gives each vertex an upward normal, so a ribbon built from these sources lies flat on the
    /// floor.
    /// </summary>
    static Mesh Source(Vector3[] vertices, int[] triangles) =>
        new() { vertices = vertices, normals = vertices.Select(_ => Vector3.up).ToArray(), triangles = triangles };

    static GeometryShader Make(Mesh source, bool lines, float brush = 1f, Camera? camera = null)
    {
        var obj = new SceneObject("Earth");
        GeometryShader g = obj.AddComponent<GeometryShader>();
        (g.OreMesh, g.IsShowLine, g.BrushSize, g.EarthCamera) = (source, lines, brush, camera);
        g.Material = new Material(Shader.Find(Shader.UnlitName));
        return g;
    }

    static readonly Vector3[] Square = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 1f)];

    /// <summary>
    /// Two triangles have six sides; with one shared, five ribbons remain, whichever way round the
    /// shared side is listed. Indices that do not complete a triangle add nothing.
    /// </summary>
    public static TheoryData<string, Mesh, int> LineCases => new()
    {
        { "one triangle", Source(Square, [0, 1, 2]), 3 },
        { "two sharing an edge", Source(Square, [0, 1, 2, 0, 2, 3]), 5 },
        { "the shared edge listed backwards", Source(Square, [0, 1, 2, 2, 0, 3]), 5 },
        { "two indices only", Source(Square, [0, 1]), 0 },
        { "a loose index after a triangle", Source(Square, [0, 1, 2, 3]), 3 },
    };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void TheLineMeshHasOneRibbonPerDistinctEdge(string name, Mesh source, int ribbons)
    {
        GeometryShader g = Make(source, lines: true);
        _engine.Step(1f / 60f);
        Mesh built = g.NewMesh!;
        // Assert.True is used for its message, which names the failing case.
        Assert.True(ribbons == g._linesStartEndPt.Count, name);
        // A ribbon takes four vertices and two triangles, so five edges give 20 vertices and 30
        // indices.
        Assert.Equal(ribbons * 4, built.vertexCount);
        Assert.Equal(ribbons * 6, built.triangles.Length);
        Assert.Same(built, g.GetComponent<MeshFilter>()!.sharedMesh);
        if (ribbons > 0) Assert.Equal([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)], built.uv[..4]);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void RibbonsAndDotsAreAsWideAsTheBrush(float brush)
    {
        GeometryShader line = Make(Source(Square, [0, 1, 2]), lines: true, brush);
        _engine.Step(1f / 60f);
        Vector3[] ribbon = line.NewMesh!.vertices;
        // The first edge runs along x on a floor facing up, so the ribbon spreads along z.
        Assert.Equal(brush, (ribbon[1] - ribbon[0]).magnitude, 4);
        Assert.Equal(0f, ribbon[1].x - ribbon[0].x, 4);

        GeometryShader dots = Make(Source([new(3f, 4f, 5f)], []), lines: false, brush);
        _engine.Step(1f / 60f);
        Vector3[] square = dots.NewMesh!.vertices;
        float h = brush / 2f;
        // Half the brush goes to each side of the point: for brush 2 the square around (3, 4, 5)
        // runs from (2, 3, 5) to (4, 5, 5).
        Assert.Equal([new(3f - h, 4f - h, 5f), new(3f + h, 4f - h, 5f), new(3f + h, 4f + h, 5f), new(3f - h, 4f + h, 5f)], square);
    }

    [Fact]
    public void ASphereWithSeamVerticesGivesOneDotPerDistinctPositionAndTheOriginRepeats()
    {
        Mesh seam = Source([new(1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), Vector3.zero, Vector3.zero, new(0f, 1f, 0f)], []);
        GeometryShader g = Make(seam, lines: false);
        _engine.Step(1f / 60f);
        // The origin is kept twice: a listed origin counts as not found.
        Assert.Equal([new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), Vector3.zero, Vector3.zero], g._vertices);
        // Of seven vertices the repeated (1, 0, 0) and (0, 1, 0) drop out, leaving five dots of
        // four vertices each.
        Assert.Equal(20, g.NewMesh!.vertexCount);
    }

    [Fact]
    public void AGivenDotMeshHandsBackTheCentresOfItsSquares()
    {
        // Four vertices make one square with its centre at (1, 1, 0); the fifth vertex starts no
        // complete square and yields no centre.
        var given = new Mesh { vertices = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 2f, 0f), new(0f, 2f, 0f), new(9f, 9f, 9f)] };
        GeometryShader g = Make(Source(Square, []), lines: false);
        // The mesh has to be set before the first step, so that the component finds it there and
        // takes it over instead of building one from the source.
        g.NewMesh = given;
        _engine.Step(1f / 60f);
        Assert.Equal([new Vector3(1f, 1f, 0f)], g._vertices);
        Assert.Same(given, g.GetComponent<MeshFilter>()!.sharedMesh);
    }

    static Camera CameraAt(Vector3 position)
    {
        var obj = new SceneObject("EarthCamera");
        obj.transform.position = position;
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Each case pairs a camera position with the four corners expected for a dot of size 1 at the
    /// origin, in vertex order.
    /// </summary>
    public static TheoryData<Vector3, Vector3[]> TurnCases => new()
    {
        // Straight along x the rotation is none; straight up it is a quarter about z.
        { new Vector3(50f, 0f, 0f), [new(0f, -0.5f, 0.5f), new(0f, -0.5f, -0.5f), new(0f, 0.5f, -0.5f), new(0f, 0.5f, 0.5f)] },
        { new Vector3(0f, 50f, 0f), [new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f)] },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void DotsTurnTowardTheCameraTenTimesASecond(Vector3 cameraAt, Vector3[] offsets)
    {
        Camera camera = CameraAt(cameraAt);
        GeometryShader g = Make(Source([Vector3.zero], []), lines: false, 1f, camera);
        _engine.Step(1f / 64f);
        Vector3[] turned = g.NewMesh!.vertices;
        for (int i = 0; i < 4; i++) Assert.True((turned[i] - offsets[i]).magnitude < 1e-4f, $"vertex {i}: {turned[i]}");

        camera.transform.position = -cameraAt;
        // Five frames are 0.078 s after the first turn, short of the 0.1 s interval, so the moved
        // camera has no effect yet. Two more make 0.109 s and the turn is due. Steps of 1/64 s are
        // exact in binary and add no rounding.
        _engine.StepFrames(5, 1f / 64f);
        Assert.Equal(turned, g.NewMesh.vertices);
        _engine.StepFrames(2, 1f / 64f);
        Assert.NotEqual(turned, g.NewMesh.vertices);
    }

    [Fact]
    public void TheRotationFormulaAppliesXThenYThenZFromTheLeft()
    {
        Vector3 p = new(0.3f, -0.7f, 1.1f), r = new(20f, 35f, 50f);
        // In a quaternion product the rightmost factor acts on the point first, here the turn
        // about z. The three angles differ and none is zero, so a changed order would show up in
        // the result.
        Quaternion q = Quaternion.AngleAxis(r.x, Vector3.right) * Quaternion.AngleAxis(r.y, Vector3.up) * Quaternion.AngleAxis(r.z, Vector3.forward);
        Assert.True((GeometryShader.Rotate(p, r) - q * p).magnitude < 1e-4f);
    }

    [Fact]
    public void TheLineMeshHasNoWorkEachFrame()
    {
        GeometryShader g = Make(Source(Square, [0, 1, 2]), lines: true, 1f, CameraAt(new Vector3(0f, 50f, 0f)));
        _engine.Step(1f / 60f);
        int version = g.NewMesh!.version;
        // Twenty frames of 1/20 s make one second, long enough for several turns if lines were
        // turned like dots. A camera is given so that its absence cannot be why the mesh version
        // stays the same.
        _engine.StepFrames(20, 1f / 20f);
        Assert.Equal(version, g.NewMesh.version);
    }
}
