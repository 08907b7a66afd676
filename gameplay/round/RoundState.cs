namespace Client.Gameplay;

public enum RoundState
{
    ROUND_NOT_SET = 0,
    ROUND_PLAYING = 1,
    /// <summary>The data so far is used up; more is coming.</summary>
    ROUND_WAITING = 2,
    ROUND_END = 3,
    ROUND_STATE_COUNT = 4,
}
