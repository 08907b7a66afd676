using Client.Gameplay;
using Engine;

namespace Client.Tools.Rounds;

/// <summary>
/// A made-up round for tests, benchmarks and sample content: ten players running loops on the court,
/// a ball dribbled and shot in an arc, a few motion sequences, and the matching event and time lists.
/// The frames are the ground truth the blob is written from.
/// </summary>
public sealed class SyntheticRound
{
    public RoundRawData Round { get; }
    public byte[] Dictionary { get; }
    public List<RoundEventListWriter.StoredEvent> Events { get; } = new();
    public List<RoundEventListWriter.StoredTime> Times { get; } = new();

    /// <summary>Number of sequences in <see cref="Dictionary"/>.</summary>
    public const int SequenceCount = 3;

    SyntheticRound(RoundRawData round, byte[] dictionary)
    {
        Round = round;
        Dictionary = dictionary;
    }

    /// <summary>The blob of <see cref="Round"/>.</summary>
    public byte[] WriteBlob() => RoundWriter.WriteBlob(Round);

    public static SyntheticRound Create(int frameCount)
    {
        MotionDictionaryWriter.Pose[][] sequences = MakeSequences();
        var round = new RoundRawData();
        for (int p = 0; p < 10; p++)
        {
            round.playerScale[p] = 0.95f + 0.01f * p;
            round.texId[p] = p;
        }
        for (int f = 0; f < frameCount; f++)
        {
            var frame = new FrameRawData { ballPos = BallAt(f, frameCount) };
            for (int p = 0; p < 10; p++) FillRunning(frame.players[p], p, f);
            round.frames.Add(frame);
        }
        // Slots 2, 4 and 7 do stock movements; slot 7 starts its second right after the first has ended.
        PlaceSequence(round, sequences, slot: 2, entry: 10, id: 0);
        PlaceSequence(round, sequences, slot: 7, entry: 20, id: 1);
        PlaceSequence(round, sequences, slot: 7, entry: 26, id: 2);
        if (frameCount > 60) PlaceSequence(round, sequences, slot: 4, entry: frameCount - 30, id: 2);

        var synthetic = new SyntheticRound(round, MotionDictionaryWriter.Write(sequences));
        synthetic.AddEvents(frameCount);
        return synthetic;
    }

    void AddEvents(int frameCount)
    {
        int shot = ShotFrame(frameCount);
        Times.Add(new(0, RDTimeIDConst.BALL_IN));
        Events.Add(new(5, 0, 0, RDEventIDConst.PASS));
        Events.Add(new(6, 0, 1, RDEventIDConst.CATCH));
        Events.Add(new(shot / 2, 1, 3, RDEventIDConst.SHOT_2_FAIL));
        Events.Add(new(shot / 2 + 4, 1, 4, RDEventIDConst.REBOUND));
        Events.Add(new(shot - 1, 0, 1, RDEventIDConst.ASSIST));
        Events.Add(new(shot, 0, 2, RDEventIDConst.SHOT_3_SCORE));
        Times.Add(new(shot + ArcFrames, RDTimeIDConst.SCORE));
        Times.Add(new(shot + ArcFrames + 10, RDTimeIDConst.BALL_OUT));
    }

    const int ArcFrames = 30;

    /// <summary>The frame of the round's scoring shot.</summary>
    public static int ShotFrame(int frameCount) => Math.Min(2000, Math.Max(0, frameCount - 2 * ArcFrames));

    static Vector3 BallAt(int f, int frameCount)
    {
        int shot = ShotFrame(frameCount);
        if (f >= shot && f < shot + ArcFrames)
        {
            // A parabola from the shooter's hands to the hoop, one second of flight.
            float t = (f - shot) / 30f;
            var from = new Vector3(-6f, 2.2f, 0f);
            var to = new Vector3(-12.6f, 3.05f, 0f);
            float y = from.y + (to.y - from.y) * t + 4.9f * t * (1f - t);
            return new Vector3(from.x + (to.x - from.x) * t, y, 0f);
        }
        float bounce = MathF.Abs(MathF.Sin(f * 0.25f));
        return new Vector3(-4f + 3f * MathF.Sin(f * 0.02f), 0.12f + 0.9f * bounce, 1.5f * MathF.Cos(f * 0.02f));
    }

    static void FillRunning(PlayerRawData pd, int slot, int f)
    {
        float phase = f * 0.03f + slot * 0.6283f;
        float side = slot < 5 ? -1f : 1f;
        var centre = new Vector3(side * 5f, 0f, (slot % 5 - 2) * 2.5f);
        pd.rootPos = centre + new Vector3(3f * MathF.Cos(phase), 0.02f * MathF.Sin(f * 0.4f), 2f * MathF.Sin(phase));
        float heading = MathF.Atan2(-3f * MathF.Sin(phase), 2f * MathF.Cos(phase)) * Mathf.Rad2Deg;
        pd.localRotation[0] = Quaternion.Euler(0f, heading, 0f);
        float swing = MathF.Sin(f * 0.4f + slot);
        var euler = new Vector3[17];
        euler[1] = new(-20f * swing, 2f, 3f);
        euler[2] = new(30f + 20f * swing, 0f, 0f);
        euler[3] = new(5f * swing, 0f, 10f);
        euler[4] = new(20f * swing, -2f, -3f);
        euler[5] = new(30f - 20f * swing, 0f, 0f);
        euler[6] = new(-5f * swing, 0f, -10f);
        euler[7] = new(10f, 5f * swing, 0f);
        euler[8] = new(-5f, 0f, 3f * swing);
        euler[9] = new(0f, 0f, 10f);
        euler[10] = new(30f * swing, 0f, 20f);
        euler[11] = new(0f, -20f, 10f);
        euler[12] = new(-10f, 0f, 5f);
        euler[13] = new(0f, 0f, -10f);
        euler[14] = new(-30f * swing, 0f, -20f);
        euler[15] = new(0f, 20f, -10f);
        euler[16] = new(-10f, 0f, -5f);
        for (int k = 1; k <= 16; k++) pd.localRotation[k] = Quaternion.Euler(euler[k]);
        pd.chestDiff = new Vector3(0f, 0.241f, 0.016f);
    }

    // The source poses on a sequence's frames are the dictionary's own, so the decoder's blends of the
    // frame's record with the sequence land on the same pose and the whole round can be compared.
    static void PlaceSequence(RoundRawData round, MotionDictionaryWriter.Pose[][] sequences, int slot, int entry, int id)
    {
        if (entry + 5 >= round.frames.Count) return;
        round.frames[entry].players[slot].motionSequenceId = id;
        for (int m = 0; m < 6; m++)
        {
            PlayerRawData pd = round.frames[entry + m].players[slot];
            Array.Copy(sequences[id][m].Joints, 0, pd.localRotation, 1, 16);
            pd.chestDiff = sequences[id][m].ChestCentimetres * 0.01f;
        }
    }

    /// <summary>The dictionary's sequences: six poses each, bending every joint a little further.</summary>
    internal static MotionDictionaryWriter.Pose[][] MakeSequences()
    {
        var sequences = new MotionDictionaryWriter.Pose[SequenceCount][];
        for (int s = 0; s < SequenceCount; s++)
        {
            sequences[s] = new MotionDictionaryWriter.Pose[6];
            for (int m = 0; m < 6; m++)
            {
                float t = m / 5f;
                var joints = new Quaternion[16];
                for (int k = 0; k < 16; k++)
                {
                    // Inside each node's range, so the round's own records can hold the same pose.
                    Vector3 min = DataCompressUtils.MIN_JOINT_ROT[k + 1], max = DataCompressUtils.MAX_JOINT_ROT[k + 1];
                    float bend = 0.3f + 0.1f * s + 0.2f * t;
                    joints[k] = Quaternion.Euler(min.x + (max.x - min.x) * bend, (min.y + max.y) * 0.5f, (min.z + max.z) * 0.5f + 5f * t);
                }
                sequences[s][m] = new MotionDictionaryWriter.Pose(joints, new Vector3(0f, 24.1f + 4f * t, 1.6f + s));
            }
        }
        return sequences;
    }
}
