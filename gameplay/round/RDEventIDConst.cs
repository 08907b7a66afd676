/*
 * Numbers the round events, so that RdEventEngine.EventCallback can pick the callback slot for an
 * id.
 */
namespace Client.Gameplay;

/// <summary>Round event ids.</summary>
public static class RDEventIDConst
{
    public const int SHOT_1_FAIL = 0;
    public const int SHOT_1_SCORE = 1;
    public const int SHOT_2_FAIL = 2;
    public const int SHOT_2_SCORE = 3;
    public const int SHOT_3_FAIL = 4;
    public const int SHOT_3_SCORE = 5;
    public const int ASSIST = 6;
    public const int PASS = 7;
    public const int TURN_OVER = 8;
    public const int STEAL = 9;
    public const int REBOUND = 10;
    public const int BLOCK_SHOT = 11;
    public const int CATCH = 12;
    /// <summary>
    /// EventCallback has no case for this id, so it yields null.
    /// </summary>
    public const int FOUL = 13;
    public const int COUNT = 14;
}
