using Client.Boot;
using Client.Content.Match;
using Client.Content.Stadium;
using Client.Effects.Stadium;
using Client.Foundation;
using Client.Gameplay;
using Client.Services;
using Engine;
using Engine.Raylib;

namespace Client.App;

/// <summary>
/// The "--match" development view: builds the match scene and does, through public operations only,
/// what the loaded game code will do: chooses the decoder, hands it the round, loads the events, builds
/// and dresses the ten players, binds the ball, starts playing and cheers at every score.
/// </summary>
public sealed class MatchView : Behaviour
{
    public string roundPath = "";
    public RoundRawData? roundData;
    public MatchTest? match;
    public MatchScene.Objects? scene;

    /// <summary>The number board the view sets at each basket, and the points of teams 0 and 1 so far.</summary>
    public StadiumStandNumCountroller? board;
    public readonly int[] scores = new int[2];

    /// <summary>The round file the view plays when none is named: the sample round at the test view's path.</summary>
    public static string DefaultRoundPath => Path.Combine(Application.dataPath, MatchTest.RoundFile);

    /// <summary>The crowd's seed for views that must look the same on every run, such as screenshots.</summary>
    public const int FixedCrowdSeed = 11;

    /// <summary>
    /// Builds and starts the view; <paramref name="file"/> none for the sample round. The crowd draws
    /// from the clock unless <paramref name="crowdSeed"/> is given.
    /// </summary>
    public static MatchView Build(string? file, bool devTools, int? crowdSeed = null)
    {
        if (crowdSeed is int seed) AudienceController.SetRandomSeed(seed);
        RegisterPrograms();
        MonoObject.Initialize();
        MatchScene.Objects objects = MatchScene.Build();
        Broadcast(objects.MainCamera);
        if (crowdSeed is int impostorSeed && SceneObject.Find(CrowdStands.CaptureCameraName)?.GetComponent<Vorn.Audience.Runtime.AudienceCamController>() is { } impostors) impostors.random = new Random(impostorSeed);

        var view = new SceneObject("MatchView").AddComponent<MatchView>();
        view.scene = objects;
        view.roundPath = Path.GetFullPath(file ?? DefaultRoundPath);
        byte[] blob = File.ReadAllBytes(view.roundPath);
        var db = new CompactMotionDB();
        db.LoadDB();
        view.roundData = new RoundUnzipper().Unzip(blob, db);

        MatchPlayback.Start(objects, blob, view.roundData.frames.Count);
        view.board = LightsScene.FindBoard();
        view.LoadEvents(objects.Audience);
        view.DressPlayers(objects.Controller).Coroutine();

        // The follow camera frames the test view's frame of the same round; no ball or players bound.
        view.match = new SceneObject("MatchTest").AddComponent<MatchTest>();
        view.match.RigRender = objects.Rig;
        objects.Follow.match = view.match;
        // Clicks on players go through the engine's picking, from the main camera.
        Camera main = objects.MainCamera;
        PointerPicking.ScreenPointToRay = point => main.IsAlive() ? main.ScreenPointToRay(point) : null;
        if (devTools) MatchDevTools.Add(objects);
        return view;
    }

    protected override void Update()
    {
        // The test view reads the sample round by itself; another file is handed to it once it has started.
        if (match.IsAlive() && roundData != null && match!.data != null && match.data != roundData) match.data = roundData;
    }

    void LoadEvents(AudienceController audience)
    {
        string stem = roundPath.EndsWith(".bytes", StringComparison.Ordinal) ? roundPath[..^".bytes".Length] : roundPath;
        string eventsPath = stem + ".events.bytes";
        RdEventEngine events = RdEventEngine.instance;
        if (File.Exists(eventsPath))
        {
            var reader = new BitReader(File.ReadAllBytes(eventsPath));
            List<RDEventData> eventData = RDEventData.Read(reader, 0, 0);
            events.LoadRoundData(eventData, RDTimeData.Read(reader), false);
        }
        events.listCallback_SHOT_1_SCORE = (list, i) => Scored(audience, list[i].teamId, 1);
        events.listCallback_SHOT_2_SCORE = (list, i) => Scored(audience, list[i].teamId, 2);
        events.listCallback_SHOT_3_SCORE = (list, i) => Scored(audience, list[i].teamId, 3);
    }

    // The crowd cheers and the board shows the scoring team's new total.
    void Scored(AudienceController audience, int teamId, int points)
    {
        audience.ShowHappyAnimation(teamId);
        int team = teamId == 2 ? 1 : 0;
        scores[team] += points;
        if (board.IsAlive()) board!.SetNum(scores[team]);
    }

    // The stadium's own programs, with the light keywords each reads.
    // The broadcast camera looks across the whole hall, where the crowd and the board must keep their own
    // colours: only the brightest light glows, and the depth of field, focused on the court's centre,
    // which would blur the far stands, stays off.
    static void Broadcast(Camera main)
    {
        if (main.GetComponent<Client.Effects.Bloom>() is { } bloom) bloom.luminanceThreshold = BroadcastBloomThreshold;
        if (main.GetComponent<Client.Effects.DepthOfFiled>() is { } depthOfField) depthOfField.enabled = false;
    }

    const float BroadcastBloomThreshold = 0.7f;

    /// <summary>Compiles every program the match scene draws with: the match's, the stadium's and the screen effects'.</summary>
    public static void RegisterPrograms()
    {
        foreach (MatchShaders.Program p in MatchShaders.Programs.Concat(Client.Content.Stadium.CameraEffectShaders.Programs))
            RaylibShaderLibrary.Register(p.Name, p.Vertex, p.Fragment, p.Properties, p.Passes, p.Queue);
        RegisterLightsPrograms();
        foreach (MatchShaders.Program p in CrowdShaders.Programs)
            RaylibShaderLibrary.Register(p.Name, p.Vertex, p.Fragment, p.Properties, p.Passes, p.Queue);
        ShaderKeywordUniforms.Declare(CrowdShaders.Impostor, CrowdShaders.TopLightmap);
    }

    static void RegisterLightsPrograms()
    {
        LightsShaders.Register();
        foreach (LightsShaders.Program p in LightsShaders.Programs)
        {
            RaylibShaderLibrary.Register(p.Name, p.Vertex, p.Fragment, p.Properties, 1, p.Queue);
            ShaderKeywordUniforms.Declare(p.Name, p.Keywords);
        }
    }

    async GTask<bool> DressPlayers(GameCoreController controller)
    {
        PlayerMeshBuilder builder = PlayerMeshBuilder.Instance;
        await builder.Init(true);
        Texture2D home = ResourceRegistry.Load<Texture2D>(MatchContent.KitPath + 1)!;
        Texture2D away = ResourceRegistry.Load<Texture2D>(MatchContent.KitPath + 2)!;
        for (int i = 0; i < 10; i++)
        {
            int style = i % MatchContent.PartStyles;
            builder.BodyType = i % PlayerMeshBuilder.BODY_TYPE_COUNT;
            builder.Face = Part("Face", style);
            builder.Moustache = i % 3 == 0 ? Part("Moustache", style) : [];
            builder.HairStyle = Part("Hair", (i / 2) % MatchContent.PartStyles);
            controller.SetPlayerViewerModel(i, builder.Build(), i < 5 ? home : away);
        }
        builder.Clear();
        return true;
    }

    static byte[] Part(string kind, int style) => ResourceRegistry.Load<TextAsset>(MatchContent.PartsFolder + kind + style)?.bytes ?? [];
}
