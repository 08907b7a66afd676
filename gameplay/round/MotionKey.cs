namespace Client.Gameplay;

/// <summary>A frame paired with the motion sequence that starts there.</summary>
public struct MotionKey
{
    public int frame;
    public int seqId;

    public MotionKey(int frame, int seqId)
    {
        this.frame = frame;
        this.seqId = seqId;
    }
}
