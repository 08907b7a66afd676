/*
 * Packs a mesh's separate channels into one vertex array and its submesh indices into one index
 * array, then copies both to GPU buffers. Upload does the whole job: it fills the CPU arrays,
 * records each submesh's range, has Create make larger buffers when needed, and writes the data.
 * The CPU arrays and GPU buffers are kept between uploads and only grow, so they may hold more
 * than the current mesh uses. The caller compares version with the mesh's to decide when to
 * upload, and calls Release when the mesh is gone.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A mesh uploaded to one interleaved vertex buffer and one 32-bit index buffer (so meshes of any
/// vertex count draw), with each submesh's range. Re-uploaded whenever the mesh's version changes.
/// </summary>
internal sealed unsafe class GpuMesh
{
    /// <summary>
    /// Must equal the sum of the attribute sizes set in Create and the slots filled in Upload; the
    /// last group starts at 32 and takes 4, giving 36. One vertex is then 36 * 4 = 144 bytes.
    /// </summary>
    public const int FloatsPerVertex = 36;
    const int Stride = FloatsPerVertex * sizeof(float);

    float[] _vertexData = Array.Empty<float>();
    int[] _indexData = Array.Empty<int>();
    /// <summary>
    /// Capacities count vertices and indices the GPU buffers have room for, not how many the mesh
    /// now uses.
    /// </summary>
    int _vertexCapacity;
    int _indexCapacity;

    public uint vao { get; private set; }
    public uint vbo { get; private set; }
    public uint ebo { get; private set; }
    /// <summary>
    /// Starts at int.MinValue so that a new copy differs from the mesh's version and gets its first
    /// upload.
    /// </summary>
    public int version { get; private set; } = int.MinValue;
    /// <summary>
    /// Start and count are in indices, so a draw multiplies the start by four to get a byte offset.
    /// </summary>
    public int[] submeshStart { get; private set; } = Array.Empty<int>();
    public int[] submeshCount { get; private set; } = Array.Empty<int>();

    public void Upload(Mesh mesh)
    {
        version = mesh.version;
        int n = mesh.vertexCount;
        // Growth is worked out in whole vertices: with room for 100 and 101 needed, it allocates
        // 200 * 36 = 7200 floats.
        if (_vertexData.Length < n * FloatsPerVertex) _vertexData = new float[Grown(_vertexData.Length / FloatsPerVertex, n, 4) * FloatsPerVertex];
        ReadOnlySpan<Vector3> positions = mesh.VerticesSpan, normals = mesh.NormalsSpan;
        ReadOnlySpan<Vector4> tangents = mesh.TangentsSpan;
        ReadOnlySpan<Color> colors = mesh.ColorsSpan;
        ReadOnlySpan<Vector4> uv0 = mesh.UVSpan(0), uv1 = mesh.UVSpan(1), uv2 = mesh.UVSpan(2), uv3 = mesh.UVSpan(3);
        ReadOnlySpan<BoneWeight> bones = mesh.BoneWeightsSpan;
        for (int i = 0; i < n; i++)
        {
            Span<float> v = _vertexData.AsSpan(i * FloatsPerVertex, FloatsPerVertex);
            Vector3 p = positions[i];
            v[0] = p.x; v[1] = p.y; v[2] = p.z;
            Vector4 t0 = i < uv0.Length ? uv0[i] : default;
            v[3] = t0.x; v[4] = t0.y;
            // Channels other than positions may be shorter than the vertex count; missing entries
            // get a default here, so stale floats from an earlier upload never reach the GPU.
            Vector3 nrm = i < normals.Length ? normals[i] : Vector3.back;
            v[5] = nrm.x; v[6] = nrm.y; v[7] = nrm.z;
            Color c = i < colors.Length ? colors[i] : Color.white;
            v[8] = c.r; v[9] = c.g; v[10] = c.b; v[11] = c.a;
            Put(v, 12, i < tangents.Length ? tangents[i] : new Vector4(1f, 0f, 0f, 1f));
            Put(v, 16, i < uv1.Length ? uv1[i] : default);
            Put(v, 20, i < uv2.Length ? uv2[i] : default);
            Put(v, 24, i < uv3.Length ? uv3[i] : default);
            BoneWeight b = i < bones.Length ? bones[i] : default;
            Put(v, 28, new Vector4(b.boneIndex0, b.boneIndex1, b.boneIndex2, b.boneIndex3));
            Put(v, 32, new Vector4(b.weight0, b.weight1, b.weight2, b.weight3));
        }

        int totalIndices = 0;
        for (int s = 0; s < mesh.subMeshCount; s++) totalIndices += mesh.IndicesSpan(s).Length;
        if (_indexData.Length < totalIndices) _indexData = new int[Grown(_indexData.Length, totalIndices, 6)];
        if (submeshStart.Length != mesh.subMeshCount)
        {
            submeshStart = new int[mesh.subMeshCount];
            submeshCount = new int[mesh.subMeshCount];
        }
        int offset = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            ReadOnlySpan<int> indices = mesh.IndicesSpan(s);
            submeshStart[s] = offset;
            // Only triangle lists are drawn. Other topologies get a count of 0, which the draw
            // skips, but their indices are still copied so the offsets stay in step.
            submeshCount[s] = mesh.GetTopology(s) == MeshTopology.Triangles ? indices.Length : 0;
            indices.CopyTo(_indexData.AsSpan(offset));
            offset += indices.Length;
        }

        // Must come before the two updates, because Create replaces the buffers with empty ones.
        if (vao == 0 || n > _vertexCapacity || totalIndices > _indexCapacity) Create(Grown(_vertexCapacity, n, 4), Grown(_indexCapacity, totalIndices, 6));
        fixed (float* pv = _vertexData) Rlgl.UpdateVertexBuffer(vbo, pv, n * Stride, 0);
        fixed (int* pi = _indexData) Rlgl.UpdateVertexBufferElements(ebo, pi, totalIndices * sizeof(int), 0);
    }

    public void Release()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        vao = vbo = ebo = 0;
    }

    /// <summary>
    /// Attribute pointers and the index buffer binding are recorded in the vertex array bound at
    /// the time, so both buffers are made before it is unbound.
    /// </summary>
    void Create(int vertices, int indices)
    {
        Release();
        _vertexCapacity = vertices;
        _indexCapacity = indices;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertices * Stride, true);
        // Attribute layout in floats: position 3, uv0 2, normal 3, colour 4, tangent 4, uv1..uv3 4 each, bone indices 4, weights 4.
        Attribute(0, 3, 0); Attribute(1, 2, 3); Attribute(2, 3, 5); Attribute(3, 4, 8); Attribute(4, 4, 12);
        Attribute(5, 4, 16); Attribute(6, 4, 20); Attribute(7, 4, 24); Attribute(8, 4, 28); Attribute(9, 4, 32);
        ebo = Rlgl.LoadVertexBufferElement(null, indices * sizeof(int), true);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(uint location, int size, int offsetFloats)
    {
        Rlgl.SetVertexAttribute(location, size, RlglConstants.Float, false, Stride, offsetFloats * sizeof(float));
        Rlgl.EnableVertexAttribute(location);
    }

    // Buffers grow by doubling, so a mesh rebuilt every frame with a count that creeps up (particles)
    // reallocates a few times in all rather than on every rise.
    static int Grown(int have, int need, int least) => need <= have ? have : Math.Max(least, Math.Max(need, have * 2));

    static void Put(Span<float> v, int at, Vector4 value) { v[at] = value.x; v[at + 1] = value.y; v[at + 2] = value.z; v[at + 3] = value.w; }
}
