using BenchmarkDotNet.Attributes;
using Client.Content;
using Client.Content.Match;
using Client.Foundation;
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;

namespace Bench;

/// <summary>
/// One headless frame of the match scene while a round plays: the playback step, the ten players'
/// skinning matrices and material updates, the cameras, the crowd and culling (goal: under 1 ms, no
/// allocation in steady state); and building the ten players' meshes (goal: only the meshes allocate).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkMatchFrame
{
    const int Frames = 3600;
    EngineHost _host = null!;
    GameLibDataNew _decoder = null!;
    byte[] _face = [], _hair = [], _moustache = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _host = HeadlessStage.Start();
        SyntheticRound round = SyntheticRound.Create(Frames);
        ResourceRegistry.Register(CompactMotionDB.DB_PATH, new TextAsset("SeqDict4Frames", round.Dictionary));
        MatchScene.Objects scene = MatchScene.Build();

        _decoder = (GameLibDataNew)MatchPlayback.Start(scene, round.WriteBlob(), Frames);

        GTask<bool> init = PlayerMeshBuilder.Instance.Init(true);
        while (!init.IsCompleted) _host.Step(0f);
        _face = ResourceRegistry.Load<TextAsset>(MatchContent.PartsFolder + "Face0")!.bytes;
        _hair = ResourceRegistry.Load<TextAsset>(MatchContent.PartsFolder + "Hair0")!.bytes;
        _moustache = ResourceRegistry.Load<TextAsset>(MatchContent.PartsFolder + "Moustache0")!.bytes;
        Texture2D kit = ResourceRegistry.Load<Texture2D>(MatchContent.KitPath + 1)!;
        Mesh[] meshes = BuildTenPlayers();
        for (int i = 0; i < 10; i++) scene.Controller.SetPlayerViewerModel(i, meshes[i], kit);
        for (int i = 0; i < 120; i++) MatchFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark]
    public void MatchFrame()
    {
        // Rewinds before the round's end so every measured frame plays a frame of the round.
        if (_decoder.FrameDataIndex >= Frames - 4) _decoder.ReplayFrames(_decoder.FrameDataIndex);
        _host.Step(1f / 30f);
    }

    [Benchmark]
    public Mesh[] BuildTenPlayers()
    {
        PlayerMeshBuilder builder = PlayerMeshBuilder.Instance;
        var meshes = new Mesh[10];
        for (int i = 0; i < 10; i++)
        {
            builder.BodyType = i % 4;
            builder.Face = _face;
            builder.HairStyle = _hair;
            builder.Moustache = _moustache;
            meshes[i] = builder.Build();
        }
        return meshes;
    }
}
