using Engine;

namespace Client.Gameplay;

/// <summary>
/// A round decoder as the playback loop drives it. After <see cref="UpdateEvent.UPDATE_EVENT_OK"/> the
/// getters give that step's output; <c>index</c> is a player slot (0 to 4 one team, 5 to 9 the other).
/// </summary>
public interface IGameLibData
{
    /// <summary>The last step read at least one new frame (false for a pure interpolation step).</summary>
    bool IsNewFrame { get; set; }

    /// <summary>The frames being read are a replay.</summary>
    bool IsReplayFrame { get; set; }

    /// <summary>Playback speed: below 0.95 slow motion, above 1.05 fast motion.</summary>
    float GameSpeed { get; set; }

    bool IsRendered(int index);
    Matrix4x4[] GetPlayerMatix(int index);
    Vector3 GetBallPosition();
    Vector3 GetPlayerRootPosition(int index);
    Vector3 GetPlayerHeadPosition(int index);
    Vector3 GetPlayerChestPosition(int index);
    Vector3 GetPlayerBackPosition(int index);
    Vector3 GetPlayerJointPositionByType(int index, int type);
    Quaternion GetPlayerRotation(int index);
    void Init();
    void InitRoundData(byte[] rawData, int version, int quarter, int invert, int rawDataLen, int frameLen, bool isRoundEnd, bool isPvpRound);
    void ConcatRoundData(int version, int frameLen, byte[] data, bool isRoundEnd);
    void ReplayFrames(int frameCount);
    UpdateEvent UpdateGame();
    void ReleaseRoundData();
    void Dispose();
}
