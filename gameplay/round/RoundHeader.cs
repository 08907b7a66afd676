namespace Client.Gameplay;

/// <summary>The eight int32 entries at the start of a round blob: the frame count and the seven section lengths.</summary>
public enum RoundHeader
{
    FrameCount = 0,
    RigInfo = 1,
    TexIdInfo = 2,
    MotionMap = 3,
    RootPosition = 4,
    RootRotation = 5,
    BallPosition = 6,
    PoseData = 7,
    Count = 8,
}
