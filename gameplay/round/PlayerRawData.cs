using Engine;

namespace Client.Gameplay;

/// <summary>One player in one decoded frame.</summary>
public sealed class PlayerRawData
{
    /// <summary>0 after decoding; the player copies the round's slot id into it when it shows the frame.</summary>
    public int texId;

    /// <summary>The dictionary sequence that starts at this frame, or -1.</summary>
    public int motionSequenceId = -1;

    /// <summary>The frame lies inside a motion sequence and has no pose record of its own.</summary>
    public bool isUseMoSeq;

    /// <summary>Root position in metres.</summary>
    public Vector3 rootPos;

    /// <summary>Element 0 the root rotation, elements 1 to 16 the local rotations of rig nodes 1 to 16.</summary>
    public Quaternion[] localRotation = new Quaternion[17];

    /// <summary>Local position of the chest node in metres.</summary>
    public Vector3 chestDiff;

    /// <summary>Not filled by the decoder; a player's scale is the round's.</summary>
    public float scale;
}
