using Client.Gameplay;
using Engine;

namespace Gameplay.Tests;

/// <summary>
/// The parts of the match scene the playback loop reaches: the rig, "GamePlay/Players/player0..9/Model"
/// with their "Reflect" and "ShadowLowPoly" children, a ball and its shadow, and the controller.
/// </summary>
internal sealed class MatchSceneFixture : IDisposable
{
    readonly PlayerFixture _players;

    public MatchSceneFixture(byte[] dictionary)
    {
        _players = new PlayerFixture(dictionary);
        SceneObject gamePlay = _players.Rig.transform.parent!.sceneObject;
        var root = new SceneObject(GameCoreController.PlayersChild);
        root.transform.SetParent(gamePlay.transform, false);
        for (int i = 0; i < 10; i++)
        {
            var player = new SceneObject(GameCoreController.PlayerPrefix + i);
            player.transform.SetParent(root.transform, false);
            SceneObject model = Drawn(GameCoreController.ModelChild, player.transform);
            Drawn(PlayerViewer.ReflectChild, model.transform);
            Drawn(PlayerViewer.ShadowChild, model.transform);
            model.AddComponent<PlayerViewer>();
        }
        Ball = Drawn("Ball", null);
        Shadow = Drawn("BallShadow", null);
        Controller = gamePlay.AddComponent<GameCoreController>();
    }

    public EngineHost Host => _players.Host;
    public GameCoreController Controller { get; }
    public SceneObject Ball { get; }
    public SceneObject Shadow { get; }
    public GameLibDataManager Manager => GameLibDataManager.Instance;

    public static SceneObject Drawn(string name, Transform? parent)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.transform.SetParent(parent, false);
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = name };
        return obj;
    }

    /// <summary>The manager with a scripted decoder and the controller in <paramref name="state"/>.</summary>
    public ScriptedDecoder Scripted(int state = GameStateConst.PLAYING)
    {
        var decoder = new ScriptedDecoder();
        Manager.UseDecoder(decoder);
        Controller.GameStateValue = state;
        return decoder;
    }

    /// <summary>The real managed decoder on <paramref name="blob"/>, playing.</summary>
    public GameLibDataNew Real(byte[] blob, int frameLen, bool isRoundEnd = true, int invertPlayerType = 0)
    {
        Manager.InitRoundType(true);
        Manager.InitGameLib();
        Manager.InitRoundData(blob, 1, 1, 0, blob.Length, frameLen, isRoundEnd, true, invertPlayerType);
        Controller.GameStateValue = GameStateConst.PLAYING;
        return (GameLibDataNew)Manager.GameLibData!;
    }

    /// <summary>One frame of the fixed step, so one fixed-timestep callback.</summary>
    public void Callback() => Host.Step(Time.fixedDeltaTime);

    public void Callbacks(int n) { for (int i = 0; i < n; i++) Callback(); }

    public void Dispose() => _players.Dispose();
}
