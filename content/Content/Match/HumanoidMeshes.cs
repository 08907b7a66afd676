using Client.Gameplay;
using Engine;

namespace Client.Content.Match;

/// <summary>
/// Procedural player bodies in the rig's bind space: one box per bone, bone indices in uv1 and weights
/// in uv2. Bone 0's matrix carries no bind offset, so its vertices are stored relative to the pelvis.
/// The head is left to the face, moustache and hair parts.
/// </summary>
internal static class HumanoidMeshes
{
    static Vector3 Node(Rig rig) => PlayerModelData.BindPosition((int)rig);

    /// <summary>Body type 0 to 3: widths and lengths grow a little with the type.</summary>
    public static Mesh Body(string name, int bodyType)
    {
        float w = 1f + 0.05f * bodyType;
        var b = new BoxBuilder();
        Vector3 pelvis = Node(Rig.PELVIS);
        b.Add(pelvis + new Vector3(-0.17f * w, -0.12f, -0.11f), pelvis + new Vector3(0.17f * w, 0.1f, 0.11f), KitAtlas.Shorts, (int)Rig.PELVIS, -pelvis);
        Vector3 chest = Node(Rig.CHEST), head = Node(Rig.HEAD);
        b.Add(new Vector3(-0.2f * w, chest.y - 0.1f, -0.12f), new Vector3(0.2f * w, head.y - 0.06f, 0.12f), KitAtlas.Jersey, (int)Rig.CHEST);
        b.Segment(new Vector3(0f, head.y - 0.08f, head.z), new Vector3(0f, head.y + 0.02f, head.z), 0.1f, KitAtlas.Skin, (int)Rig.HEAD);
        Leg(b, Rig.LEFT_THIGH, Rig.LEFT_LEG, Rig.LEFT_FOOT, w);
        Leg(b, Rig.RIGHT_THIGH, Rig.RIGHT_LEG, Rig.RIGHT_FOOT, w);
        Arm(b, Rig.LEFT_SHOULDER, Rig.LEFT_ARM, Rig.LEFT_FOREARM, Rig.LEFT_HAND, w);
        Arm(b, Rig.RIGHT_SHOULDER, Rig.RIGHT_ARM, Rig.RIGHT_FOREARM, Rig.RIGHT_HAND, w);
        return b.ToMesh(name);
    }

    /// <summary>The low-polygon shadow caster: torso, legs and arms as single boxes.</summary>
    public static Mesh ShadowBody()
    {
        var b = new BoxBuilder();
        Vector3 chest = Node(Rig.CHEST), head = Node(Rig.HEAD);
        b.Add(new Vector3(-0.2f, chest.y - 0.1f, -0.12f), new Vector3(0.2f, head.y + 0.25f, 0.12f), KitAtlas.Jersey, (int)Rig.CHEST);
        b.Segment(Node(Rig.LEFT_THIGH), Node(Rig.LEFT_FOOT), 0.14f, KitAtlas.Shorts, (int)Rig.LEFT_LEG);
        b.Segment(Node(Rig.RIGHT_THIGH), Node(Rig.RIGHT_FOOT), 0.14f, KitAtlas.Shorts, (int)Rig.RIGHT_LEG);
        b.Segment(Node(Rig.LEFT_ARM), Node(Rig.LEFT_HAND), 0.1f, KitAtlas.Skin, (int)Rig.LEFT_FOREARM);
        b.Segment(Node(Rig.RIGHT_ARM), Node(Rig.RIGHT_HAND), 0.1f, KitAtlas.Skin, (int)Rig.RIGHT_FOREARM);
        return b.ToMesh("ShadowLowPoly");
    }

    static void Leg(BoxBuilder b, Rig thigh, Rig leg, Rig foot, float w)
    {
        b.Segment(Node(thigh), Node(leg), 0.15f * w, KitAtlas.Shorts, (int)thigh);
        b.Segment(Node(leg), Node(foot), 0.11f * w, KitAtlas.Skin, (int)leg);
        Vector3 f = Node(foot);
        b.Add(f + new Vector3(-0.06f, -0.06f, -0.06f), f + new Vector3(0.06f, 0.03f, 0.16f), KitAtlas.Hair, (int)foot);
    }

    static void Arm(BoxBuilder b, Rig shoulder, Rig arm, Rig forearm, Rig hand, float w)
    {
        b.Segment(Node(shoulder), Node(arm), 0.12f * w, KitAtlas.Jersey, (int)shoulder);
        b.Segment(Node(arm), Node(forearm), 0.09f * w, KitAtlas.Skin, (int)arm);
        b.Segment(Node(forearm), Node(hand), 0.08f * w, KitAtlas.Skin, (int)forearm);
        Vector3 h = Node(hand);
        b.Segment(h, h + new Vector3(0f, -0.06f, 0f), 0.07f, KitAtlas.Skin, (int)hand);
    }
}
