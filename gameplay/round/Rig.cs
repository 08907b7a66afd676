namespace Client.Gameplay;

/// <summary>The 17 nodes of the player rig; node 0 is the root.</summary>
public enum Rig
{
    NONE = -1,
    PELVIS = 0,
    LEFT_THIGH = 1,
    LEFT_LEG = 2,
    LEFT_FOOT = 3,
    RIGHT_THIGH = 4,
    RIGHT_LEG = 5,
    RIGHT_FOOT = 6,
    CHEST = 7,
    HEAD = 8,
    RIGHT_SHOULDER = 9,
    RIGHT_ARM = 10,
    RIGHT_FOREARM = 11,
    RIGHT_HAND = 12,
    LEFT_SHOULDER = 13,
    LEFT_ARM = 14,
    LEFT_FOREARM = 15,
    LEFT_HAND = 16,
    COUNT = 17,
}
