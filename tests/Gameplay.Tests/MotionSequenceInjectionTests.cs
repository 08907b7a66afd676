/*
 * Encodes a 20-frame round with motion sequence ids set on one player slot, decodes it with a
 * small dictionary and compares joint rotations frame by frame. A sequence covers six frames from
 * its entry: its first and last poses are mixed half and half with the neighbouring data, and the
 * four between are used alone. Expected values come from the same source round and dictionary,
 * with the records passed through the rotation codec first, so that quantisation loss does not
 * count as a mismatch.
 */
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Gameplay.Tests;

/// <summary>
/// Where a round's motion sequences put the dictionary's poses, and where each frame's own pose record goes.
/// The fixture gives every frame a pose of its own, so a record landing on the wrong frame shows.
/// </summary>
public class MotionSequenceInjectionTests
{
    /// <summary>
    /// Short enough that an entry at frame 15 runs out of frames after pose 4, so the sixth pose
    /// and its mix are never reached.
    /// </summary>
    const int Frames = 20;
    const int Slot = 3;

    // What a frame of the sequence slot must come out as.
    public enum Expect { Record, Pose, MixRecord, MixSequences }

    /// <summary>
    /// Seq and Pose name the dictionary pose for Pose and MixRecord. MixSequences takes pose 5 of
    /// Seq and pose 0 of Seq2 and ignores Pose; Record ignores all three.
    /// </summary>
    public readonly record struct FrameExpectation(int Frame, Expect Kind, int Seq = 0, int Pose = 0, int Seq2 = 0);

    /// <summary>
    /// In the rows, a pose number is the frame minus its entry: with an entry at 5, frame 9 shows
    /// pose 4 and frame 10 mixes pose 5.
    /// </summary>
    public static TheoryData<string, int[], int[], FrameExpectation[]> Cases => new()
    {
        { "one sequence after ordinary frames", new[] { 5 }, new[] { 0 }, new FrameExpectation[]
            { new(4, Expect.Record), new(5, Expect.MixRecord, 0, 0), new(6, Expect.Pose, 0, 1), new(9, Expect.Pose, 0, 4),
              new(10, Expect.MixRecord, 0, 5), new(11, Expect.Record) } },
        { "sequences back to back", new[] { 5, 10 }, new[] { 0, 1 }, new FrameExpectation[]
            { new(5, Expect.MixRecord, 0, 0), new(9, Expect.Pose, 0, 4), new(10, Expect.MixSequences, 0, 0, 1),
              new(11, Expect.Pose, 1, 1), new(14, Expect.Pose, 1, 4), new(15, Expect.MixRecord, 1, 5), new(16, Expect.Record) } },
        { "sequences one frame apart", new[] { 5, 11 }, new[] { 0, 1 }, new FrameExpectation[]
            { new(10, Expect.MixRecord, 0, 5), new(11, Expect.MixRecord, 1, 0), new(12, Expect.Pose, 1, 1), new(16, Expect.MixRecord, 1, 5) } },
        { "an id inside a sequence is ignored", new[] { 5, 7 }, new[] { 0, 1 }, new FrameExpectation[]
            { new(7, Expect.Pose, 0, 2), new(10, Expect.MixRecord, 0, 5), new(11, Expect.Record) } },
        { "an entry five frames before the end", new[] { Frames - 5 }, new[] { 2 }, new FrameExpectation[]
            { new(Frames - 6, Expect.Record), new(Frames - 5, Expect.MixRecord, 2, 0), new(Frames - 4, Expect.Pose, 2, 1), new(Frames - 1, Expect.Pose, 2, 4) } },
        { "no sequences", Array.Empty<int>(), Array.Empty<int>(), new FrameExpectation[]
            { new(0, Expect.Record), new(10, Expect.Record), new(Frames - 1, Expect.Record) } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SequencesFillTheirFramesAndRecordsStayAligned(string name, int[] entries, int[] ids, FrameExpectation[] expectations)
    {
        RoundRawData source = DistinctPoseRound();
        // The ids must be in the source before it is written, since decoding starts from the blob.
        for (int i = 0; i < entries.Length; i++) source.frames[entries[i]].players[Slot].motionSequenceId = ids[i];
        byte[] dictionary = Dictionary();
        var db = new CompactMotionDB { db = dictionary };
        RoundRawData decoded = new RoundUnzipper().Unzip(RoundWriter.WriteBlob(source), db);

        foreach (FrameExpectation e in expectations)
        {
            Quaternion[] expected = Expected(source, db, e);
            // Joint arrays hold nodes 1 to 16 from index 0, hence k - 1; node 0 is outside them.
            for (int k = 1; k <= 16; k++)
                RoundAssert.Near(expected[k - 1], decoded.frames[e.Frame].players[Slot].localRotation[k], 0.05f, $"{name}: frame {e.Frame} node {k}");
        }
        // The slot after the sequence slot reads the records behind it: any miscount shifts all of them.
        for (int f = 0; f < Frames; f++)
        {
            Quaternion[] record = QuantisedRecord(source, Slot + 1, f);
            for (int k = 1; k <= 16; k++)
                RoundAssert.Near(record[k - 1], decoded.frames[f].players[Slot + 1].localRotation[k], 0.05f, $"{name}: next slot frame {f}");
        }
    }

    [Fact]
    public void MarkingFollowsTheRules()
    {
        RoundRawData source = DistinctPoseRound();
        source.frames[5].players[Slot].motionSequenceId = 0;
        source.frames[10].players[Slot].motionSequenceId = 1;
        RoundRawData decoded = new RoundUnzipper().Unzip(RoundWriter.WriteBlob(source), new CompactMotionDB { db = Dictionary() });
        var marked = new List<int>();
        for (int f = 0; f < Frames; f++) if (decoded.frames[f].players[Slot].isUseMoSeq) marked.Add(f);
        // Entry 5 and closing frame 15 mix with their own records and stay unmarked; frame 10
        // joins two sequences, uses no record and is marked.
        Assert.Equal(new[] { 6, 7, 8, 9, 10, 11, 12, 13, 14 }, marked);
    }

    static Quaternion[] Expected(RoundRawData source, CompactMotionDB db, FrameExpectation e)
    {
        var result = new Quaternion[16];
        Quaternion[] record = QuantisedRecord(source, Slot, e.Frame);
        for (int j = 0; j < 16; j++)
        {
            result[j] = e.Kind switch
            {
                Expect.Record => record[j],
                Expect.Pose => db.GetSeq(e.Seq).frames[e.Pose][j],
                Expect.MixRecord => Quaternion.Lerp(record[j], db.GetSeq(e.Seq).frames[e.Pose][j], 0.5f),
                _ => Quaternion.Lerp(db.GetSeq(e.Seq).frames[5][j], db.GetSeq(e.Seq2).frames[0][j], 0.5f),
            };
        }
        return result;
    }

    /// <summary>
    /// Packs and unpacks the rotations to get what the codec can return for them; index j of the
    /// result is node j + 1.
    /// </summary>
    static Quaternion[] QuantisedRecord(RoundRawData source, int slot, int frame) =>
        DataCompressUtils.DeCompressJointRotation16(DataCompressUtils.CompressJointRotation16(source.frames[frame].players[slot].localRotation, false), null, false)!;

    static RoundRawData DistinctPoseRound()
    {
        var round = new RoundRawData();
        for (int p = 0; p < 10; p++) { round.playerScale[p] = 1f; round.texId[p] = p; }
        for (int f = 0; f < Frames; f++)
        {
            var frame = new FrameRawData();
            for (int p = 0; p < 10; p++)
            {
                PlayerRawData pd = frame.players[p];
                pd.localRotation[0] = Quaternion.identity;
                for (int k = 1; k <= 16; k++)
                {
                    Vector3 min = DataCompressUtils.MIN_JOINT_ROT[k], max = DataCompressUtils.MAX_JOINT_ROT[k];
                    // Frame and player give t a distinct value from 0 to 0.995, so x runs from 20%
                    // to just under 80% of the joint's range. Frame 5, player 3 gives 0.265 and
                    // lands at 35.9%.
                    float t = (f * 10 + p) / 200f;
                    pd.localRotation[k] = Quaternion.Euler(min.x + (max.x - min.x) * (0.2f + 0.6f * t), (min.y + max.y) * 0.5f, (min.z + max.z) * 0.5f);
                }
                pd.chestDiff = new Vector3(0f, 0.24f, 0.01f);
            }
            round.frames.Add(frame);
        }
        return round;
    }

    /// <summary>
    /// Makes three sequences of six poses that differ in x by 5 degrees per pose and in y by 3 per
    /// sequence: sequence 1, pose 2 has x = 1 and y = 3.
    /// </summary>
    static byte[] Dictionary()
    {
        var sequences = new List<MotionDictionaryWriter.Pose[]>();
        for (int s = 0; s < 3; s++)
        {
            var poses = new MotionDictionaryWriter.Pose[6];
            for (int m = 0; m < 6; m++)
            {
                var joints = new Quaternion[16];
                for (int j = 0; j < 16; j++) joints[j] = Quaternion.Euler(5f * m - 10f + s, 3f * s, 2f * (j % 3));
                poses[m] = new MotionDictionaryWriter.Pose(joints, new Vector3(m, 20f + s, 0f));
            }
            sequences.Add(poses);
        }
        return MotionDictionaryWriter.Write(sequences);
    }
}
