using Engine;

namespace Client.Effects;

/// <summary>
/// Converts a skinned player mesh into the static layout that carries its skinning in texture
/// coordinates (bone indices in channel 1, weights in channel 2), and lists the mesh's bones. Two
/// buttons in the debug interface; storing the result as an asset is an editor step, not done here.
/// </summary>
public sealed class PlayerModelProcess : Behaviour
{
    /// <summary>Entry i is the new index of source bone i; 2 and 3 both become 0, and 14 is never produced.</summary>
    public int[] idxmap = { 2, 7, 0, 0, 1, 11, 3, 4, 8, 16, 13, 12, 15, 6, 5, 10, 9 };
    public SkinnedMeshRenderer? _smr;
    public int index;
    public Mesh? player;
    public Mesh? playerLow;

    /// <summary>The mesh the last conversion built, for whoever stores or shows it.</summary>
    public Mesh? lastBuilt { get; private set; }

    protected override void OnGUI()
    {
        if (GUI.Button(new Rect(10f, 160f, 200f, 40f), "转化") && _smr?.sharedMesh != null)
            lastBuilt = BuildMesh(_smr.sharedMesh, idxmap, "Assets/player" + index + ".asset");
        if (GUI.Button(new Rect(10f, 210f, 200f, 40f), "输出Mesh骨骼信息")) DebugBoneInfo();
    }

    /// <summary>
    /// A new mesh of <paramref name="source"/>'s vertices (one per bone weight) turned half a turn about
    /// y, with the mapped bone indices and the weights in texture channels 1 and 2. Bone indices outside
    /// <paramref name="map"/> are an error of the model: the map covers 17 bones.
    /// </summary>
    public Mesh BuildMesh(Mesh source, int[] map, string path)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(map);
        BoneWeight[] weights = source.boneWeights;
        Vector3[] sourcePositions = source.vertices;
        Vector3[] sourceNormals = source.normals;
        int count = weights.Length;
        Quaternion halfTurn = Quaternion.Euler(0f, 180f, 0f);
        var positions = new Vector3[count];
        var normals = new Vector3[Math.Min(count, sourceNormals.Length)];
        var indices = new Vector4[count];
        var boneWeights = new Vector4[count];
        for (int i = 0; i < count; i++)
        {
            positions[i] = halfTurn * sourcePositions[i];
            if (i < normals.Length) normals[i] = halfTurn * sourceNormals[i];
            BoneWeight w = weights[i];
            indices[i] = new Vector4(Mapped(map, w.boneIndex0), Mapped(map, w.boneIndex1), Mapped(map, w.boneIndex2), Mapped(map, w.boneIndex3));
            boneWeights[i] = new Vector4(w.weight0, w.weight1, w.weight2, w.weight3);
        }
        var mesh = new Mesh { name = source.name };
        mesh.vertices = positions;
        mesh.normals = normals;
        mesh.uv = source.uv;
        mesh.SetUVs(1, indices);
        mesh.SetUVs(2, boneWeights);
        mesh.triangles = source.triangles;
        mesh.tangents = source.tangents;
        mesh.RecalculateBounds();
        Log.Info("vertexCount:" + mesh.vertexCount);
        return mesh;
    }

    public void DebugBoneInfo()
    {
        if (_smr == null) return;
        Transform?[] bones = _smr.bones;
        for (int i = 0; i < bones.Length; i++) Log.Info(string.Format("Index:{0},Name:{1}", i, bones[i]?.name));
    }

    static int Mapped(int[] map, int boneIndex)
    {
        if ((uint)boneIndex >= (uint)map.Length) throw new ArgumentOutOfRangeException(nameof(boneIndex), boneIndex, "the bone index map covers " + map.Length + " bones");
        return map[boneIndex];
    }
}
