/*
 * Turns skinned-mesh data into flat binary records or lines of text and back into a mesh, driven
 * by buttons drawn on screen. ReadMeshData (binary) and MeshFromText (text) gather per-vertex
 * lists that Fill puts into a new mesh. RecordsOf and MeshText go the other way, and their results
 * are written under ExportFolder. Meshes built here carry bone indices in UV channel 1 and bone
 * weights in channel 2, and MeshText reads them from there, while RecordsOf takes them from the
 * mesh's boneWeights.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Client.Foundation;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// Development converter between player part meshes and the 64-byte record form, and a mesh text form
/// ("Tri", "Vert", "Normal", "UV", "BoneIndex", "BoneWeight" lines of "|"-separated invariant numbers).
/// Exports go to a folder of the persistent data folder.
/// </summary>
public sealed class BytesToMesh : Behaviour
{
    /// <summary>
    /// Sixteen 4-byte floats: position 3, normal 3, UV 2, bone indices 4, bone weights 4. The field
    /// order in RecordsOf and the indexes in ReadMeshData must both change with it.
    /// </summary>
    const int RecordLength = 64;

    public TextAsset? _asset;
    /// <summary>
    /// A mesh filter despite its name; ToMesh and TextToMesh replace its shared mesh.
    /// </summary>
    public MeshFilter? _MeshRenderer;
    public SkinnedMeshRenderer? _SkinnedMeshRenderer;
    public int nameInt;
    /// <summary>
    /// Source of the text export only; the binary export reads _SkinnedMeshRenderer instead.
    /// </summary>
    public Mesh? AAA;

    /// <summary>The development folder the exports are written into.</summary>
    public static string ExportFolder => Path.Combine(Application.persistentDataPath, "BytesToMesh");

    public const string RecordFileName = "PlayerPart.bytes";
    public const string TextFilePrefix = "PlayerMesh";

    protected override void OnGUI()
    {
        if (GUI.Button(new Rect(10f, 10f, 200f, 40f), "转换为Mesh")) ToMesh();
        if (GUI.Button(new Rect(10f, 60f, 200f, 40f), "Text转成Mesh")) TextToMesh();
        if (GUI.Button(new Rect(10f, 110f, 200f, 40f), "模型转换为2进制文件")) ObjectToText();
        if (GUI.Button(new Rect(10f, 160f, 200f, 40f), "模型转换为文本文件")) ObjectToTextNew();
        if (GUI.Button(new Rect(10f, 210f, 200f, 40f), "打印骨骼列表")) DebugBoneIndex();
    }

    public void ToMesh()
    {
        if (_asset == null || _MeshRenderer == null) return;
        _MeshRenderer.sharedMesh = ReadMeshData(_asset.bytes);
    }

    public void TextToMesh()
    {
        if (_asset == null || _MeshRenderer == null) return;
        _MeshRenderer.sharedMesh = MeshFromText(_asset.text);
    }

    /// <summary>Writes one record per triangle index k, built from vertex k (zeros past a channel's end).</summary>
    public void ObjectToText()
    {
        if (_SkinnedMeshRenderer == null || _SkinnedMeshRenderer.sharedMesh == null) return;
        byte[] records = RecordsOf(_SkinnedMeshRenderer.sharedMesh);
        // WriteAllBytes creates the file but not its folder, so the folder comes first;
        // CreateDirectory does nothing when it already exists.
        Directory.CreateDirectory(ExportFolder);
        File.WriteAllBytes(Path.Combine(ExportFolder, RecordFileName), records);
    }

    public void ObjectToTextNew()
    {
        if (AAA == null) return;
        Directory.CreateDirectory(ExportFolder);
        // The number keeps exports apart: nameInt 3 gives "PlayerMesh3.txt".
        FileUtil.Instance.SaveFileText(ExportFolder, TextFilePrefix + nameInt + ".txt", MeshText(AAA), false);
    }

    public void DebugBoneIndex()
    {
        if (_SkinnedMeshRenderer == null) return;
        Transform?[] bones = _SkinnedMeshRenderer.bones;
        // The position in this array is the number by which bone weights refer to a bone.
        for (int i = 0; i < bones.Length; i++) Log.Info(string.Format(CultureInfo.InvariantCulture, "Index:{0},Name:{1}", i, bones[i]));
    }

    /// <summary>Record i becomes vertex i and triangle index i; no model-kind adjustment.</summary>
    public Mesh ReadMeshData(byte[] data)
    {
        // Integer division drops an incomplete tail: 130 bytes give 2 records and the last 2 bytes
        // are not read. Fewer than 64 bytes give a mesh without vertices.
        int count = data.Length / RecordLength;
        var positions = new List<Vector3>(count);
        var normals = new List<Vector3>(count);
        var uvs = new List<Vector2>(count);
        var indices = new List<Vector4>(count);
        var weights = new List<Vector4>(count);
        var triangles = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> r = data.AsSpan(i * RecordLength, RecordLength);
            positions.Add(new Vector3(F(r, 0), F(r, 1), F(r, 2)));
            normals.Add(new Vector3(F(r, 3), F(r, 4), F(r, 5)));
            uvs.Add(new Vector2(F(r, 6), F(r, 7)));
            indices.Add(new Vector4(F(r, 8), F(r, 9), F(r, 10), F(r, 11)));
            weights.Add(new Vector4(F(r, 12), F(r, 13), F(r, 14), F(r, 15)));
            // Vertices are not shared between corners, so three records in a row form one
            // triangle.
            triangles.Add(i);
        }
        return Fill(positions, triangles, normals, uvs, indices, weights);
    }

    /// <summary>A mesh from the text form; lines of other kinds are skipped.</summary>
    public static Mesh MeshFromText(string text)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<Vector4>();
        var weights = new List<Vector4>();
        var triangles = new List<int>();
        foreach (string raw in text.Split('\n'))
        {
            // Trimming the carriage return lets both Windows and Unix line ends through. The empty
            // piece after the final line end matches no case below and adds nothing.
            string[] f = raw.TrimEnd('\r').Split('|');
            switch (f[0])
            {
                // A line of a known kind with too few fields, or with a field that is not a
                // number, throws, so no partial mesh is returned.
                case "Tri": triangles.Add(int.Parse(f[1], CultureInfo.InvariantCulture)); break;
                case "Vert": positions.Add(new Vector3(N(f[1]), N(f[2]), N(f[3]))); break;
                case "Normal": normals.Add(new Vector3(N(f[1]), N(f[2]), N(f[3]))); break;
                case "UV": uvs.Add(new Vector2(N(f[1]), N(f[2]))); break;
                case "BoneIndex": indices.Add(new Vector4(N(f[1]), N(f[2]), N(f[3]), N(f[4]))); break;
                case "BoneWeight": weights.Add(new Vector4(N(f[1]), N(f[2]), N(f[3]), N(f[4]))); break;
            }
        }
        return Fill(positions, triangles, normals, uvs, indices, weights);
    }

    /// <summary>The text form of <paramref name="mesh"/>: every kind of line in turn, each ended by the platform's line end.</summary>
    public static string MeshText(Mesh mesh)
    {
        var text = new StringBuilder();
        foreach (int t in mesh.triangles) text.Append("Tri|").Append(t.ToString(CultureInfo.InvariantCulture)).Append(Environment.NewLine);
        foreach (Vector3 v in mesh.vertices) Line(text, "Vert", v.x, v.y, v.z);
        foreach (Vector3 n in mesh.normals) Line(text, "Normal", n.x, n.y, n.z);
        foreach (Vector2 uv in mesh.uv) Line(text, "UV", uv.x, uv.y);
        var channel = new List<Vector4>();
        mesh.GetUVs(1, channel);
        // Indices come from the UV channel where Fill stores them, not from boneWeights, and are
        // written as floats.
        foreach (Vector4 b in channel) Line(text, "BoneIndex", b.x, b.y, b.z, b.w);
        mesh.GetUVs(2, channel);
        foreach (Vector4 w in channel) Line(text, "BoneWeight", w.x, w.y, w.z, w.w);
        return text.ToString();
    }

    /// <summary>One 64-byte record per triangle index k, from vertex k and bone weight k.</summary>
    public static byte[] RecordsOf(Mesh mesh)
    {
        // The number of triangle indices, not of vertices, sets the output size: 36 indices give
        // 36 × 64 = 2304 bytes.
        int n = mesh.triangles.Length;
        Vector3[] positions = mesh.vertices, normals = mesh.normals;
        Vector2[] uvs = mesh.uv;
        BoneWeight[] bones = mesh.boneWeights;
        var bytes = new byte[n * RecordLength];
        for (int k = 0; k < n; k++)
        {
            Vector3 p = k < positions.Length ? positions[k] : Vector3.zero;
            Vector3 nn = k < normals.Length ? normals[k] : Vector3.zero;
            Vector2 uv = k < uvs.Length ? uvs[k] : Vector2.zero;
            BoneWeight b = k < bones.Length ? bones[k] : default;
            // The integer bone indices widen to float here, so a record holds one type throughout
            // and F can read every field.
            float[] fields = [p.x, p.y, p.z, nn.x, nn.y, nn.z, uv.x, uv.y, b.boneIndex0, b.boneIndex1, b.boneIndex2, b.boneIndex3, b.weight0, b.weight1, b.weight2, b.weight3];
            Span<byte> record = bytes.AsSpan(k * RecordLength, RecordLength);
            // Field f starts at byte f × 4, so uv.x, field 6, fills bytes 24 to 27. The fixed byte
            // order matches F and keeps the file the same on every machine.
            for (int f = 0; f < fields.Length; f++) BinaryPrimitives.WriteSingleLittleEndian(record.Slice(f * 4, 4), fields[f]);
        }
        return bytes;
    }

    static Mesh Fill(List<Vector3> positions, List<int> triangles, List<Vector3> normals, List<Vector2> uvs, List<Vector4> indices, List<Vector4> weights)
    {
        // Vertices go in before the triangles that index them, and the bounds are computed last,
        // from the finished positions.
        var mesh = new Mesh();
        mesh.SetVertices(positions);
        mesh.SetTriangles(triangles, 0);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        mesh.SetUVs(1, indices);
        mesh.SetUVs(2, weights);
        mesh.RecalculateBounds();
        return mesh;
    }

    static void Line(StringBuilder text, string kind, params float[] values)
    {
        text.Append(kind);
        // "R" writes a float so that parsing gives the same value back, and the invariant culture
        // keeps the decimal point a dot whatever the system language.
        foreach (float v in values) text.Append('|').Append(v.ToString("R", CultureInfo.InvariantCulture));
        text.Append(Environment.NewLine);
    }

    /// <summary>
    /// The Float style also accepts exponents such as "1E-05", which Line can write for small
    /// values.
    /// </summary>
    static float N(string value) => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// The index counts floats, not bytes: index 7 reads bytes 28 to 31.
    /// </summary>
    static float F(ReadOnlySpan<byte> record, int index) => BinaryPrimitives.ReadSingleLittleEndian(record.Slice(index * 4, 4));
}
