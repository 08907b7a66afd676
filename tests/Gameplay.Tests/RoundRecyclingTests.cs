/*
 * Checks that player records of a finished round can be given back to the unzipper and used again
 * by the next decode. The pattern is to decode, call Recycle, decode again with the same unzipper,
 * and compare the result with what a new unzipper makes of the same blob. Sets of the old records
 * show which ones were reused. Further tests cover giving back twice, the memory a decode
 * allocates, and the same cycle through the managed player.
 */
using Client.Gameplay;
using Client.Tools.Rounds;

namespace Gameplay.Tests;

[Collection(ProcessStateCollection.Name)]
public class RoundRecyclingTests
{
    static CompactMotionDB Db(byte[] bytes) => new() { db = bytes };

    /// <summary>
    /// The unzipper is passed in because the records given back live in it and must last from one
    /// decode to the next.
    /// </summary>
    static RoundRawData DecodeStream(RoundUnzipper unzipper, byte[] blob, CompactMotionDB db)
    {
        using var stream = new MemoryStream(blob);
        using var reader = new BinaryReader(stream);
        return unzipper.Unzip(reader, db);
    }

    public static TheoryData<string, int, int> Sizes => new()
    {
        // Given back, then decoded: as many, more or fewer frames than were given back.
        { "same length", 60, 60 },
        { "longer", 40, 120 },
        { "shorter", 120, 40 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void AGivenBackRoundsRecordsAreRefilledAsAFreshDecodeMakesThem(string name, int first, int second)
    {
        SyntheticRound a = SyntheticRound.Create(first), b = SyntheticRound.Create(second);
        var unzipper = new RoundUnzipper();
        RoundRawData old = DecodeStream(unzipper, a.WriteBlob(), Db(a.Dictionary));
        // Marks a fresh decode never leaves, so any record not refilled shows.
        foreach (FrameRawData frame in old.frames)
            foreach (PlayerRawData pd in frame.players)
            {
                pd.texId = 7;
                pd.scale = 3f;
                pd.chestDiff = new Engine.Vector3(9f, 9f, 9f);
                pd.motionSequenceId = 5;
                pd.isUseMoSeq = true;
                Array.Fill(pd.localRotation, new Engine.Quaternion(9f, 9f, 9f, 9f));
            }
        // Collected before Recycle, which empties the frame list of the old round.
        HashSet<PlayerRawData> given = old.frames.SelectMany(f => f.players).ToHashSet();

        unzipper.Recycle(old);
        RoundRawData refilled = DecodeStream(unzipper, b.WriteBlob(), Db(b.Dictionary));

        Assert.Empty(old.frames);
        RoundAssert.Identical(DecodeStream(new RoundUnzipper(), b.WriteBlob(), Db(b.Dictionary)), refilled, name);
        // Reuse must be as full as the sizes permit. From 40 to 120 frames, all 400 old records
        // return among 1,200; from 120 to 40, the 400 needed all come from the old 1,200.
        Assert.Equal(Math.Min(first, second) * 10, refilled.frames.SelectMany(f => f.players).Count(given.Contains));
        // Identical does not compare this field, so the mark of 3 set above is checked for here.
        Assert.All(refilled.frames.SelectMany(f => f.players), pd => Assert.Equal(0f, pd.scale));
    }

    [Fact]
    public void GivingARoundBackTwiceNeverHandsOneRecordToTwoFrames()
    {
        SyntheticRound a = SyntheticRound.Create(30), b = SyntheticRound.Create(90);
        var unzipper = new RoundUnzipper();
        RoundRawData old = unzipper.Unzip(a.WriteBlob(), Db(a.Dictionary));
        unzipper.Recycle(old);
        // The second call meets a round whose frames are already gone and must add nothing; null
        // is accepted as well.
        unzipper.Recycle(old);
        unzipper.Recycle(null);
        RoundRawData next = unzipper.Unzip(b.WriteBlob(), Db(b.Dictionary));
        Assert.Equal(next.frames.Count, next.frames.Distinct().Count());
        // 90 frames of ten players need 900 different records. Had the 300 old ones been stored
        // twice, some would appear in two places and the count would fall short.
        Assert.Equal(900, next.frames.SelectMany(f => f.players).Distinct().Count());
    }

    [Fact]
    public void DecodingA3600FrameRoundIntoGivenBackRecordsStaysWithinFourMegabytes()
    {
        SyntheticRound round = SyntheticRound.Create(3600);
        byte[] blob = round.WriteBlob();
        CompactMotionDB db = Db(round.Dictionary);
        var unzipper = new RoundUnzipper();
        // Two decodes run before the measurement: the first makes the records and the second
        // already draws on them, which keeps first-use costs out of the figure.
        RoundRawData previous = DecodeStream(unzipper, blob, db);
        unzipper.Recycle(previous);
        previous = DecodeStream(unzipper, blob, db);
        unzipper.Recycle(previous);

        // The counter covers the current thread alone, so work on other threads does not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RoundRawData decoded = DecodeStream(unzipper, blob, db);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(3600, decoded.frames.Count);
        // The limit is 4,194,304 bytes, about 1,165 per frame, for a round of 36,000 player
        // records.
        Assert.True(allocated < 4L << 20, $"{allocated} bytes allocated for a 3,600-frame round");
    }

    [Fact]
    public void TheManagedPlayerGivesAReleasedRoundBackAndPlaysTheNextAsAFreshPlayerWould()
    {
        SyntheticRound a = SyntheticRound.Create(40), b = SyntheticRound.Create(50);
        using var fixture = new PlayerFixture(b.Dictionary);
        GameLibDataNew player = fixture.NewPlayer();
        player.InitRoundData(a.WriteBlob(), 1, 1, 0, 0, 40, true, true);
        RoundRawData first = player.RoundData!;
        // Held from before the release, so that the record can be recognised in the next round.
        PlayerRawData kept = first.frames[0].players[0];
        player.ReleaseRoundData();
        Assert.Empty(first.frames);

        player.InitRoundData(b.WriteBlob(), 1, 1, 0, 0, 50, true, true);
        // Shows that the release really fed the next decode; the comparison after it shows that
        // nothing of the old round remained.
        Assert.Contains(player.RoundData!.frames, f => f.players.Contains(kept));
        RoundAssert.Identical(new RoundUnzipper().Unzip(b.WriteBlob(), Db(b.Dictionary)), player.RoundData, "after release");
    }
}
