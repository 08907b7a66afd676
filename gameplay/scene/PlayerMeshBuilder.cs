using Client.Foundation;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// The process-wide holder of the stock bodies of one model kind, the head weight map and the parts of
/// the player being built. <see cref="Init"/> loads the bodies once per kind; each <see cref="Build"/>
/// returns a fresh mesh of body and parts. Main thread only.
/// </summary>
public sealed class PlayerMeshBuilder
{
    public static readonly string BODY_DATA_PATH = "Gameplay/Player/Model/PlayerModel";
    public static readonly string BODY_DATA_PATH_NEW = "Gameplay/Player/Model/FinalPlayer";
    public static readonly int BODY_TYPE_COUNT = 4;

    public List<string> _keys = new(BODY_TYPE_COUNT);
    public int BodyType;
    public byte[] Face = [];
    public byte[] Moustache = [];
    public byte[] HairStyle = [];

    public List<Vector3[]>? vertList;
    public List<Vector3[]> normList = new();
    public List<List<Vector2>> uvList = new();
    public List<List<Vector4>> bwList = new();
    public List<List<Vector4>> biList = new();
    public List<int[]> triList = new();

    public List<Vector3>? tempVerts;
    public List<Vector3>? tempNorms;
    public List<Vector2>? tempUvs;
    public List<Vector4>? teampBw;
    public List<Vector4>? teampBi;
    public List<int>? teampTris;

    public int unitLen = 64;
    public int _faceVerCount;
    public int _moustacheVerCount;
    public int _hairVerCount;
    public int _totalCount;
    public bool _isNewModel;
    public int _headBi;
    public Vector3 _offset = new(0f, -0.1575f, 0.0725f);
    public Color[,] _weightMap = new Color[0, 0];
    public int _headWeightMapWidth = 512;
    public int _headWeightMapHeight = 512;

    static PlayerMeshBuilder? _instance;

    internal Vector3 _tempVec1;
    internal Vector3 _tempvec2;
    internal Vector4 _tempvec3;
    internal Color _tempMaskcolor;
    internal Vector4 _tempVec4Id;
    internal Vector4 _tempVec4Weight;

    // A load runs for one kind at a time; Init calls that arrive meanwhile wait for it to end.
    bool _loadRunning;
    bool _loadingNewModel;
    readonly List<GAsync<bool>> _waitingForLoad = new();

    static PlayerMeshBuilder() => EngineHost.ProcessReset += () => _instance = null;

    public static PlayerMeshBuilder Instance => _instance ??= new PlayerMeshBuilder();

    /// <summary>The kind of the bodies being loaded, or of the loaded ones when no load runs.</summary>
    internal bool LoadingNewModel => _loadRunning ? _loadingNewModel : _isNewModel;

    /// <summary>
    /// Loads the bodies of <paramref name="isNewModel"/>'s kind unless they are already loaded; true on
    /// success. The kind is recorded only once its load succeeded, so after a failure the next call
    /// loads again; a call made while a load runs waits for that load first.
    /// </summary>
    public async GTask<bool> Init(bool isNewModel)
    {
        while (_loadRunning)
        {
            var waiter = new GAsync<bool>();
            _waitingForLoad.Add(waiter);
            await waiter.task;
        }
        if (vertList != null && isNewModel == _isNewModel) return true;

        _headBi = isNewModel ? 7 : 2;
        _loadRunning = true;
        _loadingNewModel = isNewModel;
        try
        {
            await PlayerMeshBuilderMgr.InitMesh();
            _isNewModel = isNewModel;
        }
        catch
        {
            vertList = null;
            throw;
        }
        finally
        {
            _loadRunning = false;
            ReleaseWaiting();
        }
        return true;
    }

    public Mesh Build() => PlayerMeshBuilderMgr.CombineMesh(Face, Moustache, HairStyle);

    /// <summary>Forgets the parts and the working lists; the bodies and the weight map stay.</summary>
    public void Clear()
    {
        Face = [];
        Moustache = [];
        HairStyle = [];
        tempVerts = null;
        tempNorms = null;
        tempUvs = null;
        teampBw = null;
        teampBi = null;
        teampTris = null;
    }

    void ReleaseWaiting()
    {
        if (_waitingForLoad.Count == 0) return;
        GAsync<bool>[] waiting = _waitingForLoad.ToArray();
        _waitingForLoad.Clear();
        foreach (GAsync<bool> waiter in waiting) waiter.SetResult(true);
    }
}
