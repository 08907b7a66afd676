using System.Buffers.Binary;
using Client.Gameplay;
using Engine;

namespace Client.Content.Match;

/// <summary>
/// The face, moustache and hair parts in the 64-byte record form, one record per triangle corner,
/// stored as the new model expects them before it scales, turns and moves part positions.
/// </summary>
internal static class HeadParts
{
    const int RecordLength = 64;
    const float NewModelScale = 1.15f;
    static readonly Vector3 NewModelOffset = new(0f, -0.1575f, 0.0725f);

    static Vector3 Head => PlayerModelData.BindPosition((int)Rig.HEAD);

    /// <summary>Style 0 or 1: a rounder or a longer face.</summary>
    public static byte[] Face(int style)
    {
        var b = new BoxBuilder();
        float length = style == 0 ? 0.22f : 0.25f;
        b.Add(Head + new Vector3(-0.1f, 0.02f, -0.1f), Head + new Vector3(0.1f, 0.02f + length, 0.11f), KitAtlas.Face, (int)Rig.HEAD);
        return Records(b);
    }

    public static byte[] Moustache(int style)
    {
        var b = new BoxBuilder();
        float width = style == 0 ? 0.05f : 0.07f;
        b.Add(Head + new Vector3(-width, 0.08f, 0.105f), Head + new Vector3(width, 0.1f, 0.125f), KitAtlas.Hair, (int)Rig.HEAD);
        return Records(b);
    }

    public static byte[] Hair(int style)
    {
        var b = new BoxBuilder();
        float height = style == 0 ? 0.05f : 0.1f;
        b.Add(Head + new Vector3(-0.11f, 0.2f, -0.11f), Head + new Vector3(0.11f, 0.2f + height, 0.12f), KitAtlas.Hair, (int)Rig.HEAD);
        return Records(b);
    }

    // Each triangle corner becomes one record; positions and normals undo the new model's placement.
    static byte[] Records(BoxBuilder b)
    {
        var bytes = new byte[b.Triangles.Count * RecordLength];
        for (int r = 0; r < b.Triangles.Count; r++)
        {
            int v = b.Triangles[r];
            Vector3 p = b.Positions[v] - NewModelOffset;
            p = new Vector3(-p.x / NewModelScale, p.y / NewModelScale, -p.z / NewModelScale);
            Vector3 n = b.Normals[v];
            Vector2 uv = b.Uvs[v];
            Vector4 bones = b.BoneIndices[v], weights = b.BoneWeights[v];
            float[] fields = [p.x, p.y, p.z, -n.x, n.y, -n.z, uv.x, uv.y, bones.x, bones.y, bones.z, bones.w, weights.x, weights.y, weights.z, weights.w];
            Span<byte> record = bytes.AsSpan(r * RecordLength, RecordLength);
            for (int f = 0; f < fields.Length; f++) BinaryPrimitives.WriteSingleLittleEndian(record.Slice(f * 4, 4), fields[f]);
        }
        return bytes;
    }
}
