/*
 * Drives the game controller with engine callbacks or direct UpdateGame calls and checks what
 * reaches the decoder, the viewers, the ball and the registered listeners. Timing tests use a
 * scripted decoder that counts its steps; tests of round content load an encoded round into the
 * real one. The loop gathers callback time and takes a step of 1/30 second when enough has built
 * up, at most one per callback. Later tests address the data manager directly: its need for a
 * decoder, slot swaps, joint numbers and placement.
 */
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Gameplay.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the engine host and the singletons are shared by the process.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class PlaybackLoopTests : IDisposable
{
    static readonly SyntheticRound Synthetic = SyntheticRound.Create(130);
    readonly MatchSceneFixture _match = new(Synthetic.Dictionary);

    public void Dispose() => _match.Dispose();

    [Fact]
    public void AFixedStepOfTwentyMillisecondsTakesThreeStepsInEveryFiveCallbacks()
    {
        ScriptedDecoder decoder = _match.Scripted();
        var pattern = new List<int>();
        for (int i = 0; i < 15; i++)
        {
            int before = decoder.Steps;
            _match.Callback();
            pattern.Add(decoder.Steps - before);
        }
        // Five callbacks of 20 ms equal three intervals of 33.3 ms, and no callback is long enough
        // for two steps.
        Assert.All(pattern, n => Assert.InRange(n, 0, 1));
        // Time that reaches the interval exactly is not yet more than it, so rounding decides the last one.
        Assert.InRange(decoder.Steps, 8, 9);
        _match.Callbacks(285);
        Assert.InRange(decoder.Steps, 179, 181);
    }

    [Theory]
    [InlineData(GameStateConst.NOT_STARTED, false, false)]
    [InlineData(GameStateConst.PAUSING, false, false)]
    [InlineData(GameStateConst.QUICKPLAYING, false, true)]
    [InlineData(GameStateConst.PLAYING, true, false)]
    public void OnlyPlayingStepsTheDecoderAndOnlyQuickPlayRaisesTheQuickCallback(int state, bool steps, bool quick)
    {
        ScriptedDecoder decoder = _match.Scripted(state);
        int quickCalls = 0;
        float quickInterval = 0f;
        _match.Controller.listCallback_QuickGameUpdate = interval => { quickCalls++; quickInterval = interval; };
        _match.Callbacks(15);
        Assert.InRange(decoder.Steps, steps ? 8 : 0, steps ? 9 : 0);
        Assert.InRange(quickCalls, quick ? 8 : 0, quick ? 9 : 0);
        if (quick) Assert.Equal(1f / 30f, quickInterval, 6);
    }

    [Fact]
    public void APauseGathersNoTimeForLater()
    {
        ScriptedDecoder decoder = _match.Scripted(GameStateConst.PAUSING);
        // These 50 callbacks last one second. Had the pause gathered it, the five callbacks below
        // would step once each and sum to 5, not 3.
        _match.Callbacks(50);
        _match.Controller.GameStateValue = GameStateConst.PLAYING;
        var perCallback = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            int before = decoder.Steps;
            _match.Callback();
            perCallback.Add(decoder.Steps - before);
        }
        Assert.All(perCallback, n => Assert.InRange(n, 0, 1));
        Assert.Equal(3, perCallback.Sum());
    }

    [Fact]
    public void RateZeroStopsTheLoopAndAResetRateStartsAfresh()
    {
        ScriptedDecoder decoder = _match.Scripted();
        _match.Controller.ResetGameUpdateRate(0);
        _match.Callbacks(10);
        Assert.Equal(0, decoder.Steps);
        // A rate of 40 makes the interval 25 ms, so ten callbacks give 8 steps, or 7 if the last
        // falls short by rounding. Time kept from the stopped callbacks would add steps beyond
        // that.
        _match.Controller.ResetGameUpdateRate(40);
        _match.Callbacks(10);
        Assert.InRange(decoder.Steps, 7, 8);
    }

    [Fact]
    public void TheCallbacksComeInOrderFramesThenWaitingThenOneRoundEndThenNothing()
    {
        RoundRawData round = PlayerFixture.StillRound(12);
        // Both halves share the scales and texture ids of one 12-frame round; the first is loaded
        // without the round-end flag, so running out of frames means waiting.
        var first = new RoundRawData { playerScale = round.playerScale, texId = round.texId, frames = round.frames.GetRange(0, 6) };
        var second = new RoundRawData { playerScale = round.playerScale, texId = round.texId, frames = round.frames.GetRange(6, 6) };
        _match.Real(RoundWriter.WriteBlob(first), 6, isRoundEnd: false);
        var heard = new List<string>();
        GameCoreController c = _match.Controller;
        c.listCallback_GameUpdate = (roundFrame, gameFrame, interval) => heard.Add($"frame {roundFrame} {gameFrame}");
        c.listCallback_RoundWaiting = () => heard.Add("waiting");
        c.listCallback_RoundEnd = () => heard.Add("end");
        while (heard.Count == 0 || heard[^1] != "waiting") _match.Callback();
        _match.Manager.ConcatRoundData(1, 6, RoundWriter.WriteBlob(second), true);
        // Far more callbacks than the six remaining frames need, so a second end or a late frame
        // would be heard.
        _match.Callbacks(60);

        string[] expected =
        [
            "frame 1 1", "frame 2 2", "frame 3 3", "frame 4 4", "frame 5 5", "waiting",
            "frame 6 6", "frame 7 7", "frame 8 8", "frame 9 9", "frame 10 10", "frame 11 11", "end",
        ];
        Assert.Equal(expected, heard);
        // At the end the game counter has moved one past the round counter.
        Assert.Equal((11, 12), (c.RoundFrameId, c.GameFrameId));
    }

    [Fact]
    public void SlowMotionInterpolationStepsRunEverythingButTheCounters()
    {
        byte[] blob = Synthetic.WriteBlob();
        _match.Real(blob, 130);
        GameCoreController c = _match.Controller;
        c.SetGameSpeed(0.5f);
        Assert.Equal((0.5f, 1f), (c.GameSpeed, c.PrevSpeed));
        var frames = new List<int>();
        c.listCallback_GameUpdate = (roundFrame, gameFrame, interval) => frames.Add(roundFrame);
        int counted = 0, interpolated = 0;
        for (int i = 0; i < 60; i++)
        {
            int before = c.RoundFrameId, calls = frames.Count;
            c.UpdateGame(1f / 30f);
            Assert.Equal(calls + 1, frames.Count);
            // At half speed some steps show a pose between two frames: they raise the update
            // callback but leave both counters where they were.
            if (_match.Manager.IsNewFrame) { counted++; Assert.Equal(before + 1, c.RoundFrameId); }
            else { interpolated++; Assert.Equal(before, c.RoundFrameId); }
            Assert.Equal(c.RoundFrameId, c.GameFrameId);
        }
        Assert.True(interpolated > 0 && counted > 0, $"{counted} new, {interpolated} interpolated");
    }

    [Fact]
    public void AReplayShowsTheFrameWithoutCountersEventsOrCallbacks()
    {
        byte[] blob = Synthetic.WriteBlob();
        _match.Real(blob, 130);
        GameCoreController c = _match.Controller;
        _match.Controller.BindBasketball(_match.Ball, _match.Shadow, 1f);
        for (int i = 0; i < 40; i++) c.UpdateGame(1f / 30f);
        Vector3 ballAt40 = c.BallPos;
        int fired = 0;
        // The listeners are attached after the 40 normal steps, so fired counts what the replay
        // alone raises.
        RdEventEngine.instance.listCallback_PASS = (_, _) => fired++;
        c.listCallback_GameUpdate = (_, _, _) => fired++;
        c.ReplayFrames(20);
        Assert.Equal((40, 40, 0), (c.RoundFrameId, c.GameFrameId, fired));
        Assert.NotEqual(ballAt40, c.BallPos);
        Assert.Equal(_match.Manager.GetBallPosition(), _match.Ball.transform.position);
    }

    [Fact]
    public void BallAndPlayersShowTheDecodersSwappedSlots()
    {
        GameLibDataNew decoder = _match.Real(Synthetic.WriteBlob(), 130, invertPlayerType: 2);
        GameCoreController c = _match.Controller;
        c.BindBasketball(_match.Ball, _match.Shadow, 1f);
        for (int i = 0; i < 12; i++) c.UpdateGame(1f / 30f);

        Assert.Equal(decoder.GetBallPosition(), _match.Ball.transform.position);
        // Swap type 2 exchanges 1 with 2 and 6 with 7, so viewer 1 must show decoder slot 2.
        int[] shown = [0, 2, 1, 3, 4, 5, 7, 6, 8, 9];
        for (int slot = 0; slot < 10; slot++)
        {
            PlayerViewer viewer = c.Viewers[slot]!;
            Assert.Equal(decoder.GetPlayerRootPosition(shown[slot]), viewer.transform.parent!.localPosition);
            Matrix4x4[] expected = decoder.GetPlayerMatix(shown[slot]);
            foreach (Material m in new[] { viewer.PlayerMaterial!, viewer.ReflectMaterial!, viewer.ShadowMaterial! })
                Assert.Equal(expected, m.GetMatrixArray("_skeletalMatrix"));
        }
        // If slots 1 and 2 had equal positions, the position checks above could pass even without
        // a swap.
        Assert.NotEqual(decoder.GetPlayerRootPosition(1), decoder.GetPlayerRootPosition(2));
    }

    [Fact]
    public void EveryViewerGetsItsOwnCopiesOfTheMaterialsAndTheShadowMesh()
    {
        var body = new Material(Shader.Find(Shader.UnlitName)) { name = "body" };
        Material reflect = new(body) { name = "reflect" }, shadow = new(body) { name = "shadow" };
        Mesh shadowMesh = PrimitiveMeshes.Cube();
        _match.Controller.SetPlayerRes(body, reflect, shadow, shadowMesh);
        // Starting the set with the originals makes a viewer that reuses one fail as well;
        // comparison is by reference, so copies with equal content still count as distinct.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance) { body, reflect, shadow, shadowMesh };
        foreach (PlayerViewer? viewer in _match.Controller.Viewers)
        {
            Mesh mesh = viewer!.transform.Find(PlayerViewer.ShadowChild)!.sceneObject.GetComponent<MeshFilter>()!.sharedMesh!;
            foreach (object copy in new object[] { viewer.PlayerMaterial!, viewer.ReflectMaterial!, viewer.ShadowMaterial!, mesh })
                Assert.True(seen.Add(copy), "a copy is shared");
            Assert.Equal(shadowMesh.vertexCount, mesh.vertexCount);
            Assert.Equal("reflect", viewer.ReflectMaterial!.name[..7]);
        }
    }

    [Fact]
    public void WithoutABallOnlyThePlayersMove()
    {
        ScriptedDecoder decoder = _match.Scripted();
        // The decoder reports a height of 2, but with no BindBasketball call the ball object stays
        // at the origin.
        decoder.Balls(2f);
        _match.Controller.UpdateGame(1f / 30f);
        Assert.Equal(Vector3.zero, _match.Ball.transform.position);
        Assert.Equal(new Vector3(3f, 0f, -3f), _match.Controller.Viewers[3]!.transform.parent!.localPosition);
    }

    /// <summary>
    /// The second array tells for each step whether a hit is expected. After the bounce, 0.35 lies
    /// 0.23 above 0.12 and misses, while 0.25 lies 0.13 above and counts.
    /// </summary>
    public static TheoryData<float[], bool[]> Bounces => new()
    {
        // Each new lowest height while falling counts; after the bounce only falls within 0.2 of 0.12 do.
        { [3f, 2f, 1f, 0.3f, 0.12f, 0.5f, 1f, 0.5f, 0.35f, 0.25f, 0.2f, 0.4f], [false, true, true, true, true, false, false, false, false, true, true, false] },
        // The first step compares with the origin, where the ball starts; a level ball is not falling.
        { [1f, 1f, 0.9f], [false, false, true] },
    };

    [Theory]
    [MemberData(nameof(Bounces))]
    public void TheBallHitsTheGroundNearItsLowestHeightWhileFalling(float[] heights, bool[] hit)
    {
        ScriptedDecoder decoder = _match.Scripted();
        decoder.Balls(heights);
        _match.Controller.BindBasketball(_match.Ball, _match.Shadow, 1f);
        var seen = new bool[heights.Length];
        for (int i = 0; i < heights.Length; i++)
        {
            _match.Controller.UpdateGame(1f / 30f);
            seen[i] = _match.Controller.BallHitGround;
        }
        Assert.Equal(hit, seen);
    }

    /// <summary>
    /// The cases follow 1.5 - y held between 0.4 and 1: a ball at 0.8 gives 0.7, and from 1.1
    /// upwards the value stays at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.8f, 0.7f)]
    [InlineData(1.1f, 0.4f)]
    [InlineData(3f, 0.4f)]
    public void TheShadowSitsUnderTheBallSizedByItsHeight(float y, float height)
    {
        ScriptedDecoder decoder = _match.Scripted();
        decoder.Balls(y);
        _match.Controller.BindBasketball(_match.Ball, _match.Shadow, 1f);
        _match.Controller.UpdateGame(1f / 30f);
        Material shadow = _match.Shadow.GetComponent<MeshRenderer>()!.material!;
        Assert.Equal(height, shadow.GetFloat("_Height"), 5);
        Assert.Equal(new Vector3(1f, 0f, 2f), _match.Shadow.transform.position);
        Assert.True(Quaternion.Angle(Quaternion.Euler(90f, 0f, 0f), _match.Shadow.transform.rotation) < 0.01f);
        Assert.Equal(new Vector3(1f, y, 2f), _match.Ball.transform.position);
    }

    [Fact]
    public void AThrowingStepKeepsTheGatheredTimeForTheNextCallback()
    {
        ScriptedDecoder decoder = _match.Scripted();
        decoder.Throw = new InvalidOperationException("broken frame");
        // Each failed step leaves the gathered time unspent, about 200 ms by the end. Starting
        // from nothing, the two callbacks below would gather 40 ms and allow one step, not two.
        _match.Callbacks(10);
        decoder.Throw = null;
        _match.Callback();
        _match.Callback();
        // The time of ten callbacks is still there, worked off one step per callback.
        Assert.Equal(2, decoder.Steps);
    }

    [Fact]
    public void AClickOnAPlayerReachesItsHandlerWithItsIndex()
    {
        SceneObject target = MatchSceneFixture.Drawn("click", null);
        target.AddComponent<BoxCollider>();
        PlayerColliderController click = target.AddComponent<PlayerColliderController>();
        click.index = 7;
        var heard = new List<int>();
        // The replaced ray starts at z = -10 and runs along +z through the origin, so the pick
        // does not depend on the mouse position or a camera.
        PointerPicking.ScreenPointToRay = _ => new Ray(new Vector3(0f, 0f, -10f), Vector3.forward);
        _match.Host.Step(0f);
        // The first press happens with no handler set and must pass quietly. The button is then
        // released, because a held button would not count as a new press.
        Input.State.SetMouseButton(0, true);
        _match.Host.Step(0f);
        Input.State.SetMouseButton(0, false);
        _match.Host.Step(0f);
        click.OnMouseDownHandler = heard.Add;
        Input.State.SetMouseButton(0, true);
        _match.Host.Step(0f);
        Assert.Equal([7], heard);
    }

    public static TheoryData<string, Action<GameLibDataManager>> NeedADecoder => new()
    {
        { "InitRoundData", m => m.InitRoundData([], 1, 1, 0, 0, 0, true, true, 0) },
        { "ConcatRoundData", m => m.ConcatRoundData(1, 0, [], true) },
        { "UpdateGame", m => m.UpdateGame() },
        { "ReplayFrames", m => m.ReplayFrames(3) },
        { "IsNewFrame", m => _ = m.IsNewFrame },
        { "IsRendered", m => m.IsRendered(0) },
        { "GetPlayerMatrix", m => m.GetPlayerMatrix(0) },
        { "GetBallPosition", m => m.GetBallPosition() },
        { "GetPlayerChestPosition", m => m.GetPlayerChestPosition(Matrix4x4.identity, 0) },
        { "ReleaseRoundData", m => m.ReleaseRoundData() },
    };

    [Theory]
    [MemberData(nameof(NeedADecoder))]
    public void OperationsBeforeInitGameLibFail(string operation, Action<GameLibDataManager> call)
    {
        Assert.NotNull(operation);
        // Neither UseDecoder nor InitGameLib has run on this manager, so each call must throw
        // rather than return a default.
        Assert.Throws<InvalidOperationException>(() => call(_match.Manager));
    }

    [Fact]
    public void SpeedWithoutADecoderIsOneAndDisposeIsHarmless()
    {
        GameLibDataManager m = _match.Manager;
        // With no decoder there is nothing to hold the speed: the 3 is dropped and the getter
        // answers 1.
        m.GameSpeed = 3f;
        Assert.Equal(1f, m.GameSpeed);
        m.Dispose();
        Assert.Null(m.GameLibData);
    }

    [Fact]
    public void InitGameLibKeepsADecoderOfTheSameKindAndReplacesTheOther()
    {
        GameLibDataManager m = _match.Manager;
        m.InitRoundType(true);
        // InitRoundType chooses the kind and InitGameLib acts on it, so the order matters. A
        // decoder of the chosen kind is kept; one of another kind is disposed and replaced.
        m.InitGameLib();
        IGameLibData first = m.GameLibData!;
        m.InitGameLib();
        Assert.Same(first, m.GameLibData);
        var scripted = new ScriptedDecoder();
        m.UseDecoder(scripted);
        m.InitGameLib();
        Assert.True(scripted.Disposed);
        Assert.IsType<GameLibDataNew>(m.GameLibData);
    }

    /// <summary>
    /// Type 1 exchanges slots 3 and 4, type 2 slots 1 and 2, type 3 slots 0 and 1, each with the
    /// same pair five higher. Types 0 and 4 leave the order alone. Each exchange undoes itself, so
    /// one lookup serves both directions.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1, 2, 4, 3, 5, 6, 7, 9, 8 })]
    [InlineData(2, new[] { 0, 2, 1, 3, 4, 5, 7, 6, 8, 9 })]
    [InlineData(3, new[] { 1, 0, 2, 3, 4, 6, 5, 7, 8, 9 })]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(4, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void SwapTypesExchangeTheirPairsBothWays(int type, int[] slots)
    {
        for (int i = 0; i < 10; i++) Assert.Equal(slots[i], _match.Manager.GetInvertPlayerIndex(i, type));
    }

    /// <summary>
    /// Nodes 0, 18 and -1 come back unchanged instead of failing.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(1, 12)]
    [InlineData(17, 20)]
    [InlineData(8, 3)]
    [InlineData(0, 0)]
    [InlineData(18, 18)]
    [InlineData(-1, -1)]
    public void RigNodesMapToJoints(int node, int joint) => Assert.Equal(joint, _match.Manager.GetPlayerJointConstType(node));

    /// <summary>
    /// The scripted chest is at x = 1. A new round moves it through the matrix to 11; otherwise the
    /// decoder's position is returned as it is and the matrix is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 11f)]
    [InlineData(false, 1f)]
    public void JointPositionsArePlacedOnlyForTheManagedDecoder(bool isNewRound, float x)
    {
        _match.Scripted();
        _match.Manager.InitRoundType(isNewRound);
        Matrix4x4 place = Matrix4x4.Translate(new Vector3(10f, 0f, 0f));
        Assert.Equal(new Vector3(x, 1.5f, 0f), _match.Manager.GetPlayerChestPosition(place, 1));
        Assert.Equal(new Vector3(x, 2f, 0f), _match.Manager.GetPlayerHeadPosition(place, 1));
        Assert.Equal(new Vector3(x, 5f, 0f), _match.Manager.GetPlayerJointConstPosition(place, 1, 5));
    }

    [Fact]
    public void AFreshCoordinatorKeepsARViewingOff()
    {
        Client.Effects.ARCenter ar = Client.Effects.ARCenter.Instance;
        // Even with both arguments true the check leaves viewing off, and Instance keeps returning
        // the same object.
        ar.RunCheck(true, true);
        Assert.False(ar.ARMode);
        Assert.False(ar.IsARSupported());
        Assert.Same(ar, Client.Effects.ARCenter.Instance);
    }
}
