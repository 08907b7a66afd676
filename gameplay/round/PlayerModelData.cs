using Engine;

namespace Client.Gameplay;

/// <summary>The skeleton model: each rig node's parent and bind position in metres, in the rig's own space.</summary>
public static class PlayerModelData
{
    public static readonly Rig[] NodeParent =
    {
        Rig.NONE, Rig.PELVIS, Rig.LEFT_THIGH, Rig.LEFT_LEG, Rig.PELVIS, Rig.RIGHT_THIGH, Rig.RIGHT_LEG, Rig.PELVIS,
        Rig.CHEST, Rig.CHEST, Rig.RIGHT_SHOULDER, Rig.RIGHT_ARM, Rig.RIGHT_FOREARM, Rig.CHEST, Rig.LEFT_SHOULDER,
        Rig.LEFT_ARM, Rig.LEFT_FOREARM,
    };

    static readonly Vector4 _pelvis = new(0f, -0.067f, -0.02f, 0f);
    static readonly Vector4 _leftThigh = new(-0.075f, -0.032f, 0.032f, 0f);
    static readonly Vector4 _leftLeg = new(-0.086f, -0.5f, 0.012f, 0f);
    static readonly Vector4 _leftFoot = new(-0.097f, -0.95f, -0.046f, 0f);
    static readonly Vector4 _chest = new(0f, 0.174f, -0.004f, 0f);
    static readonly Vector4 _head = new(0f, 0.565f, 0.025f, 0f);
    static readonly Vector4 _rightShoulder = new(0.033f, 0.464f, 0.073f, 0f);
    static readonly Vector4 _rightArm = new(0.203f, 0.476f, -0.004f, 0f);
    static readonly Vector4 _rightForearm = new(0.467f, 0.319f, 0.039f, 0f);
    static readonly Vector4 _rightHand = new(0.676f, 0.208f, 0.168f, 0f);

    /// <summary>Bind position of each node (w always 0); the right leg and left arm mirror their partners.</summary>
    public static readonly Vector4[] Node =
    {
        _pelvis, _leftThigh, _leftLeg, _leftFoot,
        MirrorJoint(_leftThigh), MirrorJoint(_leftLeg), MirrorJoint(_leftFoot),
        _chest, _head, _rightShoulder, _rightArm, _rightForearm, _rightHand,
        MirrorJoint(_rightShoulder), MirrorJoint(_rightArm), MirrorJoint(_rightForearm), MirrorJoint(_rightHand),
    };

    public static readonly int[] COMPACTMAP = { 0, 2, 3, 4, 6, 7, 8, 9, 15, 10, 12, 13, 14, 16, 18, 19, 20 };

    public static Vector4 MirrorJoint(Vector4 vec) => new(-vec.x, vec.y, vec.z, vec.w);

    /// <summary>Bind position of <paramref name="node"/> as a point.</summary>
    public static Vector3 BindPosition(int node) => new(Node[node].x, Node[node].y, Node[node].z);

    /// <summary>Bind position of a node relative to its parent's (node 0: its own bind position).</summary>
    public static Vector3 LocalBindPosition(int node)
    {
        int parent = (int)NodeParent[node];
        return parent < 0 ? BindPosition(node) : BindPosition(node) - BindPosition(parent);
    }
}
