using Client.Gameplay;
using Engine;

namespace Client.Tools.Rounds;

/// <summary>
/// Writes a motion dictionary: sequences of six poses back to back, each pose the 16 joints in the
/// dictionary coding (60 bytes) and the chest offset in centimetres (3 bytes).
/// </summary>
public static class MotionDictionaryWriter
{
    /// <summary>One pose: joints of rig nodes 1 to 16 and the chest offset in centimetres.</summary>
    public readonly record struct Pose(Quaternion[] Joints, Vector3 ChestCentimetres);

    public static byte[] Write(IReadOnlyList<Pose[]> sequences)
    {
        var db = new byte[sequences.Count * CompactMotionDB.SEQ_LEN];
        var rig = new Quaternion[17];
        for (int s = 0; s < sequences.Count; s++)
        {
            Pose[] poses = sequences[s];
            if (poses.Length != 6) throw new ArgumentException($"sequence {s} has {poses.Length} poses, not 6");
            for (int m = 0; m < 6; m++)
            {
                Array.Copy(poses[m].Joints, 0, rig, 1, 16);
                int o = s * CompactMotionDB.SEQ_LEN + m * CompactMotionDB.POSE_LEN;
                DataCompressUtils.CompressJointRotation16(rig, true).CopyTo(db, o);
                DataCompressUtils.CompressChestPosition(poses[m].ChestCentimetres).CopyTo(db, o + DataCompressUtils.COMPRESSED_DICT_JOINT_LEN);
            }
        }
        return db;
    }
}
