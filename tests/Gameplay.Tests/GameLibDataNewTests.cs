/*
 * Plays rounds through GameLibDataNew: InitRoundData hands over a blob, each UpdateGame advances
 * by GameSpeed and returns an event, and the getters then report the ball, the roots and the joint
 * matrices of that step. ConcatRoundData adds data to a round that was announced as incomplete.
 * The input is either a short still round with known positions, written by RoundWriter, or a
 * synthetic round of 130 frames. The tests cover waiting and ending, speed, replay, the turned
 * court and the pose matrices.
 */
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Gameplay.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class GameLibDataNewTests : IDisposable
{
    /// <summary>
    /// Static, so the round is built once for all tests. Blob must stay below it, because static
    /// fields are initialised in the order they are written.
    /// </summary>
    static readonly SyntheticRound Synthetic = SyntheticRound.Create(130);
    static readonly byte[] Blob = Synthetic.WriteBlob();
    readonly PlayerFixture _fixture = new(Synthetic.Dictionary);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Starts a round from one bare blob, which the final true tells InitRoundData; the fragment
    /// tests pass false for data that begins with a fragment count. Pass isRoundEnd as false when
    /// more data will follow.
    /// </summary>
    GameLibDataNew Start(byte[] blob, int frameLen, bool isRoundEnd = true, int quarter = 1, int invert = 0)
    {
        GameLibDataNew player = _fixture.NewPlayer();
        player.InitRoundData(blob, 1, quarter, invert, blob.Length, frameLen, isRoundEnd, true);
        return player;
    }

    [Fact]
    public void ARoundPlaysItsFramesThenEndsOnce()
    {
        byte[] blob = RoundWriter.WriteBlob(PlayerFixture.StillRound(6));
        GameLibDataNew player = Start(blob, 6);
        // A round of n frames gives n - 1 OK steps, then END_ROUND once, then ROUND_ENDED from
        // there on.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
            Assert.True(player.IsNewFrame);
        }
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_ROUND_ENDED, player.UpdateGame());
    }

    [Fact]
    public void ARoundWaitsForMoreDataAndResumes()
    {
        RoundRawData round = PlayerFixture.StillRound(12);
        // Both deliveries repeat the scales and texture ids and split the same twelve frames in
        // half.
        var first = new RoundRawData { playerScale = round.playerScale, texId = round.texId, frames = round.frames.GetRange(0, 6) };
        var second = new RoundRawData { playerScale = round.playerScale, texId = round.texId, frames = round.frames.GetRange(6, 6) };
        GameLibDataNew player = Start(RoundWriter.WriteBlob(first), 6, isRoundEnd: false);
        for (int i = 0; i < 5; i++) Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
        // Without the word that the round is complete, the last frame received is held back: six
        // frames give five OK steps, and further calls keep waiting without moving on.
        Assert.Equal(UpdateEvent.UPDATE_EVENT_WAITING, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_WAITING, player.UpdateGame());
        player.ConcatRoundData(1, 6, RoundWriter.WriteBlob(second), true);
        Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
        // The frame held back, index 5, is the first to play after the delivery. Five more follow,
        // which makes eleven OK steps for twelve frames before END_ROUND.
        Assert.Equal(round.frames[5].ballPos.y, player.GetBallPosition().y, 3);
        for (int i = 0; i < 5; i++) Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, player.UpdateGame());
    }

    // The last delivery may carry no frames of its own, only the word that the round is complete.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AWaitingRoundEndsWhenTheLastDeliveryBringsNoFurtherFrame(int framesAnnounced)
    {
        RoundRawData round = PlayerFixture.StillRound(6);
        GameLibDataNew player = Start(RoundWriter.WriteBlob(round), 6, isRoundEnd: false);
        for (int i = 0; i < 5; i++) Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_WAITING, player.UpdateGame());
        var empty = new RoundRawData { playerScale = round.playerScale, texId = round.texId };
        // The announced count decides the end, not the frames found in the blob. With 0 the total
        // stays 6 and the next step ends the round; with 1 it becomes 7, so one OK step comes
        // first.
        player.ConcatRoundData(1, framesAnnounced, RoundWriter.WriteBlob(empty), true);
        if (framesAnnounced == 1) Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_ROUND_ENDED, player.UpdateGame());
    }

    [Fact]
    public void AnEmptyRoundEndsInsteadOfPlayingForEver()
    {
        // With no frames there is no OK step at all, and the first call must already report the
        // end.
        GameLibDataNew player = Start(RoundWriter.WriteBlob(PlayerFixture.StillRound(0)), 0);
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_ROUND_ENDED, player.UpdateGame());
    }

    [Fact]
    public void AZeroFragmentCountIsLoggedAndTheRoundStillEnds()
    {
        using var log = CapturingLogSink.Attach();
        GameLibDataNew player = _fixture.NewPlayer();
        // Four zero bytes read as a fragment count of 0, so no frame data arrives. The three
        // announced frames still time the round: two OK steps, then the end.
        player.InitRoundData(new byte[4], 1, 1, 0, 4, 3, true, false);
        Assert.Contains("fragment count :0", log.MessagesAt(LogLevel.Error));
        Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, player.UpdateGame());
    }

    [Fact]
    public void FragmentsAreJoinedIntoOneRound()
    {
        byte[] a = RoundWriter.WriteBlob(PlayerFixture.StillRound(4)), b = RoundWriter.WriteBlob(PlayerFixture.StillRound(5));
        GameLibDataNew player = _fixture.NewPlayer();
        byte[] data = RoundWriter.WriteFragments(a, b);
        // The announced length is the sum over the fragments, 4 + 5 = 9, and the frames must
        // arrive in one list.
        player.InitRoundData(data, 1, 1, 0, data.Length, 9, true, false);
        Assert.Equal(9, player.RoundData!.frames.Count);
    }

    [Fact]
    public void TheHeaderIsLoggedEntryByEntry()
    {
        using var log = CapturingLogSink.Attach();
        byte[] blob = RoundWriter.WriteBlob(PlayerFixture.StillRound(312));
        new RoundUnzipper().Unzip(blob, new CompactMotionDB());
        List<string> lines = log.MessagesAt(LogLevel.Info).ToList();
        Assert.Equal("FrameCount/312", lines[0]);
        // The expected value is the blob's own second integer, at byte 4, so the test doesn't
        // repeat the writer's layout sums.
        Assert.Equal("RigInfo/" + BitConverter.ToInt32(blob, 4), lines[1]);
        Assert.StartsWith("PoseData/", lines[7]);
    }

    /// <summary>
    /// At 0.5 a frame is read on every second step, so the index and the flag change on steps 1 and
    /// 3. At 2 the first step reaches index 3 and later ones add two. Speeds of 0.96 and 1.04
    /// behave exactly like 1, so a slight deviation neither skips nor holds frames.
    /// </summary>
    public static TheoryData<float, int[], bool[]> SpeedCases => new()
    {
        // speed, frame index after each of four steps, new-frame flag of each step
        { 1f, new[] { 1, 2, 3, 4 }, new[] { true, true, true, true } },
        { 0.5f, new[] { 1, 1, 2, 2 }, new[] { true, false, true, false } },
        { 2f, new[] { 3, 5, 7, 9 }, new[] { true, true, true, true } },
        { 0.96f, new[] { 1, 2, 3, 4 }, new[] { true, true, true, true } },
        { 1.04f, new[] { 1, 2, 3, 4 }, new[] { true, true, true, true } },
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void SpeedDecidesHowManyFramesAStepReads(float speed, int[] indexes, bool[] newFrames)
    {
        GameLibDataNew player = Start(Blob, 130);
        player.GameSpeed = speed;
        for (int s = 0; s < indexes.Length; s++)
        {
            Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
            Assert.Equal(indexes[s], player.FrameDataIndex);
            Assert.Equal(newFrames[s], player.IsNewFrame);
        }
    }

    [Fact]
    public void SlowMotionBlendsTheLastTwoFrames()
    {
        // The ball of the still round rises by 0.01 per frame from a height of 2. Frames 1 and 2
        // are therefore at 2.01 and 2.02, and halfway between them is 2.015.
        GameLibDataNew player = Start(RoundWriter.WriteBlob(PlayerFixture.StillRound(10)), 10);
        player.UpdateGame();
        player.UpdateGame();
        player.GameSpeed = 0.5f;
        player.UpdateGame(); // reads frame 2, shows halfway between frames 1 and 2
        Assert.Equal(2f + 0.015f, player.GetBallPosition().y, 3);
        player.UpdateGame(); // only interpolates, now at frame 2
        Assert.Equal(2f + 0.02f, player.GetBallPosition().y, 3);
    }

    [Fact]
    public void FastMotionReportsTheEndEvenWhenItFallsInsideAStep()
    {
        GameLibDataNew player = Start(RoundWriter.WriteBlob(PlayerFixture.StillRound(5)), 5);
        // The first step leaves part of the five frames unread, and the second runs out of them
        // midway. The end must be returned from that step and not be passed over.
        player.GameSpeed = 3f;
        Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, player.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, player.UpdateGame());
    }

    [Fact]
    public void ReplayReadsRecentFramesAgain()
    {
        GameLibDataNew player = Start(Blob, 130);
        for (int i = 0; i < 100; i++) player.UpdateGame();
        player.ReplayFrames(30);
        // After 100 steps the index is 100, and going back 30 puts it at 70. It is checked before
        // each step and the flag after it, so the thirty steps that read frames 70 to 99 count as
        // replay, and the next one is new again.
        for (int i = 70; i < 100; i++)
        {
            Assert.Equal(i, player.FrameDataIndex);
            player.UpdateGame();
            Assert.True(player.IsReplayFrame);
        }
        player.UpdateGame();
        Assert.False(player.IsReplayFrame);
    }

    [Fact]
    public void ReplayBeforeTheWindowStartsOverFromTheFirstFrame()
    {
        GameLibDataNew player = Start(Blob, 130);
        for (int i = 0; i < 10; i++) player.UpdateGame();
        // Going back 30 from index 10 would pass the start, so the index becomes 0. The flag is
        // set at once but holds only until the next step, unlike the frame-by-frame count of a
        // replay that fits.
        player.ReplayFrames(30);
        Assert.Equal(0, player.FrameDataIndex);
        Assert.True(player.IsReplayFrame);
        player.UpdateGame();
        Assert.False(player.IsReplayFrame);
    }

    /// <summary>
    /// An invert value of 1 swaps the teams and leaves the turning as it is for 0, where quarter 3
    /// is turned and quarter 1 is not. A value of 2 reverses the turning, so quarter 2 is turned
    /// and quarter 4 is not. An unlisted value such as 7 acts like 0 in the row tested.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, false)]
    [InlineData(3, 1, true, true)]
    [InlineData(4, 2, false, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(1, 7, false, false)]
    public void InversionSwapsKeysAndTurnsTheCourt(int quarter, int invert, bool teams, bool court)
    {
        GameLibDataNew player = Start(RoundWriter.WriteBlob(PlayerFixture.StillRound(5)), 5, quarter: quarter, invert: invert);
        player.UpdateGame();
        // Swapping the teams moves a player by five keys among the ten, so slot 2 is found under
        // key 7.
        int key = teams ? 7 : 2;
        Vector3 root = player.GetPlayerRootPosition(key);
        // The turned court is a half turn about the vertical axis: x and z change sign, the height
        // stays.
        float sign = court ? -1f : 1f;
        RoundAssert.Near(new Vector3(sign * 2f, 0f, sign * 4f), root, 0.002f, "slot 2 root");
        RoundAssert.Near(new Vector3(sign * 1f, 2f, sign * 3f), player.GetBallPosition(), 0.002f, "ball");
    }

    [Fact]
    public void TheTurnedCourtMirrorsEveryMatrixAndReplaysTheSame()
    {
        GameLibDataNew straight = Start(Blob, 130);
        GameLibDataNew turned = Start(Blob, 130, quarter: 1, invert: 2);
        // The same half turn as a matrix. It multiplies from the left, so it acts after the pose
        // and turns the finished placement.
        var half = Matrix4x4.Scale(new Vector3(-1f, 1f, -1f));
        for (int step = 0; step < 40; step++)
        {
            straight.UpdateGame();
            turned.UpdateGame();
            for (int key = 0; key < 10; key++)
            {
                Matrix4x4[] a = straight.GetPlayerMatix(key), b = turned.GetPlayerMatix(key);
                for (int k = 0; k < 17; k++)
                    for (int e = 0; e < 16; e++) Assert.Equal((half * a[k])[e], b[k][e], 4);
                Vector3 r = straight.GetPlayerRootPosition(key);
                // The roots are compared exactly, as changing a sign loses nothing, while the
                // matrices pass through products and get four decimals.
                Assert.Equal(new Vector3(-r.x, r.y, -r.z), turned.GetPlayerRootPosition(key));
            }
        }
        Matrix4x4 before = turned.GetPlayerMatix(3)[8];
        // Replaying a turned frame must give the same matrix again; turning stored data a second
        // time would bring it back to the straight court.
        turned.ReplayFrames(1);
        turned.UpdateGame();
        Assert.Equal(before, turned.GetPlayerMatix(3)[8]);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void AStillPlayerHasItsJointsAtTheScaledBindOffsets(float scale)
    {
        GameLibDataNew player = Start(RoundWriter.WriteBlob(PlayerFixture.StillRound(4, scale)), 4);
        player.UpdateGame();
        // The root node sits at the player's origin, so every node lies at its bind offset from the pelvis;
        // the joints' byte steps leave identity off by up to 0.7 degrees per axis, a centimetre at the feet.
        Vector3 pelvis = PlayerModelData.BindPosition((int)Rig.PELVIS);
        // Node 0 is the pelvis itself, the origin of these offsets, so the loop starts at 1. The
        // tolerance grows with the scale, as the error at the feet does.
        for (int node = 1; node < 17; node++)
            RoundAssert.Near((PlayerModelData.BindPosition(node) - pelvis) * scale, player.GetJointPos(4, (Rig)node), 0.02f * scale, $"node {node}");
        RoundAssert.Near((PlayerModelData.BindPosition((int)Rig.HEAD) - pelvis) * scale, player.GetPlayerHeadPosition(4), 0.02f * scale, "head");
        Assert.True(Quaternion.Angle(Quaternion.identity, player.GetPlayerRotation(4)) < 2f);
    }

    [Fact]
    public void SkinningMatricesFollowTheDecodedPose()
    {
        GameLibDataNew player = Start(Blob, 130);
        player.UpdateGame();
        PlayerRawData pd = player.RoundData!.frames[0].players[5];
        float s = player.RoundData.playerScale[5];
        // The expected matrix is built by hand along the chain pelvis, chest, head. The scale
        // enters only at the pelvis and reaches the others through the products, and the chest
        // takes its offset from the frame where the head uses its fixed bind offset.
        Matrix4x4 pelvis = Matrix4x4.TRS(Vector3.zero, pd.localRotation[0], new Vector3(s, s, s));
        Matrix4x4 chest = pelvis * Matrix4x4.TRS(pd.chestDiff, pd.localRotation[7], Vector3.one);
        Matrix4x4 head = chest * Matrix4x4.TRS(PlayerModelData.LocalBindPosition(8), pd.localRotation[8], Vector3.one);
        // Moving back by the bind position lets the matrix act on vertices given in the bind pose.
        Matrix4x4 expected = head * Matrix4x4.Translate(-PlayerModelData.BindPosition(8));
        Matrix4x4 actual = player.GetPlayerMatix(5)[8];
        for (int e = 0; e < 16; e++) Assert.Equal(expected[e], actual[e], 4);
        // The root position is no part of the matrices and has to be asked for separately.
        Assert.Equal(pd.rootPos, player.GetPlayerRootPosition(5));
    }

    [Fact]
    public void GettersAnswerZerosBeforeAnyFrame()
    {
        // No InitRoundData call here: the getters must still answer with usable values, and
        // UpdateGame says that no round is set instead of failing.
        GameLibDataNew player = _fixture.NewPlayer();
        Assert.True(player.GetPlayerRotation(3) == Quaternion.identity);
        Assert.Equal(Vector3.zero, player.GetPlayerRootPosition(3));
        Assert.Equal(17, player.GetPlayerMatix(3).Length);
        Assert.Equal(UpdateEvent.UPDATE_EVENT_ROUND_NOT_SET, player.UpdateGame());
    }

    /// <summary>
    /// Several joints can share one node, as palm and wrist both lead to the hand. Joint numbers
    /// without a case, such as 20 and -1, get CHEST, which is also the answer for PELVIS.
    /// </summary>
    [Theory]
    [InlineData(PlayerJointConst.HEAD, Rig.HEAD)]
    [InlineData(PlayerJointConst.LEFT_ELBOW, Rig.LEFT_ARM)]
    [InlineData(PlayerJointConst.LEFT_PALM, Rig.LEFT_HAND)]
    [InlineData(PlayerJointConst.RIGHT_WRIST, Rig.RIGHT_HAND)]
    [InlineData(PlayerJointConst.LEFT_TOE, Rig.LEFT_FOOT)]
    [InlineData(PlayerJointConst.RIGHT_KNEE, Rig.RIGHT_LEG)]
    [InlineData(PlayerJointConst.PELVIS, Rig.CHEST)]
    [InlineData(20, Rig.CHEST)]
    [InlineData(-1, Rig.CHEST)]
    public void JointTypesMapOntoRigNodes(int joint, Rig rig) =>
        Assert.Equal(rig, GameLibDataNew.SwitchJointTypeToRigType(joint));

    [Fact]
    public void AMissingDictionaryFailsConstruction()
    {
        // Without the registered dictionary the constructor itself must throw, so the failure
        // shows before any round is loaded.
        ResourceRegistry.Unregister(CompactMotionDB.DB_PATH);
        Assert.Throws<FileNotFoundException>(() => new GameLibDataNew());
    }
}
