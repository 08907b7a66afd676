namespace Client.Gameplay;

/// <summary>Constants of the motion-sequence matching keys shared with the server side.</summary>
public static class MotionSequence
{
    /// <summary>Frames covered by one sequence.</summary>
    public const int MOTION_LEN = 4;

    /// <summary>Left foot, right foot, right hand, left hand.</summary>
    public static readonly int[] POSEMATCH_NODES = { 3, 6, 12, 16 };

    public static readonly int KEY_DIMENTION = 6 * POSEMATCH_NODES.Length + 9;
    public static readonly int POSE_START_INKEY = 9;
    public static readonly int ENDPOSE_START_INKEY = 3 * POSEMATCH_NODES.Length + 9;
}
