using Client.Gameplay;
using Client.Tools.Rounds;

namespace Gameplay.Tests;

public class RoundUnzipperTests
{
    static CompactMotionDB Db(byte[] bytes) => new() { db = bytes };

    static RoundRawData DecodeStream(byte[] blob, CompactMotionDB db)
    {
        using var stream = new MemoryStream(blob);
        using var reader = new BinaryReader(stream);
        RoundRawData round = new RoundUnzipper().Unzip(reader, db);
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
        Assert.Equal(40, unzipper.Unzip(reader, Db(a.Dictionary)).frames.Count);
        Assert.Equal(50, unzipper.Unzip(reader, Db(a.Dictionary)).frames.Count);
        Assert.Equal(both.Length, stream.Position);
    }

    [Fact]
    public void AZeroFrameBlobStillReadsItsSections()
    {
        var round = new RoundRawData();
        for (int p = 0; p < 10; p++) { round.playerScale[p] = 1f + p; round.texId[p] = 9 - p; }
        byte[] blob = RoundWriter.WriteBlob(round);
        RoundRawData decoded = new RoundUnzipper().Unzip(blob, Db(Array.Empty<byte>()));
        Assert.Empty(decoded.frames);
        Assert.Equal(round.playerScale, decoded.playerScale);
        Assert.Equal(round.texId, decoded.texId);
    }

    [Fact]
    public void APlayerWithoutSequencesHasARecordOnEveryFrame()
    {
        SyntheticRound synthetic = SyntheticRound.Create(40);
        bool[,] covered = RoundMarking.CoveredFrames(synthetic.Round);
        RoundRawData decoded = new RoundUnzipper().Unzip(synthetic.WriteBlob(), Db(synthetic.Dictionary));
        for (int f = 0; f < 40; f++)
        {
            Assert.False(decoded.frames[f].players[0].isUseMoSeq);
            Assert.Equal(covered[2, f], decoded.frames[f].players[2].isUseMoSeq);
        }
    }
}
