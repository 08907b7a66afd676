using Engine;

namespace Client.Gameplay;

/// <summary>
/// The shared skeleton rig: 17 node objects in <see cref="Rig"/> order, hung after
/// <see cref="PlayerModelData.NodeParent"/> in the scene, node 0 a child of this object.
/// </summary>
public sealed class PlayerRigRender : Behaviour
{
    public SceneObject?[] Nodes = new SceneObject?[(int)Rig.COUNT];

    protected override void Awake()
    {
        for (int k = 0; k < Nodes.Length; k++)
        {
            SceneObject? node = Nodes[k];
            if (node.IsAlive()) node!.transform.localPosition = PlayerModelData.LocalBindPosition(k);
        }
    }
}
