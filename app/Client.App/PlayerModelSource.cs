using Client.Gameplay;
using Engine;

namespace Client.App;

/// <summary>
/// A skinned player model for the mesh converter of the development tools: the match's low-polygon
/// body with its skinning turned back from texture channels into bone weights, on the match rig's bones.
/// </summary>
internal static class PlayerModelSource
{
    public static SkinnedMeshRenderer Make(Mesh body, PlayerRigRender rig)
    {
        var indices = new List<Vector4>();
        var weights = new List<Vector4>();
        body.GetUVs(1, indices);
        body.GetUVs(2, weights);
        var boneWeights = new BoneWeight[body.vertexCount];
        for (int i = 0; i < boneWeights.Length && i < indices.Count && i < weights.Count; i++)
        {
            Vector4 b = indices[i], w = weights[i];
            boneWeights[i] = new BoneWeight
            {
                boneIndex0 = (int)b.x,
                boneIndex1 = (int)b.y,
                boneIndex2 = (int)b.z,
                boneIndex3 = (int)b.w,
                weight0 = w.x,
                weight1 = w.y,
                weight2 = w.z,
                weight3 = w.w,
            };
        }
        var mesh = new Mesh { name = "player" };
        mesh.vertices = body.vertices;
        mesh.normals = body.normals;
        mesh.uv = body.uv;
        mesh.triangles = body.triangles;
        mesh.boneWeights = boneWeights;
        var model = new SceneObject("PlayerModel");
        model.SetActive(false);
        SkinnedMeshRenderer renderer = model.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = mesh;
        var bones = new Transform?[rig.Nodes.Length];
        for (int i = 0; i < bones.Length; i++) bones[i] = rig.Nodes[i]?.transform;
        renderer.bones = bones;
        return renderer;
    }
}
