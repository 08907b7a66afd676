namespace Client.Gameplay;

/// <summary>A decoded round: its frames in order, and each player slot's scale and slot id.</summary>
public sealed class RoundRawData
{
    public List<FrameRawData> frames = new();
    public float[] playerScale = new float[10];
    public int[] texId = new int[10];
}
