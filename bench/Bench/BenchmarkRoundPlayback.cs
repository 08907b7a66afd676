/*
 * Times one UpdateGame call on a round decoder that Setup has loaded with a synthetic 3,600-frame
 * round. Setup registers the motion dictionary and builds the player rig in the scene before it
 * calls Init and then InitRoundData. The decoder keeps its position between invocations, so
 * successive measurements walk through the round and rewind near its end.
 */
using BenchmarkDotNet.Attributes;
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Bench;

/// <summary>One playback step of 10 players with their skinning matrices (goal: under 20 µs, no allocation).</summary>
[MemoryDiagnoser]
public class BenchmarkRoundPlayback
{
    const int Frames = 3600;
    GameLibDataNew _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        EngineHost.CreateHeadless();
        SyntheticRound round = SyntheticRound.Create(Frames);
        ResourceRegistry.Register(CompactMotionDB.DB_PATH, new TextAsset("SeqDict4Frames", round.Dictionary));
        BuildRig();
        _player = new GameLibDataNew();
        _player.Init();
        byte[] blob = round.WriteBlob();
        _player.InitRoundData(blob, 1, 1, 0, blob.Length, Frames, true, true);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark]
    public UpdateEvent PlaybackStep()
    {
        // Rewinds before the round's end so every measured step reads and poses a frame.
        if (_player.FrameDataIndex >= Frames - 2) _player.ReplayFrames(_player.FrameDataIndex);
        return _player.UpdateGame();
    }

    static void BuildRig()
    {
        var gamePlay = new SceneObject("GamePlay");
        var skeleton = new SceneObject("Skeleton");
        skeleton.transform.SetParent(gamePlay.transform, false);
        // The skeleton is inactive while the rig component is added, so Nodes is filled before the
        // object is switched on.
        skeleton.SetActive(false);
        PlayerRigRender rig = skeleton.AddComponent<PlayerRigRender>();
        var nodes = new SceneObject[(int)Rig.COUNT];
        for (int k = 0; k < nodes.Length; k++)
        {
            nodes[k] = new SceneObject(((Rig)k).ToString());
            // A negative parent marks a root, which hangs from the skeleton. Any other parent must
            // have a lower index than k, because its object has to exist already when the child is
            // attached.
            int parent = (int)PlayerModelData.NodeParent[k];
            nodes[k].transform.SetParent(parent < 0 ? skeleton.transform : nodes[parent].transform, false);
        }
        rig.Nodes = nodes;
        skeleton.SetActive(true);
    }
}
