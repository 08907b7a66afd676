/*
 * Keeps mesh geometry in lists and counts its changes, so that a drawing backend can tell when its
 * uploaded copy is out of date. Each channel setter replaces the whole stored list and ends in
 * Changed, which raises version. Indices live in SubMesh objects, of which there is at least one.
 * Vertices must be set before indices, because SetIndicesCore checks each index against the
 * current vertex count; by default it then recalculates the bounds too.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Vertex channels (positions, normals, tangents, colours, four texture-coordinate channels of up to
/// four components, bone weights) and index lists per submesh. Array properties return copies;
/// the List overloads and the span accessors read and write without allocating.
/// </summary>
public sealed class Mesh : EngineObject, ICloneableAsset
{
    public const int UVChannelCount = 4;
    /// <summary>
    /// Largest vertex count allowed with 16-bit indices: 65535 vertices leave the format alone,
    /// 65536 make SetVerticesCore switch it to 32-bit.
    /// </summary>
    const int MaxUInt16Vertices = 65535;

    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector4> _tangents = new();
    readonly List<Color> _colors = new();
    /// <summary>
    /// Coordinates are held as four components whatever width was set, with the missing ones zero.
    /// The number of lists must equal UVChannelCount, since UVChannel checks against that constant
    /// before indexing.
    /// </summary>
    readonly List<Vector4>[] _uvs = { new(), new(), new(), new() };
    /// <summary>
    /// Width given to the last setter of each channel. It survives Clear, so GetUVDimension looks
    /// at the list's count first and reports 0 for an emptied channel.
    /// </summary>
    readonly int[] _uvDimensions = new int[UVChannelCount];
    readonly List<BoneWeight> _boneWeights = new();
    /// <summary>
    /// There is one submesh from the start, and the subMeshCount setter and Clear keep at least
    /// one, so index 0 can be used without a check.
    /// </summary>
    readonly List<SubMesh> _subMeshes = new() { new SubMesh() };
    Matrix4x4[] _bindposes = Array.Empty<Matrix4x4>();
    IndexFormat _indexFormat = IndexFormat.UInt16;
    Bounds _bounds;

    public Mesh() { name = ""; }

    /// <summary>
    /// A mesh named "Rock" yields an independent one named "Rock(Clone)"; later changes to either
    /// do not reach the other.
    /// </summary>
    public EngineObject CloneAsset()
    {
        var copy = new Mesh { name = name + "(Clone)" };
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Replaces every channel and index list with copies of <paramref name="source"/>'s.</summary>
    public void CopyFrom(Mesh source)
    {
        // The lists are refilled rather than replaced, so storage they already have is reused. The
        // name, version and isReadable belong to this mesh and are not taken from the source.
        _positions.Clear(); _positions.AddRange(source._positions);
        _normals.Clear(); _normals.AddRange(source._normals);
        _tangents.Clear(); _tangents.AddRange(source._tangents);
        _colors.Clear(); _colors.AddRange(source._colors);
        for (int c = 0; c < UVChannelCount; c++) { _uvs[c].Clear(); _uvs[c].AddRange(source._uvs[c]); _uvDimensions[c] = source._uvDimensions[c]; }
        _boneWeights.Clear(); _boneWeights.AddRange(source._boneWeights);
        _subMeshes.Clear();
        // SubMesh is a class, so adding the source's objects directly would make both meshes
        // share, and edit, the same index lists.
        foreach (SubMesh s in source._subMeshes)
        {
            var copy = new SubMesh { topology = s.topology };
            copy.indices.AddRange(s.indices);
            _subMeshes.Add(copy);
        }
        _bindposes = (Matrix4x4[])source._bindposes.Clone();
        _indexFormat = source._indexFormat;
        _bounds = source._bounds;
        Changed();
    }

    /// <summary>Grows by one with every change; drawing backends re-upload when it differs from theirs.</summary>
    public int version { get; private set; }

    public bool isReadable { get; private set; } = true;
    public int vertexCount => _positions.Count;

    /// <summary>16-bit indices limit a mesh to 65535 vertices; more vertices switch the mesh to 32-bit indices.</summary>
    public IndexFormat indexFormat
    {
        get => _indexFormat;
        set
        {
            // Narrowing is refused while there are too many vertices for it; the error is logged,
            // and neither the format nor version changes.
            if (value == IndexFormat.UInt16 && _positions.Count > MaxUInt16Vertices)
            {
                Log.Error($"Mesh '{name}' has {_positions.Count} vertices; it keeps 32-bit indices.");
                return;
            }
            _indexFormat = value;
            Changed();
        }
    }

    /// <summary>
    /// A value set by hand lasts until RecalculateBounds, Clear, CopyFrom or an index setter with
    /// calculateBounds left on replaces it.
    /// </summary>
    public Bounds bounds { get => _bounds; set { _bounds = value; Changed(); } }

    /// <summary>
    /// Each read builds a new array, so changing an element of it does not touch the mesh; assign
    /// the array back, or read through VerticesSpan in loops.
    /// </summary>
    public Vector3[] vertices { get => _positions.ToArray(); set => SetVertices(value); }
    /// <summary>
    /// A null array converts to an empty span, so assigning null empties the channel instead of
    /// throwing.
    /// </summary>
    public Vector3[] normals { get => _normals.ToArray(); set => SetChannel(_normals, value); }
    public Vector4[] tangents { get => _tangents.ToArray(); set => SetChannel(_tangents, value); }
    public Color[] colors { get => _colors.ToArray(); set => SetChannel(_colors, value); }

    public Color32[] colors32
    {
        get
        {
            var result = new Color32[_colors.Count];
            // Colours are stored as Color, so each element is converted on the way out, and on the
            // way in by the setter.
            for (int i = 0; i < result.Length; i++) result[i] = _colors[i];
            return result;
        }
        set
        {
            _colors.Clear();
            if (value != null) foreach (Color32 c in value) _colors.Add(c);
            Changed();
        }
    }

    public Vector2[] uv { get => GetUV2Array(0); set => SetUVs(0, value); }
    public Vector2[] uv2 { get => GetUV2Array(1); set => SetUVs(1, value); }
    public Vector2[] uv3 { get => GetUV2Array(2); set => SetUVs(2, value); }
    public Vector2[] uv4 { get => GetUV2Array(3); set => SetUVs(3, value); }

    public BoneWeight[] boneWeights { get => _boneWeights.ToArray(); set => SetChannel(_boneWeights, value); }

    public Matrix4x4[] bindposes
    {
        get => (Matrix4x4[])_bindposes.Clone();
        // The array is cloned here and again in the getter, so neither the caller's array nor a
        // returned one gives access to the stored poses.
        set { _bindposes = value == null ? Array.Empty<Matrix4x4>() : (Matrix4x4[])value.Clone(); Changed(); }
    }

    public int bindposeCount => _bindposes.Length;
    /// <summary>
    /// Reads one pose without the array clone that bindposes makes on each access.
    /// </summary>
    public Matrix4x4 GetBindpose(int index) => _bindposes[index];

    /// <summary>All triangle indices of every submesh, in submesh order.</summary>
    public int[] triangles
    {
        get
        {
            var all = new List<int>();
            // Submeshes of other topologies are left out, because their indices do not form groups
            // of three.
            foreach (SubMesh s in _subMeshes) if (s.topology == MeshTopology.Triangles) all.AddRange(s.indices);
            return all.ToArray();
        }
        set
        {
            // All submeshes but the first are dropped, so the assigned list becomes the mesh's
            // entire index data. SetTriangles then also recalculates the bounds.
            subMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    public int subMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            // Zero and negative counts become 1 to keep the first submesh. Shrinking removes from
            // the end, and growing adds empty triangle lists, so surviving submeshes keep their
            // indices.
            if (value < 1) value = 1;
            while (_subMeshes.Count > value) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < value) _subMeshes.Add(new SubMesh());
            Changed();
        }
    }

    public void SetVertices(Vector3[]? values) => SetVerticesCore(values);
    /// <summary>
    /// AsSpan looks straight into the list's storage, so the values are copied once, into the mesh,
    /// with no temporary array. A null list gives an empty span and clears the channel.
    /// </summary>
    public void SetVertices(List<Vector3>? values) => SetVerticesCore(values == null ? default : CollectionsMarshal.AsSpan(values));
    public void SetNormals(List<Vector3>? values) => SetChannel(_normals, values == null ? default : CollectionsMarshal.AsSpan(values));
    public void SetNormals(Vector3[]? values) => SetChannel(_normals, values);
    public void SetTangents(List<Vector4>? values) => SetChannel(_tangents, values == null ? default : CollectionsMarshal.AsSpan(values));
    public void SetColors(List<Color>? values) => SetChannel(_colors, values == null ? default : CollectionsMarshal.AsSpan(values));
    public void SetColors(Color[]? values) => SetChannel(_colors, values);

    public void SetColors(List<Color32>? values)
    {
        _colors.Clear();
        if (values != null) foreach (Color32 c in values) _colors.Add(c);
        Changed();
    }

    public void SetBoneWeights(List<BoneWeight>? values) => SetChannel(_boneWeights, values == null ? default : CollectionsMarshal.AsSpan(values));

    public void GetVertices(List<Vector3> results) { results.Clear(); results.AddRange(_positions); }
    public void GetNormals(List<Vector3> results) { results.Clear(); results.AddRange(_normals); }
    public void GetTangents(List<Vector4> results) { results.Clear(); results.AddRange(_tangents); }
    public void GetColors(List<Color> results) { results.Clear(); results.AddRange(_colors); }
    public void GetBoneWeights(List<BoneWeight> results) { results.Clear(); results.AddRange(_boneWeights); }

    public void SetUVs(int channel, Vector2[]? values)
    {
        // Fetching the list first means a bad channel number throws before anything has been
        // cleared.
        List<Vector4> target = UVChannel(channel);
        target.Clear();
        // The unused components are filled with zero, so (0.25, 0.5) is stored as (0.25, 0.5, 0,
        // 0) and can still be read back at any width.
        if (values != null) foreach (Vector2 v in values) target.Add(new Vector4(v.x, v.y, 0f, 0f));
        _uvDimensions[channel] = 2;
        Changed();
    }

    public void SetUVs(int channel, List<Vector2>? values)
    {
        List<Vector4> target = UVChannel(channel);
        target.Clear();
        if (values != null) foreach (Vector2 v in values) target.Add(new Vector4(v.x, v.y, 0f, 0f));
        _uvDimensions[channel] = 2;
        Changed();
    }

    public void SetUVs(int channel, List<Vector3>? values)
    {
        List<Vector4> target = UVChannel(channel);
        target.Clear();
        if (values != null) foreach (Vector3 v in values) target.Add(new Vector4(v.x, v.y, v.z, 0f));
        _uvDimensions[channel] = 3;
        Changed();
    }

    public void SetUVs(int channel, List<Vector4>? values) => SetUVs(channel, values == null ? default : CollectionsMarshal.AsSpan(values));
    /// <summary>
    /// The cast selects the span overload; without it the call would pick this array overload again
    /// and recurse without end. A null array becomes an empty span.
    /// </summary>
    public void SetUVs(int channel, Vector4[]? values) => SetUVs(channel, (ReadOnlySpan<Vector4>)values);

    public void SetUVs(int channel, ReadOnlySpan<Vector4> values)
    {
        List<Vector4> target = UVChannel(channel);
        target.Clear();
        foreach (Vector4 v in values) target.Add(v);
        _uvDimensions[channel] = 4;
        Changed();
    }

    public void GetUVs(int channel, List<Vector2> results)
    {
        results.Clear();
        // Components beyond the requested width are dropped, whatever width the channel was set
        // with.
        foreach (Vector4 v in UVChannel(channel)) results.Add(new Vector2(v.x, v.y));
    }

    public void GetUVs(int channel, List<Vector3> results)
    {
        results.Clear();
        foreach (Vector4 v in UVChannel(channel)) results.Add(new Vector3(v.x, v.y, v.z));
    }

    public void GetUVs(int channel, List<Vector4> results)
    {
        results.Clear();
        results.AddRange(UVChannel(channel));
    }

    /// <summary>Components stored in the channel by its last setter (2, 3 or 4), 0 when empty.</summary>
    public int GetUVDimension(int channel) => UVChannel(channel).Count == 0 ? 0 : _uvDimensions[channel];

    public void SetTriangles(int[]? indices, int submesh, bool calculateBounds = true) =>
        SetIndicesCore(indices, MeshTopology.Triangles, submesh, calculateBounds);

    public void SetTriangles(List<int>? indices, int submesh, bool calculateBounds = true) =>
        SetIndicesCore(indices == null ? default : CollectionsMarshal.AsSpan(indices), MeshTopology.Triangles, submesh, calculateBounds);

    public void SetIndices(int[]? indices, MeshTopology topology, int submesh, bool calculateBounds = true) =>
        SetIndicesCore(indices, topology, submesh, calculateBounds);

    public void SetIndices(List<int>? indices, MeshTopology topology, int submesh, bool calculateBounds = true) =>
        SetIndicesCore(indices == null ? default : CollectionsMarshal.AsSpan(indices), topology, submesh, calculateBounds);

    /// <summary>
    /// Returns the stored indices without regard to topology, just as GetIndices does; GetTopology
    /// tells how they are to be read.
    /// </summary>
    public int[] GetTriangles(int submesh) => SubMeshAt(submesh).indices.ToArray();
    public int[] GetIndices(int submesh) => SubMeshAt(submesh).indices.ToArray();
    public void GetTriangles(List<int> results, int submesh) { results.Clear(); results.AddRange(SubMeshAt(submesh).indices); }
    public MeshTopology GetTopology(int submesh) => SubMeshAt(submesh).topology;

    /// <summary>
    /// These spans view the live lists, not copies. Finish with a span before changing the mesh,
    /// because a setter may refill or reallocate the list beneath it.
    /// </summary>
    public ReadOnlySpan<Vector3> VerticesSpan => CollectionsMarshal.AsSpan(_positions);
    public ReadOnlySpan<Vector3> NormalsSpan => CollectionsMarshal.AsSpan(_normals);
    public ReadOnlySpan<Vector4> TangentsSpan => CollectionsMarshal.AsSpan(_tangents);
    public ReadOnlySpan<Color> ColorsSpan => CollectionsMarshal.AsSpan(_colors);
    public ReadOnlySpan<BoneWeight> BoneWeightsSpan => CollectionsMarshal.AsSpan(_boneWeights);
    public ReadOnlySpan<Vector4> UVSpan(int channel) => CollectionsMarshal.AsSpan(UVChannel(channel));
    public ReadOnlySpan<int> IndicesSpan(int submesh) => CollectionsMarshal.AsSpan(SubMeshAt(submesh).indices);

    /// <summary>Empties every channel and index list down to one empty submesh; keeps the name and the lists' storage, so a mesh rebuilt every frame allocates nothing.</summary>
    public void Clear(bool keepVertexLayout = true)
    {
        _positions.Clear(); _normals.Clear(); _tangents.Clear(); _colors.Clear(); _boneWeights.Clear();
        foreach (List<Vector4> channel in _uvs) channel.Clear();
        // Extra submeshes go along with their storage, while the first keeps its list for reuse.
        // With a single submesh the range is empty and nothing is removed.
        _subMeshes.RemoveRange(1, _subMeshes.Count - 1);
        _subMeshes[0].indices.Clear();
        _subMeshes[0].topology = MeshTopology.Triangles;
        _bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        // Without vertices there is no first position to start from, so the bounds fall back to
        // the default value.
        if (_positions.Count == 0) { _bounds = default; Changed(); return; }
        // Starting from a real vertex rather than zero keeps the origin out of the box unless the
        // mesh reaches it.
        Vector3 min = _positions[0], max = _positions[0];
        foreach (Vector3 p in _positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        // Centre and full size come from the corners: x from -1 to 3 gives centre 1 and size 4.
        // All vertices count, including those no index uses.
        _bounds = new Bounds((min + max) * 0.5f, max - min);
        Changed();
    }

    /// <summary>Area-weighted smooth normals from the triangles; vertices in no triangle get zero.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[_positions.Count];
        foreach (SubMesh s in _subMeshes)
        {
            if (s.topology != MeshTopology.Triangles) continue;
            // One or two leftover indices are ignored: with five, i = 0 forms a triangle and i = 3
            // fails the test because 5 is not below 5.
            for (int i = 0; i + 2 < s.indices.Count; i += 3)
            {
                int a = s.indices[i], b = s.indices[i + 1], c = s.indices[i + 2];
                // Left-handed space with clockwise front faces: (b - a) x (c - a) points out of the front.
                Vector3 n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
                // The cross product is as long as twice the triangle's area, so adding it before
                // normalizing gives larger triangles more weight. Smoothing goes by index:
                // vertices at the same position but with separate indices keep separate normals.
                sums[a] += n; sums[b] += n; sums[c] += n;
            }
        }
        _normals.Clear();
        foreach (Vector3 n in sums) _normals.Add(n.normalized);
        Changed();
    }

    /// <summary>Asks the backend to upload now; a mesh marked no longer readable keeps its data for the backend only.</summary>
    public void UploadMeshData(bool markNoLongerReadable)
    {
        // This is one-way, since nothing sets isReadable back to true. The upload request itself
        // is just the version increase below.
        if (markNoLongerReadable) isReadable = false;
        Changed();
    }

    public void MarkDynamic() { }

    void SetVerticesCore(ReadOnlySpan<Vector3> values)
    {
        _positions.Clear();
        foreach (Vector3 v in values) _positions.Add(v);
        // The format is only ever widened here; a later, smaller vertex list leaves it at 32-bit
        // until indexFormat is set. Bounds are not updated either, which is left to the index
        // setters or RecalculateBounds.
        if (_positions.Count > MaxUInt16Vertices) _indexFormat = IndexFormat.UInt32;
        Changed();
    }

    void SetChannel<T>(List<T> channel, ReadOnlySpan<T> values)
    {
        channel.Clear();
        foreach (T v in values) channel.Add(v);
        Changed();
    }

    void SetIndicesCore(ReadOnlySpan<int> indices, MeshTopology topology, int submesh, bool calculateBounds)
    {
        SubMesh target = SubMeshAt(submesh);
        // All indices are checked before the old list is cleared, so a bad one throws and leaves
        // the submesh as it was.
        foreach (int index in indices)
        {
            // The cast to uint turns negatives into huge numbers (-1 becomes 4294967295), so one
            // comparison catches both ends. A mesh without vertices accepts only an empty index
            // list.
            if ((uint)index >= (uint)_positions.Count)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {index} is outside the {_positions.Count} vertices of mesh '{name}'.");
        }
        target.indices.Clear();
        foreach (int index in indices) target.indices.Add(index);
        target.topology = topology;
        // RecalculateBounds calls Changed as well, so version can rise by two in one call; compare
        // versions for difference, not for a step of one.
        if (calculateBounds) RecalculateBounds();
        Changed();
    }

    List<Vector4> UVChannel(int channel)
    {
        if ((uint)channel >= UVChannelCount) throw new ArgumentOutOfRangeException(nameof(channel));
        return _uvs[channel];
    }

    SubMesh SubMeshAt(int submesh)
    {
        // The unsigned comparison rejects negative numbers along with those past the end.
        // Submeshes are not created on demand, so raise subMeshCount before filling a new one.
        if ((uint)submesh >= (uint)_subMeshes.Count) throw new ArgumentOutOfRangeException(nameof(submesh));
        return _subMeshes[submesh];
    }

    Vector2[] GetUV2Array(int channel)
    {
        List<Vector4> source = UVChannel(channel);
        var result = new Vector2[source.Count];
        for (int i = 0; i < result.Length; i++) result[i] = new Vector2(source[i].x, source[i].y);
        return result;
    }

    void Changed() => version++;

    /// <summary>
    /// Being a class lets SubMeshAt hand out a reference through which SetIndicesCore edits the
    /// stored submesh in place.
    /// </summary>
    sealed class SubMesh
    {
        public readonly List<int> indices = new();
        public MeshTopology topology = MeshTopology.Triangles;
    }
}
