using System.Runtime.CompilerServices;
using Client.Foundation;
using Engine;

[assembly: InternalsVisibleTo("Gameplay.Tests")]

namespace Client.Gameplay;

/// <summary>
/// Owns the current round decoder, chooses its kind (managed for the current data version, the native
/// library for older rounds) and maps the scene's player slots onto the decoder's for the round's
/// player swap. Main thread only.
/// </summary>
public sealed class GameLibDataManager : MainSingleton<GameLibDataManager>
{
    public bool IsNewRound;

    IGameLibData? _gameLibData;
    int _invertPlayerType;

    // A process reset drops the decoder and the round's settings along with the engine's objects.
    static GameLibDataManager() => EngineHost.ProcessReset += () =>
    {
        Instance.Dispose();
        Instance.SetInstanceNull();
    };

    /// <summary>The current decoder, or none before <see cref="InitGameLib"/>.</summary>
    public IGameLibData? GameLibData => _gameLibData;

    public void InitRoundType(bool isNewRound) => IsNewRound = isNewRound;

    /// <summary>Makes the current decoder the kind <see cref="IsNewRound"/> asks for (keeping one of that kind) and initialises it.</summary>
    public void InitGameLib()
    {
        if (IsNewRound)
        {
            if (_gameLibData is not GameLibDataNew) Replace(new GameLibDataNew());
        }
        else if (_gameLibData is not GamelibData)
        {
            Replace(new GamelibData());
        }
        _gameLibData!.Init();
    }

    public void InitRoundData(byte[] rawData, int version, int quarter, int invert, int rawDataLen, int frameLen, bool isRoundEnd, bool isPvpRound, int invertPlayerType)
    {
        IGameLibData decoder = Decoder();
        _invertPlayerType = invertPlayerType;
        decoder.InitRoundData(rawData, version, quarter, invert, rawDataLen, frameLen, isRoundEnd, isPvpRound);
    }

    public void ConcatRoundData(int version, int frameLen, byte[] data, bool isRoundEnd) => Decoder().ConcatRoundData(version, frameLen, data, isRoundEnd);

    public void ReleaseRoundData() => Decoder().ReleaseRoundData();

    public void ReplayFrames(int frameCount) => Decoder().ReplayFrames(frameCount);

    public UpdateEvent UpdateGame() => Decoder().UpdateGame();

    /// <summary>The decoder's speed, 1 without a decoder; setting it without a decoder does nothing.</summary>
    public float GameSpeed
    {
        get => _gameLibData?.GameSpeed ?? 1f;
        set { if (_gameLibData != null) _gameLibData.GameSpeed = value; }
    }

    public bool IsNewFrame
    {
        get => Decoder().IsNewFrame;
        set => Decoder().IsNewFrame = value;
    }

    public bool IsReplayFrame
    {
        get => Decoder().IsReplayFrame;
        set => Decoder().IsReplayFrame = value;
    }

    public bool IsRendered(int index) => Decoder().IsRendered(Swapped(index));

    /// <summary>The decoder's own 17 matrices of the swapped slot; overwritten by the next step.</summary>
    public Matrix4x4[] GetPlayerMatrix(int index) => Decoder().GetPlayerMatix(Swapped(index));

    public Vector3 GetPlayerRootPosition(int index) => Decoder().GetPlayerRootPosition(Swapped(index));

    public Quaternion GetPlayerRotation(int index) => Decoder().GetPlayerRotation(Swapped(index));

    public Vector3 GetBallPosition() => Decoder().GetBallPosition();

    public Vector3 GetPlayerHeadPosition(Matrix4x4 localToWorldMat, int index)
        => ToWorld(localToWorldMat, Decoder().GetPlayerHeadPosition(Swapped(index)));

    public Vector3 GetPlayerChestPosition(Matrix4x4 localToWorldMat, int index)
        => ToWorld(localToWorldMat, Decoder().GetPlayerChestPosition(Swapped(index)));

    public Vector3 GetPlayerBackPosition(Matrix4x4 localToWorldMat, int index)
        => ToWorld(localToWorldMat, Decoder().GetPlayerBackPosition(Swapped(index)));

    public Vector3 GetPlayerJointConstPosition(Matrix4x4 localToWorldMat, int index, int JointType)
        => ToWorld(localToWorldMat, Decoder().GetPlayerJointPositionByType(Swapped(index), JointType));

    /// <summary>Whether the decoder draws slot <paramref name="index"/> itself, without the swap.</summary>
    public bool GetPlayerIsRender(int index) => Decoder().IsRendered(index);

    /// <summary>The slot exchanged with <paramref name="index"/> by a swap type; each swap is a pair, so it maps both ways.</summary>
    public int GetInvertPlayerIndex(int index, int invertPlayerType)
    {
        (int a, int b) = invertPlayerType switch
        {
            1 => (3, 4),
            2 => (1, 2),
            3 => (0, 1),
            _ => (-1, -1),
        };
        if (a < 0) return index;
        int team = index < 5 ? 0 : 5;
        int inTeam = index - team;
        if (inTeam == a) return team + b;
        if (inTeam == b) return team + a;
        return index;
    }

    /// <summary>The joint of a rig node (1 to 17); any other value is returned unchanged.</summary>
    public int GetPlayerJointConstType(int type) => type switch
    {
        1 => 12,
        2 => 13,
        3 => 14,
        4 => 16,
        5 => 17,
        6 => 18,
        7 => 2,
        8 => 3,
        9 => 8,
        10 => 9,
        11 => 10,
        12 => 11,
        13 => 4,
        14 => 5,
        15 => 6,
        16 => 7,
        17 => 20,
        _ => type,
    };

    public void Dispose()
    {
        _gameLibData?.Dispose();
        _gameLibData = null;
    }

    /// <summary>Makes <paramref name="decoder"/> current, as <see cref="InitGameLib"/> would, for tests that script the decoder's answers.</summary>
    internal void UseDecoder(IGameLibData decoder) => Replace(decoder);

    void Replace(IGameLibData decoder)
    {
        _gameLibData?.Dispose();
        _gameLibData = decoder;
    }

    int Swapped(int index) => GetInvertPlayerIndex(index, _invertPlayerType);

    // Only the managed decoder answers in the rig's own space; the native library's positions are already placed.
    Vector3 ToWorld(Matrix4x4 localToWorldMat, Vector3 position) => IsNewRound ? localToWorldMat.MultiplyPoint3x4(position) : position;

    IGameLibData Decoder() => _gameLibData ?? throw new InvalidOperationException("No round decoder: InitGameLib has not run.");
}
