/*
 * Tests Mesh as a container: vertex channels, submeshes with their own indices and topology,
 * derived bounds and normals, index width and the change counter. Most tests start from one small
 * triangle and compare what is read back with what was set. They also pin rules callers lean on,
 * such as getters returning copies and rebuilding without allocations. No engine is created here.
 */
using Engine;

namespace Engine.GraphicsTests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Wound clockwise when seen from -z, which the normal test relies on.
    /// </summary>
    static Mesh Triangle()
    {
        var mesh = new Mesh();
        mesh.vertices = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f) };
        mesh.triangles = new[] { 0, 1, 2 };
        return mesh;
    }

    [Fact]
    public void ClearLeavesOneEmptyTriangleSubmeshAndRebuildingAllocatesNothing()
    {
        Mesh mesh = Triangle();
        // Builds up state that Clear has to undo: extra submeshes, and line topology in submesh 0.
        mesh.subMeshCount = 3;
        mesh.SetIndices(new[] { 0, 1 }, MeshTopology.Lines, 0);
        mesh.SetTriangles(new[] { 2, 1, 0 }, 2);
        mesh.Clear();
        Assert.Equal(1, mesh.subMeshCount);
        Assert.Empty(mesh.GetTriangles(0));
        Assert.Equal(MeshTopology.Triangles, mesh.GetTopology(0));
        Assert.Equal(0, mesh.vertexCount);

        var positions = new List<Vector3> { Vector3.zero, Vector3.up, Vector3.right };
        var indices = new List<int> { 0, 1, 2 };
        void Rebuild()
        {
            mesh.Clear();
            mesh.SetVertices(positions);
            mesh.SetTriangles(indices, 0);
        }
        // One rebuild outside the measurement lets the buffers grow to size first. After that,
        // Clear must keep their capacity, or the ten measured rounds would allocate.
        Rebuild();
        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Rebuild();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.GetTriangles(0));
    }

    [Fact]
    public void EveryChannelRoundTrips()
    {
        Mesh mesh = Triangle();
        var normals = new[] { Vector3.back, Vector3.back, Vector3.back };
        var tangents = new[] { new Vector4(1f, 0f, 0f, -1f), new Vector4(1f, 0f, 0f, 1f), new Vector4(0f, 1f, 0f, -1f) };
        var colors = new[] { Color.red, Color.green, Color.blue };
        var uv0 = new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0f) };
        // UV channels can hold four components, so bone indices and weights travel through them
        // here, separately from boneWeights below.
        var boneIndices = new List<Vector4> { new(8f, 7f, 0f, 0f), new(7f, 8f, 0f, 0f), new(2f, 0f, 0f, 0f) };
        var boneWeights = new List<Vector4> { new(1f, 0f, 0f, 0f), new(0.5f, 0.5f, 0f, 0f), new(1f, 0f, 0f, 0f) };
        var uv3 = new List<Vector4> { new(1f, 2f, 3f, 4f), new(5f, 6f, 7f, 8f), new(9f, 10f, 11f, 12f) };
        var weights = new[] { new BoneWeight { boneIndex0 = 3, weight0 = 0.75f, boneIndex1 = 4, weight1 = 0.25f }, default, default };
        mesh.normals = normals;
        mesh.tangents = tangents;
        mesh.colors = colors;
        mesh.uv = uv0;
        mesh.SetUVs(1, boneIndices);
        mesh.SetUVs(2, boneWeights);
        mesh.SetUVs(3, uv3);
        mesh.boneWeights = weights;

        // One list serves all three reads, so GetUVs must replace its contents; appending would
        // give six entries on the second read.
        var read4 = new List<Vector4>();
        Assert.Equal(normals, mesh.normals);
        Assert.Equal(tangents, mesh.tangents);
        Assert.Equal(colors, mesh.colors);
        Assert.Equal(uv0, mesh.uv);
        mesh.GetUVs(1, read4); Assert.Equal(boneIndices, read4);
        mesh.GetUVs(2, read4); Assert.Equal(boneWeights, read4);
        mesh.GetUVs(3, read4); Assert.Equal(uv3, read4);
        // The dimension follows the type that was set: four for Vector4 lists, two for the Vector2
        // array in channel 0.
        Assert.Equal(4, mesh.GetUVDimension(1));
        Assert.Equal(2, mesh.GetUVDimension(0));
        Assert.Equal(weights, mesh.boneWeights);
        // The float colours are also readable as bytes, where 1 becomes 255.
        Assert.Equal(new Color32(255, 0, 0, 255), mesh.colors32[0]);
    }

    [Fact]
    public void ArraysReturnedAreCopies()
    {
        Mesh mesh = Triangle();
        Vector3[] v = mesh.vertices;
        // Changes only the returned array; the mesh must still report zero.
        v[0] = new Vector3(9f, 9f, 9f);
        Assert.Equal(Vector3.zero, mesh.vertices[0]);
    }

    [Fact]
    public void SubmeshesKeepTheirOwnIndices()
    {
        var mesh = new Mesh { vertices = new Vector3[6] };
        mesh.subMeshCount = 2;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 3, 4, 5 }, 1);
        Assert.Equal(new[] { 3, 4, 5 }, mesh.GetTriangles(1));
        // The triangles property joins the submeshes in order.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, mesh.triangles);
        // With six vertices, valid indices run from 0 to 5, so 6 is refused when it is set.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 6 }, 0));
    }

    [Fact]
    public void BoundsAndNormalsAreRecalculated()
    {
        Mesh mesh = Triangle();
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        // The corners span 0 to 1 in x and y and are flat in z, giving centre 0.5 and size 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.bounds.center);
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.bounds.size);
        // Clockwise seen from -z: the front faces the viewer at -z.
        Assert.Equal(Vector3.back, mesh.normals[0]);
    }

    [Fact]
    public void MoreThan65535VerticesUse32BitIndices()
    {
        var mesh = new Mesh();
        // More vertices than 16 bits can address. Index 69999 cut to 16 bits would read back as
        // 69999 - 65536 = 4463.
        var vertices = new Vector3[70000];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = new Vector3(i, 0f, 0f);
        mesh.vertices = vertices;
        mesh.SetIndices(new[] { 0, 69999, 35000 }, MeshTopology.Triangles, 0);
        Assert.Equal(IndexFormat.UInt32, mesh.indexFormat);
        Assert.Equal(69999, mesh.GetIndices(0)[1]);
        Assert.Equal(70000, mesh.vertexCount);
    }

    [Fact]
    public void EveryChangeRaisesTheVersion()
    {
        Mesh mesh = Triangle();
        int before = mesh.version;
        mesh.SetColors(new List<Color> { Color.white, Color.white, Color.white });
        // Only growth is required, not a step of exactly one.
        Assert.True(mesh.version > before);
    }
}
