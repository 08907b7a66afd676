using Engine;

namespace Client.Gameplay;

/// <summary>One decoded frame: the ball and the ten players, list index = player slot.</summary>
public sealed class FrameRawData
{
    public static int PLAYER_COUNT = 10;

    /// <summary>Ball position in metres.</summary>
    public Vector3 ballPos;

    public List<PlayerRawData> players;

    public FrameRawData()
    {
        players = new List<PlayerRawData>(PLAYER_COUNT);
        for (int i = 0; i < PLAYER_COUNT; i++) players.Add(new PlayerRawData());
    }
}
