/*
 * Compares rounds frame by frame and slot by slot at two levels of strictness. SameRound holds a
 * decoded round against its source and allows for what quantisation loses, through the two Near
 * overloads. Identical holds two decodes of the same data against each other and allows no
 * tolerance. Both expect ten players in each frame, and the messages name the slot and frame that
 * failed.
 */
using Client.Gameplay;
using Engine;

namespace Gameplay.Tests;

/// <summary>Comparisons of decoded rounds with their sources within the quantisation steps.</summary>
internal static class RoundAssert
{
    // Half a step on each of three axes: millimetres of position, joint byte steps, quarter centimetres of chest.
    public const float PositionTolerance = 0.0009f;
    public const float JointDegrees = 1.6f;
    /// <summary>
    /// Applies to rotation 0, the root, which is held to a tighter bound than the joints.
    /// </summary>
    public const float RootDegrees = 0.2f;
    /// <summary>
    /// Half of 0.0025 is 0.00125; off by that much on three axes gives 0.00125 × √3, about 0.00217,
    /// rounded up. The same sum on a millimetre gives 0.00087 for positions.
    /// </summary>
    public const float ChestTolerance = 0.0022f;

    /// <summary>
    /// The tolerance bounds the length of the difference, not each axis. A NaN distance fails too,
    /// as the comparison is then false.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance, string what)
    {
        float d = (expected - actual).magnitude;
        Assert.True(d <= tolerance, $"{what}: expected {expected}, got {actual} ({d} apart)");
    }

    public static void Near(Quaternion expected, Quaternion actual, float degrees, string what)
    {
        float a = Quaternion.Angle(expected, actual);
        Assert.True(a <= degrees, $"{what}: {a} degrees apart");
    }

    /// <summary>Two decodes of the same data: every value bit for bit.</summary>
    public static void Identical(RoundRawData expected, RoundRawData actual, string what)
    {
        // The count comes first because the loop below indexes both rounds by the expected count.
        Assert.True(expected.frames.Count == actual.frames.Count, $"{what}: {actual.frames.Count} frames instead of {expected.frames.Count}");
        Assert.True(expected.texId.AsSpan().SequenceEqual(actual.texId), $"{what}: slot ids differ");
        Assert.True(expected.playerScale.AsSpan().SequenceEqual(actual.playerScale), $"{what}: scales differ");
        for (int f = 0; f < expected.frames.Count; f++)
        {
            Assert.True(expected.frames[f].ballPos == actual.frames[f].ballPos, $"{what}: ball of frame {f} differs");
            for (int p = 0; p < 10; p++)
            {
                PlayerRawData e = expected.frames[f].players[p], a = actual.frames[f].players[p];
                // The scale field of the record takes no part here, so a test that cares about it
                // has to check it separately.
                bool same = e.rootPos == a.rootPos && e.chestDiff == a.chestDiff && e.motionSequenceId == a.motionSequenceId
                    && e.isUseMoSeq == a.isUseMoSeq && e.texId == a.texId && e.localRotation.AsSpan().SequenceEqual(a.localRotation);
                Assert.True(same, $"{what}: slot {p} of frame {f} differs");
            }
        }
    }

    /// <summary>
    /// Counts, slot ids, scales and sequence ids must match exactly, while positions and rotations
    /// may differ by their quantisation error.
    /// </summary>
    public static void SameRound(RoundRawData source, RoundRawData decoded)
    {
        Assert.Equal(source.frames.Count, decoded.frames.Count);
        Assert.Equal(source.texId, decoded.texId);
        Assert.Equal(source.playerScale, decoded.playerScale);
        for (int f = 0; f < source.frames.Count; f++)
        {
            Near(source.frames[f].ballPos, decoded.frames[f].ballPos, PositionTolerance, $"ball of frame {f}");
            for (int p = 0; p < 10; p++)
            {
                PlayerRawData s = source.frames[f].players[p], d = decoded.frames[f].players[p];
                string at = $"slot {p} frame {f}";
                Near(s.rootPos, d.rootPos, PositionTolerance, "root of " + at);
                Near(s.localRotation[0], d.localRotation[0], RootDegrees, "root rotation of " + at);
                // Index 0 was checked above as the root; 1 to 16 are the joints, with their wider
                // tolerance.
                for (int k = 1; k <= 16; k++) Near(s.localRotation[k], d.localRotation[k], JointDegrees, $"node {k} of {at}");
                Near(s.chestDiff, d.chestDiff, ChestTolerance, "chest of " + at);
                Assert.Equal(s.motionSequenceId, d.motionSequenceId);
            }
        }
    }
}
