/*
 * Runs rounds written by NativeRoundWriter through GamelibData and GameLibWrapper and checks what
 * comes back. Tests that step the decoder load a round with Start first, then call UpdateGame once
 * per step and read the returned event and the positions of that step. Round puts slot and frame
 * numbers into the coordinates, so a position shows which record was decoded. The remaining tests
 * use GameLibWrapper directly for size checks, disposal and logging.
 */
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Gameplay.Tests;

/// <summary>The native decoder bridge against our native match library, across the real native boundary.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class GamelibDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with a
    /// decoder that has no round loaded.
    /// </summary>
    readonly GamelibData _decoder = new();

    /// <summary>
    /// After ADisposedDecoderRefusesToStep this is the second Dispose on the same decoder, so a
    /// repeated call must not throw.
    /// </summary>
    public void Dispose() => _decoder.Dispose();

    /// <summary>
    /// Player p of frame f stands at (p, 0, f) and the ball at (f, 1, 2). With allRendered false,
    /// slot 3 alone is written as not rendered, in every frame.
    /// </summary>
    static byte[] Round(int frames, bool allRendered = true)
    {
        var list = new List<(Vector3, NativeRoundWriter.NativePlayer[])>();
        for (int f = 0; f < frames; f++)
        {
            var players = new NativeRoundWriter.NativePlayer[10];
            for (int p = 0; p < 10; p++)
                players[p] = new NativeRoundWriter.NativePlayer(allRendered || p != 3, new Vector3(p, 0f, f), 0f);
            list.Add((new Vector3(f, 1f, 2f), players));
        }
        return NativeRoundWriter.Write(list);
    }

    /// <summary>
    /// The frames argument is the announced count and may exceed the records in data, which the
    /// tests of short rounds rely on. Passing isRoundEnd as false leaves the round open for
    /// ConcatRoundData.
    /// </summary>
    void Start(byte[] data, int frames, bool isRoundEnd = true, int quarter = 1, int invert = 0) =>
        _decoder.InitRoundData(data, 1, quarter, invert, data.Length, frames, isRoundEnd, false);

    [Fact]
    public void FramesComeThroughTheBuffersThenTheRoundEnds()
    {
        Start(Round(3, allRendered: false), 3);
        // Loading decodes no frame: slot 0 is rendered in the data, yet it reads as not rendered,
        // with an identity rotation, until the first UpdateGame.
        Assert.False(_decoder.IsRendered(0));
        Assert.True(_decoder.GetPlayerRotation(0) == Quaternion.identity);
        for (int f = 0; f < 3; f++)
        {
            Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, _decoder.UpdateGame());
            Assert.Equal(new Vector3(f, 1f, 2f), _decoder.GetBallPosition());
            Assert.Equal(new Vector3(4f, 0f, f), _decoder.GetPlayerRootPosition(4));
            Assert.Equal(new Vector3(4f, 0.55f, f), _decoder.GetPlayerHeadPosition(4));
            Assert.True(_decoder.IsRendered(2));
            Assert.False(_decoder.IsRendered(3));
            Matrix4x4 bone = _decoder.GetPlayerMatix(4)[5];
            Assert.Equal(new Vector3(4f, 0f, f), bone.GetPosition());
        }
        // The step after the last frame reports END_ROUND, and the one after that ROUND_ENDED.
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, _decoder.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_ROUND_ENDED, _decoder.UpdateGame());
    }

    [Fact]
    public void MoreDataResumesAWaitingRound()
    {
        // Both announced frames are present but the round is still open, so the third step has to
        // report waiting instead of the end.
        Start(Round(2), 2, isRoundEnd: false);
        _decoder.UpdateGame();
        _decoder.UpdateGame();
        Assert.Equal(UpdateEvent.UPDATE_EVENT_WAITING, _decoder.UpdateGame());
        _decoder.ConcatRoundData(1, 2, Round(2), true);
        Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, _decoder.UpdateGame());
    }

    /// <summary>
    /// The cases for quarters 3 and 4 fit a shift by two that wraps at four: 1 gives 3, 2 gives 0
    /// and 0 gives 2. Quarter 2 leaves its code alone, and code 5 passes through even in quarter 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(4, 2, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 5, 5)]
    [InlineData(3, 0, 2)]
    public void TheQuarterRemapsTheInversionCode(int quarter, int invert, int sent) =>
        Assert.Equal(sent, _decoder.ParseInvert(quarter, invert));

    [Fact]
    public void TheLibraryTurnsTheCourtForTheRemappedCode()
    {
        // Invert 0 in quarter 3 becomes 2: the court half turns.
        Start(Round(2), 2, quarter: 3, invert: 0);
        _decoder.UpdateGame();
        // Slot 4 of frame 0 is written at (4, 0, 0). Its z is 0, so the half turn shows in the
        // sign of x.
        Assert.Equal(new Vector3(-4f, 0f, 0f), _decoder.GetPlayerRootPosition(4));
    }

    [Fact]
    public void SlowMotionDecodesEveryOtherStepAtHalfSpeed()
    {
        Start(Round(10), 10);
        _decoder.UpdateGame();
        _decoder.GameSpeed = 0.5f;
        // At half speed a frame is spread over two steps. This one decodes frame 1 and moves the
        // ball halfway from x 0 to 1, the next reaches 1 without decoding, and the third decodes
        // again.
        _decoder.UpdateGame();
        Assert.True(_decoder.IsNewFrame);
        Assert.Equal(0.5f, _decoder.GetBallPosition().x, 4);
        _decoder.UpdateGame();
        Assert.False(_decoder.IsNewFrame);
        Assert.Equal(1f, _decoder.GetBallPosition().x, 4);
        _decoder.UpdateGame();
        Assert.True(_decoder.IsNewFrame);
    }

    [Fact]
    public void FastMotionDecodesSeveralFramesAStep()
    {
        Start(Round(10), 10);
        // Two frames are consumed per step: frames 0 and 1 leave the ball at x 1, then frames 2
        // and 3 leave it at x 3.
        _decoder.GameSpeed = 2f;
        _decoder.UpdateGame();
        Assert.Equal(1f, _decoder.GetBallPosition().x, 4);
        _decoder.UpdateGame();
        Assert.Equal(3f, _decoder.GetBallPosition().x, 4);
    }

    /// <summary>
    /// The expected x equals the slot number, (team - 1) * 5 + pos - 1. Team 2 position 5 gives 9,
    /// and team 1 position 6 runs on into slot 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f)]
    [InlineData(2, 5, 9f)]
    [InlineData(1, 6, 5f)]
    public void TeamAndPositionNameASlot(int team, int pos, float slotX)
    {
        Start(Round(1), 1);
        _decoder.UpdateGame();
        Assert.Equal(slotX, _decoder.GetJoitPos(team, pos, PlayerJointConst.PELVIS).x);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 1)]
    public void TeamsOutsideTheMatchGiveZero(int team, int pos)
    {
        Start(Round(1), 1);
        _decoder.UpdateGame();
        Assert.Equal(Vector3.zero, _decoder.GetJoitPos(team, pos, PlayerJointConst.PELVIS));
    }

    [Theory]
    [InlineData(100, 200)]
    [InlineData(100, -1)]
    public void ASizeBeyondTheArrayIsRefusedBeforeTheNativeCall(int length, int size)
    {
        var wrapper = new GameLibWrapper();
        try
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => wrapper.InitRoundData(1, 1, new byte[length], size, true));
            // A null array counts as having no bytes, so a size of 4 is out of range here too.
            Assert.Throws<ArgumentOutOfRangeException>(() => wrapper.ConcatRoundData(1, 1, null, 4, true));
        }
        finally
        {
            wrapper.Dispose();
        }
    }

    // Every call that reaches the native instance or its buffers, made after the instance is gone.
    public static TheoryData<string, Action<GameLibWrapper>> CallsAfterDispose() => new()
    {
        { "MarshalOutPutData", w => w.MarshalOutPutData() },
        { "MarshalPlayerMatrixData", w => w.MarshalPlayerMatrixData() },
        { "Update", w => w.Update() },
        { "SetInvert", w => w.SetInvert(1) },
        { "InitRoundData", w => w.InitRoundData(1, 2, Round(2), 2 * NativeRoundWriter.RecordBytes, true) },
        { "ConcatRoundData", w => w.ConcatRoundData(1, 2, Round(2), 2 * NativeRoundWriter.RecordBytes, true) },
        { "ReleaseRoundData", w => w.ReleaseRoundData() },
        { "GetPlayerDataPtr", w => w.GetPlayerDataPtr() },
        { "GetBallDataPtr", w => w.GetBallDataPtr() },
        { "GetPlayerTypePtr", w => w.GetPlayerTypePtr() },
    };

    [Theory]
    [MemberData(nameof(CallsAfterDispose))]
    public void ADisposedWrapperRefusesEveryCall(string name, Action<GameLibWrapper> call)
    {
        var wrapper = new GameLibWrapper();
        byte[] data = Round(2);
        // The wrapper first decodes a frame, so the later refusal can be put down to the disposal
        // and not to a missing round.
        wrapper.InitRoundData(1, 2, data, data.Length, true);
        Assert.Equal(1, wrapper.Update());
        wrapper.Dispose();
        var refused = Assert.Throws<ObjectDisposedException>(() => call(wrapper));
        Assert.True(refused.ObjectName == typeof(GameLibWrapper).FullName, name);
        wrapper.Dispose();
    }

    [Fact]
    public void ADisposedDecoderRefusesToStep()
    {
        Start(Round(3), 3);
        _decoder.UpdateGame();
        _decoder.Dispose();
        Assert.Throws<ObjectDisposedException>(() => _decoder.UpdateGame());
    }

    // The library may hold fewer records than were announced; once the round is complete it ends after them.
    [Fact]
    public void ACompleteRoundShortOfItsAnnouncedFramesEndsAfterTheLastOne()
    {
        // Three records stand against five announced frames. With the round marked complete, the
        // fourth step must end it and not wait for the other two.
        Start(Round(3), 5);
        for (int f = 0; f < 3; f++) Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, _decoder.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, _decoder.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_ROUND_ENDED, _decoder.UpdateGame());
    }

    [Fact]
    public void AWaitingRoundEndsWhenTheLastDeliveryBringsNoRecords()
    {
        Start(Round(2), 4, isRoundEnd: false);
        for (int f = 0; f < 2; f++) Assert.Equal(UpdateEvent.UPDATE_EVENT_OK, _decoder.UpdateGame());
        Assert.Equal(UpdateEvent.UPDATE_EVENT_WAITING, _decoder.UpdateGame());
        // A delivery of zero frames still carries the end flag, which is enough to turn the
        // waiting round into an ended one.
        _decoder.ConcatRoundData(1, 0, Array.Empty<byte>(), true);
        Assert.Equal(UpdateEvent.UPDATE_EVENT_END_ROUND, _decoder.UpdateGame());
    }

    [Fact]
    public void DisposeLogsItsSteps()
    {
        // The sink is attached before the wrapper is constructed, so an Info message from the
        // constructor would also fail the exact comparison.
        using var log = CapturingLogSink.Attach();
        new GameLibWrapper().Dispose();
        Assert.Equal(new[] { "GameLibWrapper::Dispose()", "GameLibWrapper::Dispose()True" }, log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void ReplayChangesNothing()
    {
        Start(Round(5), 5);
        _decoder.UpdateGame();
        // Frame 0 has been shown, so the next step must still give frame 1, with the ball at x 1.
        _decoder.ReplayFrames(60);
        Assert.False(_decoder.IsReplayFrame);
        _decoder.UpdateGame();
        Assert.Equal(1f, _decoder.GetBallPosition().x);
    }
}
