/*
 * Answers position, rotation and visibility queries from managed copies of the native library's
 * two float buffers. InitRoundData hands a round to the library, and each UpdateGame call steps it
 * through the wrapper; on code 1, MarshalData refreshes the copies and rebuilds the matrices. Slow
 * and fast steps go through FetchKept, which saves the output before and after a library step, and
 * InterpolateFrame then writes a blend of the two over the current output. Queries therefore see
 * the blend without knowing the speed.
 */
using Engine;

namespace Client.Gameplay;

/// <summary>
/// The round decoder for older data versions, over the native match library: the library decodes and
/// steps the round; this side adds slow and fast motion between two kept frames, the quarter's court-side
/// remapping of the inversion code, and the queries of the decoder contract.
/// </summary>
public sealed class GamelibData : IGameLibData
{
    public const int PLAYER_COUNT = 10;
    public const int JOINT_COUNT = 20;
    public const int BONE_COUNT = 17;

    readonly GameLibWrapper _gamelib;
    /// <summary>
    /// Holds 613 floats: the ball at 0 to 2, ten rendered flags at 3 to 12, then 60 floats per
    /// player, being 20 joints of 3 coordinates. MarshalData replaces this array with the wrapper's
    /// own, so blending writes into the wrapper's array until the next copy refills it.
    /// </summary>
    float[] _outputBuffer = new float[GameLibWrapper.OUTPUT_BUFFER_SIZE];
    float[] _matrixBuffer = new float[GameLibWrapper.MATRIX_BUFFER_SIZE];
    readonly Dictionary<int, Matrix4x4[]> _playerMatrix = new();
    readonly float[] _outputBufferBack1 = new float[GameLibWrapper.OUTPUT_BUFFER_SIZE];
    readonly float[] _outputBufferBack2 = new float[GameLibWrapper.OUTPUT_BUFFER_SIZE];
    readonly Dictionary<int, Matrix4x4[]> _playerMatrixBack1 = NewMatrixMap();
    readonly Dictionary<int, Matrix4x4[]> _playerMatrixBack2 = NewMatrixMap();
    float _inFrameStep = 1f;
    float _gameSpeed = 1f;
    Matrix4x4 tempMat;
    /// <summary>
    /// The lasting matrix arrays, one per player. MarshalData enters the same arrays in
    /// _playerMatrix, so blended values also show up here, where GetPlayerRotation reads them.
    /// </summary>
    readonly List<Matrix4x4[]> _tempBoneMatrix = new();

    public GamelibData()
    {
        for (int p = 0; p < PLAYER_COUNT; p++) _tempBoneMatrix.Add(new Matrix4x4[BONE_COUNT]);
        _gamelib = new GameLibWrapper();
    }

    public bool IsNewFrame { get; set; }
    public bool IsReplayFrame { get; set; }

    public float GameSpeed
    {
        get => _gameSpeed;
        set
        {
            if (_gameSpeed == 1f) _inFrameStep = 1f;
            _gameSpeed = value;
        }
    }

    public bool IsRendered(int playerIndex) => _outputBuffer[3 + playerIndex] != 0f;

    /// <summary>The slot's current matrices; an array of zero matrices before the first decoded frame.</summary>
    public Matrix4x4[] GetPlayerMatix(int index) =>
        _playerMatrix.TryGetValue(index, out Matrix4x4[]? matrices) ? matrices : _tempBoneMatrix[index];

    public Vector3 GetBallPosition() => new(_outputBuffer[0], _outputBuffer[1], _outputBuffer[2]);
    public Vector3 GetPlayerRootPosition(int index) => GetJointPos(index, PlayerJointConst.PELVIS);
    /// <summary>
    /// Derived from the pelvis, raised by 0.55 along y, not read from a joint of its own.
    /// </summary>
    public Vector3 GetPlayerHeadPosition(int index) => GetJointPos(index, PlayerJointConst.PELVIS) + new Vector3(0f, 0.55f, 0f);
    public Vector3 GetPlayerChestPosition(int index) => GetJointPos(index, PlayerJointConst.CHEST);
    public Vector3 GetPlayerBackPosition(int index) => GetJointPos(index, PlayerJointConst.BACK);
    public Vector3 GetPlayerJointPositionByType(int index, int type) => GetJointPos(index, type);
    public Quaternion GetPlayerRotation(int index) => ExtractRotation(_tempBoneMatrix[index][1]);

    public void Init() { }

    public void InitRoundData(byte[] rawData, int version, int quarter, int invert, int rawDataLen, int frameLen, bool isRoundEnd, bool isPvpRound)
    {
        _gamelib.SetInvert(ParseInvert(quarter, invert));
        _gamelib.InitRoundData(version, frameLen, rawData, rawDataLen, isRoundEnd);
        IsReplayFrame = false;
    }

    /// <summary>The inversion code the library gets: in quarters 3 and 4 the court halves change sides.</summary>
    public int ParseInvert(int quarter, int invert)
    {
        if (quarter != 3 && quarter != 4) return invert;
        return invert switch { 0 => 2, 1 => 3, 2 => 0, 3 => 1, _ => invert };
    }

    public void ConcatRoundData(int version, int frameLen, byte[] data, bool isRoundEnd) =>
        _gamelib.ConcatRoundData(version, frameLen, data, data.Length, isRoundEnd);

    /// <summary>This decoder has no replay.</summary>
    public void ReplayFrames(int frames) { }

    public UpdateEvent UpdateGame()
    {
        if (_gameSpeed < 0.95f) return UpdateGameSlowMotion();
        if (_gameSpeed > 1.05f) return UpdateGameAccelerateMotion();
        return UpdateGameNormal();
    }

    public void ReleaseRoundData() => _gamelib.ReleaseRoundData();

    /// <summary>
    /// Later library calls throw ObjectDisposedException, while the queries still answer from the
    /// managed arrays.
    /// </summary>
    public void Dispose() => _gamelib.Dispose();

    public Vector3 GetJointPos(int playerIndex, int joint)
    {
        // Player 9, joint 19 starts at 13 + 540 + 57 = 610 and so uses the buffer's last three
        // floats. The index is not checked for each player: a joint above 19 reads into the next
        // player's block.
        int o = 13 + 60 * playerIndex + 3 * joint;
        return new Vector3(_outputBuffer[o], _outputBuffer[o + 1], _outputBuffer[o + 2]);
    }

    public Vector3 GetJoitPos(int team, int pos, int joint)
    {
        // Team 1, position 1 is slot 0 and team 2, position 5 is slot 9; a slot outside 0 to 9
        // gives the zero vector.
        int slot = (team - 1) * 5 + (pos - 1);
        return slot >= 0 && slot <= 9 ? GetJointPos(slot, joint) : Vector3.zero;
    }

    public static void CopyBuffer(float[] src, float[] dst) => Array.Copy(src, dst, src.Length);

    public static void CopyMatrix(Dictionary<int, Matrix4x4[]> src, Dictionary<int, Matrix4x4[]> dst)
    {
        // Relies on the source holding keys 0 to count - 1 and the target already having an array
        // for each. MarshalData fills all ten keys at once and NewMatrixMap prepares the targets;
        // an empty source copies nothing.
        int count = src.Count;
        for (int key = 0; key < count; key++) Array.Copy(src[key], dst[key], BONE_COUNT);
    }

    public void MarshalData()
    {
        _outputBuffer = _gamelib.MarshalOutPutData();
        _matrixBuffer = _gamelib.MarshalPlayerMatrixData();
        for (int p = 0; p < PLAYER_COUNT; p++)
        {
            Matrix4x4[] bones = _tempBoneMatrix[p];
            // A player takes 272 floats, 17 bones of 16, so player 1, bone 2 starts at 304.
            for (int b = 0; b < BONE_COUNT; b++) bones[b] = ArrayToMatrix(_matrixBuffer, 272 * p + 16 * b);
            _playerMatrix[p] = bones;
        }
    }

    /// <summary>The matrix of the 16 floats at <paramref name="offset"/>, stored column by column.</summary>
    public static Matrix4x4 ArrayToMatrix(float[] buffer, int offset) => new()
    {
        m00 = buffer[offset],
        m10 = buffer[offset + 1],
        m20 = buffer[offset + 2],
        m30 = buffer[offset + 3],
        m01 = buffer[offset + 4],
        m11 = buffer[offset + 5],
        m21 = buffer[offset + 6],
        m31 = buffer[offset + 7],
        m02 = buffer[offset + 8],
        m12 = buffer[offset + 9],
        m22 = buffer[offset + 10],
        m32 = buffer[offset + 11],
        m03 = buffer[offset + 12],
        m13 = buffer[offset + 13],
        m23 = buffer[offset + 14],
        m33 = buffer[offset + 15],
    };

    public static Quaternion ExtractRotation(Matrix4x4 m)
    {
        var forward = new Vector3(m.m02, m.m12, m.m22);
        // A forward axis of almost no length gives no direction to look along, so identity is
        // returned.
        if (forward.sqrMagnitude < 9.9999994e-11f) return Quaternion.identity;
        return Quaternion.LookRotation(forward, new Vector3(m.m01, m.m11, m.m21));
    }

    public UpdateEvent UpdateGameNormal()
    {
        int code = _gamelib.Update();
        IsNewFrame = true;
        // Only code 1 refreshes the output. On any other code the previous pose stays, though
        // IsNewFrame is set all the same.
        if (code == 1) MarshalData();
        return (UpdateEvent)code;
    }

    public UpdateEvent UpdateGameSlowMotion()
    {
        IsNewFrame = false;
        _inFrameStep += _gameSpeed;
        UpdateEvent result = UpdateEvent.UPDATE_EVENT_OK;
        // A sum of exactly 1 shows the second kept frame in full without stepping the library. At
        // speed 0.5, starting from 1, the library is stepped on every other call.
        if (_inFrameStep > 1f)
        {
            _inFrameStep -= 1f;
            result = FetchKept();
        }
        InterpolateFrame(_inFrameStep);
        return result;
    }

    public UpdateEvent UpdateGameAccelerateMotion()
    {
        IsNewFrame = false;
        _inFrameStep += _gameSpeed;
        UpdateEvent result = UpdateEvent.UPDATE_EVENT_OK;
        // From a fraction of 0.2 at speed 2, the sum 2.2 steps the library twice and leaves 0.2
        // for the blend.
        while (_inFrameStep >= 1f)
        {
            _inFrameStep -= 1f;
            result = FetchKept();
        }
        InterpolateFrame(_inFrameStep);
        return result;
    }

    UpdateEvent FetchKept()
    {
        // Saved before the library step, since MarshalData overwrites these arrays in place. When
        // the step brings no new data, both kept sets are equal and the blend changes nothing.
        CopyBuffer(_outputBuffer, _outputBufferBack1);
        CopyMatrix(_playerMatrix, _playerMatrixBack1);
        int code = _gamelib.Update();
        IsNewFrame = true;
        if (code == 1) MarshalData();
        CopyBuffer(_outputBuffer, _outputBufferBack2);
        CopyMatrix(_playerMatrix, _playerMatrixBack2);
        return (UpdateEvent)code;
    }

    public void InterpolateFrame(float t)
    {
        // Entries 3 to 12 are the rendered flags and are taken whole from the earlier set.
        // IsRendered tests for non-zero, so a flag blended halfway between 0 and 1 would already
        // count as rendered.
        for (int i = 0; i < GameLibWrapper.OUTPUT_BUFFER_SIZE; i++)
            _outputBuffer[i] = i >= 3 && i <= 12 ? _outputBufferBack1[i] : _outputBufferBack1[i] * (1f - t) + _outputBufferBack2[i] * t;
        float clamped = Mathf.Clamp01(t);
        int count = _playerMatrix.Count;
        for (int key = 0; key < count; key++)
        {
            Matrix4x4[] output = _playerMatrix[key], kept1 = _playerMatrixBack1[key], kept2 = _playerMatrixBack2[key];
            for (int b = 0; b < BONE_COUNT; b++)
            {
                // A bone that fails to blend is logged and keeps its present matrix; the remaining
                // bones go on.
                try
                {
                    tempMat = Matrix4x4.TRS(
                        Vector3.Lerp(kept1[b].GetPosition(), kept2[b].GetPosition(), clamped),
                        Quaternion.Lerp(kept1[b].rotation, kept2[b].rotation, t),
                        Vector3.Lerp(kept1[b].lossyScale, kept2[b].lossyScale, clamped));
                    output[b] = tempMat;
                }
                catch (Exception e)
                {
                    Log.Error(e.Message);
                }
            }
        }
    }

    static Dictionary<int, Matrix4x4[]> NewMatrixMap()
    {
        var map = new Dictionary<int, Matrix4x4[]>();
        for (int p = 0; p < PLAYER_COUNT; p++) map[p] = new Matrix4x4[BONE_COUNT];
        return map;
    }
}
