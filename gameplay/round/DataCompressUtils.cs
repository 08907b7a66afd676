/*
 * Converts rig poses, root positions and rotations, and chest offsets between engine values and
 * small byte records. The decoding and encoding loops walk nodes 1 to 16 in order with a running
 * byte offset, and a per-node coding table decides whether a node takes three int16 values or
 * three bytes. Int16 values are scaled degrees, while a byte counts steps up from the node's
 * minimum angle. Decoding turns half-angle sines and cosines into quaternions through Compose, and
 * encoding goes back through Euler angles. Static fields initialise in textual order, so the
 * tables built from other arrays must stay below them.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// The quantisation of round and motion-dictionary values: joint rotations (16 joints, rig nodes 1 to 16),
/// root positions and rotations, and chest offsets, to bytes and back.
/// </summary>
public static class DataCompressUtils
{
    /// <summary>
    /// Each SCALEUP multiplies before rounding and its SCALEDOWN partner undoes it on decoding, so
    /// the two must stay reciprocal (10 and 0.1, 4 and 0.25); changing one alone rescales data that
    /// is already encoded.
    /// </summary>
    public static readonly float ROOT_SCALEDOWN = 0.1f;
    public static readonly float ROOT_SCALEUP = 10f;
    public static readonly float MOSEQ_SCALEDOWN = 0.1f;
    public static readonly float MOSEQ_SCALEUP = 10f;
    public static readonly float STREAM_SCALEDOWN = 0.25f;
    public static readonly float STREAM_SCALEUP = 4f;
    /// <summary>
    /// Follows from the coding table below: nodes 1, 2, 4 and 5 take 6 bytes and the other twelve
    /// take 3, so 24 + 36 = 60. A change to the table must change this length too.
    /// </summary>
    public static readonly int COMPRESSED_DICT_JOINT_LEN = 60;
    public static readonly int COMPRESSED_STREAM_JOINT_LEN = 54;

    /// <summary>Per node: 2 for three int16 values, anything else for three bytes.</summary>
    public static readonly int[] COMPRESSED_DICT_JOINT_BYTE = { 0, 2, 2, 1, 2, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 };
    /// <summary>
    /// Every node from 1 to 16 takes three bytes here, so the joints fill 48 of the 54 bytes of
    /// COMPRESSED_STREAM_JOINT_LEN.
    /// </summary>
    public static readonly int[] COMPRESSED_STREAM_JOINT_BYTE = { 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 };

    /// <summary>
    /// The five id lists split 0 to 59 without gap or overlap. The cuts match byte offsets of the
    /// dictionary layout: nodes 1 to 3 take 6 + 6 + 3 = 15 bytes, nodes 4 to 6 the next 15, nodes 7
    /// and 8 take 6, and two groups of four nodes take 12 each.
    /// </summary>
    public static readonly int[] COMPRESSED_LeftLegId = Range(0, 15);
    public static readonly int[] COMPRESSED_RightLegId = Range(15, 15);
    public static readonly int[] COMPRESSED_SpineId = Range(30, 6);
    public static readonly int[] COMPRESSED_RightArmId = Range(36, 12);
    public static readonly int[] COMPRESSED_LeftArmId = Range(48, 12);

    /// <summary>
    /// Indexed by node, in degrees; the loops here start at 1. This is the angle that byte 0 stands
    /// for, so encoder and decoder must share it.
    /// </summary>
    public static readonly Vector3[] MIN_JOINT_ROT =
    {
        new(-88.57452f, -179.9997f, -179.9659f),
        new(-89.77359f, -179.4183f, -179.9364f),
        new(-14.85144f, -166.9399f, -179.8594f),
        new(-45.17813f, -59.19125f, -55.90326f),
        new(-89.90109f, -179.914f, -179.6631f),
        new(-12.73328f, -173.3963f, -179.7359f),
        new(-43.33871f, -68.88235f, -90.07867f),
        new(-27.14264f, -53.41077f, -57.88516f),
        new(-87.49524f, -97.38931f, -90.83298f),
        new(-53.81204f, -50.18622f, -26.45453f),
        new(-89.70993f, -179.9966f, -179.9953f),
        new(-45.43756f, -151.1547f, -30.71252f),
        new(-84.69604f, -179.7912f, -179.9838f),
        new(-57.10864f, -48.06265f, -63.89191f),
        new(-89.96573f, -179.999f, -179.9993f),
        new(-47.89273f, -25.67963f, -53.30502f),
        new(-83.51968f, -178.4573f, -179.9687f),
    };

    /// <summary>
    /// Upper clamp of the encoder. The span from minimum to maximum, rounded up to a whole degree
    /// and divided by 254, is the byte step: for node 3, x spans 64.80 + 45.18 = 109.98, and 110 /
    /// 254 gives the 0.4330709 in the scale table. Codes therefore stay within 0 to 254. Widening a
    /// limit means recomputing both scale tables.
    /// </summary>
    public static readonly Vector3[] MAX_JOINT_ROT =
    {
        new(89.32508f, 179.9998f, 179.9513f),
        new(41.97427f, 179.8212f, 179.4035f),
        new(88.77795f, 173.6253f, 179.9491f),
        new(64.80281f, 74.2245f, 89.7172f),
        new(41.97412f, 179.8622f, 179.898f),
        new(88.38833f, 168.3214f, 179.9956f),
        new(55.82556f, 46.19349f, 51.13269f),
        new(76.26727f, 54.35842f, 56.22673f),
        new(68.75835f, 94.72267f, 75.09587f),
        new(45.49998f, 48.06865f, 63.86016f),
        new(85.6313f, 179.9965f, 179.966f),
        new(17.36304f, 25.2837f, 53.50333f),
        new(89.23895f, 179.8639f, 179.8982f),
        new(46.32318f, 44.53403f, 26.44858f),
        new(82.2979f, 179.9977f, 179.992f),
        new(16.34857f, 146.8529f, 33.4985f),
        new(89.90513f, 179.6209f, 179.8144f),
    };

    /// <summary>Degrees per byte step of the 3-byte coding.</summary>
    public static readonly Vector3[] JOINT_DECOMPRESS_DICT_SCALE =
    {
        new(0.7007874f, 1.417323f, 1.417323f),
        new(0.519685f, 1.417323f, 1.417323f),
        new(0.4094488f, 1.34252f, 1.417323f),
        new(0.4330709f, 0.527559f, 0.5748031f),
        new(0.519685f, 1.417323f, 1.417323f),
        new(0.4015748f, 1.346457f, 1.417323f),
        new(0.3937008f, 0.4566929f, 0.5590551f),
        new(0.4094488f, 0.4251968f, 0.4527559f),
        new(0.6181102f, 0.7598425f, 0.6535433f),
        new(0.3937008f, 0.3897638f, 0.3582677f),
        new(0.6929134f, 1.417323f, 1.417323f),
        new(0.2480315f, 0.6968504f, 0.3346457f),
        new(0.6850394f, 1.417323f, 1.417323f),
        new(0.4094488f, 0.3661417f, 0.3582677f),
        new(0.6811024f, 1.417323f, 1.417323f),
        new(0.2559055f, 0.6811024f, 0.3425197f),
        new(0.6850394f, 1.413386f, 1.417323f),
    };

    /// <summary>Byte steps per degree of the 3-byte coding.</summary>
    public static readonly Vector3[] JOINT_COMPRESS_DICT_SCALE =
    {
        new(1.426966f, 0.7055556f, 0.7055556f),
        new(1.924242f, 0.7055556f, 0.7055556f),
        new(2.442308f, 0.744868f, 0.7055556f),
        new(2.309091f, 1.895522f, 1.739726f),
        new(1.924242f, 0.7055556f, 0.7055556f),
        new(2.490196f, 0.7426901f, 0.7055556f),
        new(2.54f, 2.189655f, 1.788732f),
        new(2.442308f, 2.351852f, 2.208696f),
        new(1.617834f, 1.316062f, 1.53012f),
        new(2.54f, 2.565657f, 2.791209f),
        new(1.443182f, 0.7055556f, 0.7055556f),
        new(4.031746f, 1.435028f, 2.988235f),
        new(1.45977f, 0.7055556f, 0.7055556f),
        new(2.442308f, 2.731183f, 2.791209f),
        new(1.468208f, 0.7055556f, 0.7055556f),
        new(3.907692f, 1.468208f, 2.91954f),
        new(1.45977f, 0.7075209f, 0.7055556f),
    };

    /// <summary>
    /// Cloned so that writing an element of the dictionary scales leaves the round-record scales
    /// alone, although both start equal. The clone needs the source array to be initialised
    /// already, so it must stay below it.
    /// </summary>
    public static readonly Vector3[] JOINT_DECOMPRESS_STREAM_SCALE = (Vector3[])JOINT_DECOMPRESS_DICT_SCALE.Clone();
    public static readonly Vector3[] JOINT_COMPRESS_STREAM_SCALE = (Vector3[])JOINT_COMPRESS_DICT_SCALE.Clone();

    /// <summary>
    /// Decodes the 16 joints of a dictionary pose (<paramref name="isMoSeqDict"/>) or a round pose record.
    /// With <paramref name="pd"/> the rotations go into its elements 1 to 16 and the result is null;
    /// otherwise a new array of 16 is returned.
    /// </summary>
    public static Quaternion[]? DeCompressJointRotation16(byte[] data, PlayerRawData? pd, bool isMoSeqDict)
    {
        // Here node j lands in element j and element 0 is left untouched, whereas the returned
        // array below holds node j in element j − 1. The target array needs at least 17 elements,
        // or AsSpan throws.
        if (pd != null)
        {
            DeCompressJointRotation16(data, pd.localRotation.AsSpan(1, 16), isMoSeqDict);
            return null;
        }
        var result = new Quaternion[16];
        DeCompressJointRotation16(data, result, isMoSeqDict);
        return result;
    }

    public static void DeCompressJointRotation16WithoutResult(byte[] data, PlayerRawData? pd, bool isMoSeqDict)
    {
        // Without a target nothing is decoded, so the data is not even checked for length.
        if (pd == null) return;
        DeCompressJointRotation16(data, pd.localRotation.AsSpan(1, 16), isMoSeqDict);
    }

    /// <summary>The 16 joints into <paramref name="joints"/> (nodes 1 to 16 as elements 0 to 15), without allocating.</summary>
    public static void DeCompressJointRotation16(ReadOnlySpan<byte> data, Span<Quaternion> joints, bool isMoSeqDict)
    {
        // The flag picks coding, scale and table together; mixing them would misread the bytes or
        // move every later joint to a wrong offset.
        int[] coding = isMoSeqDict ? COMPRESSED_DICT_JOINT_BYTE : COMPRESSED_STREAM_JOINT_BYTE;
        float scaleDown = isMoSeqDict ? MOSEQ_SCALEDOWN : STREAM_SCALEDOWN;
        HalfAngleTable table = isMoSeqDict ? DictHalfAngles : StreamHalfAngles;
        int p = 0;
        for (int j = 1; j <= 16; j++)
        {
            if (coding[j] == 2)
            {
                // Little-endian int16 values in the order x, y, z. With the dictionary scale of
                // 0.1, a stored 900 is 90 degrees.
                joints[j - 1] = EulerToRotation(
                    scaleDown * BinaryPrimitives.ReadInt16LittleEndian(data.Slice(p, 2)),
                    scaleDown * BinaryPrimitives.ReadInt16LittleEndian(data.Slice(p + 2, 2)),
                    scaleDown * BinaryPrimitives.ReadInt16LittleEndian(data.Slice(p + 4, 2)));
                p += 6;
            }
            else
            {
                // The raw bytes go to the table with the node number, since each node and axis has
                // its own minimum and step; DecodeEuler spells out the same angles as minimum +
                // step × byte.
                joints[j - 1] = table.Rotation(j, data[p], data[p + 1], data[p + 2]);
                p += 3;
            }
        }
    }

    /// <summary>The rotation of Euler angles in degrees, as <see cref="Quaternion.Euler(float, float, float)"/> gives it.</summary>
    public static Quaternion EulerToRotation(float x, float y, float z)
    {
        (float sx, float cx) = MathF.SinCos(x * Mathf.Deg2Rad * 0.5f);
        (float sy, float cy) = MathF.SinCos(y * Mathf.Deg2Rad * 0.5f);
        (float sz, float cz) = MathF.SinCos(z * Mathf.Deg2Rad * 0.5f);
        return Compose(sx, cx, sy, cy, sz, cz);
    }

    /// <summary>qy · qx · qz written out from the sines and cosines of the half angles.</summary>
    internal static Quaternion Compose(float sx, float cx, float sy, float cy, float sz, float cz)
    {
        // The first line is qy · qx and the second multiplies by qz on the right, so a vector is
        // turned about z first, then x, then y. For x = 90 degrees alone, sx = cx = 0.7071 and the
        // result is (0.7071, 0, 0, 0.7071). Reordering the factors changes every pose that turns
        // about more than one axis.
        float qx = cy * sx, qy = sy * cx, qz = -sy * sx, qw = cy * cx;
        return new Quaternion(qx * cz + qy * sz, qy * cz - qx * sz, qw * sz + qz * cz, qw * cz - qz * sz);
    }

    /// <summary>
    /// Built from the two arrays above when the class initialises; placed higher up, it would
    /// receive null arrays.
    /// </summary>
    static readonly HalfAngleTable DictHalfAngles = new(MIN_JOINT_ROT, JOINT_DECOMPRESS_DICT_SCALE);

    /// <summary>
    /// Takes ROOT_SCALEDOWN because root angles are stored in tenths of a degree; that field must
    /// be initialised first, or the scale would be 0.
    /// </summary>
    static readonly RootHalfAngleTable RootHalfAngles = new(ROOT_SCALEDOWN);

    /// <summary>The half-angle table of round pose records.</summary>
    internal static readonly HalfAngleTable StreamHalfAngles = new(MIN_JOINT_ROT, JOINT_DECOMPRESS_STREAM_SCALE);

    /// <summary>The 16 joints as Euler angles in degrees, before the conversion to rotations.</summary>
    public static Vector3[] DeCompressJointRotation16Euler(byte[] data, bool isMoSeqDict)
    {
        var result = new Vector3[16];
        DecodeEuler(data, result, isMoSeqDict);
        return result;
    }

    /// <summary>(0.1 a, 0.1 b, 0.1 c) of the int16 values at bytes 0, 2 and 4.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 DeCompressRootPosition(ReadOnlySpan<byte> data) => new(
        ROOT_SCALEDOWN * BinaryPrimitives.ReadInt16LittleEndian(data),
        ROOT_SCALEDOWN * BinaryPrimitives.ReadInt16LittleEndian(data[2..]),
        ROOT_SCALEDOWN * BinaryPrimitives.ReadInt16LittleEndian(data[4..]));

    /// <summary>
    /// A null array becomes an empty span, so it fails in the int16 read with an out-of-range error
    /// instead of a null reference.
    /// </summary>
    public static Vector3 DeCompressRootPosition(byte[] data) => DeCompressRootPosition(data.AsSpan());

    /// <summary>The rotation of the Euler angles (0.1 a, 0.1 b, 0.1 c) degrees.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion DeCompressRootRotation16(ReadOnlySpan<byte> data)
    {
        // Three table lookups replace the sine and cosine calls that EulerToRotation makes. Fewer
        // than 6 bytes makes one of the reads throw.
        RootHalfAngleTable table = RootHalfAngles;
        (float sx, float cx) = table.Of(BinaryPrimitives.ReadInt16LittleEndian(data));
        (float sy, float cy) = table.Of(BinaryPrimitives.ReadInt16LittleEndian(data[2..]));
        (float sz, float cz) = table.Of(BinaryPrimitives.ReadInt16LittleEndian(data[4..]));
        return Compose(sx, cx, sy, cy, sz, cz);
    }

    public static Quaternion DeCompressRootRotation16(byte[] data) => DeCompressRootRotation16(data.AsSpan());

    /// <summary>((b0 − 128) / 4, (b1 − 64) / 4, (b2 − 128) / 4).</summary>
    public static Vector3 DeCompressChestPosition(ReadOnlySpan<byte> data) => DeCompressChestPosition(data[0], data[1], data[2]);

    /// <summary>
    /// The bytes (128, 64, 128) mean no offset. The lower centre for y shifts its range upwards: x
    /// and z cover −32 to 31.75, y covers −16 to 47.75, in steps of 0.25.
    /// </summary>
    internal static Vector3 DeCompressChestPosition(byte b0, byte b1, byte b2) =>
        new((b0 - 128) * 0.25f, (b1 - 64) * 0.25f, (b2 - 128) * 0.25f);

    public static Vector3 DeCompressChestPosition(byte[] data) => DeCompressChestPosition(data.AsSpan());

    /// <summary>Encodes elements 1 to 16 of <paramref name="rawJoints"/> into 60 (dictionary) or 54 (round record) bytes.</summary>
    public static byte[] CompressJointRotation16(Quaternion[] rawJoints, bool isMoSeqDict)
    {
        // Reads node j from element j, so the array needs 17 elements. The 16-element array
        // returned by DeCompressJointRotation16 is shifted by one and cannot be passed back as it
        // is.
        int[] coding = isMoSeqDict ? COMPRESSED_DICT_JOINT_BYTE : COMPRESSED_STREAM_JOINT_BYTE;
        Vector3[] factor = isMoSeqDict ? JOINT_COMPRESS_DICT_SCALE : JOINT_COMPRESS_STREAM_SCALE;
        float scaleUp = isMoSeqDict ? MOSEQ_SCALEUP : STREAM_SCALEUP;
        // A round record's joints end at byte 47, so its last six bytes keep the zeros of the new
        // array.
        var output = new byte[isMoSeqDict ? COMPRESSED_DICT_JOINT_LEN : COMPRESSED_STREAM_JOINT_LEN];
        int p = 0;
        for (int j = 1; j <= 16; j++)
        {
            // The limits are signed degrees, so an angle of 350 left unwrapped would clamp to the
            // maximum instead of being coded as −10.
            Vector3 angles = rawJoints[j].eulerAngles.AngRound180();
            if (coding[j] == 2)
            {
                BinaryPrimitives.WriteInt16LittleEndian(output.AsSpan(p), ToInt16(scaleUp * angles.x));
                BinaryPrimitives.WriteInt16LittleEndian(output.AsSpan(p + 2), ToInt16(scaleUp * angles.y));
                BinaryPrimitives.WriteInt16LittleEndian(output.AsSpan(p + 4), ToInt16(scaleUp * angles.z));
                p += 6;
            }
            else
            {
                Vector3 min = MIN_JOINT_ROT[j], max = MAX_JOINT_ROT[j], f = factor[j];
                output[p] = QuantiseAxis(angles.x, min.x, max.x, f.x);
                output[p + 1] = QuantiseAxis(angles.y, min.y, max.y, f.y);
                output[p + 2] = QuantiseAxis(angles.z, min.z, max.z, f.z);
                p += 3;
            }
        }
        return output;
    }

    /// <summary>Three int16 values round(10 × component).</summary>
    public static byte[] CompressRootPosition(Vector3 root)
    {
        // Each component must round to an int16 after scaling, which limits it to about −3276.8 to
        // 3276.7; beyond that ToInt16 throws and no bytes are returned. CompressRootRotation16
        // passes its angles through here too, so both records share one scale.
        var output = new byte[6];
        BinaryPrimitives.WriteInt16LittleEndian(output, ToInt16(ROOT_SCALEUP * root.x));
        BinaryPrimitives.WriteInt16LittleEndian(output.AsSpan(2), ToInt16(ROOT_SCALEUP * root.y));
        BinaryPrimitives.WriteInt16LittleEndian(output.AsSpan(4), ToInt16(ROOT_SCALEUP * root.z));
        return output;
    }

    /// <summary>The Euler angles in (−180, 180] wrapped to [−180, 180), each as int16 round(10 × angle).</summary>
    public static byte[] CompressRootRotation16(Quaternion root) => CompressRootPosition(root.eulerAngles.AngRound180());

    /// <summary>round(4x + 128), round(4y + 64), round(4z + 128), each as its low 8 bits.</summary>
    public static byte[] CompressChestPosition(Vector3 joint) => new[]
    {
        LowByte(4f * joint.x + 128f),
        LowByte(4f * joint.y + 64f),
        LowByte(4f * joint.z + 128f),
    };

    /// <summary>
    /// Walks the bytes exactly as DeCompressJointRotation16 does but stops at angles. A change to
    /// the layout must be made in both loops and in CompressJointRotation16.
    /// </summary>
    static void DecodeEuler(ReadOnlySpan<byte> data, Span<Vector3> euler, bool isMoSeqDict)
    {
        int[] coding = isMoSeqDict ? COMPRESSED_DICT_JOINT_BYTE : COMPRESSED_STREAM_JOINT_BYTE;
        Vector3[] step = isMoSeqDict ? JOINT_DECOMPRESS_DICT_SCALE : JOINT_DECOMPRESS_STREAM_SCALE;
        float scaleDown = isMoSeqDict ? MOSEQ_SCALEDOWN : STREAM_SCALEDOWN;
        int p = 0;
        for (int j = 1; j <= 16; j++)
        {
            if (coding[j] == 2)
            {
                euler[j - 1] = new Vector3(
                    scaleDown * BinaryPrimitives.ReadInt16LittleEndian(data.Slice(p, 2)),
                    scaleDown * BinaryPrimitives.ReadInt16LittleEndian(data.Slice(p + 2, 2)),
                    scaleDown * BinaryPrimitives.ReadInt16LittleEndian(data.Slice(p + 4, 2)));
                p += 6;
            }
            else
            {
                // For node 3, an x byte of 104 gives −45.17813 + 104 × 0.4330709 = −0.14 degrees.
                Vector3 min = MIN_JOINT_ROT[j], s = step[j];
                euler[j - 1] = new Vector3(min.x + s.x * data[p], min.y + s.y * data[p + 1], min.z + s.z * data[p + 2]);
                p += 3;
            }
        }
    }

    static byte QuantiseAxis(float angle, float min, float max, float factor)
    {
        // Clamping comes first because the byte cast keeps only the low 8 bits. On node 3, an x of
        // 70 degrees would give 266 and wrap to 10, near the minimum, where the clamp gives 254.
        // An angle of 0 gives 45.17813 × 2.309091 = 104.3, stored as 104, so the loss is at most
        // about half a step.
        float clamped = angle >= max ? max : angle < min ? min : angle;
        return unchecked((byte)(int)MathF.Round((clamped - min) * factor, MidpointRounding.ToEven));
    }

    static short ToInt16(float value)
    {
        // Ties go to the even neighbour: 0.5 becomes 0 and 1.5 becomes 2.
        float r = MathF.Round(value, MidpointRounding.ToEven);
        // The condition is negated so that NaN, which fails every comparison, throws as well.
        if (!(r >= short.MinValue && r <= short.MaxValue))
            throw new OverflowException($"{value} does not fit a 16-bit value");
        return (short)r;
    }

    /// <summary>
    /// Wraps where ToInt16 throws: a chest x of 32 gives 256, is stored as 0 and decodes as −32.
    /// Values survive only inside the range that DeCompressChestPosition can produce.
    /// </summary>
    static byte LowByte(float value) => unchecked((byte)(long)MathF.Round(value, MidpointRounding.ToEven));

    static int[] Range(int start, int count)
    {
        var ids = new int[count];
        for (int i = 0; i < count; i++) ids[i] = start + i;
        return ids;
    }
}
