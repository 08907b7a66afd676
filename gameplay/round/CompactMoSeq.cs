using Engine;

namespace Client.Gameplay;

/// <summary>One decoded motion sequence: six poses of the 16 joints (nodes 1 to 16 as elements 0 to 15) and their chest offsets in centimetres.</summary>
public sealed class CompactMoSeq
{
    public Quaternion[][] frames = new Quaternion[6][];
    public Vector3[] chestDiffs = new Vector3[6];
}
