/*
 * Plays a synthetic round on the built match scene and checks that stepping the engine advances
 * its frames and moves the ball with the decoder.
 */
using Client.Content;
using Client.Content.Match;
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;
using TestSupport;

namespace Match.Tests;

[Collection(MatchContentCollection.Name)]
public sealed class MatchPlaybackTests : IDisposable
{
    const int Frames = 90;
    readonly HeadlessEngine _engine = new();

    public MatchPlaybackTests() => BuiltInContent.Register();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AStartedRoundPlaysOnTheSceneFrameAfterFrameWithTheBallBound()
    {
        Screen.SetSize(640, 360);
        SyntheticRound round = SyntheticRound.Create(Frames);
        // The blob can be decoded only with the dictionary made alongside it, so this registration
        // comes before Start.
        ResourceRegistry.Register(CompactMotionDB.DB_PATH, new TextAsset("SeqDict4Frames", round.Dictionary));
        MatchScene.Objects scene = MatchScene.Build();

        IGameLibData decoder = MatchPlayback.Start(scene, round.WriteBlob(), Frames);

        Assert.Same(GameLibDataManager.Instance.GameLibData, decoder);
        Assert.Equal(GameStateConst.PLAYING, scene.Controller.GameStateValue);
        int before = scene.Controller.GameFrameId;
        // Ten steps of a thirtieth of a second stay well within the 90 frames, so the round cannot
        // run out here.
        for (int i = 0; i < 10; i++) _engine.Step(1f / 30f);
        Assert.True(scene.Controller.GameFrameId > before, "the round's frames did not advance");
        Assert.Equal(decoder.GetBallPosition(), scene.Ball.transform.position);
    }
}
