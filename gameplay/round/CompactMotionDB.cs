using Engine;

namespace Client.Gameplay;

/// <summary>
/// The motion dictionary: a flat array of sequences of six poses, sequence id s at byte s × <see cref="SEQ_LEN"/>;
/// each pose is 60 joint bytes in the dictionary coding and 3 chest bytes. Sequences are decoded on demand.
/// </summary>
public sealed class CompactMotionDB
{
    /// <summary>Path of the dictionary among the built-in resources.</summary>
    public const string DB_PATH = "GamePlay/Round/SeqDict4Frames";

    public static int POSE_LEN = DataCompressUtils.COMPRESSED_DICT_JOINT_LEN + 3;
    public static int SEQ_LEN = 6 * POSE_LEN;

    public byte[] db = Array.Empty<byte>();

    /// <summary>Number of whole sequences in the dictionary.</summary>
    public int SequenceCount => db.Length / SEQ_LEN;

    /// <summary>Loads the dictionary asset from the built-in resources; fails when it is absent.</summary>
    public void LoadDB()
    {
        TextAsset? asset = ResourceRegistry.Load<TextAsset>(DB_PATH);
        db = asset?.bytes ?? throw new FileNotFoundException($"motion dictionary \"{DB_PATH}\" is not among the built-in resources");
    }

    /// <summary>Decodes sequence <paramref name="id"/>; fails with "subarray exceeding array length!" past the end.</summary>
    public CompactMoSeq GetSeq(int id)
    {
        var seq = new CompactMoSeq();
        int o = id * SEQ_LEN;
        for (int m = 0; m < 6; m++)
        {
            seq.frames[m] = DataCompressUtils.DeCompressJointRotation16(db.SubBytes(o + POSE_LEN * m, DataCompressUtils.COMPRESSED_DICT_JOINT_LEN), null, true)!;
            seq.chestDiffs[m] = DataCompressUtils.DeCompressChestPosition(db.SubBytes(o + POSE_LEN * m + DataCompressUtils.COMPRESSED_DICT_JOINT_LEN, 3));
        }
        return seq;
    }
}
