/*
 * Checks that MatchTest plays a round file, one data frame per 1/30 second step, on a ball and ten
 * player bodies, and starts over after the last frame. A synthetic 40-frame round is written to
 * the path the view reads, BuildView wires up the scene, and the resulting positions and skinning
 * matrices are compared with poses computed here from the same data.
 */
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Gameplay.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class MatchTestTests : IDisposable
{
    /// <summary>
    /// The round is created once for the class, and every test's fixture is built on its
    /// dictionary.
    /// </summary>
    static readonly SyntheticRound Synthetic = SyntheticRound.Create(40);
    readonly PlayerFixture _fixture = new(Synthetic.Dictionary);
    readonly string _roundPath = Path.Combine(Application.dataPath, MatchTest.RoundFile);

    public void Dispose()
    {
        // The file lies in the application's data folder, outside the test, and the missing-file
        // test needs it gone.
        if (File.Exists(_roundPath)) File.Delete(_roundPath);
        _fixture.Dispose();
    }

    MatchTest BuildView(out SceneObject ball, out SceneObject[] bodies)
    {
        ball = new SceneObject("Ball");
        bodies = new SceneObject[10];
        var view = new SceneObject("MatchTest");
        // The view stays inactive until its fields are filled, so it does not start up with an
        // empty ball, rig or player list.
        view.SetActive(false);
        MatchTest test = view.AddComponent<MatchTest>();
        test.Ball = ball;
        test.RigRender = _fixture.Rig;
        for (int i = 0; i < bodies.Length; i++)
        {
            bodies[i] = WithRenderer(new SceneObject($"Player{i}"));
            for (int c = 0; c < 3; c++) WithRenderer(new SceneObject($"part{c}")).transform.SetParent(bodies[i].transform, false);
            test.PlayerList[i] = bodies[i];
        }
        view.SetActive(true);
        return test;
    }

    static SceneObject WithRenderer(SceneObject obj)
    {
        // Each renderer gets its own material, because the skinning matrices are stored on it and
        // a shared one would show only the last player's.
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/Color"));
        return obj;
    }

    static Matrix4x4[]? Skinning(SceneObject obj) => obj.GetComponent<MeshRenderer>()!.sharedMaterial!.GetMatrixArray("_skeletalMatrix");

    [Fact]
    public void PlaysTheRoundFileFrameByFrameOnTheBallAndThePlayersThenStartsOver()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_roundPath)!);
        File.WriteAllBytes(_roundPath, Synthetic.WriteBlob());
        MatchTest test = BuildView(out SceneObject ball, out SceneObject[] bodies);

        _fixture.Host.Step(1f / 30f);

        RoundRawData data = test.data!;
        Assert.Equal(40, data.frames.Count);
        Assert.Same(data.frames[0], test.currentFrame);
        // frameId names the frame to show next, so it is one ahead of currentFrame.
        Assert.Equal(1, test.frameId);
        Assert.Equal(data.frames[0].ballPos, ball.transform.position);
        var pose = new RigPose();
        pose.ReadRig(_fixture.Rig);
        var expected = new Matrix4x4[(int)Rig.COUNT];
        for (int i = 0; i < 10; i++)
        {
            PlayerRawData player = data.frames[0].players[i];
            // Player i drives the body in slot texId[i], but its scale is still looked up by i.
            int slot = data.texId[i];
            Assert.Equal(player.rootPos, bodies[slot].transform.position);
            pose.Compose(player, data.playerScale[i], expected);
            Assert.Equal(expected, Skinning(bodies[slot]));
            // The body and its child 1 receive the matrices, while child 2 is left without any.
            Assert.Equal(expected, Skinning(bodies[slot].transform.GetChild(1).sceneObject));
            Assert.Null(Skinning(bodies[slot].transform.GetChild(2).sceneObject));
        }

        _fixture.Host.StepFrames(39, 1f / 30f);
        Assert.Same(data.frames[39], test.currentFrame);
        // After 1 + 39 steps the last frame, 39, is showing and the next index has wrapped to 0.
        Assert.Equal(0, test.frameId);
    }

    [Fact]
    public void AMissingRoundFileIsLoggedAndTheViewStaysStill()
    {
        // The sink is attached before the view is built, so an error logged during activation is
        // caught as well.
        using var log = CapturingLogSink.Attach();
        MatchTest test = BuildView(out SceneObject ball, out _);
        _fixture.Host.StepFrames(3, 1f / 30f);
        Assert.Null(test.data);
        Assert.Equal(0, test.frameId);
        Assert.Equal(Vector3.zero, ball.transform.position);
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.StartsWith("MatchTest: cannot play", StringComparison.Ordinal));
    }
}
