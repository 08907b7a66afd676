/*
 * Turns a round's bytes into per-player matrices, root positions and a ball position that the
 * query methods read. InitRoundData decodes the first delivery and ConcatRoundData appends later
 * ones; Init must have found the rig before a frame is posed. Each UpdateGame call picks normal,
 * slow or fast stepping by GameSpeed. These paths end in UpdateFrame, which runs the state machine
 * and lets ReadNextFrame and ParseFrameData overwrite the current output. Slow and fast steps also
 * copy the output into the Back1 and Back2 sets and write a blend of the two over it, so queries
 * see the blended pose.
 */
using Client.Foundation;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// The managed round decoder: decodes rounds of the current data version and, each playback step, poses
/// the shared rig with the next frame, keeping 17 skinning matrices and a root position per player key and
/// the ball position. Runs the round's state machine, slow and fast motion between the last two frames read,
/// replays, and the swapping of teams and court halves. Main thread only.
/// </summary>
public sealed class GameLibDataNew : IGameLibData
{
    public const int PLAYER_COUNT = 10;
    const int NodeCount = (int)Rig.COUNT;
    const string RigPath = "GamePlay/Skeleton";

    public RoundState roundState;
    bool _isInvertTeam;
    bool _isInvertPos;
    /// <summary>
    /// Frames announced by the frameLen arguments, not frames decoded. UpdateFrame decides waiting
    /// and round end from this number, while ReadNextFrame checks the decoded list separately.
    /// </summary>
    int _frameCountSum;
    int _frameDataIndex;
    bool _isAllRoundsLoad;
    readonly CompactMotionDB _compactDB;
    readonly RoundUnzipper _roundUnzipper;
    RoundRawData? _roundData;
    FrameRawData? _frameData;
    PlayerRigRender? _rigRender;
    readonly Dictionary<int, Matrix4x4[]> _playerMatrix = new();
    readonly Dictionary<int, Vector3> _playerRootPos = new();
    /// <summary>
    /// Set once the kept matrix arrays exist; they are made only when a slow or fast step first
    /// needs them.
    /// </summary>
    bool _isInitBack;
    Vector3 _ballPosBack1;
    Vector3 _ballPosBack2;
    readonly Dictionary<int, Matrix4x4[]> _playerMatrixBack1 = new();
    readonly Dictionary<int, Matrix4x4[]> _playerMatrixBack2 = new();
    readonly Dictionary<int, Vector3> _playerRootPosBack1 = new();
    readonly Dictionary<int, Vector3> _playerRootPosBack2 = new();
    /// <summary>
    /// One reusable array for each position in a frame's player list. ParseFrameData puts these
    /// very arrays into _playerMatrix, so a new frame overwrites the old one in place, and anything
    /// that must outlive a step has to be copied.
    /// </summary>
    readonly List<Matrix4x4[]> _tempCleanMatrix = new();
    // Half a turn about y, (x, y, z) -> (-x, y, -z), written exactly rather than through sines.
    readonly Matrix4x4 _rotateMatrix = Matrix4x4.Scale(new Vector3(-1f, 1f, -1f));
    Vector3 _tempBallPos;
    readonly RigPose _pose = new();
    /// <summary>
    /// How far the shown pose lies between Back1 (0) and Back2 (1). It starts at 1 so that adding
    /// any positive speed passes 1 and forces a read before anything is blended.
    /// </summary>
    float _inFrameStep;
    float _gameSpeed;
    /// <summary>
    /// Together with _replayFrameCount this marks the replayed stretch: IsReplayFrame is cleared
    /// once the index reaches start plus count.
    /// </summary>
    int _replayStartFrameId;
    int _replayFrameCount;

    /// <summary>Loads the motion dictionary from the built-in resources; fails when it is absent.</summary>
    public GameLibDataNew()
    {
        _inFrameStep = 1f;
        _gameSpeed = 1f;
        roundState = RoundState.ROUND_NOT_SET;
        _compactDB = new CompactMotionDB();
        _compactDB.LoadDB();
        _roundUnzipper = new RoundUnzipper();
        for (int i = 0; i < PLAYER_COUNT; i++) _tempCleanMatrix.Add(new Matrix4x4[NodeCount]);
    }

    public bool IsNewFrame { get; set; }
    public bool IsReplayFrame { get; set; }

    /// <summary>Leaving speed 1 restarts the step fraction, so the first slow or fast step reads a frame at once.</summary>
    public float GameSpeed
    {
        get => _gameSpeed;
        set
        {
            if (_gameSpeed == 1f) _inFrameStep = 1f;
            _gameSpeed = value;
        }
    }

    /// <summary>Index of the next frame to read.</summary>
    public int FrameDataIndex => _frameDataIndex;

    /// <summary>The round decoded so far, or none.</summary>
    public RoundRawData? RoundData => _roundData;

    public void Init()
    {
        // A missing rig is not reported here. The field stays null and ParseFrameData throws when
        // the first frame is to be posed.
        _rigRender = SceneObject.Find(RigPath)?.GetComponent<PlayerRigRender>();
        _inFrameStep = 1f;
        _gameSpeed = 1f;
    }

    public void InitRoundData(byte[] rawData, int version, int quarter, int invert, int rawDataLen, int frameLen, bool isRoundEnd, bool isPvpRound)
    {
        ParseInvert(quarter, invert);
        _frameCountSum = frameLen;
        _isAllRoundsLoad = isRoundEnd;
        // Recycling comes before the decode below, so that the unzipper can reuse the old records;
        // nothing may still read the old round after this.
        ForgetRound();
        IsReplayFrame = false;
        _replayStartFrameId = 0;
        _replayFrameCount = 0;
        roundState = RoundState.ROUND_PLAYING;

        using var stream = new MemoryStream(rawData, writable: false);
        using var reader = new BinaryReader(stream);
        // Such a round is a single blob from the first byte, without the fragment count and size
        // table read below.
        if (isPvpRound)
        {
            _roundData = _roundUnzipper.Unzip(reader, _compactDB);
            _frameDataIndex = 0;
            return;
        }
        if (stream.Length < 4) throw new RoundDecodeException($"round data of {stream.Length} bytes has no fragment count");
        int n = reader.ReadInt32();
        if (n <= 0)
        {
            Log.Error("fragment count :" + n);
            return;
        }
        // Each fragment takes at least its size entry and a blob header.
        if (n > (stream.Length - 4) / 36)
            throw new RoundDecodeException($"fragment count {n} is more than {stream.Length} bytes can hold");
        // The size table is only skipped. The fragments lie one after another, and each Unzip call
        // leaves the reader where the next one begins.
        for (int i = 0; i < n; i++) reader.ReadInt32();
        for (int i = 0; i < n; i++)
        {
            RoundRawData blob = _roundUnzipper.Unzip(reader, _compactDB);
            // Later fragments give only their frames, so the first fragment's texId and
            // playerScale serve the whole round.
            if (i == 0) _roundData = blob;
            else _roundData!.frames.AddRange(blob.frames);
        }
        _frameDataIndex = 0;
    }

    public void ConcatRoundData(int version, int frameLen, byte[] rawData, bool isRoundEnd)
    {
        // Decoding comes before any field changes, so a blob that fails to decode leaves the round
        // and its frame count as they were.
        RoundRawData blob = _roundUnzipper.Unzip(rawData, _compactDB);
        _roundData?.frames.AddRange(blob.frames);
        _isAllRoundsLoad = isRoundEnd;
        _frameCountSum += frameLen;
    }

    public UpdateEvent UpdateGame()
    {
        // Speeds from 0.95 to 1.05 count as normal: one frame is read per step and shown
        // unblended, and the step fraction is left alone.
        if (_gameSpeed < 0.95f) return UpdateGameSlowMotion();
        if (_gameSpeed > 1.05f) return UpdateGameAccelerateMotion();
        IsNewFrame = true;
        return UpdateFrame();
    }

    public UpdateEvent UpdateGameNormal()
    {
        IsNewFrame = true;
        return UpdateFrame();
    }

    public void ReplayFrames(int frames)
    {
        // With the index at 100, a replay of 30 frames goes back to 70, and IsReplayFrame holds
        // until the index is 100 again. When fewer frames than asked for have been read, reading
        // goes back to frame 0.
        if (_frameDataIndex < frames) _frameDataIndex = 0;
        else
        {
            _frameDataIndex -= frames;
            _replayStartFrameId = _frameDataIndex;
            _replayFrameCount = frames;
        }
        IsReplayFrame = true;
    }

    public void ReleaseRoundData()
    {
        roundState = RoundState.ROUND_NOT_SET;
        ForgetRound();
        // This record belongs to the round just recycled, so the reference must not outlive it.
        // The last output stays in the maps, and queries go on answering from it.
        _frameData = null;
    }

    // The next round's decode refills the forgotten round's records instead of making new ones.
    void ForgetRound()
    {
        _roundUnzipper.Recycle(_roundData);
        _roundData = null;
    }

    public void Dispose()
    {
        _playerMatrix.Clear();
        _playerRootPos.Clear();
        _playerMatrixBack1.Clear();
        _playerMatrixBack2.Clear();
        _playerRootPosBack1.Clear();
        _playerRootPosBack2.Clear();
        _tempCleanMatrix.Clear();
    }

    public bool IsRendered(int playerIndex) => true;

    /// <summary>The key's skinning matrices: the decoder's own array, overwritten by the next step.</summary>
    public Matrix4x4[] GetPlayerMatix(int index) =>
        _playerMatrix.TryGetValue(index, out Matrix4x4[]? matrices) ? matrices : new Matrix4x4[NodeCount];

    public Vector3 GetBallPosition() => _tempBallPos;

    public Vector3 GetPlayerRootPosition(int index) =>
        _playerRootPos.TryGetValue(index, out Vector3 root) ? root : Vector3.zero;

    public Vector3 GetPlayerHeadPosition(int index) => GetJointPos(index, Rig.HEAD);
    public Vector3 GetPlayerChestPosition(int index) => GetJointPos(index, Rig.CHEST);
    public Vector3 GetPlayerBackPosition(int index) => GetJointPos(index, Rig.CHEST);
    public Vector3 GetPlayerJointPositionByType(int index, int type) => GetJointPos(index, SwitchJointTypeToRigType(type));
    public Quaternion GetPlayerRotation(int index) => ExtractRotation(index, Rig.CHEST);

    /// <summary>World position of a rig node of a key, turned with the court under position inversion.</summary>
    public Vector3 GetJointPos(int playerIndex, Rig rig)
    {
        if (!_playerMatrix.TryGetValue(playerIndex, out Matrix4x4[]? matrices)) return Vector3.zero;
        // A skinning matrix carries a point of the bind pose to its posed place, so applying it to
        // the node's bind position gives the node's position in the world.
        return matrices[(int)rig].MultiplyPoint3x4(PlayerModelData.BindPosition((int)rig));
    }

    public Vector3 GetJoitPos(int team, int pos, Rig rig)
    {
        // Teams and positions count from 1: team 1, position 1 is key 0 and team 2, position 5 is
        // key 9. An index outside 0 to 9 gives the zero vector.
        int index = team * 5 + pos - 6;
        return index >= 0 && index <= 9 ? GetJointPos(index, rig) : Vector3.zero;
    }

    /// <summary>Facing of a node; raises an error for an unknown key once any output exists.</summary>
    public Quaternion ExtractRotation(int playerIndex, Rig rig)
    {
        if (_playerMatrix.Count == 0) return Quaternion.identity;
        Matrix4x4 m = _playerMatrix[playerIndex][(int)rig];
        // The third column is the node's forward axis. When it is close to zero, as in a matrix
        // not yet filled, there is no facing to extract, so identity is returned.
        var forward = new Vector3(m.m02, m.m12, m.m22);
        if (forward.sqrMagnitude < 1e-10f) return Quaternion.identity;
        return m.ExtractRotation();
    }

    /// <summary>
    /// Several joint types share a rig node, such as wrist and palm, or ankle and toe. A type not
    /// listed falls back to the chest.
    /// </summary>
    public static Rig SwitchJointTypeToRigType(int jointType) => jointType switch
    {
        PlayerJointConst.HEAD => Rig.HEAD,
        PlayerJointConst.LEFT_SHOULDER => Rig.LEFT_SHOULDER,
        PlayerJointConst.LEFT_ELBOW => Rig.LEFT_ARM,
        PlayerJointConst.LEFT_WRIST or PlayerJointConst.LEFT_PALM => Rig.LEFT_HAND,
        PlayerJointConst.RIGHT_SHOULDER => Rig.RIGHT_SHOULDER,
        PlayerJointConst.RIGHT_ELBOW => Rig.RIGHT_ARM,
        PlayerJointConst.RIGHT_WRIST or PlayerJointConst.RIGHT_PALM => Rig.RIGHT_HAND,
        PlayerJointConst.LEFT_THIGH => Rig.LEFT_THIGH,
        PlayerJointConst.LEFT_KNEE => Rig.LEFT_LEG,
        PlayerJointConst.LEFT_ANKLE or PlayerJointConst.LEFT_TOE => Rig.LEFT_FOOT,
        PlayerJointConst.RIGHT_THIGH => Rig.RIGHT_THIGH,
        PlayerJointConst.RIGHT_KNEE => Rig.RIGHT_LEG,
        PlayerJointConst.RIGHT_ANKLE or PlayerJointConst.RIGHT_TOE => Rig.RIGHT_FOOT,
        _ => Rig.CHEST,
    };

    /// <summary>The product of the matrices along the node's parent chain, root first.</summary>
    public static Matrix4x4 LocalToWorldMatrix(Matrix4x4[] nodeMats, int childJointId)
    {
        Matrix4x4 result = nodeMats[childJointId];
        // Each parent is multiplied on the left, so for a chain root, a, b the result is root * a
        // * b. The walk stops at parent -1.
        for (int parent = (int)PlayerModelData.NodeParent[childJointId]; parent != -1; parent = (int)PlayerModelData.NodeParent[parent])
            result = nodeMats[parent] * result;
        return result;
    }

    /// <summary>
    /// Codes 0 to 3 combine two switches: 1 swaps teams, 2 turns the court, 3 does both. Quarters 3
    /// and 4 reverse the court switch only, so code 1 there swaps teams and turns the court, and
    /// code 2 does neither. A code outside the range switches both off in any quarter.
    /// </summary>
    void ParseInvert(int quarter, int invert)
    {
        _isInvertTeam = false;
        _isInvertPos = false;
        if (invert > 3 || invert < 0) return;
        _isInvertTeam = invert == 1 || invert == 3;
        // The court halves change after the second quarter.
        _isInvertPos = quarter == 3 || quarter == 4 ? invert == 0 || invert == 1 : invert == 2 || invert == 3;
    }

    UpdateEvent UpdateGameSlowMotion()
    {
        if (!_isInitBack) InitBackUp();
        IsNewFrame = false;
        _inFrameStep += _gameSpeed;
        // A sum of exactly 1 still needs no read, since Back2 is then shown in full. At speed 0.5,
        // starting from 1, the first step reaches 1.5, reads a frame and shows it at 0.5; the
        // second shows it at 1; the third reads again.
        if (_inFrameStep <= 1f)
        {
            InterpolateFrame(_inFrameStep);
            return UpdateEvent.UPDATE_EVENT_OK;
        }
        IsNewFrame = true;
        _inFrameStep -= 1f;
        UpdateEvent result = ReadKeptFrame();
        InterpolateFrame(_inFrameStep);
        return result;
    }

    // A step whose readings include the round's end reports the end, so the loop's round-end callback
    // is not lost behind the "ended" answers of the readings after it.
    UpdateEvent UpdateGameAccelerateMotion()
    {
        if (!_isInitBack) InitBackUp();
        IsNewFrame = false;
        _inFrameStep += _gameSpeed;
        UpdateEvent result = UpdateEvent.UPDATE_EVENT_OK;
        bool ended = false;
        // Reads as many frames as the sum has whole units. From 0.2 at speed 2.5 the sum is 2.7:
        // two frames are read and 0.7 is left for the blend, which lies between those two frames.
        while (_inFrameStep >= 1f)
        {
            IsNewFrame = true;
            _inFrameStep -= 1f;
            result = ReadKeptFrame();
            ended |= result == UpdateEvent.UPDATE_EVENT_END_ROUND;
        }
        InterpolateFrame(_inFrameStep);
        return ended ? UpdateEvent.UPDATE_EVENT_END_ROUND : result;
    }

    UpdateEvent ReadKeptFrame()
    {
        // The copy must be taken before UpdateFrame overwrites the output. After a blended step it
        // holds the blended pose, so motion goes on from what was last shown. If no frame is read,
        // both sets end up equal and the blend stands still.
        KeepOutput(_playerMatrixBack1, _playerRootPosBack1, ref _ballPosBack1);
        UpdateEvent result = UpdateFrame();
        // The round's first frame has no frame before it to blend from.
        if (_frameDataIndex == 1) KeepOutput(_playerMatrixBack1, _playerRootPosBack1, ref _ballPosBack1);
        KeepOutput(_playerMatrixBack2, _playerRootPosBack2, ref _ballPosBack2);
        return result;
    }

    void KeepOutput(Dictionary<int, Matrix4x4[]> matrices, Dictionary<int, Vector3> roots, ref Vector3 ball)
    {
        CopyMatrix(_playerMatrix, matrices);
        CopyPosDic(_playerRootPos, roots);
        ball = _tempBallPos;
    }

    UpdateEvent UpdateFrame()
    {
        int i = _frameDataIndex, n = _frameCountSum;
        // Tested before the state is looked at, so the replay flag is also cleared on a step that
        // reads no frame.
        if (i >= _replayStartFrameId + _replayFrameCount) IsReplayFrame = false;
        switch (roundState)
        {
            case RoundState.ROUND_NOT_SET:
                return UpdateEvent.UPDATE_EVENT_ROUND_NOT_SET;
            case RoundState.ROUND_WAITING:
                // Waiting ends when ConcatRoundData has raised the frame count past the index, or
                // when the last delivery has come.
                if (i >= n - 1)
                {
                    // The last delivery may bring the round's end without a frame to go on with.
                    if (!_isAllRoundsLoad) return UpdateEvent.UPDATE_EVENT_WAITING;
                    roundState = RoundState.ROUND_END;
                    return UpdateEvent.UPDATE_EVENT_END_ROUND;
                }
                roundState = RoundState.ROUND_PLAYING;
                ReadNextFrame();
                return UpdateEvent.UPDATE_EVENT_OK;
            case RoundState.ROUND_PLAYING:
                // At the last announced frame or beyond, so an empty or cut-short round still ends.
                if (i + 1 >= n)
                {
                    if (_isAllRoundsLoad)
                    {
                        roundState = RoundState.ROUND_END;
                        return UpdateEvent.UPDATE_EVENT_END_ROUND;
                    }
                    roundState = RoundState.ROUND_WAITING;
                    return UpdateEvent.UPDATE_EVENT_WAITING;
                }
                ReadNextFrame();
                return UpdateEvent.UPDATE_EVENT_OK;
            default:
                return UpdateEvent.UPDATE_EVENT_ROUND_ENDED;
        }
    }

    void ReadNextFrame()
    {
        // The index advances even when no decoded frame is there to pose. The old output is then
        // held, and the round still reaches its announced end.
        if (_roundData != null && _frameDataIndex < _roundData.frames.Count - 1)
        {
            _frameData = _roundData.frames[_frameDataIndex];
            ParseFrameData();
        }
        _frameDataIndex++;
    }

    void InitBackUp()
    {
        for (int key = 0; key < PLAYER_COUNT; key++)
        {
            _playerMatrixBack1[key] = new Matrix4x4[NodeCount];
            _playerMatrixBack2[key] = new Matrix4x4[NodeCount];
        }
        _isInitBack = true;
    }

    static void CopyMatrix(Dictionary<int, Matrix4x4[]> src, Dictionary<int, Matrix4x4[]> dst)
    {
        foreach (KeyValuePair<int, Matrix4x4[]> entry in src)
        {
            // A key seen for the first time gets its own array. Sharing the source array instead
            // would let the next frame or blend change the kept copy.
            if (!dst.TryGetValue(entry.Key, out Matrix4x4[]? target))
            {
                target = new Matrix4x4[NodeCount];
                dst[entry.Key] = target;
            }
            Array.Copy(entry.Value, target, NodeCount);
        }
    }

    static void CopyPosDic(Dictionary<int, Vector3> src, Dictionary<int, Vector3> dst)
    {
        foreach (KeyValuePair<int, Vector3> entry in src) dst[entry.Key] = entry.Value;
    }

    void InterpolateFrame(float delta)
    {
        float t = Mathf.Clamp01(delta);
        _tempBallPos = _ballPosBack1 * (1f - delta) + _ballPosBack2 * delta;
        int rootCount = _playerRootPos.Count;
        // Keys are taken to run from 0 without gaps. Counting rather than enumerating the map lets
        // the loop assign to it.
        for (int key = 0; key < rootCount; key++)
        {
            if (_playerRootPosBack1.TryGetValue(key, out Vector3 r1) && _playerRootPosBack2.TryGetValue(key, out Vector3 r2))
                _playerRootPos[key] = r1 + (r2 - r1) * t;
        }
        int matrixCount = _playerMatrix.Count;
        for (int key = 0; key < matrixCount; key++)
        {
            if (!_playerMatrix.TryGetValue(key, out Matrix4x4[]? output)
                || !_playerMatrixBack1.TryGetValue(key, out Matrix4x4[]? kept1)
                || !_playerMatrixBack2.TryGetValue(key, out Matrix4x4[]? kept2))
            {
                Log.Error($"no kept frame for player key {key}");
                continue;
            }
            for (int e = 0; e < NodeCount; e++)
            {
                // Caught for each node, so one matrix that cannot be split or rebuilt is logged
                // and keeps its present value while the other nodes are still blended.
                try
                {
                    Matrix4x4 a = kept1[e], b = kept2[e];
                    Vector3 position = Vector3.Lerp(a.ExtractPosition(), b.ExtractPosition(), t);
                    Quaternion rotation = Quaternion.Lerp(a.rotation, b.rotation, delta);
                    Vector3 scale = Vector3.Lerp(a.lossyScale, b.lossyScale, t);
                    output[e] = Matrix4x4.TRS(position, rotation, scale);
                }
                catch (Exception ex)
                {
                    Log.Error(ex.Message);
                }
            }
        }
    }

    void ParseFrameData()
    {
        FrameRawData? frame = _frameData;
        RoundRawData? round = _roundData;
        if (frame == null || round == null) return;
        PlayerRigRender rig = _rigRender.IsAlive() ? _rigRender! : throw new InvalidOperationException($"the rig \"{RigPath}\" with its {nameof(PlayerRigRender)} is absent");

        _tempBallPos = frame.ballPos;
        // The rig is read once per frame, before any player is composed, and the same pose object
        // then serves each player in turn.
        _pose.ReadRig(rig);

        int count = Math.Min(PLAYER_COUNT, frame.players.Count);
        for (int i = 0; i < count; i++)
        {
            PlayerRawData pd = frame.players[i];
            // The position in the list selects the scale and output array, while the slot from
            // texId decides the key under which callers find the player.
            int slotId = round.texId[i];
            pd.texId = slotId;
            Matrix4x4[] output = _tempCleanMatrix[i];
            _pose.Compose(pd, round.playerScale[i], output);

            Vector3 root = pd.rootPos;
            if (_isInvertPos)
            {
                // Multiplying on the left turns the finished pose about the world's y axis. The
                // root here and the ball below need the same turn, or they would part from the
                // body.
                for (int k = 0; k < NodeCount; k++) output[k] = _rotateMatrix * output[k];
                root = new Vector3(-root.x, root.y, -root.z);
            }

            // Swapping teams exchanges keys 0 to 4 with 5 to 9: slot 2 is stored under 7, and slot
            // 7 under 2.
            int key = _isInvertTeam ? (slotId <= 4 ? slotId + 5 : slotId - 5) : slotId;
            _playerMatrix[key] = output;
            _playerRootPos[key] = root;
        }
        if (_isInvertPos) _tempBallPos = new Vector3(-_tempBallPos.x, _tempBallPos.y, -_tempBallPos.z);
    }
}
