/*
 * Prepares the surroundings in which NewPlayer initialises a decoder: a headless engine, the
 * motion dictionary registered under its resource path and an active rig holding a scene object
 * per node. Create the fixture first, then call NewPlayer; Dispose resets the process-wide engine
 * state and the event engine, so that they do not carry over to the next test.
 */
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Gameplay.Tests;

/// <summary>A headless engine with the skeleton rig in the scene and a motion dictionary among the resources.</summary>
internal sealed class PlayerFixture : IDisposable
{
    public EngineHost Host { get; }
    public PlayerRigRender Rig { get; }

    public PlayerFixture(byte[] dictionary)
    {
        Host = EngineHost.CreateHeadless();
        ResourceRegistry.Register(CompactMotionDB.DB_PATH, new TextAsset("SeqDict4Frames", dictionary));
        var gamePlay = new SceneObject("GamePlay");
        var skeleton = new SceneObject("Skeleton");
        skeleton.transform.SetParent(gamePlay.transform, false);
        // Stays inactive until Nodes is filled, so that activation finds the whole rig.
        skeleton.SetActive(false);
        Rig = skeleton.AddComponent<PlayerRigRender>();
        var nodes = new SceneObject[(int)Client.Gameplay.Rig.COUNT];
        for (int k = 0; k < nodes.Length; k++)
        {
            nodes[k] = new SceneObject(((Rig)k).ToString());
            // A parent must have a lower index than its child, since nodes[parent] is read here; a
            // negative parent marks a root, hung on the skeleton.
            int parent = (int)PlayerModelData.NodeParent[k];
            nodes[k].transform.SetParent(parent < 0 ? skeleton.transform : nodes[parent].transform, false);
        }
        Rig.Nodes = nodes;
        skeleton.SetActive(true);
    }

    public GameLibDataNew NewPlayer()
    {
        var player = new GameLibDataNew();
        player.Init();
        return player;
    }

    public void Dispose()
    {
        EngineHost.ResetProcessState();
        RdEventEngine.ResetInstance();
    }

    /// <summary>A round of still players: identity rotations, the chest at its bind offset, player p at (p, 0, 2p).</summary>
    public static RoundRawData StillRound(int frames, float scale = 1f)
    {
        var round = new RoundRawData();
        for (int p = 0; p < 10; p++) { round.playerScale[p] = scale; round.texId[p] = p; }
        for (int f = 0; f < frames; f++)
        {
            var frame = new FrameRawData { ballPos = new Vector3(1f, 2f + 0.01f * f, 3f) };
            for (int p = 0; p < 10; p++)
            {
                PlayerRawData pd = frame.players[p];
                for (int k = 0; k < 17; k++) pd.localRotation[k] = Quaternion.identity;
                // A drift of 0.001 per frame tells frames apart: player 3 in frame 10 is at (3.01,
                // 0, 6).
                pd.rootPos = new Vector3(p + 0.001f * f, 0f, 2f * p);
                pd.chestDiff = PlayerModelData.LocalBindPosition((int)Client.Gameplay.Rig.CHEST);
            }
            round.frames.Add(frame);
        }
        return round;
    }
}
