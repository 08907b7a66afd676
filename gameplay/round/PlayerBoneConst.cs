/*
 * Numbers the 17 mesh bones body first, then arms, then legs, in an order of its own: 3 is
 * LEFT_SHOULDER here but HEAD in PlayerJointConst, so indices of the two can't be mixed.
 */
namespace Client.Gameplay;

/// <summary>Bone numbering of the player meshes.</summary>
public static class PlayerBoneConst
{
    public const int LOWER_BODY = 0;
    public const int UPPER_BODY = 1;
    public const int HEAD = 2;
    public const int LEFT_SHOULDER = 3;
    public const int LEFT_ARM = 4;
    public const int LEFT_FOREARM = 5;
    public const int LEFT_PALM = 6;
    public const int RIGHT_SHOULDER = 7;
    public const int RIGHT_ARM = 8;
    public const int RIGHT_FOREARM = 9;
    public const int RIGHT_PALM = 10;
    public const int LEFT_THIGH = 11;
    public const int LEFT_LEG = 12;
    public const int LEFT_FOOT = 13;
    public const int RIGHT_THIGH = 14;
    public const int RIGHT_LEG = 15;
    public const int RIGHT_FOOT = 16;
    /// <summary>
    /// One past the highest index, RIGHT_FOOT = 16.
    /// </summary>
    public const int COUNT = 17;
}
