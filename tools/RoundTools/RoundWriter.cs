/*
 * Turns a round held in memory into the binary blob: BuildSections lays out seven plain byte
 * sections, WriteBlob compresses each on its own, and Assemble puts the header in front. Root
 * positions, root rotations and ball positions are written for every frame, while pose records are
 * dropped where RoundMarking.CoveredFrames says so. Nothing in the output marks a dropped record,
 * so a reader has to derive the same gaps from the motion map. WriteFragments is a separate last
 * step that packs finished blobs together.
 */
using System.Buffers.Binary;
using Client.Foundation;
using Client.Gameplay;
using Engine;

namespace Client.Tools.Rounds;

/// <summary>
/// Writes round blobs as the game server does: the 32-byte header, then the seven LZMA sections.
/// The motion map is taken from each player's <c>motionSequenceId</c>; frames that the marking rules
/// cover get no pose record, so the records line up with what the reader expects.
/// </summary>
public static class RoundWriter
{
    const int PlayerCount = 10;

    /// <summary>One blob of <paramref name="round"/>'s frames, scales and slot ids.</summary>
    public static byte[] WriteBlob(RoundRawData round)
    {
        byte[][] sections = BuildSections(round);
        var blocks = new byte[sections.Length][];
        for (int i = 0; i < sections.Length; i++) blocks[i] = LZMAUtils.CompressLZMABytes(sections[i]);
        return Assemble(round.frames.Count, blocks);
    }

    /// <summary>The seven uncompressed sections, in header order.</summary>
    public static byte[][] BuildSections(RoundRawData round)
    {
        int frameCount = round.frames.Count;
        bool[,] covered = RoundMarking.CoveredFrames(round);
        // Array order is the format: Assemble stores sizes by index, so moving an entry changes
        // what each header slot refers to. Positions are scaled by 100 before coding, and
        // localRotation[0] goes into its own section.
        return new[]
        {
            RigInfo(round.playerScale),
            TexIdInfo(round.texId),
            MotionMap(round),
            PerPlayer(round, (pd, buffer) => DataCompressUtils.CompressRootPosition(pd.rootPos * 100f).CopyTo(buffer)),
            PerPlayer(round, (pd, buffer) => DataCompressUtils.CompressRootRotation16(pd.localRotation[0]).CopyTo(buffer)),
            Ball(round),
            PoseData(round, covered, frameCount),
        };
    }

    /// <summary>Header plus already compressed sections, back to back.</summary>
    public static byte[] Assemble(int frameCount, byte[][] blocks)
    {
        // The header is the frame count plus seven sizes, 4 + 7 * 4 = 32 bytes. An eighth block
        // would write its size over the start of the first section.
        int total = 32;
        foreach (byte[] block in blocks) total += block.Length;
        var blob = new byte[total];
        BinaryPrimitives.WriteInt32LittleEndian(blob, frameCount);
        int offset = 32;
        for (int i = 0; i < blocks.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(blob.AsSpan(4 + 4 * i), blocks[i].Length);
            blocks[i].CopyTo(blob, offset);
            offset += blocks[i].Length;
        }
        return blob;
    }

    /// <summary>The first-delivery container: fragment count, fragment sizes, then the blobs.</summary>
    public static byte[] WriteFragments(params byte[][] blobs)
    {
        // All sizes precede the data, so each blob's start can be computed: blobs of 100 and 50
        // bytes start at 12 and 112, 162 bytes in total.
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(blobs.Length);
        foreach (byte[] blob in blobs) writer.Write(blob.Length);
        foreach (byte[] blob in blobs) writer.Write(blob);
        writer.Flush();
        return stream.ToArray();
    }

    static byte[] RigInfo(float[] scales)
    {
        var data = new byte[4 * PlayerCount];
        for (int p = 0; p < PlayerCount; p++) BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(4 * p), scales[p]);
        return data;
    }

    /// <summary>
    /// Ids are stored in 16 bits, so only 0 to 65535 survive the cast.
    /// </summary>
    static byte[] TexIdInfo(int[] ids)
    {
        var data = new byte[2 * PlayerCount];
        for (int p = 0; p < PlayerCount; p++) BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(2 * p), (ushort)ids[p]);
        return data;
    }

    /// <summary>
    /// Per player an int count, then a frame and id pair of two ushorts per entry. Entries at
    /// frames 20 and 26 take 4 + 2 * 4 = 12 bytes; a player with none still writes a zero count.
    /// </summary>
    static byte[] MotionMap(RoundRawData round)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        for (int p = 0; p < PlayerCount; p++)
        {
            var entries = new List<MotionKey>();
            for (int f = 0; f < round.frames.Count; f++)
            {
                int id = round.frames[f].players[p].motionSequenceId;
                if (id != -1) entries.Add(new MotionKey(f, id));
            }
            writer.Write(entries.Count);
            foreach (MotionKey key in entries)
            {
                writer.Write((ushort)key.frame);
                writer.Write((ushort)key.seqId);
            }
        }
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// Player by player, each with all frames in order: player p, frame f lands at 6 * (p *
    /// frameCount + f). The value buffer is reused, so encode must overwrite all six bytes or the
    /// previous record's leak through.
    /// </summary>
    static byte[] PerPlayer(RoundRawData round, Action<PlayerRawData, byte[]> encode)
    {
        int frameCount = round.frames.Count;
        var data = new byte[PlayerCount * frameCount * 6];
        var value = new byte[6];
        int pos = 0;
        for (int p = 0; p < PlayerCount; p++)
            for (int f = 0; f < frameCount; f++, pos += 6)
            {
                encode(round.frames[f].players[p], value);
                value.CopyTo(data, pos);
            }
        return data;
    }

    static byte[] Ball(RoundRawData round)
    {
        var data = new byte[round.frames.Count * 6];
        for (int f = 0; f < round.frames.Count; f++)
            DataCompressUtils.CompressRootPosition(round.frames[f].ballPos * 100f).CopyTo(data, 6 * f);
        return data;
    }

    static byte[] PoseData(RoundRawData round, bool[,] covered, int frameCount)
    {
        var joints = new List<byte[]>();
        var chests = new List<byte[]>();
        for (int p = 0; p < PlayerCount; p++)
            for (int f = 0; f < frameCount; f++)
            {
                // An entry at frame 10 keeps its own record and drops 11 to 14. If another starts
                // at 15, frame 15 is dropped too, lying between covered 14 and 16.
                if (covered[p, f]) continue;
                PlayerRawData pd = round.frames[f].players[p];
                joints.Add(DataCompressUtils.CompressJointRotation16(pd.localRotation, false));
                chests.Add(DataCompressUtils.CompressChestPosition(pd.chestDiff * 100f));
            }
        int records = joints.Count;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // Records are stored in byte planes: byte k of every record together, each plane led by
        // the record count. Three records give planes of 4 + 3 bytes.
        for (int k = 0; k < DataCompressUtils.COMPRESSED_STREAM_JOINT_LEN; k++)
        {
            writer.Write(records);
            for (int r = 0; r < records; r++) writer.Write(joints[r][k]);
        }
        // The chest planes use the same record order as the joints, so index r means the same
        // player and frame in both.
        for (int k = 0; k < 3; k++)
        {
            writer.Write(records);
            for (int r = 0; r < records; r++) writer.Write(chests[r][k]);
        }
        writer.Flush();
        return stream.ToArray();
    }
}
