/*
 * Converts meshes to and from JSON. Read validates the JSON into Data, Build copies Data into a
 * new Mesh, and Write flattens a Mesh into the layout Read takes. The length of "positions" fixes
 * the vertex count against which Read checks the other channels and the indices, so it is read
 * first; bind poses are read before bone weights for the same reason. Flat and Channel check
 * lengths, and V2, V3 and V4 then group the numbers relying on those checks.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Meshes as JSON: flat number arrays per channel ("positions" and "normals" three per vertex,
/// "tangents" and "colors" four, "uv0" to "uv3" two, "boneWeights" eight: four bone indices then four
/// weights), "bindposes" (16 numbers each, row by row) and "submeshes" of a topology and indices.
/// Every channel present has one entry per vertex; every index names a vertex, every bone index a bind pose.
/// </summary>
internal static class MeshCodec
{
    /// <summary>
    /// A null channel was absent from the JSON, and Build then leaves it unset on the mesh.
    /// </summary>
    internal sealed class Data
    {
        public required Vector3[] Positions { get; init; }
        public Vector3[]? Normals { get; init; }
        public Vector4[]? Tangents { get; init; }
        public Color[]? Colors { get; init; }
        /// <summary>
        /// Must have four slots, null where a channel is absent, because Build indexes 0 to 3
        /// without looking at the length.
        /// </summary>
        public required Vector2[]?[] Uvs { get; init; }
        public BoneWeight[]? BoneWeights { get; init; }
        public Matrix4x4[]? Bindposes { get; init; }
        public required (MeshTopology Topology, int[] Indices)[] SubMeshes { get; init; }
    }

    /// <summary>
    /// The position in this array is the UV channel number, for both Read and Write.
    /// </summary>
    static readonly string[] UvNames = { "uv0", "uv1", "uv2", "uv3" };

    public static Data Read(JsonElement root, string what)
    {
        var f = new JsonFields(root, what);
        float[] positions = Flat(f.Required("positions"), what + " positions", 3);
        // Exact, because Flat has refused lengths that are not multiples of three: 12 numbers make
        // 4 vertices.
        int count = positions.Length / 3;
        Vector3[]? normals = f.Optional("normals") is JsonElement n ? V3(Channel(n, what + " normals", 3, count)) : null;
        Vector4[]? tangents = f.Optional("tangents") is JsonElement t ? V4(Channel(t, what + " tangents", 4, count)) : null;
        Color[]? colors = f.Optional("colors") is JsonElement c ? Array.ConvertAll(V4(Channel(c, what + " colors", 4, count)), static v => (Color)v) : null;
        var uvs = new Vector2[]?[4];
        for (int i = 0; i < 4; i++)
            if (f.Optional(UvNames[i]) is JsonElement u) uvs[i] = V2(Channel(u, $"{what} {UvNames[i]}", 2, count));
        Matrix4x4[]? bindposes = null;
        if (f.Optional("bindposes") is JsonElement bp)
        {
            float[] flat = Flat(bp, what + " bindposes", 16);
            bindposes = new Matrix4x4[flat.Length / 16];
            // Each pose takes its own run of 16 numbers; pose 1 takes 16 to 31.
            for (int i = 0; i < bindposes.Length; i++) bindposes[i] = (Matrix4x4)EngineValues.FromNumbers(typeof(Matrix4x4), flat[(i * 16)..(i * 16 + 16)]);
        }
        BoneWeight[]? weights = null;
        if (f.Optional("boneWeights") is JsonElement bw)
        {
            float[] flat = Channel(bw, what + " boneWeights", 8, count);
            // Without bind poses the bone count is zero, so only weights of zero can pass below.
            int bones = bindposes?.Length ?? 0;
            weights = new BoneWeight[count];
            for (int i = 0; i < count; i++)
            {
                int o = i * 8;
                // For influence k the bone index is at o + k and its weight at o + 4 + k. The
                // index must be whole and not negative, but may exceed the bind poses if its
                // weight is zero: with 2 poses, index 5 passes at weight 0 and throws at 0.5.
                for (int k = 0; k < 4; k++)
                    if (flat[o + k] != MathF.Floor(flat[o + k]) || flat[o + k] < 0 || (flat[o + k] >= bones && flat[o + 4 + k] != 0f))
                        throw new BundleFormatException($"{what} boneWeights: vertex {i} names a bone that has no bind pose");
                weights[i] = new BoneWeight
                {
                    boneIndex0 = (int)flat[o],
                    boneIndex1 = (int)flat[o + 1],
                    boneIndex2 = (int)flat[o + 2],
                    boneIndex3 = (int)flat[o + 3],
                    weight0 = flat[o + 4],
                    weight1 = flat[o + 5],
                    weight2 = flat[o + 6],
                    weight3 = flat[o + 7],
                };
            }
        }
        var subMeshes = new List<(MeshTopology, int[])>();
        foreach (JsonElement s in f.Array("submeshes", 256))
        {
            string w = $"{what} submesh {subMeshes.Count}";
            var sf = new JsonFields(s, w);
            if (!Enum.TryParse(sf.String("topology", 16), false, out MeshTopology topology) || !Enum.IsDefined(topology)) throw new BundleFormatException($"{w} has an unknown topology");
            var indices = new List<int>();
            // The upper bound is the last vertex. With no vertices it is -1, so any index is
            // refused.
            foreach (JsonElement e in sf.Array("indices", BundleLimits.MaxArrayLength)) indices.Add((int)JsonFields.LongValue(e, w, 0, count - 1));
            // Only triangle lists are held to a multiple; the other topologies pass with any
            // number of indices.
            if (topology == MeshTopology.Triangles && indices.Count % 3 != 0) throw new BundleFormatException($"{w}: triangles need indices in threes");
            sf.EndObject();
            subMeshes.Add((topology, indices.ToArray()));
        }
        f.EndObject();
        return new Data
        {
            Positions = V3(positions),
            Normals = normals,
            Tangents = tangents,
            Colors = colors,
            Uvs = uvs,
            BoneWeights = weights,
            Bindposes = bindposes,
            SubMeshes = subMeshes.ToArray(),
        };
    }

    public static Mesh Build(Data d, string name)
    {
        var mesh = new Mesh { name = name };
        // Above 65535 vertices, indices may no longer fit in 16 bits. The format is chosen before
        // any indices are set.
        if (d.Positions.Length > 65535) mesh.indexFormat = IndexFormat.UInt32;
        mesh.SetVertices(d.Positions);
        if (d.Normals != null) mesh.SetNormals(d.Normals);
        if (d.Tangents != null) mesh.tangents = d.Tangents;
        if (d.Colors != null) mesh.SetColors(d.Colors);
        for (int i = 0; i < 4; i++) if (d.Uvs[i] is Vector2[] uv) mesh.SetUVs(i, uv);
        if (d.BoneWeights != null) mesh.boneWeights = d.BoneWeights;
        if (d.Bindposes != null) mesh.bindposes = d.Bindposes;
        // A mesh without submeshes in the JSON still gets one, for which the loop below sets no
        // indices.
        mesh.subMeshCount = Math.Max(1, d.SubMeshes.Length);
        for (int i = 0; i < d.SubMeshes.Length; i++) mesh.SetIndices(d.SubMeshes[i].Indices, d.SubMeshes[i].Topology, i);
        // Bounds are not stored in the JSON, so they are worked out from the vertices.
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Positions are written even when empty, because Read requires them. Other channels are left
    /// out when empty: Read would compare an empty one with the vertex count and refuse it.
    /// </summary>
    public static byte[] Write(Mesh m) => JsonOut.Write(w =>
    {
        w.WriteStartObject();
        Vector3[] positions = m.vertices;
        JsonOut.Numbers(w, "positions", Flatten(positions, static (v, o) => { o.Add(v.x); o.Add(v.y); o.Add(v.z); }));
        if (m.normals.Length > 0) JsonOut.Numbers(w, "normals", Flatten(m.normals, static (v, o) => { o.Add(v.x); o.Add(v.y); o.Add(v.z); }));
        if (m.tangents.Length > 0) JsonOut.Numbers(w, "tangents", Flatten(m.tangents, static (v, o) => { o.Add(v.x); o.Add(v.y); o.Add(v.z); o.Add(v.w); }));
        if (m.colors.Length > 0) JsonOut.Numbers(w, "colors", Flatten(m.colors, static (v, o) => { o.Add(v.r); o.Add(v.g); o.Add(v.b); o.Add(v.a); }));
        // The order must match UvNames, which supplies the member name for each slot.
        Vector2[][] uvs = { m.uv, m.uv2, m.uv3, m.uv4 };
        for (int i = 0; i < 4; i++)
            if (uvs[i].Length > 0) JsonOut.Numbers(w, UvNames[i], Flatten(uvs[i], static (v, o) => { o.Add(v.x); o.Add(v.y); }));
        if (m.bindposeCount > 0) JsonOut.Numbers(w, "bindposes", Flatten(m.bindposes, static (x, o) => o.AddRange(EngineValues.ToNumbers(x))));
        if (m.boneWeights.Length > 0)
            JsonOut.Numbers(w, "boneWeights", Flatten(m.boneWeights, static (b, o) =>
            {
                // Read picks these up by offset 0 to 7, so the order here is part of the format.
                // The int indices are stored as floats.
                o.Add(b.boneIndex0); o.Add(b.boneIndex1); o.Add(b.boneIndex2); o.Add(b.boneIndex3);
                o.Add(b.weight0); o.Add(b.weight1); o.Add(b.weight2); o.Add(b.weight3);
            }));
        w.WriteStartArray("submeshes");
        for (int i = 0; i < m.subMeshCount; i++)
        {
            w.WriteStartObject();
            w.WriteString("topology", m.GetTopology(i).ToString());
            w.WriteStartArray("indices");
            foreach (int index in m.GetIndices(i)) w.WriteNumberValue(index);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    });

    /// <summary>
    /// The add callback appends one item's numbers to the shared list. Four per item is only a
    /// starting capacity; bone weights add eight and matrices more, and the list grows.
    /// </summary>
    static float[] Flatten<T>(T[] items, Action<T, List<float>> add)
    {
        var o = new List<float>(items.Length * 4);
        foreach (T item in items) add(item, o);
        return o.ToArray();
    }

    /// <summary>
    /// Requires exactly one entry per vertex: 9 numbers of size 3 against 4 vertices are reported
    /// as 3 entries for 4 vertices.
    /// </summary>
    static float[] Channel(JsonElement v, string what, int size, int count)
    {
        float[] flat = Flat(v, what, size);
        if (flat.Length != size * count) throw new BundleFormatException($"{what} has {flat.Length / size} entries for {count} vertices");
        return flat;
    }

    static float[] Flat(JsonElement v, string what, int size)
    {
        // Comes first because it refuses values that are not arrays, on which GetArrayLength would
        // throw its own exception. The limit counts single numbers, not groups.
        var items = JsonFields.ArrayValue(v, what, BundleLimits.MaxArrayLength);
        if (v.GetArrayLength() % size != 0) throw new BundleFormatException($"{what} does not come in groups of {size}");
        var result = new float[v.GetArrayLength()];
        int i = 0;
        foreach (JsonElement e in items) result[i++] = JsonFields.FloatValue(e, what);
        return result;
    }

    /// <summary>
    /// Like V3 and V4, expects a length already checked by Flat; the integer division would
    /// otherwise drop a remainder, 5 numbers giving 2 vectors.
    /// </summary>
    static Vector2[] V2(float[] f) { var r = new Vector2[f.Length / 2]; for (int i = 0; i < r.Length; i++) r[i] = new Vector2(f[2 * i], f[2 * i + 1]); return r; }
    static Vector3[] V3(float[] f) { var r = new Vector3[f.Length / 3]; for (int i = 0; i < r.Length; i++) r[i] = new Vector3(f[3 * i], f[3 * i + 1], f[3 * i + 2]); return r; }
    static Vector4[] V4(float[] f) { var r = new Vector4[f.Length / 4]; for (int i = 0; i < r.Length; i++) r[i] = new Vector4(f[4 * i], f[4 * i + 1], f[4 * i + 2], f[4 * i + 3]); return r; }
}
