using System.Buffers.Binary;
using Client.Foundation;
using Engine;
using SharpCompress.Common;
using SharpCompress.Compressors.LZMA;

namespace Client.Gameplay;

/// <summary>
/// Decodes round blobs: a 32-byte header of the frame count and seven section lengths, then seven LZMA
/// sections (scales, slot ids, motion map, root positions, root rotations, ball positions, pose planes).
/// Frames inside motion sequences are filled from the motion dictionary. One unzipper serves every blob
/// of a round, reusing its decoder and scratch buffers. Malformed data raises <see cref="RoundDecodeException"/>.
/// </summary>
public sealed class RoundUnzipper
{
    /// <summary>Frames one blob may hold (about nine minutes at 30 frames per second).</summary>
    public const int MaxFrameCount = 1 << 14;

    const int HeaderSize = 32;
    const int PlayerCount = 10;
    const int JointPlaneCount = 54;
    const int ChestPlaneCount = 3;
    const int PlaneCount = JointPlaneCount + ChestPlaneCount;
    const int PoseValueBytes = 6;

    // Joint bytes 48 to 53 of a record are never read.
    const int JointBytesUsed = 48;
    const int UsedPlaneCount = JointBytesUsed + ChestPlaneCount;
    const int RecordBlock = 256;

    public int[] headerMeta = new int[8];
    List<FrameRawData> _frames = new();
    float[] _rigScale = new float[PlayerCount];
    int[] _texId = new int[PlayerCount];
    int _frameLen;
    Decoder decoder = new();
    readonly byte[] _properties = new byte[5];
    readonly byte[] _outByteLen = new byte[8];
    readonly int[] _jointStream = new int[JointPlaneCount];
    readonly int[] _chestDiffStream = new int[ChestPlaneCount];
    readonly byte[] _chestDiffData = new byte[ChestPlaneCount];
    byte[] _sectionBuffer = Array.Empty<byte>();

    // The players of the round being built, slot-major (slot p, frame f at p × frames + f), the order in
    // which every per-player section lists them; emptied after each decode so the caller's records are not kept alive.
    PlayerRawData[] _slots = Array.Empty<PlayerRawData>();
    int _slotFrames;
    bool _slotsOpen;

    /// <summary>
    /// Decodes one blob from the reader's position and leaves the stream just after it. The stream must be seekable.
    /// </summary>
    public RoundRawData Unzip(BinaryReader reader, CompactMotionDB db)
    {
        Stream stream = reader.BaseStream;
        long start = stream.Position;
        long available = stream.Length - start;
        if (available < HeaderSize) throw new RoundDecodeException($"round blob ends after {available} bytes, inside its 32-byte header");
        _frames = new List<FrameRawData>();
        for (int k = 0; k < 8; k++) headerMeta[k] = reader.ReadInt32();
        LogHeader();
        CheckHeader(available);
        _frameLen = headerMeta[0];
        int frameCount = Math.Max(0, _frameLen);
        CheckRootPositionFitsFrames(stream, start, frameCount);
        CreateFrames(frameCount);
        try
        {
            ReadRigInfo(reader, headerMeta[1]);
            ReadTexIdInfo(reader, headerMeta[2]);
            ReadMotionMap(reader, headerMeta[3]);
            ReadRootPosition(reader, headerMeta[4]);
            ReadRootRotation(reader, headerMeta[5]);
            ReadBallPosition(reader, headerMeta[6]);
            ReadPoseData(reader, headerMeta[7]);
            InjectMotionSequence(db);
        }
        finally
        {
            ReleaseSlots();
        }
        return new RoundRawData { frames = _frames, playerScale = _rigScale, texId = _texId };
    }

    /// <summary>Decodes the blob that starts at offset 0 of <paramref name="rawData"/>.</summary>
    public RoundRawData Unzip(byte[] rawData, CompactMotionDB db)
    {
        if (rawData.Length < HeaderSize) throw new RoundDecodeException($"round blob ends after {rawData.Length} bytes, inside its 32-byte header");
        _frames = new List<FrameRawData>();
        for (int k = 0; k < 8; k++) headerMeta[k] = BinaryPrimitives.ReadInt32LittleEndian(rawData.AsSpan(4 * k));
        LogHeader();
        CheckHeader(rawData.Length);
        _frameLen = headerMeta[0];
        int frameCount = Math.Max(0, _frameLen);
        long rootOffset = HeaderSize + (long)headerMeta[1] + headerMeta[2] + headerMeta[3];
        CheckRootPositionFitsFrames(rawData.AsSpan((int)rootOffset, LZMAUtils.HeaderLength), headerMeta[4], frameCount);
        CreateFrames(frameCount);
        try
        {
            int offset = HeaderSize;
            DecodeRigInfo(Section(rawData, ref offset, RoundHeader.RigInfo));
            DecodeTexIdInfo(Section(rawData, ref offset, RoundHeader.TexIdInfo));
            DecodeMotionMap(Section(rawData, ref offset, RoundHeader.MotionMap));
            DecodeRootPosition(Section(rawData, ref offset, RoundHeader.RootPosition));
            DecodeRootRotation(Section(rawData, ref offset, RoundHeader.RootRotation));
            DecodeBallPosition(Section(rawData, ref offset, RoundHeader.BallPosition));
            DecodePoseData(Section(rawData, ref offset, RoundHeader.PoseData));
            InjectMotionSequence(db);
        }
        finally
        {
            ReleaseSlots();
        }
        return new RoundRawData { frames = _frames, playerScale = _rigScale, texId = _texId };
    }

    public void ReadRigInfo(BinaryReader reader, int len) => ParseRigInfo(ReadSection(reader, len, RoundHeader.RigInfo), _rigScale);
    public void ReadTexIdInfo(BinaryReader reader, int len) => ParseTexIdInfo(ReadSection(reader, len, RoundHeader.TexIdInfo), _texId);

    public void ReadMotionMap(BinaryReader reader, int len)
    {
        using SlotScope scope = OpenSlots();
        ParseMotionMap(ReadSection(reader, len, RoundHeader.MotionMap));
    }

    public void ReadRootPosition(BinaryReader reader, int len)
    {
        using SlotScope scope = OpenSlots();
        ParseRootPosition(ReadSection(reader, len, RoundHeader.RootPosition));
    }

    public void ReadRootRotation(BinaryReader reader, int len)
    {
        using SlotScope scope = OpenSlots();
        ParseRootRotation(ReadSection(reader, len, RoundHeader.RootRotation));
    }

    public void ReadBallPosition(BinaryReader reader, int len) => ParseBallPosition(ReadSection(reader, len, RoundHeader.BallPosition));

    public void ReadPoseData(BinaryReader reader, int len)
    {
        using SlotScope scope = OpenSlots();
        ParsePoseData(ReadSection(reader, len, RoundHeader.PoseData));
    }

    public void DecodeRigInfo(byte[] data)
    {
        _rigScale = new float[PlayerCount];
        ParseRigInfo(data, _rigScale);
    }

    public void DecodeTexIdInfo(byte[] data)
    {
        _texId = new int[PlayerCount];
        ParseTexIdInfo(data, _texId);
    }

    public void DecodeMotionMap(byte[] data)
    {
        using SlotScope scope = OpenSlots();
        ParseMotionMap(data);
    }

    public void DecodeRootPosition(byte[] data)
    {
        using SlotScope scope = OpenSlots();
        ParseRootPosition(data);
    }

    public void DecodeRootRotation(byte[] data)
    {
        using SlotScope scope = OpenSlots();
        ParseRootRotation(data);
    }

    public void DecodeBallPosition(byte[] data) => ParseBallPosition(data);

    public void DecodePoseData(byte[] data)
    {
        using SlotScope scope = OpenSlots();
        ParsePoseData(data);
    }

    /// <summary>Fills the frames covered by motion sequences from the dictionary and smooths the joins.</summary>
    public void InjectMotionSequence(CompactMotionDB db)
    {
        using SlotScope scope = OpenSlots();
        int frameCount = _slotFrames;
        for (int p = 0; p < PlayerCount; p++)
        {
            Span<PlayerRawData> run = _slots.AsSpan(p * frameCount, frameCount);
            CompactMoSeq? prev = null;
            for (int f = 0; f < frameCount; f++)
            {
                PlayerRawData pd = run[f];
                int s = pd.motionSequenceId;
                if (s != -1)
                {
                    if (f + MotionSequence.MOTION_LEN >= frameCount)
                        throw new RoundDecodeException($"motion sequence {s} of slot {p} starts at frame {f}, too late to fit in {frameCount} frames");
                    if (s < 0 || s >= db.SequenceCount)
                        throw new RoundDecodeException($"motion sequence {s} of slot {p} at frame {f} is beyond the motion dictionary ({db.SequenceCount} sequences)");
                    CompactMoSeq seq = db.GetSeq(s);
                    if (prev == null) BlendPose(pd, seq, 0);
                    else BlendPose(pd, prev, seq);
                    for (int m = 1; m <= MotionSequence.MOTION_LEN; m++) SetPose(run[f + m], seq, m);
                    f += MotionSequence.MOTION_LEN;
                    prev = seq;
                }
                else if (prev != null)
                {
                    BlendPose(pd, prev, 5);
                    prev = null;
                }
            }
        }
    }

    /// <summary>Mixes the player's own pose with pose <paramref name="msFrameId"/> of the sequence, half and half.</summary>
    public void BlendPose(PlayerRawData pd, CompactMoSeq seq, int msFrameId)
    {
        Quaternion[] pose = seq.frames[msFrameId];
        for (int k = 1; k <= 16; k++) pd.localRotation[k] = Quaternion.Lerp(pd.localRotation[k], pose[k - 1], 0.5f);
        pd.chestDiff = pd.chestDiff + (seq.chestDiffs[msFrameId] * 0.01f - pd.chestDiff) * 0.5f;
    }

    /// <summary>The join of two sequences back to back: halfway between the last pose of one and the first of the other.</summary>
    public void BlendPose(PlayerRawData pd, CompactMoSeq seq1, CompactMoSeq seq2)
    {
        Quaternion[] last = seq1.frames[5], first = seq2.frames[0];
        for (int k = 1; k <= 16; k++) pd.localRotation[k] = Quaternion.Lerp(last[k - 1], first[k - 1], 0.5f);
        Vector3 c1 = seq1.chestDiffs[5], c2 = seq2.chestDiffs[0];
        pd.chestDiff = (c1 + (c2 - c1) * 0.5f) * 0.01f;
    }

    public void SetPose(PlayerRawData pd, CompactMoSeq seq, int msFrameId)
    {
        Quaternion[] pose = seq.frames[msFrameId];
        for (int k = 1; k <= 16; k++) pd.localRotation[k] = pose[k - 1];
        pd.chestDiff = seq.chestDiffs[msFrameId] * 0.01f;
    }

    void LogHeader()
    {
        for (int k = 0; k < 8; k++) Log.Info($"{(RoundHeader)k}/{headerMeta[k]}");
    }

    // Everything the header claims is checked against the bytes actually present before frames are made.
    void CheckHeader(long available)
    {
        if (headerMeta[0] > MaxFrameCount)
            throw new RoundDecodeException($"round blob claims {headerMeta[0]} frames, above the limit of {MaxFrameCount}");
        long total = HeaderSize;
        for (int k = 1; k < 8; k++)
        {
            if (headerMeta[k] < LZMAUtils.HeaderLength)
                throw new RoundDecodeException($"section {(RoundHeader)k} is {headerMeta[k]} bytes, too short for its LZMA header");
            total += headerMeta[k];
        }
        if (total > available)
            throw new RoundDecodeException($"round blob needs {total} bytes but only {available} are present");
    }

    void CheckRootPositionFitsFrames(Stream stream, long blobStart, int frameCount)
    {
        long saved = stream.Position;
        stream.Position = blobStart + HeaderSize + (long)headerMeta[1] + headerMeta[2] + headerMeta[3];
        Span<byte> header = stackalloc byte[LZMAUtils.HeaderLength];
        stream.ReadExactly(header);
        stream.Position = saved;
        CheckRootPositionFitsFrames(header, headerMeta[4], frameCount);
    }

    static void CheckRootPositionFitsFrames(ReadOnlySpan<byte> blockHeader, int sectionLength, int frameCount)
    {
        long stored = LZMAUtils.ReadStoredLength(blockHeader);
        long needed = (long)PlayerCount * frameCount * PoseValueBytes;
        if (stored < needed)
            throw new RoundDecodeException($"section RootPosition holds {stored} bytes, short of the {needed} that {frameCount} frames need");
        CheckStored(stored, sectionLength, RoundHeader.RootPosition);
    }

    static void CheckStored(long stored, int sectionLength, RoundHeader section)
    {
        try
        {
            LZMAUtils.CheckStoredLength(stored, sectionLength - LZMAUtils.HeaderLength);
        }
        catch (InvalidDataException e)
        {
            throw new RoundDecodeException($"section {section}: {e.Message}", e);
        }
    }

    void CreateFrames(int frameCount)
    {
        _frames.Capacity = frameCount;
        int needed = PlayerCount * frameCount;
        if (_slots.Length < needed) _slots = new PlayerRawData[needed];
        _slotFrames = frameCount;
        _slotsOpen = true;
        // Made slot by slot, so that the sections, which list the players slot-major, walk memory in order.
        for (int i = 0; i < needed; i++) _slots[i] = new PlayerRawData();
        for (int f = 0; f < frameCount; f++)
        {
            var players = new List<PlayerRawData>(PlayerCount);
            for (int p = 0; p < PlayerCount; p++) players.Add(_slots[p * frameCount + f]);
            _frames.Add(new FrameRawData(players));
        }
    }

    void ReleaseSlots()
    {
        Array.Clear(_slots, 0, Math.Min(_slots.Length, PlayerCount * _slotFrames));
        _slotFrames = 0;
        _slotsOpen = false;
    }

    // Inside a decode the view is already open; a section decoder called on its own works on the current
    // frame list, so it builds the view for that call and releases it afterwards.
    SlotScope OpenSlots()
    {
        if (_slotsOpen) return default;
        int frameCount = _frames.Count;
        if (_slots.Length < PlayerCount * frameCount) _slots = new PlayerRawData[PlayerCount * frameCount];
        for (int f = 0; f < frameCount; f++)
        {
            List<PlayerRawData> players = _frames[f].players;
            for (int p = 0; p < PlayerCount; p++) _slots[p * frameCount + f] = players[p];
        }
        _slotFrames = frameCount;
        _slotsOpen = true;
        return new SlotScope(this);
    }

    ref struct SlotScope
    {
        readonly RoundUnzipper? _owner;

        public SlotScope(RoundUnzipper owner) => _owner = owner;

        public void Dispose() => _owner?.ReleaseSlots();
    }

    // Stream form: expands the section into the reusable buffer and leaves the stream at its end.
    ReadOnlySpan<byte> ReadSection(BinaryReader reader, int len, RoundHeader section)
    {
        Stream stream = reader.BaseStream;
        long s = stream.Position;
        if (len < LZMAUtils.HeaderLength || s + len > stream.Length)
            throw new RoundDecodeException($"section {section} of {len} bytes does not fit in the data");
        stream.ReadExactly(_properties);
        stream.ReadExactly(_outByteLen);
        long outLength = BinaryPrimitives.ReadInt64LittleEndian(_outByteLen);
        CheckStored(outLength, len, section);
        if (_sectionBuffer.Length < outLength) _sectionBuffer = new byte[outLength];
        using (var output = new MemoryStream(_sectionBuffer, 0, (int)outLength, writable: true))
        {
            Expand(stream, len - LZMAUtils.HeaderLength, output, outLength, section);
        }
        stream.Position = s + len;
        return _sectionBuffer.AsSpan(0, (int)outLength);
    }

    // Byte-array form: the section's slice expanded by the block helper.
    byte[] Section(byte[] rawData, ref int offset, RoundHeader section)
    {
        int len = headerMeta[(int)section];
        byte[] block = rawData.SubBytes(offset, len);
        offset += len;
        CheckStored(LZMAUtils.ReadStoredLength(block), len, section);
        try
        {
            return LZMAUtils.DecompressLZMABytes(block, decoder);
        }
        catch (Exception e) when (e is SharpCompressException or InvalidDataException or IOException)
        {
            ReplaceDecoder();
            throw new RoundDecodeException($"section {section}: corrupt LZMA stream", e);
        }
    }

    void Expand(Stream input, long compressedLength, MemoryStream output, long outLength, RoundHeader section)
    {
        try
        {
            LZMAUtils.DecodeStream(decoder, _properties, input, compressedLength, output, outLength);
        }
        catch (Exception e) when (e is SharpCompressException or IOException)
        {
            ReplaceDecoder();
            throw new RoundDecodeException($"section {section}: corrupt LZMA stream", e);
        }
        if (output.Position != outLength)
            throw new RoundDecodeException($"section {section}: LZMA stream ended after {output.Position} of {outLength} bytes");
    }

    // A decoder that stopped on a data error still holds the stream it was writing to, so it is not reused.
    void ReplaceDecoder() => decoder = new Decoder();

    static void ParseRigInfo(ReadOnlySpan<byte> data, float[] scales)
    {
        Need(data, 4 * PlayerCount, RoundHeader.RigInfo);
        for (int p = 0; p < PlayerCount; p++) scales[p] = BinaryPrimitives.ReadSingleLittleEndian(data[(4 * p)..]);
    }

    static void ParseTexIdInfo(ReadOnlySpan<byte> data, int[] ids)
    {
        Need(data, 2 * PlayerCount, RoundHeader.TexIdInfo);
        for (int p = 0; p < PlayerCount; p++) ids[p] = BinaryPrimitives.ReadUInt16LittleEndian(data[(2 * p)..]);
    }

    void ParseMotionMap(ReadOnlySpan<byte> data)
    {
        int frameCount = _slotFrames;
        Span<PlayerRawData> slots = _slots.AsSpan(0, PlayerCount * frameCount);
        int pos = 0;
        for (int p = 0; p < PlayerCount; p++)
        {
            Need(data, pos + 4, RoundHeader.MotionMap);
            int n = BinaryPrimitives.ReadInt32LittleEndian(data[pos..]);
            pos += 4;
            if (n <= 0) continue;
            if (n > (data.Length - pos) / 4)
                throw new RoundDecodeException($"section MotionMap: slot {p} claims {n} entries but the section ends first");
            for (int e = 0; e < n; e++)
            {
                int frame = BinaryPrimitives.ReadUInt16LittleEndian(data[pos..]);
                int id = BinaryPrimitives.ReadUInt16LittleEndian(data[(pos + 2)..]);
                pos += 4;
                if (frame >= frameCount)
                    throw new RoundDecodeException($"section MotionMap: slot {p} names frame {frame} of a round of {frameCount} frames");
                slots[p * frameCount + frame].motionSequenceId = id;
            }
        }
        for (int p = 0; p < PlayerCount; p++) MarkSequenceFrames(slots.Slice(p * frameCount, frameCount));
    }

    // One slot's frames in order.
    static void MarkSequenceFrames(Span<PlayerRawData> run)
    {
        int frameCount = run.Length;
        int f = 0;
        while (f < frameCount - 5)
        {
            if (run[f].motionSequenceId != -1)
            {
                for (int m = 1; m <= MotionSequence.MOTION_LEN; m++) run[f + m].isUseMoSeq = true;
                f += MotionSequence.MOTION_LEN + 1;
            }
            else f++;
        }
        // An entry frame right behind another sequence's fourth frame has no record of its own either.
        if (frameCount - 5 > 1)
        {
            for (int j = 1; j <= frameCount - 6; j++)
            {
                if (!run[j].isUseMoSeq && run[j - 1].isUseMoSeq && run[j + 1].isUseMoSeq)
                    run[j].isUseMoSeq = true;
            }
        }
    }

    void ParseRootPosition(ReadOnlySpan<byte> data)
    {
        Span<PlayerRawData> slots = _slots.AsSpan(0, PlayerCount * _slotFrames);
        Need(data, (long)slots.Length * PoseValueBytes, RoundHeader.RootPosition);
        for (int i = 0; i < slots.Length; i++)
            slots[i].rootPos = DataCompressUtils.DeCompressRootPosition(data.Slice(i * PoseValueBytes, PoseValueBytes)) * 0.01f;
    }

    void ParseRootRotation(ReadOnlySpan<byte> data)
    {
        Span<PlayerRawData> slots = _slots.AsSpan(0, PlayerCount * _slotFrames);
        Need(data, (long)slots.Length * PoseValueBytes, RoundHeader.RootRotation);
        for (int i = 0; i < slots.Length; i++)
            slots[i].localRotation[0] = DataCompressUtils.DeCompressRootRotation16(data.Slice(i * PoseValueBytes, PoseValueBytes));
    }

    void ParseBallPosition(ReadOnlySpan<byte> data)
    {
        int frameCount = _frames.Count;
        Need(data, frameCount * PoseValueBytes, RoundHeader.BallPosition);
        for (int f = 0; f < frameCount; f++)
            _frames[f].ballPos = DataCompressUtils.DeCompressRootPosition(data.Slice(f * PoseValueBytes, PoseValueBytes)) * 0.01f;
    }

    void ParsePoseData(ReadOnlySpan<byte> data)
    {
        Span<PlayerRawData> slots = _slots.AsSpan(0, PlayerCount * _slotFrames);
        int records = 0;
        foreach (PlayerRawData pd in slots)
            if (!pd.isUseMoSeq) records++;

        int pos = 0;
        for (int k = 0; k < PlaneCount; k++)
        {
            Need(data, pos + 4, RoundHeader.PoseData);
            int planeLength = BinaryPrimitives.ReadInt32LittleEndian(data[pos..]);
            pos += 4;
            if (planeLength < 0 || planeLength > data.Length - pos)
                throw new RoundDecodeException($"section PoseData: plane {k} of {planeLength} bytes does not fit in the section");
            if (planeLength < records)
                throw new RoundDecodeException($"section PoseData: plane {k} holds {planeLength} bytes for {records} pose records");
            if (k < JointPlaneCount) _jointStream[k] = pos;
            else _chestDiffStream[k - JointPlaneCount] = pos;
            pos += planeLength;
        }

        // Records are taken a block at a time: the block's stretch of every plane is copied next to the
        // others first, so decoding reads one small buffer instead of 51 places spread across the section.
        // Every joint of a round record is in the 3-byte coding, so its rotation is one lookup per axis.
        HalfAngleTable table = DataCompressUtils.StreamHalfAngles;
        Span<byte> block = stackalloc byte[UsedPlaneCount * RecordBlock];
        int slot = 0;
        for (int first = 0; first < records; first += RecordBlock)
        {
            int count = Math.Min(RecordBlock, records - first);
            for (int k = 0; k < JointBytesUsed; k++)
                data.Slice(_jointStream[k] + first, count).CopyTo(block[(k * RecordBlock)..]);
            for (int k = 0; k < ChestPlaneCount; k++)
                data.Slice(_chestDiffStream[k] + first, count).CopyTo(block[((JointBytesUsed + k) * RecordBlock)..]);
            for (int b = 0; b < count; b++)
            {
                PlayerRawData pd = slots[slot++];
                while (pd.isUseMoSeq) pd = slots[slot++];
                Quaternion[] rotation = pd.localRotation;
                for (int j = 1; j <= 16; j++)
                {
                    int at = 3 * (j - 1) * RecordBlock + b;
                    rotation[j] = table.Rotation(j, block[at], block[at + RecordBlock], block[at + 2 * RecordBlock]);
                }
                for (int k = 0; k < ChestPlaneCount; k++) _chestDiffData[k] = block[(JointBytesUsed + k) * RecordBlock + b];
                pd.chestDiff = DataCompressUtils.DeCompressChestPosition(_chestDiffData) * 0.01f;
            }
        }
    }

    static void Need(ReadOnlySpan<byte> data, long needed, RoundHeader section)
    {
        if (data.Length < needed)
            throw new RoundDecodeException($"section {section} holds {data.Length} bytes, short of the {needed} it needs");
    }
}
