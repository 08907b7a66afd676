using Engine;

namespace Client.Gameplay;

/// <summary>
/// Poses one player on the shared rig. Node 0 carries the rig's world matrix and the player's scale;
/// every other node hangs from its parent at the rig's node position (the chest at the player's own
/// chest offset) turned by the player's joint rotation. The answer is skinning matrices: each node's
/// world pose times the inverse of its bind position.
/// </summary>
public sealed class RigPose
{
    const int NodeCount = (int)Rig.COUNT;

    readonly Matrix4x4[] _world = new Matrix4x4[NodeCount];
    readonly Vector3[] _nodePositions = new Vector3[NodeCount];
    readonly Matrix4x4[] _unbind = new Matrix4x4[NodeCount];
    Matrix4x4 _rigMatrix = Matrix4x4.identity;

    public RigPose()
    {
        for (int k = 0; k < NodeCount; k++) _unbind[k] = Matrix4x4.Translate(-PlayerModelData.BindPosition(k));
    }

    /// <summary>Takes the rig's placement and its nodes' local positions (the bind positions for missing nodes); once per frame.</summary>
    public void ReadRig(PlayerRigRender rig)
    {
        _rigMatrix = rig.transform.localToWorldMatrix;
        for (int k = 1; k < NodeCount; k++)
        {
            SceneObject? node = rig.Nodes[k];
            _nodePositions[k] = node.IsAlive() ? node!.transform.localPosition : PlayerModelData.LocalBindPosition(k);
        }
    }

    /// <summary>Writes the 17 skinning matrices of <paramref name="player"/> at <paramref name="scale"/> into <paramref name="output"/>.</summary>
    public void Compose(PlayerRawData player, float scale, Matrix4x4[] output)
    {
        _world[0] = _rigMatrix * Matrix4x4.TRS(Vector3.zero, player.localRotation[0], new Vector3(scale, scale, scale));
        output[0] = _world[0];
        for (int k = 1; k < NodeCount; k++)
        {
            Vector3 local = k == (int)Rig.CHEST ? player.chestDiff : _nodePositions[k];
            _world[k] = _world[(int)PlayerModelData.NodeParent[k]] * Matrix4x4.TRS(local, player.localRotation[k], Vector3.one);
            output[k] = _world[k] * _unbind[k];
        }
    }
}
