using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// Tells the detailed shadow that this object's skinned mesh is the player now, each time it is
/// enabled. The shadow keeps the bone indices it found on the first mesh.
/// </summary>
public sealed class InformSkinnedMeshChange : Behaviour
{
    public HighPlayerShadowController? shadowController;

    protected override void OnEnable()
    {
        if (!shadowController.IsAlive() || !shadowController!.sceneObject.activeInHierarchy || !shadowController.enabled) return;
        SkinnedMeshRenderer? skin = GetComponent<SkinnedMeshRenderer>();
        if (skin.IsAlive()) shadowController._playerMeshRenderer = skin;
    }
}
