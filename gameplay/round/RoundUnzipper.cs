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
    const int PoseValueBytes = 6;

    public int[] headerMeta = new int[8];
    List<FrameRawData> _frames = new();
    float[] _rigScale = new float[PlayerCount];
    int[] _texId = new int[PlayerCount];
    int _frameLen;
    Decoder decoder = new();
    readonly byte[] _properties = new byte[5];
    readonly byte[] _outByteLen = new byte[8];
    readonly int[] _jointStream = new int[PosePlaneReader.JointPlaneCount];
    readonly int[] _chestDiffStream = new int[PosePlaneReader.ChestPlaneCount];

    // The stream form expands each section into its own reused buffer, so all seven are at hand together.
    readonly byte[][] _sectionBuffers = new byte[(int)RoundHeader.Count][];
    readonly RoundSlots _slots = new();

    // Frames of rounds their owner has given back, refilled by later decodes instead of making new ones.
    readonly Stack<FrameRawData> _spareFrames = new();

    public RoundUnzipper()
    {
        for (int k = 0; k < _sectionBuffers.Length; k++) _sectionBuffers[k] = Array.Empty<byte>();
    }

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
        ReadRigInfo(reader, headerMeta[1]);
        ReadTexIdInfo(reader, headerMeta[2]);
        ReadOnlySpan<byte> motionMap = ReadSection(reader, headerMeta[3], RoundHeader.MotionMap);
        ReadOnlySpan<byte> rootPosition = ReadSection(reader, headerMeta[4], RoundHeader.RootPosition);
        ReadOnlySpan<byte> rootRotation = ReadSection(reader, headerMeta[5], RoundHeader.RootRotation);
        ReadOnlySpan<byte> ballPosition = ReadSection(reader, headerMeta[6], RoundHeader.BallPosition);
        ReadOnlySpan<byte> poseData = ReadSection(reader, headerMeta[7], RoundHeader.PoseData);
        BuildFrames(frameCount, motionMap, rootPosition, rootRotation, ballPosition, poseData, db);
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
        int offset = HeaderSize;
        DecodeRigInfo(Section(rawData, ref offset, RoundHeader.RigInfo));
        DecodeTexIdInfo(Section(rawData, ref offset, RoundHeader.TexIdInfo));
        byte[] motionMap = Section(rawData, ref offset, RoundHeader.MotionMap);
        byte[] rootPosition = Section(rawData, ref offset, RoundHeader.RootPosition);
        byte[] rootRotation = Section(rawData, ref offset, RoundHeader.RootRotation);
        byte[] ballPosition = Section(rawData, ref offset, RoundHeader.BallPosition);
        byte[] poseData = Section(rawData, ref offset, RoundHeader.PoseData);
        BuildFrames(frameCount, motionMap, rootPosition, rootRotation, ballPosition, poseData, db);
        return new RoundRawData { frames = _frames, playerScale = _rigScale, texId = _texId };
    }

    // The section readers and decoders below work on the current frame list; a decode does the same work
    // in one pass over freshly made records (BuildFrames).
    public void ReadRigInfo(BinaryReader reader, int len) => ParseRigInfo(ReadSection(reader, len, RoundHeader.RigInfo), _rigScale);
    public void ReadTexIdInfo(BinaryReader reader, int len) => ParseTexIdInfo(ReadSection(reader, len, RoundHeader.TexIdInfo), _texId);
    public void ReadMotionMap(BinaryReader reader, int len) => ParseMotionMap(ReadSection(reader, len, RoundHeader.MotionMap));
    public void ReadRootPosition(BinaryReader reader, int len) => ParseRootPosition(ReadSection(reader, len, RoundHeader.RootPosition));
    public void ReadRootRotation(BinaryReader reader, int len) => ParseRootRotation(ReadSection(reader, len, RoundHeader.RootRotation));
    public void ReadBallPosition(BinaryReader reader, int len) => ParseBallPosition(ReadSection(reader, len, RoundHeader.BallPosition));
    public void ReadPoseData(BinaryReader reader, int len) => ParsePoseData(ReadSection(reader, len, RoundHeader.PoseData));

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

    public void DecodeMotionMap(byte[] data) => ParseMotionMap(data);
    public void DecodeRootPosition(byte[] data) => ParseRootPosition(data);
    public void DecodeRootRotation(byte[] data) => ParseRootRotation(data);
    public void DecodeBallPosition(byte[] data) => ParseBallPosition(data);
    public void DecodePoseData(byte[] data) => ParsePoseData(data);

    /// <summary>
    /// Takes back the frames of a round decoded here that its owner no longer reads: later decodes fill
    /// them again rather than making new records. The round's frame list is emptied, so giving the same
    /// round back twice adds nothing; frames not shaped as this decoder makes them are left alone.
    /// </summary>
    public void Recycle(RoundRawData? round)
    {
        if (round == null) return;
        foreach (FrameRawData frame in round.frames)
            if (IsWhole(frame)) _spareFrames.Push(frame);
        round.frames.Clear();
    }

    static bool IsWhole(FrameRawData? frame)
    {
        if (frame?.players is not { Count: PlayerCount } players) return false;
        foreach (PlayerRawData? pd in players)
            if (pd?.localRotation is not { Length: 17 }) return false;
        return true;
    }

    // A given-back frame or a new one. A given-back record needs no clearing: the decode writes every
    // field of it (the joints and chest from its pose record or, inside a sequence, from the dictionary).
    FrameRawData TakeFrame() => _spareFrames.TryPop(out FrameRawData? frame) ? frame : new FrameRawData();

    /// <summary>Fills the frames covered by motion sequences from the dictionary and smooths the joins.</summary>
    public void InjectMotionSequence(CompactMotionDB db)
    {
        _slots.Open(_frames);
        try
        {
            for (int p = 0; p < PlayerCount; p++) InjectSlot(p, db);
        }
        finally
        {
            _slots.Release();
        }
    }

    // One slot's sequences; only the records at and after an entry frame are visited.
    void InjectSlot(int p, CompactMotionDB db)
    {
        int frameCount = _slots.FrameCount;
        Span<PlayerRawData> run = _slots.Players.Slice(p * frameCount, frameCount);
        ReadOnlySpan<int> ids = _slots.SequenceIds.Slice(p * frameCount, frameCount);
        CompactMoSeq? prev = null;
        for (int f = 0; f < frameCount; f++)
        {
            int s = ids[f];
            if (s != -1)
            {
                if (f + MotionSequence.MOTION_LEN >= frameCount)
                    throw new RoundDecodeException($"motion sequence {s} of slot {p} starts at frame {f}, too late to fit in {frameCount} frames");
                if (s < 0 || s >= db.SequenceCount)
                    throw new RoundDecodeException($"motion sequence {s} of slot {p} at frame {f} is beyond the motion dictionary ({db.SequenceCount} sequences)");
                CompactMoSeq seq = db.GetSeq(s);
                if (prev == null) BlendPose(run[f], seq, 0);
                else BlendPose(run[f], prev, seq);
                for (int m = 1; m <= MotionSequence.MOTION_LEN; m++) SetPose(run[f + m], seq, m);
                f += MotionSequence.MOTION_LEN;
                prev = seq;
            }
            else if (prev != null)
            {
                BlendPose(run[f], prev, 5);
                prev = null;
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
        if (stored != needed)
            throw new RoundDecodeException($"section RootPosition holds {stored} bytes where {frameCount} frames need {needed}");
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

    // Every section is checked before the first record is made; then each record is made and filled
    // from all sections at once, slot by slot, while it is fresh in the cache, and each slot's sequences
    // are injected as soon as its frames are complete.
    void BuildFrames(int frameCount, ReadOnlySpan<byte> motionMap, ReadOnlySpan<byte> rootPosition, ReadOnlySpan<byte> rootRotation,
        ReadOnlySpan<byte> ballPosition, ReadOnlySpan<byte> poseData, CompactMotionDB db)
    {
        _slots.Prepare(frameCount);
        try
        {
            int count = PlayerCount * frameCount;
            ReadSequences(motionMap);
            Exactly(rootPosition, (long)count * PoseValueBytes, RoundHeader.RootPosition);
            Exactly(rootRotation, (long)count * PoseValueBytes, RoundHeader.RootRotation);
            Exactly(ballPosition, (long)frameCount * PoseValueBytes, RoundHeader.BallPosition);
            Span<bool> covered = _slots.Covered;
            Span<int> ids = _slots.SequenceIds;
            int records = 0;
            foreach (bool c in covered)
                if (!c) records++;
            var pose = new PosePlaneReader(poseData, records, stackalloc byte[PosePlaneReader.BlockBytes], _jointStream, _chestDiffStream);

            Span<PlayerRawData> players = _slots.Players;
            _frames.Capacity = frameCount;
            for (int f = 0; f < frameCount; f++)
            {
                FrameRawData frame = TakeFrame();
                _frames.Add(frame);
                for (int p = 0; p < PlayerCount; p++) players[p * frameCount + f] = frame.players[p];
            }
            for (int p = 0; p < PlayerCount; p++)
            {
                for (int i = p * frameCount, end = i + frameCount; i < end; i++)
                {
                    PlayerRawData pd = players[i];
                    pd.texId = 0;
                    pd.scale = 0f;
                    pd.motionSequenceId = ids[i];
                    pd.isUseMoSeq = covered[i];
                    pd.rootPos = DataCompressUtils.DeCompressRootPosition(rootPosition.Slice(i * PoseValueBytes, PoseValueBytes)) * 0.01f;
                    pd.localRotation[0] = DataCompressUtils.DeCompressRootRotation16(rootRotation.Slice(i * PoseValueBytes, PoseValueBytes));
                    if (!pd.isUseMoSeq) pose.DecodeNext(pd);
                }
                InjectSlot(p, db);
            }

            for (int f = 0; f < frameCount; f++)
                _frames[f].ballPos = DataCompressUtils.DeCompressRootPosition(ballPosition.Slice(f * PoseValueBytes, PoseValueBytes)) * 0.01f;
        }
        finally
        {
            _slots.Release();
        }
    }

    // Stream form: expands the section into its reusable buffer and leaves the stream at its end.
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
        ref byte[] buffer = ref _sectionBuffers[(int)section];
        if (buffer.Length < outLength) buffer = new byte[outLength];
        using (var output = new MemoryStream(buffer, 0, (int)outLength, writable: true))
        {
            Expand(stream, len, output, outLength, section);
        }
        stream.Position = s + len;
        return buffer.AsSpan(0, (int)outLength);
    }

    // Byte-array form: the section's slice expanded by the block helper.
    byte[] Section(byte[] rawData, ref int offset, RoundHeader section)
    {
        int len = headerMeta[(int)section];
        byte[] block = rawData.SubBytes(offset, len);
        offset += len;
        CheckStored(LZMAUtils.ReadStoredLength(block), len, section);
        byte[] expanded;
        long used;
        try
        {
            expanded = LZMAUtils.DecompressLZMABytes(block, decoder, out used);
        }
        catch (Exception e) when (e is SharpCompressException or InvalidDataException or IOException)
        {
            ReplaceDecoder();
            throw new RoundDecodeException($"section {section}: corrupt LZMA stream", e);
        }
        CheckWholeStreamUsed(used, len, expanded.Length, section);
        return expanded;
    }

    // The server's encoder ends each stream right where the stored length is reached, so a stream that
    // produced it with bytes to spare was decoded with the wrong properties or belongs to another length.
    static void CheckWholeStreamUsed(long used, int sectionLength, long outLength, RoundHeader section)
    {
        long compressed = sectionLength - LZMAUtils.HeaderLength;
        if (outLength > 0 && used != compressed)
            throw new RoundDecodeException($"section {section}: LZMA stream produced its {outLength} bytes from {used} of its {compressed} bytes");
    }

    void Expand(Stream input, int sectionLength, MemoryStream output, long outLength, RoundHeader section)
    {
        long used;
        try
        {
            used = LZMAUtils.DecodeStream(decoder, _properties, input, sectionLength - LZMAUtils.HeaderLength, output, outLength);
        }
        catch (Exception e) when (e is SharpCompressException or InvalidDataException or IOException)
        {
            ReplaceDecoder();
            throw new RoundDecodeException($"section {section}: corrupt LZMA stream", e);
        }
        if (output.Position != outLength)
            throw new RoundDecodeException($"section {section}: LZMA stream ended after {output.Position} of {outLength} bytes");
        CheckWholeStreamUsed(used, sectionLength, outLength, section);
    }

    // A decoder that stopped on a data error still holds the stream it was writing to, so it is not reused.
    void ReplaceDecoder() => decoder = new Decoder();

    static void ParseRigInfo(ReadOnlySpan<byte> data, float[] scales)
    {
        Exactly(data, 4 * PlayerCount, RoundHeader.RigInfo);
        for (int p = 0; p < PlayerCount; p++) scales[p] = BinaryPrimitives.ReadSingleLittleEndian(data[(4 * p)..]);
    }

    // A slot id keys its player's output and, under team inversion, moves by five to the other team, so
    // each of the ten must be a different one of 0 to 9. All are checked before the array is touched.
    static void ParseTexIdInfo(ReadOnlySpan<byte> data, int[] ids)
    {
        Exactly(data, 2 * PlayerCount, RoundHeader.TexIdInfo);
        int seen = 0;
        for (int p = 0; p < PlayerCount; p++)
        {
            int id = BinaryPrimitives.ReadUInt16LittleEndian(data[(2 * p)..]);
            if (id >= PlayerCount)
                throw new RoundDecodeException($"section TexIdInfo: slot id {id} of player slot {p} lies outside 0 to {PlayerCount - 1}");
            if ((seen & (1 << id)) != 0)
                throw new RoundDecodeException($"section TexIdInfo: slot id {id} of player slot {p} is given twice");
            seen |= 1 << id;
        }
        for (int p = 0; p < PlayerCount; p++) ids[p] = BinaryPrimitives.ReadUInt16LittleEndian(data[(2 * p)..]);
    }

    // Motion map entries into the slots' sequence ids, then the marking pass over them.
    void ReadSequences(ReadOnlySpan<byte> data)
    {
        int frameCount = _slots.FrameCount;
        Span<int> ids = _slots.SequenceIds;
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
                ids[p * frameCount + frame] = id;
            }
        }
        if (pos != data.Length)
            throw new RoundDecodeException($"section MotionMap holds {data.Length} bytes, {data.Length - pos} more than its ten slots' entries");
        for (int p = 0; p < PlayerCount; p++)
            MarkSequenceFrames(ids.Slice(p * frameCount, frameCount), _slots.Covered.Slice(p * frameCount, frameCount));
    }

    // One slot's frames in order.
    static void MarkSequenceFrames(ReadOnlySpan<int> ids, Span<bool> covered)
    {
        int frameCount = ids.Length;
        int f = 0;
        while (f < frameCount - 5)
        {
            if (ids[f] != -1)
            {
                for (int m = 1; m <= MotionSequence.MOTION_LEN; m++) covered[f + m] = true;
                f += MotionSequence.MOTION_LEN + 1;
            }
            else f++;
        }
        // An entry frame right behind another sequence's fourth frame has no record of its own either.
        if (frameCount - 5 > 1)
        {
            for (int j = 1; j <= frameCount - 6; j++)
            {
                if (!covered[j] && covered[j - 1] && covered[j + 1]) covered[j] = true;
            }
        }
    }

    void ParseMotionMap(ReadOnlySpan<byte> data)
    {
        _slots.Open(_frames);
        try
        {
            ReadSequences(data);
            Span<PlayerRawData> players = _slots.Players;
            ReadOnlySpan<int> ids = _slots.SequenceIds;
            ReadOnlySpan<bool> covered = _slots.Covered;
            for (int i = 0; i < players.Length; i++)
            {
                players[i].motionSequenceId = ids[i];
                players[i].isUseMoSeq = covered[i];
            }
        }
        finally
        {
            _slots.Release();
        }
    }

    void ParseRootPosition(ReadOnlySpan<byte> data)
    {
        _slots.Open(_frames);
        try
        {
            Span<PlayerRawData> players = _slots.Players;
            Exactly(data, (long)players.Length * PoseValueBytes, RoundHeader.RootPosition);
            for (int i = 0; i < players.Length; i++)
                players[i].rootPos = DataCompressUtils.DeCompressRootPosition(data.Slice(i * PoseValueBytes, PoseValueBytes)) * 0.01f;
        }
        finally
        {
            _slots.Release();
        }
    }

    void ParseRootRotation(ReadOnlySpan<byte> data)
    {
        _slots.Open(_frames);
        try
        {
            Span<PlayerRawData> players = _slots.Players;
            Exactly(data, (long)players.Length * PoseValueBytes, RoundHeader.RootRotation);
            for (int i = 0; i < players.Length; i++)
                players[i].localRotation[0] = DataCompressUtils.DeCompressRootRotation16(data.Slice(i * PoseValueBytes, PoseValueBytes));
        }
        finally
        {
            _slots.Release();
        }
    }

    void ParseBallPosition(ReadOnlySpan<byte> data)
    {
        int frameCount = _frames.Count;
        Exactly(data, frameCount * PoseValueBytes, RoundHeader.BallPosition);
        for (int f = 0; f < frameCount; f++)
            _frames[f].ballPos = DataCompressUtils.DeCompressRootPosition(data.Slice(f * PoseValueBytes, PoseValueBytes)) * 0.01f;
    }

    void ParsePoseData(ReadOnlySpan<byte> data)
    {
        _slots.Open(_frames);
        try
        {
            ReadOnlySpan<bool> covered = _slots.Covered;
            int records = 0;
            foreach (bool c in covered)
                if (!c) records++;
            var pose = new PosePlaneReader(data, records, stackalloc byte[PosePlaneReader.BlockBytes], _jointStream, _chestDiffStream);
            Span<PlayerRawData> players = _slots.Players;
            for (int i = 0; i < players.Length; i++)
                if (!covered[i]) pose.DecodeNext(players[i]);
        }
        finally
        {
            _slots.Release();
        }
    }

    static void Need(ReadOnlySpan<byte> data, long needed, RoundHeader section)
    {
        if (data.Length < needed)
            throw new RoundDecodeException($"section {section} holds {data.Length} bytes, short of the {needed} it needs");
    }

    // Sections of fixed-size values hold exactly what the frame count calls for; any other size means the
    // header or the section does not belong to this round, and its values would land on the wrong frames.
    static void Exactly(ReadOnlySpan<byte> data, long expected, RoundHeader section)
    {
        if (data.Length != expected)
            throw new RoundDecodeException($"section {section} holds {data.Length} bytes where {expected} are expected");
    }
}
