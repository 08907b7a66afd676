/*
 * Checks how player poses are packed into bytes: joint angles in records of 54 bytes for rounds or
 * 60 for the dictionary, a chest offset in three bytes, and root angles in 16-bit tenths of a
 * degree. Expected values come from the range and scale tables of DataCompressUtils or from
 * numbers worked by hand. Joint arrays count nodes from 1 when compressed and from 0 when decoded,
 * so node k is compared with result k - 1.
 */
using Client.Gameplay;
using Engine;

namespace Gameplay.Tests;

public class DataCompressUtilsTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void AllZeroRecordBytesDecodeToEveryNodesMinimum()
    {
        Vector3[] euler = DataCompressUtils.DeCompressJointRotation16Euler(new byte[54], false);
        for (int j = 1; j <= 16; j++) Near(DataCompressUtils.MIN_JOINT_ROT[j], euler[j - 1]);
    }

    [Theory]
    [InlineData(254)]
    [InlineData(255)]
    public void AByteDecodesToMinimumPlusThatManySteps(int b)
    {
        // Byte 0 holds the x angle of node 1. Byte 254 lies 132 degrees above the minimum, so one
        // step is 132 / 254, about 0.52 degrees, and 255 decodes one step beyond that.
        var data = new byte[54];
        data[0] = (byte)b;
        Vector3[] euler = DataCompressUtils.DeCompressJointRotation16Euler(data, false);
        float expected = DataCompressUtils.MIN_JOINT_ROT[1].x + b * DataCompressUtils.JOINT_DECOMPRESS_STREAM_SCALE[1].x;
        Assert.Equal(expected, euler[0].x, 4);
        if (b == 254) Assert.Equal(-89.77359f + 132f, euler[0].x, 3);
    }

    [Fact]
    public void DictionaryThighBytes84And03AreNinetyDegrees()
    {
        var data = new byte[60];
        // Read low byte first this is 0x0384 = 900, in tenths of a degree. Dictionary records
        // spend two bytes on this axis where round records spend one.
        data[0] = 0x84;
        data[1] = 0x03;
        Assert.Equal(90f, DataCompressUtils.DeCompressJointRotation16Euler(data, true)[0].x, 4);
    }

    /// <summary>
    /// Each byte counts quarters from an offset: x and z are b / 4 - 32, y is b / 4 - 16. So 255
    /// gives 63.75 - 32 = 31.75 for x and 47.75 for y.
    /// </summary>
    [Theory]
    [InlineData(128, 64, 128, 0f, 0f, 0f)]
    [InlineData(0, 0, 0, -32f, -16f, -32f)]
    [InlineData(255, 255, 255, 31.75f, 47.75f, 31.75f)]
    public void ChestBytesDecodeInQuarterCentimetres(int b0, int b1, int b2, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), DataCompressUtils.DeCompressChestPosition(new[] { (byte)b0, (byte)b1, (byte)b2 }));

    [Fact]
    public void AnAngleOfExactly180IsStoredAsMinus180()
    {
        byte[] bytes = DataCompressUtils.CompressRootRotation16(Quaternion.Euler(0f, 180f, 0f));
        // Bytes 2 and 3 hold the y angle. The range includes -180 but not 180, so the half turn
        // has a single stored form.
        Assert.Equal(-1800, BitConverter.ToInt16(bytes, 2));
    }

    [Fact]
    public void ThreeByteAxesClampToTheirRange()
    {
        var below = new Quaternion[17];
        var above = new Quaternion[17];
        // A default Quaternion is all zeros and no valid rotation, so the nodes not under test get
        // the identity.
        for (int k = 0; k < 17; k++) below[k] = above[k] = Quaternion.identity;
        // Node 3 (left foot) allows x from about -45 to 65 degrees.
        below[3] = Quaternion.Euler(-60f, 0f, 0f);
        above[3] = Quaternion.Euler(80f, 0f, 0f);
        int offset = 0;
        // Nodes 1 and 2 take three bytes each in round records.
        offset += 6;
        Assert.Equal(0, DataCompressUtils.CompressJointRotation16(below, false)[offset]);
        float range = DataCompressUtils.MAX_JOINT_ROT[3].x - DataCompressUtils.MIN_JOINT_ROT[3].x;
        Assert.Equal((int)MathF.Round(DataCompressUtils.JOINT_COMPRESS_STREAM_SCALE[3].x * range), DataCompressUtils.CompressJointRotation16(above, false)[offset]);
    }

    /// <summary>
    /// Adds or subtracts one full turn at most: 540 becomes 180 and is not taken on to -180,
    /// although an input of 180 is.
    /// </summary>
    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(180f, -180f)]
    [InlineData(-180f, -180f)]
    [InlineData(-181f, 179f)]
    [InlineData(90f, 90f)]
    public void AngRound180TakesOneStepOnly(float angle, float expected) =>
        Assert.Equal(expected, new Vector3(angle, 0f, 0f).AngRound180().x);

    /// <summary>
    /// A position too large for its 16-bit field must throw, not wrap round to a wrong place on the
    /// court.
    /// </summary>
    [Fact]
    public void RootValuesOutsideSixteenBitsOverflow() =>
        Assert.Throws<OverflowException>(() => DataCompressUtils.CompressRootPosition(new Vector3(4000f, 0f, 0f)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void JointsRoundTripWithinHalfAStep(bool dictionary)
    {
        var joints = new Quaternion[17];
        for (int k = 1; k <= 16; k++)
        {
            // Starting from the middle of each node's range keeps the angles clear of clamping,
            // and the uneven additions keep them off the centre. Slot 0 is left unset, as nodes
            // count from 1.
            Vector3 mid = (DataCompressUtils.MIN_JOINT_ROT[k] + DataCompressUtils.MAX_JOINT_ROT[k]) * 0.5f;
            joints[k] = Quaternion.Euler(mid.x + 3.3f, mid.y - 2.1f, mid.z + 1.7f);
        }
        byte[] bytes = DataCompressUtils.CompressJointRotation16(joints, dictionary);
        Assert.Equal(dictionary ? 60 : 54, bytes.Length);
        Quaternion[] back = DataCompressUtils.DeCompressJointRotation16(bytes, null, dictionary)!;
        for (int k = 1; k <= 16; k++) Assert.True(Quaternion.Angle(joints[k], back[k - 1]) < 1.5f, $"node {k}");
    }

    [Fact]
    public void SubBytesPastTheEndFailsWithItsMessage()
    {
        var e = Assert.Throws<ArgumentException>(() => new byte[4].SubBytes(2, 3));
        Assert.Equal("subarray exceeding array length!", e.Message);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void RotationsMatchTheEulerAnglesTheyDecodeFrom(bool dictionary, int seed)
    {
        var data = new byte[dictionary ? 60 : 54];
        new Random(seed).NextBytes(data);
        Vector3[] euler = DataCompressUtils.DeCompressJointRotation16Euler(data, dictionary);
        Quaternion[] rotations = DataCompressUtils.DeCompressJointRotation16(data, null, dictionary)!;
        for (int j = 0; j < 16; j++)
        {
            Quaternion expected = Quaternion.Euler(euler[j]);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, rotations[j])) > 1f - 1e-6f, $"joint {j + 1}");
        }
    }

    // Root angles within half a turn come from a table and the rest are computed; both must give the
    // rotation of the decoded Euler angles bit for bit.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1799, -1800, 1800)]
    [InlineData(1801, -1801, 900)]
    [InlineData(32767, -32768, -1)]
    public void RootRotationsAreTheRotationOfTheirTenthsOfADegree(short x, short y, short z)
    {
        var bytes = new byte[6];
        System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes, x);
        System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2), y);
        System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(4), z);
        // Three signed 16-bit values, low byte first, in tenths of a degree. The rows lie on both
        // sides of the 1800 limit: the second reaches it exactly, and the third mixes two axes
        // just past it with one inside.
        Quaternion expected = DataCompressUtils.EulerToRotation(0.1f * x, 0.1f * y, 0.1f * z);
        Assert.Equal(expected, DataCompressUtils.DeCompressRootRotation16(bytes));
        // The exact comparison above uses the class's own formula; this one ties that formula to
        // the engine's Euler convention.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Euler(0.1f * x, 0.1f * y, 0.1f * z), expected)) > 1f - 1e-6f);
    }
}
