using System.Buffers.Binary;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// Reads the pose records of a pose section one after another: record r is byte r of each of the 54
/// joint planes and of the 3 chest planes. Records are taken a block at a time: the block's stretch of
/// every plane read is copied next to the others first, so decoding reads one small buffer instead of
/// 51 places spread across the section. Every joint of a round record is in the 3-byte coding, so its
/// rotation is one lookup per axis in the half-angle table.
/// </summary>
internal ref struct PosePlaneReader
{
    public const int JointPlaneCount = 54;
    public const int ChestPlaneCount = 3;

    /// <summary>Bytes of the block buffer the caller provides.</summary>
    public const int BlockBytes = UsedPlaneCount * RecordBlock;

    // Joint bytes 48 to 53 of a record are never read.
    const int JointBytesUsed = 48;
    const int UsedPlaneCount = JointBytesUsed + ChestPlaneCount;
    const int RecordBlock = 256;

    readonly ReadOnlySpan<byte> _data;
    readonly Span<byte> _block;
    readonly int[] _jointStart;
    readonly int[] _chestStart;
    readonly int _records;
    readonly HalfAngleTable _table;
    int _next;
    int _blockFirst;
    int _blockCount;

    /// <summary>
    /// Finds the planes of <paramref name="data"/> and checks that each holds <paramref name="records"/>
    /// bytes at least and that nothing follows the last; their starts go into <paramref name="jointStart"/> (54) and <paramref name="chestStart"/> (3).
    /// </summary>
    public PosePlaneReader(ReadOnlySpan<byte> data, int records, Span<byte> block, int[] jointStart, int[] chestStart)
    {
        int pos = 0;
        for (int k = 0; k < JointPlaneCount + ChestPlaneCount; k++)
        {
            if (data.Length < pos + 4)
                throw new RoundDecodeException($"section PoseData holds {data.Length} bytes, short of the {pos + 4} it needs");
            int planeLength = BinaryPrimitives.ReadInt32LittleEndian(data[pos..]);
            pos += 4;
            if (planeLength < 0 || planeLength > data.Length - pos)
                throw new RoundDecodeException($"section PoseData: plane {k} of {planeLength} bytes does not fit in the section");
            if (planeLength < records)
                throw new RoundDecodeException($"section PoseData: plane {k} holds {planeLength} bytes for {records} pose records");
            if (k < JointPlaneCount) jointStart[k] = pos;
            else chestStart[k - JointPlaneCount] = pos;
            pos += planeLength;
        }
        if (pos != data.Length)
            throw new RoundDecodeException($"section PoseData holds {data.Length - pos} bytes behind its planes");
        _data = data;
        _block = block;
        _jointStart = jointStart;
        _chestStart = chestStart;
        _records = records;
        _table = DataCompressUtils.StreamHalfAngles;
        _next = 0;
        _blockFirst = 0;
        _blockCount = 0;
    }

    /// <summary>Decodes the next record into the joints (nodes 1 to 16) and chest offset of <paramref name="pd"/>.</summary>
    public void DecodeNext(PlayerRawData pd)
    {
        if (_next >= _blockFirst + _blockCount) LoadBlock();
        int b = _next - _blockFirst;
        Span<byte> block = _block;
        Quaternion[] rotation = pd.localRotation;
        for (int j = 1; j <= 16; j++)
        {
            int at = 3 * (j - 1) * RecordBlock + b;
            rotation[j] = _table.Rotation(j, block[at], block[at + RecordBlock], block[at + 2 * RecordBlock]);
        }
        int chest = JointBytesUsed * RecordBlock + b;
        pd.chestDiff = DataCompressUtils.DeCompressChestPosition(block[chest], block[chest + RecordBlock], block[chest + 2 * RecordBlock]) * 0.01f;
        _next++;
    }

    void LoadBlock()
    {
        if (_next >= _records) throw new InvalidOperationException("every pose record of the section has been read");
        _blockFirst = _next;
        _blockCount = Math.Min(RecordBlock, _records - _next);
        for (int k = 0; k < JointBytesUsed; k++)
            _data.Slice(_jointStart[k] + _blockFirst, _blockCount).CopyTo(_block[(k * RecordBlock)..]);
        for (int k = 0; k < ChestPlaneCount; k++)
            _data.Slice(_chestStart[k] + _blockFirst, _blockCount).CopyTo(_block[((JointBytesUsed + k) * RecordBlock)..]);
    }
}
