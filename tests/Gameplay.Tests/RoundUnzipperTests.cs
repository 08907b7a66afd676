/*
 * Decodes blobs written from synthetic rounds and compares the result with the source or with
 * another decode. The unzipper takes a blob either as a byte array or through a BinaryReader, and
 * both ways are covered, including several blobs in one stream. A blob is a 32-byte header holding
 * seven section lengths, followed by the compressed sections. The section decoders can also be
 * called one by one, in which case they write into the round that the same unzipper decoded last.
 */
using Client.Foundation;
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Gameplay.Tests;

public class RoundUnzipperTests
{
    static CompactMotionDB Db(byte[] bytes) => new() { db = bytes };

    static RoundRawData DecodeStream(byte[] blob, CompactMotionDB db)
    {
        using var stream = new MemoryStream(blob);
        using var reader = new BinaryReader(stream);
        RoundRawData round = new RoundUnzipper().Unzip(reader, db);
        // The decoder must consume exactly the blob, neither leaving bytes nor reading ahead, or
        // whatever follows in a stream would be lost.
        Assert.Equal(blob.Length, stream.Position);
        return round;
    }

    [Fact]
    public void ASyntheticRoundDecodesToItsSourceInBothForms()
    {
        SyntheticRound synthetic = SyntheticRound.Create(120);
        byte[] blob = synthetic.WriteBlob();
        CompactMotionDB db = Db(synthetic.Dictionary);
        RoundAssert.SameRound(synthetic.Round, new RoundUnzipper().Unzip(blob, db));
        RoundAssert.SameRound(synthetic.Round, DecodeStream(blob, db));
    }

    [Fact]
    public void TheStreamFormStopsRightAfterEachBlob()
    {
        SyntheticRound a = SyntheticRound.Create(40), b = SyntheticRound.Create(50);
        byte[] both = [.. a.WriteBlob(), .. b.WriteBlob()];
        using var stream = new MemoryStream(both);
        using var reader = new BinaryReader(stream);
        var unzipper = new RoundUnzipper();
        // The second call starts wherever the first one stopped, so a single byte too many or too
        // few would spoil its header.
        Assert.Equal(40, unzipper.Unzip(reader, Db(a.Dictionary)).frames.Count);
        Assert.Equal(50, unzipper.Unzip(reader, Db(a.Dictionary)).frames.Count);
        Assert.Equal(both.Length, stream.Position);
    }

    [Fact]
    public void AZeroFrameBlobStillReadsItsSections()
    {
        var round = new RoundRawData();
        // Scales run from 1 to 10 and ids from 9 down to 0, so each slot has its own value and a
        // mix-up of slots would show.
        for (int p = 0; p < 10; p++) { round.playerScale[p] = 1f + p; round.texId[p] = 9 - p; }
        byte[] blob = RoundWriter.WriteBlob(round);
        // An empty dictionary is enough, since there is no frame that needs a pose from it.
        RoundRawData decoded = new RoundUnzipper().Unzip(blob, Db(Array.Empty<byte>()));
        Assert.Empty(decoded.frames);
        Assert.Equal(round.playerScale, decoded.playerScale);
        Assert.Equal(round.texId, decoded.texId);
    }

    [Fact]
    public void APlayerWithoutSequencesHasARecordOnEveryFrame()
    {
        SyntheticRound synthetic = SyntheticRound.Create(40);
        // Indexed by slot, then frame. Slot 0 has no sequence and must stay unflagged throughout,
        // while slot 2 must be flagged exactly on its covered frames.
        bool[,] covered = RoundMarking.CoveredFrames(synthetic.Round);
        RoundRawData decoded = new RoundUnzipper().Unzip(synthetic.WriteBlob(), Db(synthetic.Dictionary));
        for (int f = 0; f < 40; f++)
        {
            Assert.False(decoded.frames[f].players[0].isUseMoSeq);
            Assert.Equal(covered[2, f], decoded.frames[f].players[2].isUseMoSeq);
        }
    }

    [Fact]
    public void SectionDecodersCalledAloneRewriteTheRoundDecodedLast()
    {
        SyntheticRound synthetic = SyntheticRound.Create(60);
        CompactMotionDB db = Db(synthetic.Dictionary);
        var unzipper = new RoundUnzipper();
        // Kept by reference: the decoders called further down return nothing used here, and their
        // effect is read from this object.
        RoundRawData first = unzipper.Unzip(synthetic.WriteBlob(), db);

        // The same round with the players moved and turned and every pose taken from a later frame.
        RoundRawData source = synthetic.Round;
        // Copies are taken first because the loop below overwrites the records in place; from
        // frame 47 on it would otherwise read poses already replaced.
        var poses = new List<(Quaternion[] Joints, Vector3 Chest)>();
        foreach (FrameRawData frame in source.frames)
            foreach (PlayerRawData pd in frame.players) poses.Add(((Quaternion[])pd.localRotation.Clone(), pd.chestDiff));
        for (int f = 0; f < 60; f++)
        {
            source.frames[f].ballPos += new Vector3(0f, 1f, 0f);
            for (int p = 0; p < 10; p++)
            {
                // Poses were added frame by frame, ten to each, so the index is frame times 10
                // plus slot. For frame 50, (50 + 13) % 60 is 3, and slot 2 reads entry 32.
                PlayerRawData pd = source.frames[f].players[p];
                (Quaternion[] joints, Vector3 chest) = poses[(f + 13) % 60 * 10 + p];
                // Starts at index 1 to leave the root rotation in place; that one is turned
                // separately below.
                Array.Copy(joints, 1, pd.localRotation, 1, 16);
                pd.chestDiff = chest;
                pd.rootPos += new Vector3(1f, 0f, -2f);
                pd.localRotation[0] = Quaternion.Euler(0f, 30f, 0f) * pd.localRotation[0];
            }
        }
        byte[] moved = RoundWriter.WriteBlob(source);
        byte[][] sections = Sections(moved);
        // Sections 0 to 2 are not decoded again, so what they hold stays as the full decode left
        // it.
        unzipper.DecodeRootPosition(sections[3]);
        unzipper.DecodeRootRotation(sections[4]);
        unzipper.DecodeBallPosition(sections[5]);
        unzipper.DecodePoseData(sections[6]);
        // Takes the dictionary but no section, so it relies on sequence data kept from the full
        // decode, and it runs once the new poses are in.
        unzipper.InjectMotionSequence(db);

        RoundRawData expected = new RoundUnzipper().Unzip(moved, db);
        for (int f = 0; f < 60; f++)
        {
            // Compared without tolerance, because both sides were decoded from the same bytes and
            // carry the same rounding.
            Assert.Equal(expected.frames[f].ballPos, first.frames[f].ballPos);
            for (int p = 0; p < 10; p++)
            {
                PlayerRawData e = expected.frames[f].players[p], a = first.frames[f].players[p];
                Assert.Equal(e.rootPos, a.rootPos);
                Assert.Equal(e.localRotation, a.localRotation);
                Assert.Equal(e.chestDiff, a.chestDiff);
                Assert.Equal(e.isUseMoSeq, a.isUseMoSeq);
            }
        }
    }

    static byte[][] Sections(byte[] blob)
    {
        var sections = new byte[7][];
        // The first length stands at byte 4, and seven lengths of 4 bytes end at 4 + 28 = 32,
        // where the first section begins.
        int offset = 32;
        for (int k = 0; k < 7; k++)
        {
            int length = BitConverter.ToInt32(blob, 4 + 4 * k);
            sections[k] = LZMAUtils.DecompressLZMABytes(blob.SubBytes(offset, length));
            // Sections lie back to back, so the step is the compressed length from the header, not
            // the size after decompression.
            offset += length;
        }
        return sections;
    }
}
