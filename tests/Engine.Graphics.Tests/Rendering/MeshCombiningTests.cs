/*
 * Tests Mesh.CombineMeshes, which bakes several meshes into one target, moving each by its
 * instance's matrix. Small triangles from one helper serve as input, so the position of every
 * resulting vertex can be worked out by hand.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class MeshCombiningTests
{
    public MeshCombiningTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Lies flat in the XZ plane, so its normals point up; leaving them out gives a mesh that lacks
    /// the channel.
    /// </summary>
    static Mesh Triangle(bool withNormals)
    {
        var mesh = new Mesh();
        mesh.vertices = new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f) };
        if (withNormals) mesh.normals = new[] { Vector3.up, Vector3.up, Vector3.up };
        mesh.uv = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f) };
        mesh.triangles = new[] { 0, 1, 2 };
        return mesh;
    }

    [Fact]
    public void InstancesAreMovedByTheirMatricesAndReplaceTheTargetsContents()
    {
        var target = new Mesh();
        // These ten vertices must be gone afterwards, as combining replaces rather than appends.
        target.vertices = new Vector3[10];
        Mesh tri = Triangle(true);
        var instances = new List<CombineInstance>
        {
            new(tri, Matrix4x4.TRS(new Vector3(5f, 0f, 0f), Quaternion.identity, Vector3.one)),
            new(tri, Matrix4x4.TRS(Vector3.zero, Quaternion.Euler(0f, 0f, 180f), Vector3.one)),
            new(null, Matrix4x4.identity),
        };

        target.CombineMeshes(instances);

        // Two instances with three vertices each; the one without a mesh is skipped.
        Assert.Equal(6, target.vertexCount);
        Assert.True(new Vector3(6f, 0f, 0f) == target.vertices[1], $"{target.vertices[1]}");
        // Vertex 4 is vertex 1 of the second instance: (1, 0, 0) turned 180 degrees about z
        // becomes (-1, 0, 0).
        Assert.True(new Vector3(-1f, 0f, 0f) == target.vertices[4], $"{target.vertices[4]}");
        // The second instance's indices are shifted by the three vertices before it.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, target.triangles);
        Assert.True(Vector3.up == target.normals[0], $"{target.normals[0]}");
        Assert.True(Vector3.down == target.normals[3], $"{target.normals[3]}");
        Assert.Equal(new Vector2(1f, 0f), target.uv[4]);
        Assert.True(new Vector3(-1f, 0f, 0f) == target.bounds.min, $"{target.bounds.min}");
        Assert.True(new Vector3(6f, 0f, 1f) == target.bounds.max, $"{target.bounds.max}");
    }

    [Fact]
    public void NormalsStayOnlyWhenEveryInstanceHasThem()
    {
        var target = new Mesh();
        target.CombineMeshes(new[] { new CombineInstance(Triangle(true), Matrix4x4.identity), new CombineInstance(Triangle(false), Matrix4x4.identity) });
        Assert.Equal(6, target.vertexCount);
        // A single instance without normals removes the channel from the whole result.
        Assert.Empty(target.normals);
    }

    [Fact]
    public void NoInstancesLeaveAnEmptyMesh()
    {
        Mesh target = Triangle(true);
        // An empty list still clears the triangle the target held.
        target.CombineMeshes(Array.Empty<CombineInstance>());
        Assert.Equal(0, target.vertexCount);
        Assert.Empty(target.triangles);
    }
}
