/*
 * Follows round events from packed bits to callbacks. The writer packs an event list and a time
 * list into one bit stream, the two Read methods turn it back into records with teams and
 * positions remapped, and the event engine fires callbacks as RDDataMgr.GameFrameUpdate is given
 * frame numbers. The engine is one shared instance, so it is reset before and after each test, and
 * each test sets its own callbacks. A round must be loaded before frames are fed in.
 */
using Client.Foundation;
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Gameplay.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class RoundEventTests : IDisposable
{
    /// <summary>
    /// The reset comes before a test body fetches the instance, so callbacks and lists of an
    /// earlier test cannot reach it.
    /// </summary>
    public RoundEventTests() => RdEventEngine.ResetInstance();

    public void Dispose() => RdEventEngine.ResetInstance();

    /// <summary>
    /// Events are written before times in one stream, so callers must read them in that order.
    /// </summary>
    static BitReader Lists(RoundEventListWriter.StoredEvent[] events, RoundEventListWriter.StoredTime[] times) =>
        new(RoundEventListWriter.Write(events, times));

    [Fact]
    public void TheWriterPacksRecordsWithoutPadding()
    {
        // Count 1, frame 5, team 1, position 2, id 3, then a zero time count:
        // 00000001 00000000 101 1 010 0 011 00000 0, the last byte padded with zeros.
        byte[] bytes = RoundEventListWriter.Write(new RoundEventListWriter.StoredEvent[] { new(5, 1, 2, 3) }, Array.Empty<RoundEventListWriter.StoredTime>());
        // The widths are 8 bits for the count, 11 frame, 1 team, 3 position, 4 id and 6 for the
        // time count: 33 bits, hence five bytes. 10110100 is 0xB4 and 01100000 is 0x60.
        Assert.Equal(new byte[] { 0x01, 0x00, 0xB4, 0x60, 0x00 }, bytes);
    }

    [Fact]
    public void EmptyListsConsumeOnlyTheirCounts()
    {
        // The event count takes the first 8 bits and the time count the next 6. Of 0x03, 00000011,
        // that leaves the bits 11, read as 3; stopping one bit early would give 01, which is 1.
        var reader = new BitReader(new byte[] { 0x00, 0x03, 0xFF });
        Assert.Empty(RDEventData.Read(reader, 0, 0));
        Assert.Empty(RDTimeData.Read(reader));
        // 14 bits consumed: the next two bits are the low bits of the second byte.
        Assert.Equal(3, reader.ReadNext(2));
    }

    /// <summary>
    /// Stored teams and positions count from 0, results from 1. Invert types 1 and 3 swap the
    /// teams, 0 and 2 keep them, so stored team 1 under type 1 gives 1. Player type 1 exchanges
    /// stored positions 3 and 4, giving 5 and 4; type 2 takes stored 1 to 3; type 3 exchanges 0 and
    /// 1. Positions outside the exchanged pair just gain one, as 7 becomes 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3, 1, 4)]
    [InlineData(0, 2, 0, 3, 1, 4)]
    [InlineData(0, 1, 0, 3, 2, 4)]
    [InlineData(0, 3, 0, 3, 2, 4)]
    [InlineData(1, 1, 1, 3, 1, 5)]
    [InlineData(0, 0, 1, 4, 1, 4)]
    [InlineData(0, 0, 2, 1, 1, 3)]
    [InlineData(0, 0, 3, 0, 1, 2)]
    [InlineData(0, 0, 3, 1, 1, 1)]
    [InlineData(0, 0, 1, 5, 1, 6)]
    [InlineData(0, 0, 2, 7, 1, 8)]
    public void TeamsAndPositionsAreRemapped(int team, int invertType, int invertPlayerType, int storedPosition, int teamId, int posId)
    {
        BitReader reader = Lists(new RoundEventListWriter.StoredEvent[] { new(7, team, storedPosition, 10) }, Array.Empty<RoundEventListWriter.StoredTime>());
        RDEventData e = Assert.Single(RDEventData.Read(reader, invertType, invertPlayerType));
        Assert.Equal((7, teamId, posId, 10), (e.frameId, e.teamId, e.posId, e.rdEventId));
    }

    [Fact]
    public void BothListsReadBackFromOneReader()
    {
        // Frame 2047, position 7 and id 15 fill their 11, 3 and 4 bits completely, and the next
        // record is nearly all zeros, so a field of the wrong width would spill visibly into its
        // neighbour.
        var events = new RoundEventListWriter.StoredEvent[] { new(2047, 0, 7, 15), new(0, 1, 0, 0) };
        var times = new RoundEventListWriter.StoredTime[] { new(1234, 7), new(3, 2) };
        BitReader reader = Lists(events, times);
        List<RDEventData> readEvents = RDEventData.Read(reader, 0, 0);
        List<RDTimeData> readTimes = RDTimeData.Read(reader);
        Assert.Equal((2047, 1, 8, 15), (readEvents[0].frameId, readEvents[0].teamId, readEvents[0].posId, readEvents[0].rdEventId));
        Assert.Equal((0, 2, 1, 0), (readEvents[1].frameId, readEvents[1].teamId, readEvents[1].posId, readEvents[1].rdEventId));
        Assert.Equal((1234, 7), (readTimes[0].frameId, readTimes[0].rdTimeId));
        Assert.Equal((3, 2), (readTimes[1].frameId, readTimes[1].rdTimeId));
    }

    /// <summary>
    /// Each record gets team 1 and position 2; a test that needs other values changes the record
    /// before loading.
    /// </summary>
    static List<RDEventData> Events(params (int frame, int id)[] items)
    {
        var list = new List<RDEventData>();
        foreach ((int frame, int id) in items) list.Add(new RDEventData { frameId = frame, teamId = 1, posId = 2, rdEventId = id });
        return list;
    }

    [Fact]
    public void ItemsFireOnTheirFrameOnceInListOrderAndPassedOnesAreDropped()
    {
        RdEventEngine engine = RdEventEngine.instance;
        var fired = new List<string>();
        engine.listCallback_PASS = (list, i) => fired.Add($"pass {list[i].frameId}");
        engine.listCallback_CATCH = (list, i) => fired.Add($"catch {list[i].frameId}");
        engine.listCallback_BALL_IN = (list, i) => fired.Add($"in {list[i].frameId}");
        // Id 7 reaches the pass callback, id 12 the catch callback and time id 0 the ball-in
        // callback. Frame 12 is jumped over between two updates, and frame 13 stands behind 15 in
        // the list, so neither fires.
        engine.LoadRoundData(Events((10, 7), (10, 12), (12, 7), (15, 12), (13, 7), (16, 13)),
            new List<RDTimeData> { new() { frameId = 10, rdTimeId = 0 }, new() { frameId = 16, rdTimeId = 6 } }, false);
        RDDataMgr.GameFrameUpdate(10);
        // The repeated frame must add nothing, since its items are already behind the indices.
        RDDataMgr.GameFrameUpdate(10);
        RDDataMgr.GameFrameUpdate(15);
        RDDataMgr.GameFrameUpdate(16);
        Assert.Equal(new[] { "pass 10", "catch 10", "in 10", "catch 15" }, fired);
        // Dropped items, and those whose callback is not set here, move the indices on just like
        // fired ones.
        Assert.Equal(6, engine.currEventIdx);
        Assert.Equal(2, engine.currTimeIdx);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheRestOfTheFrameStillRuns()
    {
        RdEventEngine engine = RdEventEngine.instance;
        var fired = new List<string>();
        engine.listCallback_PASS = (list, i) => throw new InvalidOperationException($"pass {list[i].frameId} failed");
        engine.listCallback_CATCH = (list, i) => fired.Add($"catch {list[i].frameId}");
        engine.listCallback_SHOT_1_SCORE = (list, i) => fired.Add($"shot {list[i].frameId}");
        engine.listCallback_BALL_IN = (_, _) => throw new InvalidOperationException("ball in failed");
        engine.listCallback_SCORE = (list, i) => fired.Add($"score {list[i].frameId}");
        engine.listCall_EarlyShoot = (_, _, _) => throw new InvalidOperationException("early shoot failed");
        engine.listCall_EarlyScore = (t, ahead, _, _) => fired.Add($"early score {t.frameId} in {ahead}");
        // The three lists of work in frame 10 each contain a failure: two passes, the ball-in time
        // and the early shot. The last time record lies at 12, so the early score must still
        // report 2 frames ahead.
        engine.LoadRoundData(Events((10, 7), (10, 7), (10, 12), (10, 1)),
            new List<RDTimeData> { new() { frameId = 10, rdTimeId = 0 }, new() { frameId = 10, rdTimeId = 2 }, new() { frameId = 12, rdTimeId = 2 } }, false);
        // Attached after loading, so the errors counted below come from the single update.
        using var log = CapturingLogSink.Attach();
        RDDataMgr.GameFrameUpdate(10);
        Assert.Equal(new[] { "catch 10", "shot 10", "score 10", "early score 12 in 2" }, fired);
        string[] errors = log.MessagesAt(LogLevel.Error).ToArray();
        Assert.Equal(4, errors.Length);
        Assert.Equal(2, errors.Count(e => e.Contains("pass 10 failed")));
        Assert.Contains(errors, e => e.Contains("ball in failed"));
        Assert.Contains(errors, e => e.Contains("early shoot failed"));
        // Items whose callback threw count as consumed and are not tried again. The time record at
        // frame 12 is still ahead, so the time index stops at 2 of 3.
        Assert.Equal(4, engine.currEventIdx);
        Assert.Equal(2, engine.currTimeIdx);
    }

    [Fact]
    public void LookAheadNamesTheLastScoringShotAndTheLastScore()
    {
        RdEventEngine engine = RdEventEngine.instance;
        var shots = new List<(int frame, int ahead, bool freeThrow)>();
        var scores = new List<(int frame, int ahead, int team, int pos)>();
        engine.listCall_EarlyShoot = (e, ahead, free) => shots.Add((e.frameId, ahead, free));
        engine.listCall_EarlyScore = (t, ahead, team, pos) => scores.Add((t.frameId, ahead, team, pos));
        // Ids 1 and 3 are scoring shots and 4 is not, so the shot looked for is the one at frame
        // 5, although frame 6 is last in the list.
        List<RDEventData> events = Events((3, 1), (5, 3), (6, 4));
        events[1].teamId = 2;
        events[1].posId = 4;
        engine.LoadRoundData(events, new List<RDTimeData> { new() { frameId = 4, rdTimeId = 2 }, new() { frameId = 7, rdTimeId = 2 } }, true);
        for (int f = 4; f <= 8; f++) RDDataMgr.GameFrameUpdate(f);
        // The shot is reported up to and including its own frame, with 0 ahead, and not after it.
        // The flag is the last argument given to LoadRoundData.
        Assert.Equal(new[] { (5, 1, true), (5, 0, true) }, shots);
        // The later score, at 7, is named from frame 4 on, even though another score falls on 4.
        // Its countdown ends at 1, and team and position come from the scoring shot, as time
        // records carry neither.
        Assert.Equal(new[] { (7, 3, 2, 4), (7, 2, 2, 4), (7, 1, 2, 4) }, scores);
    }

    [Fact]
    public void WithoutAScoringShotNeitherLookAheadFires()
    {
        RdEventEngine engine = RdEventEngine.instance;
        int calls = 0;
        engine.listCall_EarlyShoot = (_, _, _) => calls++;
        engine.listCall_EarlyScore = (_, _, _, _) => calls++;
        // Ids 0 and 2 are shots that do not score. The score at frame 9 alone is not enough for
        // the early score call, which needs a scoring shot too.
        engine.LoadRoundData(Events((3, 0), (4, 2)), new List<RDTimeData> { new() { frameId = 9, rdTimeId = 2 } }, false);
        for (int f = 0; f < 10; f++) RDDataMgr.GameFrameUpdate(f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void LoadingTheHeldListAgainEmptiesIt()
    {
        RdEventEngine engine = RdEventEngine.instance;
        List<RDEventData> events = Events((1, 1));
        engine.LoadRoundData(events, new List<RDTimeData>(), false);
        // Callers must pass a new list for each load: handing back the one already held leaves it
        // empty, and the scoring shot it contained is no longer found.
        engine.LoadRoundData(events, engine.roundTimeData, false);
        Assert.Empty(engine.roundEventData);
        Assert.Null(engine.shootEvent);
    }

    /// <summary>
    /// Teams 1 and 2 face each other, and other values give 0 rather than an error.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    public void OpposingTeams(int team, int oppo) => Assert.Equal(oppo, RDDataMgr.GetOppoTeam(team));

    /// <summary>
    /// Each scoring id is also a shot, but id 0 is a shot without a score. Ids 6 and -1 lie just
    /// outside the range.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(5, true, true)]
    [InlineData(6, false, false)]
    [InlineData(-1, false, false)]
    public void ShotAndScoreIds(int id, bool score, bool shot)
    {
        Assert.Equal(score, RDDataMgr.IsScoreEvent(id));
        Assert.Equal(shot, RDEventData.IsShootEvent(id));
    }

    [Fact]
    public void ASyntheticRoundsEventsFireOnTheFramesThePlayerShows()
    {
        SyntheticRound synthetic = SyntheticRound.Create(130);
        using var fixture = new PlayerFixture(synthetic.Dictionary);
        GameLibDataNew player = fixture.NewPlayer();
        byte[] blob = synthetic.WriteBlob();
        player.InitRoundData(blob, 1, 1, 0, blob.Length, 130, true, true);

        BitReader reader = new(RoundEventListWriter.Write(synthetic.Events, synthetic.Times));
        RdEventEngine engine = RdEventEngine.instance;
        engine.LoadRoundData(RDEventData.Read(reader, 0, 0), RDTimeData.Read(reader), false);
        var fired = new List<(int frame, string what)>();
        int roundFrame = 0;
        engine.listCallback_SHOT_3_SCORE = (list, i) => fired.Add((roundFrame, "three"));
        engine.listCallback_PASS = (list, i) => fired.Add((roundFrame, "pass"));
        engine.listCallback_SCORE = (list, i) => fired.Add((roundFrame, "score"));
        int lastAhead = -1, shotAheadAtStart = -1;
        // The first distance is kept once, with -1 meaning not yet seen, while the last one is
        // overwritten on each call.
        engine.listCall_EarlyShoot = (e, ahead, _) => { if (shotAheadAtStart < 0) shotAheadAtStart = ahead; lastAhead = ahead; };

        while (player.UpdateGame() == UpdateEvent.UPDATE_EVENT_OK)
        {
            // Raised before the events run, because the callbacks note this number. The first
            // frame shown therefore counts as 1.
            roundFrame++;
            RDDataMgr.GameFrameUpdate(roundFrame);
        }
        int shot = SyntheticRound.ShotFrame(130);
        Assert.Equal(new[] { (5, "pass"), (shot, "three"), (shot + 30, "score") }, fired);
        // The first update is frame 1, so the shot is then one less than its own frame number
        // away.
        Assert.Equal(shot - 1, shotAheadAtStart);
        Assert.Equal(0, lastAhead);
    }
}
