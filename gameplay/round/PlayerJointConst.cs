/*
 * Numbers 20 joints from the pelvis up to the head, then by limb, left before right, so a right
 * joint is its left partner plus 4, as in LEFT_KNEE 13 and RIGHT_KNEE 17.
 */
namespace Client.Gameplay;

/// <summary>Joint numbering of player positions shared with the game code and the native decoder.</summary>
public static class PlayerJointConst
{
    public const int PELVIS = 0;
    public const int BACK = 1;
    public const int CHEST = 2;
    public const int HEAD = 3;
    public const int LEFT_SHOULDER = 4;
    public const int LEFT_ELBOW = 5;
    public const int LEFT_WRIST = 6;
    public const int LEFT_PALM = 7;
    public const int RIGHT_SHOULDER = 8;
    public const int RIGHT_ELBOW = 9;
    public const int RIGHT_WRIST = 10;
    public const int RIGHT_PALM = 11;
    public const int LEFT_THIGH = 12;
    public const int LEFT_KNEE = 13;
    public const int LEFT_ANKLE = 14;
    public const int LEFT_TOE = 15;
    public const int RIGHT_THIGH = 16;
    public const int RIGHT_KNEE = 17;
    public const int RIGHT_ANKLE = 18;
    public const int RIGHT_TOE = 19;
    /// <summary>
    /// One past RIGHT_TOE; a joint added at the end must raise it too.
    /// </summary>
    public const int COUNT = 20;
}
