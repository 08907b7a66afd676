using Client.Content.Match;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// Builds a boxy skinned figure from a bone table: named bones under a root, a body of one box a bone
/// bound to it, and bind poses from where the bones stand when built.
/// </summary>
internal static class FixturesRig
{
    /// <summary>A bone: its name, its parent's index (-1 for the root), where it stands in the root's space, and the box it carries toward its end.</summary>
    public sealed record Bone(string Name, int Parent, Vector3 At, Vector3 End, float Thickness, Vector2 Uv);

    /// <summary>The bones under <paramref name="root"/> in table order.</summary>
    public static Transform[] Bones(Transform root, Bone[] table)
    {
        var bones = new Transform[table.Length];
        for (int k = 0; k < table.Length; k++)
        {
            bones[k] = new SceneObject(table[k].Name).transform;
            bones[k].SetParent(table[k].Parent < 0 ? root : bones[table[k].Parent], false);
            bones[k].position = root.TransformPoint(table[k].At);
        }
        return bones;
    }

    /// <summary>The body in the root's space: box k bound to bone k.</summary>
    public static Mesh Body(string name, Bone[] table)
    {
        var b = new BoxBuilder();
        for (int k = 0; k < table.Length; k++)
            if (table[k].Thickness > 0f) b.Segment(table[k].At, table[k].End, table[k].Thickness, table[k].Uv, k);
        return b.ToMesh(name);
    }

    /// <summary>A skinned renderer on a child "Body" drawing <paramref name="mesh"/> with the bones as they stand now.</summary>
    public static SkinnedMeshRenderer Skin(Transform root, Transform[] bones, Mesh mesh, Material material)
    {
        var body = new SceneObject("Body");
        body.transform.SetParent(root, false);
        var binds = new Matrix4x4[bones.Length];
        for (int k = 0; k < bones.Length; k++) binds[k] = bones[k].worldToLocalMatrix * root.localToWorldMatrix;
        mesh.bindposes = binds;
        SkinnedMeshRenderer skin = body.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = bones;
        skin.rootBone = bones[0];
        skin.sharedMaterial = material;
        return skin;
    }

    public static Material Material(string shader, Texture? mainTexture)
    {
        var material = new Material(Shader.Find(shader)) { name = shader };
        if (mainTexture != null) material.mainTexture = mainTexture;
        return material;
    }
}
