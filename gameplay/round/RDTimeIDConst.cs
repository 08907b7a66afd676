/*
 * Numbers the time markers by which RdEventEngine.TimeCallback picks a slot; RDTimeData.Read takes
 * 3 bits, so ids must stay within 7.
 */
namespace Client.Gameplay;

/// <summary>Round time-marker ids.</summary>
public static class RDTimeIDConst
{
    public const int BALL_IN = 0;
    public const int BALL_OUT = 1;
    public const int SCORE = 2;
    public const int FOUL = 3;
    public const int BASKET = 4;
    public const int BOARD = 5;
    public const int COUNT = 6;
}
