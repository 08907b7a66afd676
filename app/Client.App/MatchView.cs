using Client.Boot;
using Client.Content.Match;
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
        foreach (MatchShaders.Program p in MatchShaders.Programs.Concat(Client.Content.Stadium.CameraEffectShaders.Programs))
            RaylibShaderLibrary.Register(p.Name, p.Vertex, p.Fragment, p.Properties, p.Passes, p.Queue);
        MonoObject.Initialize();
        MatchScene.Objects objects = MatchScene.Build();

        var view = new SceneObject("MatchView").AddComponent<MatchView>();
        view.scene = objects;
        view.roundPath = Path.GetFullPath(file ?? DefaultRoundPath);
        byte[] blob = File.ReadAllBytes(view.roundPath);
        var db = new CompactMotionDB();
        db.LoadDB();
        view.roundData = new RoundUnzipper().Unzip(blob, db);

        MatchPlayback.Start(objects, blob, view.roundData.frames.Count);
        LoadEvents(view.roundPath, objects.Audience);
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

    static void LoadEvents(string roundPath, AudienceController audience)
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
        Action<List<RDEventData>, int> cheer = (list, i) => audience.ShowHappyAnimation(list[i].teamId);
        events.listCallback_SHOT_1_SCORE = cheer;
        events.listCallback_SHOT_2_SCORE = cheer;
        events.listCallback_SHOT_3_SCORE = cheer;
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
