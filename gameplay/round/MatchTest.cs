/*
 * Loads a round once in Start, then shows one of its frames per Update and wraps to the first
 * after the last. When reading or decoding fails with a caught exception, data stays null and
 * Update does nothing. For each player, Update composes the pose into one matrix array shared by
 * them all and hands it to that player's renderers before the next Compose, so the two steps must
 * stay paired inside the loop.
 */
using Engine;

namespace Client.Gameplay;

/// <summary>
/// Development view: decodes one round file of the development folder and plays it frame by frame
/// on the scene's ball and ten player objects, posing them through the shared rig.
/// </summary>
public sealed class MatchTest : Behaviour
{
    /// <summary>The round file, relative to the application's data folder.</summary>
    public const string RoundFile = "Assets/Resources/GamePlay/Rounds/1107207212200080000_1141_06-23-19 09-39-31-511262_19.bytes";

    const string SkeletalMatrixProperty = "_skeletalMatrix";

    public SceneObject? Ball;
    public PlayerRigRender? RigRender;
    public SceneObject?[] PlayerList = new SceneObject?[FrameRawData.PLAYER_COUNT];

    public RoundRawData? data;
    public FrameRawData? currentFrame;
    public int frameId;

    readonly RigPose _pose = new();
    readonly Matrix4x4[] _matrices = new Matrix4x4[(int)Rig.COUNT];

    protected override void Start()
    {
        QualitySettings.vSyncCount = 0;
        // Update advances one round frame per call, so this target rate also sets the playback
        // speed.
        Time.targetFrameRate = 30;
        string path = Path.Combine(Application.dataPath, RoundFile);
        try
        {
            var db = new CompactMotionDB();
            db.LoadDB();
            using FileStream stream = File.OpenRead(path);
            using var reader = new BinaryReader(stream);
            data = new RoundUnzipper().Unzip(reader, db);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RoundDecodeException)
        {
            Log.Error($"MatchTest: cannot play {path}: {e.Message}");
        }
    }

    protected override void Update()
    {
        if (data == null || data.frames.Count == 0 || !RigRender.IsAlive()) return;
        // frameId is public, so a value past the end is brought back to 0 before it indexes the
        // list.
        if (frameId >= data.frames.Count) frameId = 0;
        currentFrame = data.frames[frameId];
        if (Ball.IsAlive()) Ball!.transform.position = currentFrame.ballPos;

        _pose.ReadRig(RigRender!);
        int count = Math.Min(FrameRawData.PLAYER_COUNT, currentFrame.players.Count);
        for (int i = 0; i < count; i++)
        {
            PlayerRawData player = currentFrame.players[i];
            // Maps the player's place in the frame to a scene slot: with texId[0] = 7, the first
            // player drives PlayerList[7].
            int slotId = data.texId[i];
            player.texId = slotId;
            _pose.Compose(player, data.playerScale[i], _matrices);
            // A slot out of range or without a live object skips only the display; the later
            // players are still posed.
            if (slotId < 0 || slotId >= PlayerList.Length || !PlayerList[slotId].IsAlive()) continue;
            SceneObject body = PlayerList[slotId]!;
            body.transform.position = player.rootPos;
            SetMatrices(body);
            for (int c = 0; c < 2 && c < body.transform.childCount; c++) SetMatrices(body.transform.GetChild(c).sceneObject);
        }

        frameId++;
        if (frameId >= data.frames.Count) frameId = 0;
    }

    void SetMatrices(SceneObject obj)
    {
        MeshRenderer? renderer = obj.GetComponent<MeshRenderer>();
        if (renderer.IsAlive()) renderer!.material?.SetMatrixArray(SkeletalMatrixProperty, _matrices);
    }
}
